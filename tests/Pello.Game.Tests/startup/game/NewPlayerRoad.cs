using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Startup.Game;

/// <summary>
/// A brand-new player's way into the game with the pointer: the details popup, then the first-run moments (chop,
/// mochi, fridge) on to the normal map. Each step is its own method so a scenario can check what it needs in between.
/// </summary>
internal sealed class NewPlayerRoad(HeadlessGame game)
{
    public bool Shown(string name) => game.Host.Find(name) is { ActiveInHierarchy: true };

    public HubCozyGameFlow Flow => Assert.IsType<HubCozyGameFlow>(CozyGameFlow.Current);

    /// <summary>From a booted new profile to the normal map: every step below in a player's order.</summary>
    public void ToNormalMap()
    {
        Details();
        Chop();
        ContinueFromTheWheel("1 / 3");
        Mochi();
        ContinueFromTheWheel("2 / 3");
        Fridge();
        FinishTheChain();
    }

    /// <summary>The language, a name made for them, the first outfit; then the hand points at the games building.</summary>
    public void Details()
    {
        Assert.True(game.PlayToHub());
        Assert.True(game.RunUntil(() => Shown("LanguagePanel"), 5f), game.Host.DumpUi());
        Assert.True(game.Host.Click("LanguageContinue"));
        Assert.True(game.RunUntil(() => Shown("OutfitPanel"), 2f), game.Host.DumpUi());
        Assert.True(App.m_PlayerProfile!._User.IsSet());
        Assert.True(game.Host.Click("FloralSleeveless"));
        game.Host.Step();
        Assert.True(game.Host.Click("OutfitConfirm"));
        Assert.True(game.RunUntil(() => !Shown("NewUserDetails"), 2f));
        game.Host.StepSeconds(1.5f); // the popup's cover fades off the hub
        Assert.True(Shown(MapBoba.PlayHandName), "no hand points at the games:\n" + game.Host.DumpUi());
    }

    /// <summary>
    /// A tap where the hand points, just above its fingertip, sends a new player into chop; every food is cut by
    /// downward swipes across its line.
    /// </summary>
    public CozyCuttingController Chop(Action<CozyCuttingController>? loaded = null)
    {
        var hand = game.Host.Find(MapBoba.PlayHandName)!;
        game.Host.Click(ScreenOfWorld(hand.Transform.Position2D + new Vector2(0, 0.9f)));
        var chop = Moment<CozyCuttingController>("CozyCutting");
        loaded?.Invoke(chop);
        CutEveryFood(game, chop);
        Assert.True(game.RunUntil(() => Flow.LastEnd is not null, 3f));
        return chop;
    }

    /// <summary>Downward swipes across the cut line until the chop moment is won.</summary>
    public static void CutEveryFood(HeadlessGame game, CozyCuttingController chop)
    {
        for (int swipes = 0; !chop.IsWon && swipes < 20; swipes++)
        {
            Assert.True(game.RunUntil(() => chop.Round.Accepting || chop.IsWon, 3f));
            var line = RectTransformUtility.ScreenCenterOf(chop.lineRectTransform!.RectTransform);
            game.Host.Drag(line - new Vector2(0, 160), line + new Vector2(4, 160), 8);
        }
        Assert.True(chop.IsWon);
    }

    /// <summary>The wheel over the finished moment counts the chain; its button leads to the next moment.</summary>
    public void ContinueFromTheWheel(string count)
    {
        Assert.True(game.RunUntil(() => game.Host.Find("CozyWheelFill") is not null, 3f), game.Host.DumpUi());
        game.Host.StepSeconds(0.3f);
        Assert.Equal(count, game.Host.Find("Count")!.GetComponent<Text>()!.Value);
        Assert.True(game.Host.Click("Continue"));
    }

    /// <summary>Five strokes of the mallet down to the bowl; <paramref name="afterFirstStroke"/> runs after the first.</summary>
    public CozyMochiController Mochi(Action<CozyMochiController>? loaded = null, Action<CozyMochiController>? afterFirstStroke = null)
    {
        var mochi = Moment<CozyMochiController>("CozyMochi");
        loaded?.Invoke(mochi);
        for (int strokes = 0; strokes < 5; strokes++)
        {
            game.Host.Drag(ScreenOfWorld(new Vector2(0.5f, 3.5f)), ScreenOfWorld(new Vector2(0.3f, -4f)), 10);
            if (strokes == 0 && afterFirstStroke is not null)
            {
                game.Host.StepSeconds(0.2f);
                afterFirstStroke(mochi);
            }
        }
        Assert.True(mochi.IsWon);
        return mochi;
    }

