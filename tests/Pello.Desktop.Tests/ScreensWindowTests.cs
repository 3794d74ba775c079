/*
 * Walks a player through the offline title, settings, credits, decoration shop and new-player
 * outfit page, each at three window shapes. Every test boots its own PlayWindow, clicks objects by
 * name and steps the host until a condition holds, so waits are bounded in game time. Drawing is
 * switched off for long waits and back on a few frames before a screenshot. Layout is judged from
 * ScreenBox rectangles in screen pixels rather than from the pictures, which are only saved. Boxes
 * and Under are the helpers for world sprites and for raycast hits.
 */
using Pello;
using Pello.Platform.Core;

namespace Pello.Desktop.Tests;

/// <summary>
/// Screens a player meets, at 16:9, 4:3 and 12:5: the offline title, the settings with the music credits opened
/// over them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScreensWindowTests
{
    /// <summary>
    /// Handed in by the xUnit collection, whose tests do not run in parallel with one another.
    /// </summary>
    private readonly XvfbDisplay _display;

    public ScreensWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1440, 600)]
    public void An_offline_title_says_so_and_the_credits_open_over_the_settings(int width, int height)
    {
        string Shot(string moment) => Shots.Path("screens", moment, $"{width}x{height}");
        var screen = new System.Numerics.Vector2(width, height);
        using var play = new PlayWindow(_display, width: width, height: height, offline: true).Boot();
        var host = play.Host;
        // Waits for both the pill and the prompt, since the prompt is clicked next and the pill is
        // measured after it.
        Assert.True(host.StepUntil(() => host.Find("NoInternet") is { ActiveInHierarchy: true } && host.Find("PrePromptOk") is not null, 5f), host.DumpUi());
        play.Returning("Mo");
        Assert.True(host.Click("PrePromptOk"));
        host.Step(30);
        Assert.True(play.Screenshot(Shot("title-offline")));
        ScreenBox pill = ScreenBox.Of(host.Find("NoInternet")!);
        Assert.True(pill.OnScreenOf(screen), $"the offline pill runs off the screen: {pill}");
        // Apart is negative only when the boxes overlap, so zero, where the edges just touch,
        // still passes.
        Assert.True(ScreenBox.Apart(pill, ScreenBox.Of(host.Find("TitleCanvas/Title")!)) >= 0f, "the offline pill covers the name");

        play.DrawFrames = false;
        Assert.True(host.StepUntil(() => play.HubReached, 20f), "the hub was not reached:\n" + host.DumpUi());
        // A profile with a name and its first-run flag set is passed to the comparison as JSON.
        // The returned task is discarded; the test goes by MainUIShown instead, stepping the host
        // for up to five seconds.
        var named = new PlayerProfile { _FirstFuteComplete = true };
        named._User.Username = "Mo";
        _ = AccountConflictManager.CompareProfileAsync(named.Serialize().ToJsonString(), null);
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true, 5f), "the main interface never showed");
        play.DrawFrames = true;
        host.Step(20);
        Assert.True(host.Click("Settings"));
        Assert.True(host.StepUntil(() => host.Find("Credits") is { ActiveInHierarchy: true }, 3f), host.DumpUi());
        host.StepSeconds(1.5f);
        Assert.True(play.Screenshot(Shot("settings")));
        Assert.True(host.Click("Credits"));
        Assert.True(host.StepUntil(() => host.Find("MusicCredits") is { ActiveInHierarchy: true }, 2f), host.DumpUi());
        host.StepSeconds(1.5f);
        Assert.True(play.Screenshot(Shot("credits-over-settings")));
        SceneObject credits = host.Find("MusicCredits")!;
        ScreenBox panel = ScreenBox.Of(credits.FindChild("Panel")!);
        Assert.True(panel.OnScreenOf(screen), $"the credits run off the screen: {panel}");
        // A tap in the middle of the credits reaches the credits, not the settings under them.
        var hits = new List<RaycastResult>();
        // The mean of the two corners is the panel's centre. The first hit is taken as the one
        // that receives the tap, and it may be a child of the credits, so Under climbs its
        // parents.
        host.Engine.EventSystem.RaycastAll((panel.Min + panel.Max) / 2, hits);
        Assert.True(hits.Count > 0 && Under(hits[0].Object, credits), "a tap on the credits reaches " + (hits.Count > 0 ? hits[0].Object.Name : "nothing"));
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1440, 600)]
    public void The_previewed_decoration_stays_in_sight_of_Pellos_speech(int width, int height)
    {
        string Shot(string moment) => Shots.Path("screens", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        DecorationShopWindowTests.ToTheMap(play);
        Assert.True(host.Click("Building_Decorate"), host.DumpUi());
        var panel = ReferenceHolder.Instance!._DecorateUI!;
        // Being active is not enough: the panel is already active while it opens, so the wait also
        // needs isOpening to be false before the shop is used.
        Assert.True(host.StepUntil(() => panel.SceneObject.ActiveSelf && !panel.isOpening, 3f), host.DumpUi());
        host.Step(60);
        Assert.True(host.Click(DecorationShopWindowTests.Board + "/Sets/garden_bench"), host.DumpUi());
        host.Step(80);
        // The set has to be chosen first, as the item's row is looked up under the board 80 steps
        // later. This click makes the bench the active decoration measured below.
        Assert.True(host.Click(DecorationShopWindowTests.Board + "/Items/Content/garden_bench_berry/Buy"), host.DumpUi());
        var bubble = PelloDecorationManager.Instance!._SpeechBubble!;
        // Past the minute after which Pello says a line on his walk: in the shop he keeps it to himself.
        play.DrawFrames = false;
        host.StepSeconds(75f);
        play.DrawFrames = true;
        host.Step(10);
        Assert.True(play.Screenshot(Shot("shop-preview")));
        Assert.False(bubble.bubbleObject!.ActiveInHierarchy, "Pello's speech is up over the shop");
        // The decoration is made of world sprites and needs the map's camera, while the board goes
        // through its canvas's own. Both boxes end in screen pixels and so can be compared.
        var camera = Drovi.Touch.DroviDragCamera.Instance!.GetComponent<Camera>()!;
        ScreenBox option = Boxes(DecorationController.Instance!._ActiveDecoration!.SceneObject, camera);
        ScreenBox banner = ScreenBox.Of(host.Find(DecorationShopWindowTests.Board)!);
        Assert.True(option.OnScreenOf(new System.Numerics.Vector2(width, height)), $"the previewed option {option} is off the screen");
        Assert.True(ScreenBox.Apart(option, banner) >= 0f, $"the shop {banner} covers the previewed option {option}");

        // Closed, Pello speaks again on his walk.
        Assert.True(host.Click(DecorationShopWindowTests.Board + "/Close"), host.DumpUi());
        play.DrawFrames = false;
        // Ninety seconds leaves room for the full minute between lines to pass again after
        // closing.
        Assert.True(host.StepUntil(() => bubble.bubbleObject!.ActiveInHierarchy, 90f), "Pello stays silent after the shop");
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1440, 600)]
    public void A_new_players_name_and_outfit_cards_keep_inside_their_frames(int width, int height)
    {
        string Shot(string moment) => Shots.Path("screens", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        Assert.True(host.StepUntil(() => host.Find("PrePromptOk") is not null, 5f), host.DumpUi());
        Assert.True(host.Click("PrePromptOk"));
        play.DrawFrames = false;
        // Reaching the hub and the language page appearing are separate events, and the next click
        // needs the page.
        Assert.True(host.StepUntil(() => play.HubReached && host.Find("LanguageContinue") is not null, 20f), host.DumpUi());
        host.Step(30);
        Assert.True(host.Click("LanguageContinue"));
        Assert.True(host.StepUntil(() => host.Find("OutfitConfirm") is not null, 3f), host.DumpUi());
        play.DrawFrames = true;
        host.Step(40);
        Assert.True(play.Screenshot(Shot("outfit")));
        foreach (string card in new[] { "EverydayWear", "FloralSleeveless" })
        {
            // A card that is not in the scene is passed over; one that is found must hold its
            // title.
            if (host.Find(card) is not { } o) continue;
            ScreenBox frame = ScreenBox.Of(o), title = ScreenBox.Of(o.FindChild("Title")!);
            // Beyond lying inside the frame, the title keeps four pixels from the edge with the
            // larger Y: with that edge at 300, the title may reach 296.
            Assert.True(title.Within(frame) && title.Max.Y <= frame.Max.Y - 4f, $"{card}'s name {title} touches its card {frame}");
        }
    }

    // The sprites a spot shows, as one box on the screen.
    private static ScreenBox Boxes(SceneObject root, Camera camera)
    {
        var boxes = new List<ScreenBox>();
        void Walk(SceneObject o)
        {
            // An inactive object makes its whole subtree inactive, so the walk stops here instead
            // of visiting the children.
            if (!o.ActiveInHierarchy) return;
            // Only renderers with a sprite key count, so an empty renderer does not stretch the
            // box.
            if (o.GetComponent<SpriteRenderer>() is { SpriteKey: not null } r) boxes.Add(ScreenBox.Of(r, camera));
            foreach (SceneObject c in o.Children) Walk(c);
        }
        Walk(root);
        // Two opposite corners of each box are enough to find the smallest box around them all.
        return ScreenBox.Around(boxes.SelectMany(b => new[] { b.Min, b.Max }));
    }

    private static bool Under(SceneObject? o, SceneObject root)
    {
        // Starts at the object itself, so the root counts as under itself; a null object, or a
        // chain that ends without meeting the root, gives false.
        for (; o is not null; o = o.Parent)
            if (ReferenceEquals(o, root)) return true;
        return false;
    }
}
