/*
 * Tests the parts that the sling and lilypad games share, on a booted SlingRig scene. Where a part
 * has to serve the lilypad game too, the test adds a bare lilypad player or spawner beside the
 * sling ones and checks that the right one reacts. Ads are scripted: a click asks for one,
 * FinishLoad makes it ready, and Pay or Close decides whether the reward comes. Pieces under test
 * are built by hand, away from the level or switched off until their fields are set.
 */
using System.Numerics;
using Games;
using Games.Sling;
using Pello.BonusGame.Sling;
using Pello.Game.Tests.GameServices.Ads;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Minigames.Sling;

/// <summary>The runners' shared parts: the lose popup, the header, bullets, mushrooms, shooting flowers and branches, for both runners.</summary>
public sealed class RunnerSharedTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: the texts change at 0.4 and at 0.7, both included,
    /// while the continue needs more than 0.5, so exactly 0.5 offers none.
    /// </summary>
    [Theory]
    [InlineData(0.39f, "generic_uh_oh", "generic_keep_trying", false)]
    [InlineData(0.4f, "generic_halfway", "generic_dont_stop_now", false)]
    [InlineData(0.5f, "generic_halfway", "generic_dont_stop_now", false)]
    [InlineData(0.51f, "generic_halfway", "generic_dont_stop_now", true)]
    [InlineData(0.7f, "generic_dont_stop_now", "generic_so_close", true)]
    public void The_popup_speaks_by_the_best_progress_and_offers_a_continue_past_half_way(float best, string headline, string line, bool continues)
    {
        using var rig = new SlingRig(level: 4);
        // Only the expected keys get a text. The prefixes tell headline from description, since
        // "generic_dont_stop_now" serves as either, depending on the progress.
        LocalizationManager.Instance.localizedText = new Dictionary<string, string>
        {
            [headline] = "H:" + headline, [line] = "D:" + line, ["generic_level"] = "Level {0}",
        };
        rig.Level.maxProgress = best;
        rig.Frog.Die(false);
        Assert.True(rig.Host.StepUntil(() => rig.Host.Find("SlingLose") is { ActiveInHierarchy: true }, 2f));
        SlingLose popup = rig.Host.Engine.FindObjectByType<SlingLose>()!;
        Assert.Equal("H:" + headline, popup._ProgressText!.Value);
        Assert.Equal("D:" + line, popup._DescriptionText!.Value);
        Assert.Equal(continues, popup._ContinueBtn!.SceneObject.ActiveSelf);
        Assert.Equal(best, popup._Slider!.Value);
        // The bar runs from the current level to the next, so level 4 shows 4 and 5.
        Assert.Equal(("Level 4", "4", "5"), (popup._LevelText!.Value, popup._SliderLevel1!.Value, popup._SliderLevel2!.Value));
        Assert.Equal("REWARDED_FROG_SLING_LOSE_CONTINUE", popup.ad_placement_continue);
        var shown = Assert.Single(rig.Analytics.Events, e => e.Name == "screen_try_again");
        Assert.Equal(("FrogSling", 4), ((string)shown.Parameters["game"]!, Convert.ToInt32(shown.Parameters["level"])));
    }

    [Fact]
    public void Start_over_reports_the_loss_once_and_rebuilds_the_same_level_and_a_paid_continue_resumes_without_a_rebuild()
    {
        using var rig = new SlingRig(level: 3);
        rig.Level.maxProgress = 0.8f;
        rig.Frog.Die(false);
        Assert.True(rig.Host.StepUntil(() => rig.Host.Find("SlingLose") is { ActiveInHierarchy: true }, 2f));
        // Kept to tell the two ways on apart: a continue leaves this segment in place, a start
        // over destroys it.
        SceneObject firstSegment = rig.Level.levelParent!.Children[0];
        Assert.True(rig.Host.Click("Continue"));
        rig.Ads.FinishLoad();
        rig.Host.Step();
        // The ad is closed without a reward, so the popup has to stay and the frog has to remain
        // dead.
        ScriptedAdSource.Close();
        rig.Host.StepSeconds(0.5f);
        Assert.True(rig.Host.Find("SlingLose") is { ActiveInHierarchy: true });
        Assert.True(rig.Frog.dead);

        // The button has to work again after an ad that paid nothing.
        Assert.True(rig.Host.Click("Continue"));
        rig.Ads.FinishLoad();
        rig.Host.Step();
        ScriptedAdSource.Pay();
        rig.Host.Step();
        Assert.False(rig.Host.Find("SlingLose", includeInactive: true)!.ActiveSelf);
        Assert.False(rig.Frog.dead);
        Assert.Same(firstSegment, rig.Level.levelParent.Children[0]);

        rig.Frog.Die(false);
        Assert.True(rig.Host.StepUntil(() => rig.Host.Find("SlingLose") is { ActiveInHierarchy: true }, 2f));
        Assert.True(rig.Host.Click("StartOver"));
        // The inactive lookup is needed because the popup is expected to be switched off; the
        // attached frog shows that the new level is ready to play.
        Assert.True(rig.Host.StepUntil(() => rig.Host.Find("SlingLose", includeInactive: true) is { ActiveSelf: false } && rig.Frog.attached, 5f));
        // There were two deaths, but only the one that ended in a start over counts as a loss.
        Assert.Single(rig.Analytics.Events, e => e.Name == "tap_start_over_game");
        Assert.Equal(3, GameLevelController.GetLevel(Enums.MainGames.FrogSling));
        Assert.True(firstSegment.IsDestroyed);
        Assert.Equal(0f, rig.Level.maxProgress);
    }

    [Fact]
    public void The_lilypad_popup_continues_its_own_player_and_its_header_follows_only_its_own_generator()
    {
        using var rig = new SlingRig(level: 2, extra: scene =>
        {
            // The sling level's own progress is left alone, so the continue button can only come
            // from this 0.9, which is past one half.
            scene.CreateObject("LilypadSpawner").AddComponent<Games.Lilypad.LevelSpawner>().maxProgress = 0.9f;
            scene.CreateObject("LilypadPlayer").AddComponent<Games.Lilypad.Player>();
            var canvas = Ui.CreateCanvas(scene, "LilypadLose", 50, match: 1f);
            SlingPanels.LosePopup(canvas.SceneObject, Enums.MainGames.LilypadJump).Name = "LilypadLosePopup";
        });
        var spawner = rig.Host.Engine.FindObjectByType<Games.Lilypad.LevelSpawner>()!;
        var player = rig.Host.Engine.FindObjectByType<Games.Lilypad.Player>()!;
        SceneObject popupObject = rig.Host.Find("LilypadLosePopup", includeInactive: true)!;
        popupObject.SetActive(true);
        rig.Host.Step();
        SlingLose popup = popupObject.GetComponent<SlingLose>()!;
        Assert.Equal("REWARDED_LILYPAD_JUMP_LOSE_CONTINUE", popup.ad_placement_continue);
        Assert.True(popup._ContinueBtn!.SceneObject.ActiveSelf);
        // Sets the flag alone, without the effects of a real death, as the check is only whose
        // flag the popup clears.
        player.dead = true;
        popup.Continue();
        rig.Ads.FinishLoad();
        rig.Host.Step();
        ScriptedAdSource.Pay();
        rig.Host.Step();
        Assert.False(player.dead);
        Assert.False(popupObject.ActiveSelf);
        Assert.False(rig.Frog.dead);

        // Headers: a lilypad one joins the lilypad generator once however often it is toggled; another game's joins nothing.
        SlingProgress Header(Enums.MainGames game)
        {
            // The header is inactive while its fields are filled, because it picks its generator
            // by game type when it is switched on.
            var o = new SceneObject("Header" + game);
            o.SetActive(false);
            rig.Host.Engine.Scenes.ActiveScene!.Add(o);
            var header = o.AddComponent<SlingProgress>();
            header._GameType = game;
            header._CurrentLevel = new SceneObject("c", o).AddComponent<Text>();
            return header;
        }
        SlingProgress lilypad = Header(Enums.MainGames.LilypadJump);
        // Three rounds of on and off and then on again must leave one subscription; a header that
        // failed to leave when switched off would be counted four times.
        for (int i = 0; i < 3; i++)
        {
            lilypad.SceneObject.SetActive(true);
            lilypad.SceneObject.SetActive(false);
        }
        lilypad.SceneObject.SetActive(true);
        Assert.Equal(1, spawner.Subscribers);
        SlingProgress word = Header(Enums.MainGames.WordPuzzles);
        word.SceneObject.SetActive(true);
        Assert.Equal(1, spawner.Subscribers);
        lilypad.SceneObject.SetActive(false);
        Assert.Equal(0, spawner.Subscribers);
        GameLevelController.SetLevel(Enums.MainGames.LilypadJump, 7);
        spawner.ResetAndStartNewLevel();
        // A header that is switched off misses the rebuild, so it can't show 7 yet; the next
        // rebuild, with the header on, brings the number.
        Assert.NotEqual("7", lilypad._CurrentLevel!.Value);
        lilypad.SceneObject.SetActive(true);
        spawner.ResetAndStartNewLevel();
        Assert.Equal("7", lilypad._CurrentLevel!.Value);
    }

    [Fact]
    public void After_a_win_and_the_rebuild_the_frog_header_shows_the_new_level()
    {
        using var rig = new SlingRig(level: 5);
        SlingProgress header = rig.Host.Engine.FindObjectByType<SlingProgress>()!;
        Assert.Equal(("5", "6"), (header._CurrentLevel!.Value, header._NextLevel!.Value));
        // Raises the stored level as a win would; the header is expected to read it during the
        // rebuild.
        GameLevelController.Increment(Enums.MainGames.FrogSling);
        rig.Level.ResetAndStartNewLevel();
        Assert.Equal(("6", "7"), (header._CurrentLevel!.Value, header._NextLevel!.Value));
    }

    /// <summary>
    /// Sets up a flower with a bullet 3 above it that rests, without gravity, until the test gives
    /// it a speed. The bullet is linked to its flower, so a hit can decide whether the flower goes
    /// on.
    /// </summary>
    private static (FlowerShoot Flower, SceneObject Bullet) Shot(SlingRig rig)
    {
        var scene = rig.Host.Engine.Scenes.ActiveScene!;
        var flowerObject = new SceneObject("TestFlower");
        scene.Add(flowerObject);
        flowerObject.Transform.Position = new Vector3(-30f, 0f, 0f);
        var flower = flowerObject.AddComponent<FlowerShoot>();
        var bullet = new SceneObject("TestBullet");
        scene.Add(bullet);
        bullet.Transform.Position = new Vector3(-30f, 3f, 0f);
        bullet.AddComponent<Rigidbody2D>().GravityScale = 0f;
        bullet.AddComponent<CircleCollider2D>().Radius = 0.3f;
        bullet.AddComponent<Bullet>().flowerShoot = flower;
        return (flower, bullet);
    }

    [Fact]
    public void A_bullet_on_the_lilypad_player_kills_it_with_its_effect_and_stops_the_flower_and_on_the_frog_the_flower_shoots_on()
    {
        using var rig = new SlingRig();
        var scene = rig.Host.Engine.Scenes.ActiveScene!;
        var lilypad = new SceneObject("LilypadPlayer") { Tag = "Player" };
        scene.Add(lilypad);
        lilypad.Transform.Position = new Vector3(-30f, 5f, 0f);
        // A kinematic body isn't moved by gravity or by the hit, so the target stays at y = 5.
        lilypad.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        lilypad.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        var player = lilypad.AddComponent<Games.Lilypad.Player>();
        (FlowerShoot flower, SceneObject bullet) = Shot(rig);
        rig.Host.Step();
        // The bullet's top is at 3 + 0.3 = 3.3 and the player's lower edge at 5 - 1 = 4, so at 20
        // a second the gap of 0.7 closes in about 0.035 s.
        bullet.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, 20f);
        Assert.True(rig.Host.StepUntil(() => bullet.IsDestroyed, 1f));
        Assert.True(player.dead);
        Assert.False(lilypad.ActiveSelf);
        Assert.NotNull(rig.Host.Find("FrogBurst"));
        // A hit on the lilypad player switches the flower off; the second half expects the
        // opposite for the frog.
        Assert.False(flower.SceneObject.ActiveSelf);
        Assert.NotNull(rig.Host.Find("BulletHit"));

        // The frog: it bursts, and the flower keeps shooting.
        lilypad.Destroy();
        (FlowerShoot second, SceneObject shot) = Shot(rig);
        // The frog has to be free and without gravity to stay where it is put, in the path of the
        // second bullet.
        rig.Frog.Detach();
        rig.Frog._Rigidbody!.GravityScale = 0f;
        rig.Frog.Transform.Position = new Vector3(-30f, 5.5f, 0f);
        rig.Host.Step();
        shot.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, 20f);
        Assert.True(rig.Host.StepUntil(() => shot.IsDestroyed, 1f));
        Assert.True(rig.Frog.dead);
        Assert.True(second.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_mushroom_sends_the_player_along_its_up_direction_with_the_same_impulse_and_makes_the_lilypad_jump_effect()
    {
        using var rig = new SlingRig();
        var scene = rig.Host.Engine.Scenes.ActiveScene!;
        var cap = new SceneObject("Cap");
        scene.Add(cap);
        cap.Transform.Position = new Vector3(-30f, 0f, 0f);
        // The turn is on the parent, so the mushroom has to take its direction from its world
        // rotation. At 30 degrees, up is (-sin 30, cos 30) = (-0.5, 0.866).
        cap.Transform.Rotation = 30f;
        var pad = new SceneObject("Mushroom", cap);
        pad.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 0.5f);
        var mushroom = pad.AddComponent<Mushroom>();
        var lilypad = new SceneObject("LilypadPlayer") { Tag = "Player" };
        scene.Add(lilypad);
        lilypad.Transform.Position = new Vector3(-30f, 2f, 0f);
        var body = lilypad.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        lilypad.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var player = lilypad.AddComponent<Games.Lilypad.Player>();
        player._JumpPart = () => new SceneObject("JumpEffect");
        rig.Host.Step();
        body.Velocity = new Vector2(3f, -15f);
        Assert.True(rig.Host.StepUntil(() => rig.Host.Find("JumpEffect") is not null, 1f));
        Vector2 up = mushroom.Up();
        Assert.Equal(new Vector2(-0.5f, 0.866f), up, new Vector2Comparer(0.01f));
        // A dot product of 0.95 allows about 18 degrees off the mushroom's up direction, although
        // the player came in with a sideways speed of 3.
        Assert.InRange(Vector2.Dot(Vector2.Normalize(body.Velocity), up), 0.95f, 1.01f);
        Assert.InRange(body.Velocity.Length(), 25f, 31f);
    }

    [Fact]
    public void A_triple_shot_flower_fires_three_bullets_a_fifth_apart_then_waits_its_interval_in_game_time()
    {
        using var rig = new SlingRig();
        var o = new SceneObject("Shooter");
        rig.Host.Engine.Scenes.ActiveScene!.Add(o);
        o.Transform.Position = new Vector3(-40f, 0f, 0f);
        var flower = o.AddComponent<FlowerShoot>();
        flower.shootingType = FlowerShoot.ShootingType.TripleShot;
        var times = new List<float>();
        // The template is called once for each bullet, so it serves as the clock of the shots; the
        // bullets remove themselves after 0.1 s.
        flower.bulletTemplate = () =>
        {
            times.Add(rig.Host.Engine.Time.TotalTime);
            var b = new SceneObject("Shot");
            b.AddComponent<GoneAfter>().seconds = 0.1f;
            return b;
        };
        rig.Host.Step();
        float t0 = rig.Host.Engine.Time.TotalTime;
        // Six bullets make two volleys and five gaps: 0 and 1 lie in the first volley, 3 and 4 in
        // the second, and 2 is the wait between them.
        rig.Host.StepUntil(() => times.Count >= 6, 10f);
        Assert.Equal(6, times.Count);
        float[] gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToArray();
        Assert.All(new[] { gaps[0], gaps[1], gaps[3], gaps[4] }, g => Assert.InRange(g, 0.18f, 0.24f));
        Assert.InRange(gaps[2], 3.15f, 3.25f);
        // The first shot may fall in the step just before t0 was read, so a slightly negative
        // difference is allowed too.
        Assert.InRange(times[0] - t0, -0.05f, 0.05f);
    }

    [Fact]
    public void A_branch_snapped_right_is_mirrored_with_hinge_limits_10_and_0_and_the_frog_passes_once_above_it()
    {
        using var rig = new SlingRig();
        var o = new SceneObject("Branch");
        // Kept inactive until every component and the side are set, so that the branch starts up
        // complete.
        o.SetActive(false);
        rig.Host.Engine.Scenes.ActiveScene!.Add(o);
        o.Transform.Position = new Vector3(0f, 2f, 0f);
        o.AddComponent<Rigidbody2D>();
        var hinge = o.AddComponent<HingeJoint2D>();
        o.AddComponent<WallSnap>()._Side = WallSnap.Side.Right;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4f, 0.4f);
        o.AddComponent<Branch>();
        o.SetActive(true);
        rig.Host.Step();
        Assert.Equal(new JointAngleLimits2D(10f, 0f), hinge.Limits);
        Assert.Equal(-1f, o.Transform.LocalScale.X);
        // The frog has to be above the branch at y = 2 for the next check to mean anything, as the
        // pass is given to a frog that starts above.
        Assert.True(rig.Frog.Transform.Position.Y > 2f);
        Assert.True(rig.Host.Engine.Physics.GetIgnoreCollision(box, rig.Frog._PhysicalCollider!));
    }

    /// <summary>
    /// Compares directions by distance, so that rounding in the sine and cosine doesn't fail the
    /// test.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that differ slightly can still be equal here, so they must share a hash; a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
