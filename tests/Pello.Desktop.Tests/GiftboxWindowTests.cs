using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>
/// The gift box reveal over the hub with a prize of three currencies (all five on the narrowest shape): the box opens on its tiles, and after Collect
/// the counters the coins fly to sit clear of each other and of the title ribbon at every window shape.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GiftboxWindowTests
{
    private static readonly Enums.Currency[] Currencies =
        [Enums.Currency.GOLD_NOTES, Enums.Currency.CLOVER, Enums.Currency.PENCIL, Enums.Currency.PAINTBRUSH, Enums.Currency.TICKETS];
    private readonly XvfbDisplay _display;

    public GiftboxWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720, "16x9", 3)]
    [InlineData(1024, 768, "4x3", 3)]
    [InlineData(1440, 600, "12x5", 3)]
    [InlineData(1280, 1024, "5x4", 5)] // every counter at once, on the narrowest shape
    public void After_collect_the_counters_clear_each_other_and_the_ribbon(int width, int height, string shape, int kinds)
    {
        Enums.Currency[] currencies = Currencies.Take(kinds).ToArray();
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        play.ReturningToHub("Mira");
        play.Host.StepSeconds(1f);
        var prize = new Structs.Prize("A bundle of treats", "Something for every project, all for you!",
            [.. currencies], [.. currencies.Select((_, i) => 35 - i * 8)]);
        play.Host.Engine.MainThread.Post(() =>
            ReferenceHolder.Instance!.OpenGiftbox(Enums.Giftboxes.Box1, prize, 0.8f, null, null));
        Assert.True(play.Host.StepUntil(() => play.Host.Find("Collect") is { ActiveInHierarchy: true }, 5f),
            "no collect button:\n" + play.Host.DumpUi());
        play.DrawFrames = true;
        play.Host.StepSeconds(0.6f);
        Assert.True(play.Screenshot(Shots.Path("giftbox", "open", shape)));
        GotItemGiftbox box = play.Host.Engine.FindObjectByType<GotItemGiftbox>()!;
        AssertApart(Pieces(box).Append(Piece(play.Host.Find("Collect")!)), box);

        Assert.True(play.Host.Click("Collect"));
        play.Host.StepSeconds(1.2f); // the coins are on their way
        Assert.True(play.Screenshot(Shots.Path("giftbox", "collect", shape)));

        var counters = box._Currencies.Where(t => t is { SceneObject.ActiveInHierarchy: true }).Select(t => Piece(t!.SceneObject)).ToList();
        Assert.Equal(currencies.Select(c => c + "Counter"), counters.Select(c => c.Name));
        AssertApart(counters.Concat(Pieces(box)), box);

        play.Host.StepSeconds(1.3f); // the counters have counted up
        Assert.True(play.Screenshot(Shots.Path("giftbox", "counted", shape)));
        Assert.True(play.Host.StepUntil(() => !box.SceneObject.ActiveInHierarchy, 5f), "the gift box stayed");
    }

    // The ribbon, the tag and the tiles: what must stay clear of the counters, the button and each other.
    private static IEnumerable<(string Name, ScreenBox Box)> Pieces(GotItemGiftbox box) =>
        new[] { Piece(box._Title!.SceneObject.Parent!), Piece(box._Tag!) }
            .Concat(box._Icon!.Children.Where(t => t.ActiveInHierarchy).Select((t, i) => Piece(t, "tile" + i)));

    private static (string Name, ScreenBox Box) Piece(SceneObject o, string? name = null) => (name ?? o.Name, ScreenBox.World(o));

    private static void AssertApart(IEnumerable<(string Name, ScreenBox Box)> pieces, GotItemGiftbox box)
    {
        ScreenBox screen = ScreenBox.World(box.SceneObject);
        var all = pieces.ToList();
        for (int i = 0; i < all.Count; i++)
        {
            Assert.True(all[i].Box.Within(screen, 0.5f), $"{all[i].Name} {all[i].Box} leaves the screen {screen}");
            for (int j = i + 1; j < all.Count; j++)
                Assert.False(all[i].Box.Overlaps(all[j].Box), $"{all[i].Name} {all[i].Box} overlaps {all[j].Name} {all[j].Box}");
        }
    }
}
