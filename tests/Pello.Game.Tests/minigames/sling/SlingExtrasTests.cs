/*
 * Tests four small sling pieces that do not depend on each other: the older spawner, the hint, the
 * spring prototype and the fly. Each test opens a SlingRig for a running scene, and all but the
 * hint test add their own objects to it. The spawner and the fly are kept inactive until their
 * fields are filled, then activated and stepped.
 */
using System.Numerics;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;
using Pello.Platform.Physics;

namespace Pello.Game.Tests.Minigames.Sling;

/// <summary>The older spawner, the hint hand, the spring prototype and the fly, each on its own.</summary>
public sealed class SlingExtrasTests
{
    /// <summary>
    /// Each seed gives a different random run, and the assertions are ranges or fixed spacings that
    /// must hold for whichever run comes out.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_older_spawner_places_8_or_9_flowers_each_one_step_above_the_last_and_25_flies(int seed)
    {
        using var rig = new SlingRig();
        // The generator is replaced after the rig is built, so the random draws of the rig's own
        // level cannot shift the spawner's sequence.
        GameRandom.Shared = new GameRandom(seed);
        var o = new SceneObject("OldSpawner");
        // Activation waits until the references and both factories are set, because the spawner
        // needs them as soon as it runs.
        o.SetActive(false);
        rig.Host.Engine.Scenes.ActiveScene!.Add(o);
        var level = new SceneObject("OldLevel", o);
        var start = new SceneObject("OldStart", o);
        start.Transform.Position = new Vector3(0f, 100f, 0f);
        var spawner = o.AddComponent<LevelSpawner>();
        (spawner._Level, spawner._StartingTaget) = (level, start);
        spawner._Target = () => new SceneObject("Flower");
        spawner._Fly = () => new SceneObject("Fly");
        o.SetActive(true);
        rig.Host.Step(2);
        Assert.False(spawner.spawning);
        Assert.Same(spawner, LevelSpawner.inst);
        Assert.InRange(spawner.targets.Count, 8, 9);
        for (int i = 0; i < spawner.targets.Count; i++)
        {
            // Heights count up from the start object at 100 in steps of 6, so the first flower is
            // at 106 and a ninth would be at 154. Only x varies.
            Assert.Equal(100f + 6f * (i + 1), spawner.targets[i].Transform.Position.Y, 3);
            Assert.InRange(spawner.targets[i].Transform.Position.X, -3f, 3f);
        }
        Assert.Equal(25, spawner.flies.Count);
        // The first fly is at a fixed height of 10, not measured from the start object at 100.
        Assert.Equal(10f, spawner.flies[0].Transform.Position.Y);
        Assert.True(spawner.IsLastTarget(spawner.targets[^1]));
    }

    [Fact]
    public void The_hint_shows_at_level_1_and_goes_at_the_first_touch_wherever_it_is()
    {
        using var rig = new SlingRig(level: 1);
        Assert.True(rig.Host.Find("SlingHint") is { ActiveInHierarchy: true });
        rig.Host.StepSeconds(1f);
        rig.Host.PointerDown(new Vector2(1800, 100));
        rig.Host.Step(2);
        rig.Host.PointerUp();
        rig.Host.Step();
        // Searching inactive objects too shows that the touch removes the hint instead of hiding
        // it. At level 2, by contrast, the object exists but is inactive.
        Assert.Null(rig.Host.Find("SlingHint", includeInactive: true));
        using var later = new SlingRig(level: 2);
        Assert.False(later.Host.Find("SlingHint", includeInactive: true)!.ActiveSelf);
    }

    [Fact]
    public void The_spring_prototype_ignores_the_body_it_just_left_for_a_second_and_takes_another_at_once()
    {
        using var rig = new SlingRig();
        var scene = rig.Host.Engine.Scenes.ActiveScene!;
        SceneObject Anchor(string name, Vector2 at)
        {
            var a = new SceneObject(name) { Tag = "Trigger" };
            scene.Add(a);
            a.Transform.Position = new Vector3(at, 0f);
            // A kinematic body keeps the anchor in place while still giving the ball's joint
            // something to connect to.
            a.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            var c = a.AddComponent<CircleCollider2D>();
            c.IsTrigger = true;
            c.Radius = 1f;
            return a;
        }
        SceneObject first = Anchor("First", new Vector2(-60f, 0f));
        SceneObject second = Anchor("Second", new Vector2(-60f, 20f));
        var ball = new SceneObject("Proto");
        scene.Add(ball);
        ball.Transform.Position = new Vector3(-60f, 0f, 0f);
        // Without gravity the ball stays where each step of the test puts it, apart from the pull
        // of the joint.
        ball.AddComponent<Rigidbody2D>().GravityScale = 0f;
        ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var proto = ball.AddComponent<SlingSpringTest>();
        rig.Host.Step(3);
        Assert.Same(first.GetComponent<Rigidbody2D>(), proto.springJoint!.ConnectedBody);
        // These three assignments imitate letting go by hand: the joint is off, and the body just
        // left and the time of leaving are recorded for the one-second rule.
        proto.springJoint.Enabled = false;
        proto.lastAttachedObject = first.GetComponent<Rigidbody2D>();
        proto.lastDetachTime = rig.Host.Engine.Time.TotalTime;
        // Halfway between the anchors the ball is 10 units from both, far beyond the 1.3 at which
        // the circles touch, so coming back makes a new contact.
        ball.Transform.Position = new Vector3(-60f, 10f, 0f);
        rig.Host.Step(2);
        ball.Transform.Position = new Vector3(-60f, 0f, 0f);
        rig.Host.Step(3);
        Assert.False(proto.springJoint.Enabled);
        // Only a few steps have passed since the release, so the second is not yet over. Catching
        // here shows that the wait applies to the body just left, not to every body.
        ball.Transform.Position = new Vector3(-60f, 20f, 0f);
        rig.Host.Step(3);
        Assert.True(proto.springJoint.Enabled);
        Assert.Same(second.GetComponent<Rigidbody2D>(), proto.springJoint.ConnectedBody);
    }

    [Fact]
    public void A_fly_leaving_the_right_edge_comes_back_at_the_left_at_the_same_height()
    {
        using var rig = new SlingRig();
        var o = new SceneObject("Fly");
        o.SetActive(false);
        rig.Host.Engine.Scenes.ActiveScene!.Add(o);
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(1f, 1f);
        var fly = o.AddComponent<SlingFly>();
        fly.mainSprite = sprite;
        // Equal limits fix the speed at 5, so the distance covered in the steps does not depend on
        // chance.
        fly._SpeedMinMax = new Vector2(5f, 5f);
        // The fly starts already well past the right edge, so three steps are enough to wrap it.
        // The tolerance of 0.2 below covers the distance it flies after reappearing.
        o.Transform.Position = new Vector3(Config.Screen.worldXRight + 2.95f, 20f, 0f);
        o.SetActive(true);
        rig.Host.Step(3);
        Assert.Equal(Config.Screen.worldXLeft - 1f, o.Transform.Position.X, 0.2f);
        Assert.Equal(20f, o.Transform.Position.Y, 3);
    }
}
