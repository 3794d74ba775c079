using System.Numerics;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Minigames.Cozy;

/// <summary>A new player plays the three first-run moments one after another with the pointer, on to the normal map.</summary>
public sealed class CozyChainTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private bool Shown(string name) => _game.Host.Find(name) is { ActiveInHierarchy: true };

    private HubCozyGameFlow Flow => Assert.IsType<HubCozyGameFlow>(CozyGameFlow.Current);

    private T Moment<T>(string name) where T : Component
    {
        Assert.True(_game.RunUntil(() => _game.Host.Find(name) is not null, 20f), name + " did not load:\n" + _game.Host.DumpUi());
        _game.Host.StepSeconds(0.6f); // the cover lifts, the copies grow in
        return _game.Host.Find(name)!.GetComponent<T>()!;
    }

    private Vector2 Screen(RectTransform rect) => RectTransformUtility.ScreenCenterOf(rect);

    private Vector2 Screen(Vector2 world) => Vector2.Transform(world, _game.Host.Engine.MainCamera!.WorldToScreenMatrix(_game.Host.Renderer.ScreenSize));

    // The wheel over the finished moment counts the chain; its button leads to the next moment.
    private void ContinueFromTheWheel(string count)
    {
        Assert.True(_game.RunUntil(() => _game.Host.Find("CozyWheelFill") is not null, 3f), _game.Host.DumpUi());
        _game.Host.StepSeconds(0.3f);
        Assert.Equal(count, _game.Host.Find("Count")!.GetComponent<Text>()!.Value);
        Assert.True(_game.Host.Click("Continue"));
    }

    [Fact]
    public void ANewPlayerPlaysChopMochiAndFridgeFromBootToTheNormalMap()
    {
        _game.Boot();
        Assert.True(_game.PlayToHub());
        var profile = App.m_PlayerProfile!;
        var hub = ReferenceHolder.Instance!;
        Assert.Equal((0, false), (profile._FirstFuteIndex, profile._FirstFuteComplete));

        // The new player's details: the language, a name made for them, the first outfit.
        Assert.True(_game.RunUntil(() => Shown("LanguagePanel"), 5f), _game.Host.DumpUi());
        Assert.True(_game.Host.Click("LanguageContinue"));
        Assert.True(_game.RunUntil(() => Shown("OutfitPanel"), 2f), _game.Host.DumpUi());
        Assert.True(profile._User.IsSet());
        Assert.True(_game.Host.Click("FloralSleeveless"));
        _game.Host.Step();
        Assert.True(_game.Host.Click("OutfitConfirm"));
        Assert.True(_game.RunUntil(() => !Shown("NewUserDetails"), 2f));
        _game.Host.StepSeconds(1.5f);

        // The hand points at the games building, which sends a new player into the chain; no hub control stays over a moment.
        Assert.True(_game.Host.Click("Building_Games"), _game.Host.DumpUi());

        // Chop: every food is cut by downward swipes across its line, until both foods are done.
        var chop = Moment<CozyCuttingController>("CozyCutting");
        Assert.False(_game.Host.Find("LanguageButton") is { ActiveInHierarchy: true });
        Assert.False(hub._Map!.ActiveSelf);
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
        ContinueFromTheWheel("1 / 3");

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
        ContinueFromTheWheel("2 / 3");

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
        // The level-complete screen's cozy form opens over the moment; without Back, its home button leads to the map.
        Assert.True(_game.RunUntil(() => hub._LevelCompletePopupObj is { ActiveInHierarchy: true }, 5f), _game.Host.DumpUi());
        // A first screen offers its free spin before Next.
        Assert.True(_game.RunUntil(() => _game.Host.Find("BonusSpin") is not null, 10f), _game.Host.DumpUi());
        Assert.True(_game.Host.Click("BonusSpin"));
        Assert.True(_game.RunUntil(() => _game.Host.Find("Next") is not null, 15f), _game.Host.DumpUi());
        Assert.Null(_game.Host.Find("Back"));
        Assert.True(_game.Host.Click("Next"));

        Assert.True(_game.RunUntil(() => hub._Map.ActiveInHierarchy && _game.Host.Find("Transition/Fade") is null, 5f), _game.Host.DumpUi());
        _game.Host.StepSeconds(1f);
        Assert.Empty(TransitionController.Instance!._LoadedKeyedScenes);
        Assert.Null(_game.Host.Find("CozyFridge"));
        Assert.Null(_game.Host.Find("CozyCutting")); // the chain is done: the map no longer sends the player into it
        Assert.True(hub._MainGroup!.ActiveInHierarchy);
        Assert.True(_game.Host.Find("LanguageButton") is { ActiveInHierarchy: true });
        Assert.Equal((-1, true), (profile._FirstFuteIndex, profile._FirstFuteComplete));
    }
}
