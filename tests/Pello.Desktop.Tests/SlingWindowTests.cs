/*
 * Drives a full round of the sling level through simulated pointer input, from the hub's Play
 * button to the level-complete popup. Drag turns world offsets into pointer moves and Hanging
 * waits until the frog can be pulled again; the test alternates the two, since a pull must start
 * from a hanging frog. Frame drawing is switched on shortly before a screenshot and off again for
 * the waits between them. Each wait has a time limit, so a stuck game ends in a failed step rather
 * than an endless loop.
 */
using System.Numerics;
using Games.Sling;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Desktop.Tests;

/// <summary>
/// Frog sling played with the mouse in a window, at three shapes: the first level with its hint, an aim with the
/// flight preview, a death and its popup, and the won level's result screen.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SlingWindowTests
{
    private readonly XvfbDisplay _display;

    public SlingWindowTests(XvfbDisplay display) => _display = display;

    /// <summary>
    /// Presses on the frog and pulls by a world-space offset in six equal moves with one step after
    /// each, so the game sees a gradual drag: for (0, -5) the first move is about 0.83 down and the
    /// last the full 5. With release false the pointer stays down, and the caller must end the
    /// drag.
    /// </summary>
    private static void Drag(HeadlessHost host, SlingController frog, Vector2 by, bool release)
    {
        Camera camera = host.Engine.MainCamera!;
        Vector2 from = frog.Transform.Position2D;
        host.PointerDown(camera.WorldToScreen(from));
        host.Step();
        for (int i = 1; i <= 6; i++)
        {
            // The start point stays fixed while the screen position is worked out anew for each
            // move, so a camera that shifts between steps doesn't bend the pull.
            host.PointerMove(camera.WorldToScreen(from + by * (i / 6f)));
            host.Step();
        }
        if (!release) return;
        host.PointerUp(camera.WorldToScreen(from + by));
        host.Step();
    }

    /// <summary>
    /// Ready means attached, not in a jump and with a target; gives false if that doesn't happen
    /// within 6 seconds.
    /// </summary>
    private static bool Hanging(HeadlessHost host, SlingController frog) =>
        host.StepUntil(() => frog is { attached: true, jump: false, _Target: not null }, 6f);

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1440, 600)]
    public void A_player_aims_with_the_preview_dies_starts_over_and_wins_level_1_with_the_mouse(int width, int height)
    {
        string Shot(string moment) => Shots.Path("sling", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Froggy42");
        play.DrawFrames = false;
        Assert.True(host.Click("Play"), host.DumpUi());
        Assert.True(host.StepUntil(() => host.Find("FrogSlingPlay") is { ActiveInHierarchy: true } && host.Find("FadeCanvas") is null, 5f), host.DumpUi());
        Assert.True(host.Click("FrogSlingPlay"));
        // The controller alone is not enough: the transition fade must also be missing or inactive
        // before play starts.
        Assert.True(host.StepUntil(() => host.Engine.FindObjectByType<SlingController>() is not null
            && host.Find("Transition/Fade") is null or { ActiveInHierarchy: false }, 10f), host.DumpUi());
        SlingController frog = host.Engine.FindObjectByType<SlingController>()!;
        SegmentManager level = host.Engine.FindObjectByType<SegmentManager>()!;
        Assert.True(Hanging(host, frog));
        host.StepSeconds(0.6f);
        play.DrawFrames = true;
        Assert.True(play.Screenshot(Shot("start")));

        // Aiming: held at a slant, the preview line shows the flight.
        Drag(host, frog, new Vector2(1.5f, -3.5f), release: false);
        host.Step();
        Assert.True(frog.PreviewPoints.Count > SlingController.PreviewKeptPoints);
        Assert.True(play.Screenshot(Shot("aim")));
        play.DrawFrames = false;
        // Brings the held pull back to half a unit below the target before letting go; the next
        // check needs the frog hanging again, not launched.
        host.PointerMove(host.Engine.MainCamera!.WorldToScreen(frog._Target!.Transform.Position2D - new Vector2(0f, 0.5f)));
        host.Step();
        host.PointerUp();
        host.Step();

        // A weak upward flick: the frog drops under the camera and the popup opens.
        Assert.True(Hanging(host, frog));
        Drag(host, frog, new Vector2(0f, 3.4f), release: true);
        Assert.True(host.StepUntil(() => host.Find("SlingLose") is { ActiveInHierarchy: true }, 10f), host.DumpUi());
        host.StepSeconds(0.5f);
        play.DrawFrames = true;
        Assert.True(play.Screenshot(Shot("lose")));
        play.DrawFrames = false;
        Assert.True(host.Click("StartOver"), host.DumpUi());
        Assert.True(host.StepUntil(() => host.Find("SlingLose") is not { ActiveInHierarchy: true } && frog.attached, 10f), host.DumpUi());

        // Up to eight downward pulls, stopping as soon as the level is completed.
        for (int i = 0; i < 8 && !level.completed; i++)
        {
            Assert.True(Hanging(host, frog), host.DumpUi());
            host.StepSeconds(0.3f);
            Drag(host, frog, new Vector2(0f, -5f), release: true);
            // The result is ignored on purpose: a timeout here shows up in the next round's
            // hanging check or in the final completed check.
            host.StepUntil(() => level.completed || frog is { attached: true, jump: false, _Target: not null }, 6f);
            if (i == 1)
            {
                play.DrawFrames = true;
                host.Step();
                Assert.True(play.Screenshot(Shot("climb")));
                play.DrawFrames = false;
            }
        }
        Assert.True(level.completed);
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance!._LevelCompletePopupObj is { ActiveInHierarchy: true }, 20f), host.DumpUi());
        host.StepSeconds(1.5f);
        play.DrawFrames = true;
        Assert.True(play.Screenshot(Shot("won")));
    }
}
