using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>
/// Layout facts a player notices first, at 16:9 and 4:3 in the languages that say things longest: the hub's bottom-bar
/// captions and the selector's tab labels keep clear of their icons, edges and neighbours; over a real word game the
/// result screen's Back and Share keep clear of its panel, the game's top bar does not show under the result's
/// balances, the reward cards' lines keep clear of their pictures, and the wins count keeps off its bar's fill.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LayoutFitWindowTests
{
    private const float Gap = 8f; // in reference units (the 1920 × 1080 layout), so the same at every window size
    private readonly XvfbDisplay _display;

    public LayoutFitWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720, Language.de)]
    [InlineData(1024, 768, Language.de)]
    [InlineData(1280, 720, Language.ja)]
    [InlineData(1024, 768, Language.ja)]
    public void Captions_tabs_and_the_result_screen_keep_clear(int width, int height, Language language)
    {
        string Shot(string moment) => Shots.Path("layout", language.ToString(), $"{width}x{height}", moment);
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Mo");
        var change = LocalizationManager.Instance.ChangeLanguageAsync(language, false, null);
        Assert.True(host.StepUntil(() => change.IsCompleted && !LoadingUIManager.IsOpen, 5f), host.DumpUi());
        play.DrawFrames = true;
        host.Step(3);
        Assert.True(play.Screenshot(Shot("hub")));

        SceneObject bar = host.Find("BottomBar")!;
        var captions = new[] { "Shop", "Closet", "Play", "Music", "Decorate" }
            .Select(n => InkBox(bar.FindChild(n + "/Caption")!.GetComponent<Text>()!)).ToList();
        for (int i = 1; i < captions.Count; i++)
            Assert.True(captions[i].Min.X - captions[i - 1].Max.X >= 3 * Gap,
                $"captions {i - 1} and {i} crowd: {captions[i - 1]} {captions[i]}");

        Assert.True(host.Click("Play"), host.DumpUi());
        Assert.True(host.StepUntil(() => host.Find("WordPuzzlesPlay") is not null || host.Find("KitchenPlay") is not null, 5f), host.DumpUi());
        host.StepSeconds(1f);
        Assert.True(play.Screenshot(Shot("selector")));
        foreach (string tab in new[] { "CasualTab", "WordTab", "CozyTab", "MoreTab" })
        {
            ScreenBox icon = Bounds(host.Find(tab)!.FindChild("Icon")!);
            Text text = host.Find(tab)!.FindChild("Label")!.GetComponent<Text>()!;
            Assert.Single(text.Layout().Lines);
            ScreenBox label = InkBox(text), back = Bounds(host.Find(tab)!);
            Assert.True(label.Min.X - icon.Max.X >= Gap, $"{tab}'s label touches its icon: {label} vs {icon}");
            Assert.True(back.Max.X - label.Max.X >= 2 * Gap, $"{tab}'s label runs to its edge: {label} vs {back}");
        }

        // Into word connect, then its level's result screen with both reward cards; the cards fill in after the wheel.
        Assert.True(host.Click("WordTab"));
        Assert.True(host.StepUntil(() => host.Find("WordPuzzlesPlay") is not null, 2f), host.DumpUi());
        play.DrawFrames = false;
        GameLevelController.SetLevel(Enums.MainGames.WordPuzzles, 2);
        Assert.True(host.Click("WordPuzzlesPlay"));
        Assert.True(host.StepUntil(() => host.Find("WordContainer") is not null && host.Find("FadeCanvas") is null, 8f), host.DumpUi());
        host.StepSeconds(1f);
        App.m_PlayerProfile!.rateUsShown = true;
        App.m_PlayerProfile._LuckyBox.Count = 2;
        SceneObject board = host.Find("WordContainer")!;
        TestWordGame.Win(play, board);
        Assert.True(host.StepUntil(() => TestWordGame.Shown(play, "WinTarget") && TestWordGame.Shown(play, "LuckyBox"), 10f), host.DumpUi());
        play.DrawFrames = true;
        host.StepSeconds(1f);
        Assert.True(play.Screenshot(Shot("result")));

        SceneObject screen = TestWordGame.Screen(play)!.SceneObject;
        ScreenBox panel = Bounds(screen.FindChild("Panel")!);
        foreach (string corner in new[] { "Back", "Share" })
            Assert.True(ScreenBox.Apart(Bounds(screen.FindChild(corner)!), panel) >= 1.5f * Gap, $"{corner} touches the panel");
        foreach (string counter in new[] { "GOLD_NOTESCounter", "CLOVERCounter" })
        {
            ScreenBox result = Bounds(screen.FindChild("Counters/" + counter)!);
            foreach (SceneObject under in host.Find("WordCanvas/TopBar", includeInactive: true)!.Children.Where(c => c.ActiveInHierarchy))
                Assert.True(ScreenBox.Apart(Bounds(under), result) > 0f, $"the top bar's {under.Name} shows under the result's {counter}");
        }
        foreach ((string card, string picture, string line, string slider) in new[] { ("WinTarget", "Album", "Description", "StreakSlider"), ("LuckyBox", "Gift", "NextGift", "Progress/Slider") })
        {
            SceneObject o = screen.FindChild("Panel/" + card)!;
            ScreenBox art = Bounds(o.FindChild(picture)!), fill = Bounds(o.FindChild(slider)!), ink = InkBox(o.FindChild(line)!.GetComponent<Text>()!), back = Bounds(o);
            Assert.True(ScreenBox.Apart(art, ink) >= Gap && ScreenBox.Apart(fill, ink) >= Gap, $"{card}'s line touches its picture or its bar: {ink} vs {art}, {fill}");
            Assert.True(ink.Min.X - back.Min.X >= 0f && back.Max.X - ink.Max.X >= 0f, $"{card}'s line runs off its card: {ink} vs {back}");
        }
        SceneObject wins = screen.FindChild("Panel/WinTarget/StreakSlider")!;
        ScreenBox count = InkBox(wins.FindChild("Count")!.GetComponent<Text>()!), filled = Bounds(wins.FindChild("FillArea/Fill")!);
        Assert.True(count.Min.X - filled.Max.X >= Gap || filled.Max.X - count.Max.X >= Gap, $"the wins count touches the bar's fill: {count} vs {filled}");
    }

    // Boxes here are in reference units (world units over the root canvas's scale).
    private static ScreenBox Bounds(SceneObject o)
    {
        var rect = o.GetComponent<RectTransform>()!;
        var c = rect.GetWorldCorners();
        return InUnits(o, Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
    }

    // The box the laid-out letters fill.
    private static ScreenBox InkBox(Text text)
    {
        ScreenBox ink = ScreenBox.Ink(text);
        return InUnits(text.SceneObject, ink.Min, ink.Max);
    }

    private static ScreenBox InUnits(SceneObject o, Vector2 min, Vector2 max)
    {
        float scale = o.GetComponentInParent<Canvas>(includeInactive: true)!.RootCanvas.ScaleFactor;
        return new ScreenBox(min, max).Scaled(scale);
    }
}
