using System.Numerics;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Minigames.Cozy;

/// <summary>A new player in the hub plays the three first-run moments one after another, with the pointer.</summary>
public sealed class CozyChainTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private HubCozyGameFlow Flow => Assert.IsType<HubCozyGameFlow>(CozyGameFlow.Current);

    private T Moment<T>(string name) where T : Component
    {
        Assert.True(_game.RunUntil(() => _game.Host.Find(name) is not null, 20f), name + " did not load:\n" + _game.Host.DumpUi());
        _game.Host.StepSeconds(0.6f); // the cover lifts, the copies grow in
        return _game.Host.Find(name)!.GetComponent<T>()!;
    }

    private Vector2 Screen(RectTransform rect) => RectTransformUtility.ScreenCenterOf(rect);

    private Vector2 Screen(Vector2 world) => Vector2.Transform(world, _game.Host.Engine.MainCamera!.WorldToScreenMatrix(_game.Host.Renderer.ScreenSize));

    [Fact]
    public void ChopMochiAndFridgePlayedWithThePointerCompleteTheChain()
    {
        _game.Boot();
        // Named, so the new player's details popup does not sit over the moments.
        Assert.True(_game.RunUntil(() => App.m_PlayerProfile is not null, 5f));
        App.m_PlayerProfile!._User.Username = "Cozy4242";
        Assert.True(_game.PlayToHub());
        var profile = App.m_PlayerProfile!;
        Assert.Equal((0, false), (profile._FirstFuteIndex, profile._FirstFuteComplete));
        ReferenceHolder.Instance!.LoadCozy();

        // Chop: every food is cut by downward swipes across its line, until both foods are done.
        var chop = Moment<CozyCuttingController>("CozyCutting");
        Assert.True(chop.chopSets.Length >= 2, "a chop scene needs two foods to finish");
        Assert.Equal(2, chop.Round.FoodsPerGame);
        Assert.False(chop.backButton!.ActiveSelf); // first run: no way out of the chain
        for (int swipes = 0; !chop.IsWon && swipes < 20; swipes++)
        {
            Assert.True(_game.RunUntil(() => chop.Round.Accepting || chop.IsWon, 3f));
            var line = Screen(chop.lineRectTransform!.RectTransform);
            _game.Host.Drag(line - new Vector2(0, 160), line + new Vector2(4, 160), 8);
        }
        Assert.True(chop.IsWon);
        Assert.True(_game.RunUntil(() => Flow.LastEnd is not null, 3f));
        Assert.Equal((CozyEndKind.Wheel, 1), (Flow.LastEnd!.Kind, Flow.LastEnd.WheelDone));

        // Mochi: five strokes of the mallet down to the bowl make a first-run mochi.
        var mochi = Moment<CozyMochiController>("CozyMochi");
        Assert.Equal(0.5f, mochi.fillImage!.FillAmount);
        for (int strokes = 0; strokes < 5; strokes++)
        {
            _game.Host.Drag(Screen(new Vector2(0.5f, 3.5f)), Screen(new Vector2(0.3f, -4f)), 10);
            if (strokes == 0)
            {
                _game.Host.StepSeconds(0.2f);
                Assert.Equal(0.6f, mochi.fillImage.FillAmount, 3);
            }
        }
        Assert.True(mochi.IsWon);
        var malletAt = mochi.Mallet!.Transform.Position;
        _game.Host.Drag(Screen(new Vector2(-2f, 2f)), Screen(new Vector2(2f, 0f)), 4);
        Assert.Equal(malletAt, mochi.Mallet.Transform.Position);
        Assert.True(_game.RunUntil(() => Flow.LastEnd is { WheelDone: 2 }, 3f));

        // Fridge: four copies dragged onto their faded spots.
        var fridge = Moment<CozyFridgeController>("CozyFridge");
        Assert.Equal(4, fridge.allSelectedOriginalItems.Count);
        for (int drags = 0; !fridge.IsWon && drags < 12; drags++)
        {
            Assert.True(_game.RunUntil(() => fridge.selectedItems.Count > 0 || fridge.IsWon, 3f));
            if (fridge.IsWon) break;
            var item = fridge.selectedItems[0];
            _game.Host.StepSeconds(0.6f);
            var spot = item.CorrectPosition!.GetComponent<RectTransform>()!;
            _game.Host.Drag(Screen(item.RectTransform), Screen(spot), 12);
        }
        Assert.True(fridge.IsWon);
        Assert.True(_game.RunUntil(() => Flow.LastEnd is { Kind: CozyEndKind.LevelComplete }, 3f));
        Assert.Equal(new CozyEnd(CozyEndKind.LevelComplete, Enums.CozyMoments.Fridge, "fridge", ShowBack: false), Flow.LastEnd);
        Assert.Equal((-1, true), (profile._FirstFuteIndex, profile._FirstFuteComplete));
        Assert.All([Enums.CozyMoments.Chop, Enums.CozyMoments.Mochi, Enums.CozyMoments.Fridge], m => Assert.True(profile._CozyMomentsPlayed[m]));
        // The level-complete screen's cozy form opens over the moment.
        Assert.True(_game.RunUntil(() => ReferenceHolder.Instance!._LevelCompletePopupObj is { ActiveInHierarchy: true }, 5f), _game.Host.DumpUi());
    }
}
