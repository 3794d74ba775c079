/*
 * Switches the interface to Japanese and measures the gaps between drawn letters, icons and edges.
 * The test goes from the hub's bottom bar to the selector's tabs in one session, so the language
 * set at the start applies to both. Ink supplies the horizontal span of each caption in world
 * units, and these spans are compared with each other or with the corners of the surrounding
 * rectangles.
 */
using System.Numerics;
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>
/// Captions in a language that says them longer (Japanese) keep clear of their icons and of their neighbours: the
/// hub's bottom bar and the game selector's tabs, as drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LongCaptionsWindowTests
{
    private readonly XvfbDisplay _display;

    public LongCaptionsWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void Japanese_bottom_bar_captions_and_selector_tabs_do_not_touch()
    {
        string Shot(string moment) => Shots.Path("captions", moment, "ja");
        using var play = new PlayWindow(_display).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Mo");
        var change = LocalizationManager.Instance.ChangeLanguageAsync(Language.ja, false, null);
        // The change is started without being awaited, because the host has to be stepped while it
        // completes.
        Assert.True(host.StepUntil(() => change.IsCompleted && !LoadingUIManager.IsOpen, 5f), host.DumpUi());
        play.DrawFrames = true;
        host.Step(3);
        Assert.True(play.Screenshot(Shot("hub")));

        var captions = new[] { "Shop", "Closet", "Play", "Music", "Decorate" }
            .Select(n => host.Find("BottomBar")!.FindChild(n + "/Caption"))
            .Select(o => Ink(o!.GetComponent<Text>()!)).ToList();
        // Each caption is compared with the one before it, so the names must be listed from left
        // to right. A caption ending at 300 needs the next to start at 320 or later.
        for (int i = 1; i < captions.Count; i++)
            Assert.True(captions[i].Min - captions[i - 1].Max >= 20f, $"captions {i - 1} and {i} crowd: {captions[i - 1]} {captions[i]}");

        Assert.True(host.Click("Play"), host.DumpUi());
        Assert.True(host.StepUntil(() => host.Find("WordTab") is not null, 5f), host.DumpUi());
        host.StepSeconds(1f);
        Assert.True(play.Screenshot(Shot("selector")));
        foreach (string tab in new[] { "CasualTab", "WordTab", "CozyTab", "MoreTab" })
        {
            var icon = host.Find(tab)!.FindChild("Icon")!.GetComponent<RectTransform>()!.GetWorldCorners();
            Text text = host.Find(tab)!.FindChild("Label")!.GetComponent<Text>()!;
            // A label that wraps could pass the width checks below, so a single line is required
            // first.
            Assert.Single(text.Layout().Lines);
            (float min, float max) label = Ink(text);
            var back = host.Find(tab)!.GetComponent<RectTransform>()!.GetWorldCorners();
            // Corner 2 is the top right one, so its X is the icon's right edge.
            Assert.True(label.min - icon[2].X >= 8f, $"{tab}'s label touches its icon: {label.min} vs {icon[2].X}");
            Assert.True(back[2].X - label.max >= 8f, $"{tab}'s label runs to its edge: {label.max} vs {back[2].X}");
        }
    }

    // The horizontal span of the drawn letters, in world units.
    private static (float Min, float Max) Ink(Text text)
    {
        // The letters are measured rather than the text's rectangle, which can be wider than what
        // is drawn.
        var layout = text.Layout();
        var rect = text.RectTransform.Rect;
        var m = text.Transform.WorldMatrix;
        float min = float.MaxValue, max = float.MinValue;
        foreach (var line in layout.Lines)
        {
            // A line's X counts from the rectangle's left edge. With rect.X at -50, line.X at 10
            // and a width of 80, the local span is -40 to 40 before the world matrix is applied.
            min = Math.Min(min, Vector2.Transform(new Vector2(rect.X + line.X, 0), m).X);
            max = Math.Max(max, Vector2.Transform(new Vector2(rect.X + line.X + line.Width, 0), m).X);
        }
        return (min, max);
    }
}