    /// <summary>Four copies dragged onto their faded spots, then the level-complete screen's cozy form opens.</summary>
    public CozyFridgeController Fridge(Action<CozyFridgeController>? loaded = null)
    {
        var fridge = Moment<CozyFridgeController>("CozyFridge");
        loaded?.Invoke(fridge);
        for (int drags = 0; !fridge.IsWon && drags < 12; drags++)
        {
            Assert.True(game.RunUntil(() => fridge.selectedItems.Count > 0 || fridge.IsWon, 3f));
            if (fridge.IsWon) break;
            var item = fridge.selectedItems[0];
            game.Host.StepSeconds(0.6f);
            var spot = item.CorrectPosition!.GetComponent<RectTransform>()!;
            game.Host.Drag(RectTransformUtility.ScreenCenterOf(item.RectTransform), RectTransformUtility.ScreenCenterOf(spot), 12);
        }
        Assert.True(fridge.IsWon);
        Assert.True(game.RunUntil(() => Flow.LastEnd is { Kind: CozyEndKind.LevelComplete }, 3f));
        Assert.True(game.RunUntil(() => ReferenceHolder.Instance!._LevelCompletePopupObj is { ActiveInHierarchy: true }, 5f), game.Host.DumpUi());
        return fridge;
    }

    /// <summary>The first screen's free spin, then Next (there is no Back) leads to the normal map.</summary>
    public void FinishTheChain()
    {
        Assert.True(game.RunUntil(() => game.Host.Find("BonusSpin") is not null, 10f), game.Host.DumpUi());
        Assert.True(game.Host.Click("BonusSpin"));
        Assert.True(game.RunUntil(() => game.Host.Find("Next") is not null, 15f), game.Host.DumpUi());
        Assert.Null(game.Host.Find("Back"));
        Assert.True(game.Host.Click("Next"));
        ReferenceHolder hub = ReferenceHolder.Instance!;
        Assert.True(game.RunUntil(() => hub._Map!.ActiveInHierarchy && game.Host.Find("Transition/Fade") is null, 5f), game.Host.DumpUi());
        game.Host.StepSeconds(1f);
    }

    /// <summary>The bottom bar's Play, pressed as a player would once the hub shows, opens the game selector.</summary>
    public static void OpenGameSelector(HeadlessGame game)
    {
        ReferenceHolder hub = ReferenceHolder.Instance!;
        hub.OpenMainUIInstant();
        Assert.True(game.Host.Click("Play"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => hub.gameSelector is { ActiveInHierarchy: true } && game.Host.Find("FadeCanvas") is null, 5f),
            game.Host.DumpUi());
    }

    /// <summary>The pour button held down with the pointer long enough for a full glass, then let go, for each drink.</summary>
    public CozyMilkController Milk()
    {
        var milk = Moment<CozyMilkController>("CozyMilk");
        for (int drinks = 0; !milk.IsWon && drinks < 6; drinks++)
        {
            Assert.True(game.RunUntil(() => milk.ButtonOn && game.Host.Find("Transition/Fade") is null, 5f));
            var button = RectTransformUtility.ScreenCenterOf(game.Host.Find("PourButton")!.GetComponent<RectTransform>()!);
            game.Host.PointerDown(button);
            game.Host.StepSeconds(515f / 90f); // three nozzles, a drop each every other frame
            game.Host.PointerUp(button);
            int done = milk._currentIndex;
            Assert.True(game.RunUntil(() => milk._currentIndex > done || milk.IsWon, 2f), $"a pour of {milk.Total()} drops did not fill the drink; {game.Host.Engine.EventSystem.HitTest(button)?.Name} lies under {button}");
        }
        Assert.True(milk.IsWon);
        return milk;
    }

    /// <summary>Every item dragged onto its own bin.</summary>
    public CozyTrashController Trash()
    {
        var trash = Moment<CozyTrashController>("CozyTrash");
        Assert.True(game.RunUntil(() => game.Host.Find("Transition/Fade") is null, 5f));
        for (int drags = 0; !trash.IsWon && drags < 20; drags++)
        {
            var item = trash.activeItems[0];
            var bin = trash.binCategoryMap.First(b => b.Value == trash.itemCategoryMap[item]).Key;
            game.Host.Drag(RectTransformUtility.ScreenCenterOf(item.GetComponent<RectTransform>()!), RectTransformUtility.ScreenCenterOf(bin.GetComponent<RectTransform>()!), 8);
            game.Host.StepSeconds(0.45f);
        }
        Assert.True(trash.IsWon);
        return trash;
    }

    private T Moment<T>(string name) where T : Component
    {
        Assert.True(game.RunUntil(() => game.Host.Find(name) is not null, 20f), name + " did not load:\n" + game.Host.DumpUi());
        game.Host.StepSeconds(0.6f); // the cover lifts, the copies grow in
        return game.Host.Find(name)!.GetComponent<T>()!;
    }

    public Vector2 ScreenOfWorld(Vector2 world) =>
        Vector2.Transform(world, game.Host.Engine.MainCamera!.WorldToScreenMatrix(game.Host.Renderer.ScreenSize));
}
