/*
 * Opens gift boxes through the registry and follows them from the grant to the reveal, the collect
 * button and what comes after it. PopupRig supplies the engine, the registry and a profile scope;
 * a test that wants the box on screen must register its template before calling OpenGiftbox. The
 * prize is granted on opening, so balances are read beforehand and compared before Collect.
 * Collect only drives what is seen: coins flying to counters, or a song reveal. Time is advanced
 * by hand, so each check depends on the seconds stepped before it.
 */
using Pello.Game.Tests.Hub.Popups;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Rewards;

public class GiftboxRevealTests
{
    /// <summary>
    /// Items and amounts are matched by position: 35 gold notes, 12 clovers and 3 single hints. The
    /// hint is there to show that such an entry is left out.
    /// </summary>
    private static Structs.Prize TwoCurrencies => new("Picnic", "Treats", [Enums.Currency.GOLD_NOTES, Enums.Currency.CLOVER, Enums.Hint.Single], [35, 12, 3]);

    [Fact]
    public void TheBoxGrantsAtOpenLaysItsTilesAndCollectFliesAtMostTwentyCoins()
    {
        using var rig = new PopupRig();
        PlayerProfile profile = rig.Scope.NewCurrentProfile();
        rig.Engine.Templates.Register(GotItemGiftboxTemplate.Key, GotItemGiftboxTemplate.Build);
        rig.Engine.Scenes.ActiveScene!.CreateObject("Coins").AddComponent<WordConnect.CoinController1>();
        // Read before opening, because the grant happens during OpenGiftbox and the checks compare
        // differences.
        int gold = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES), clover = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);
        int completed = 0;

        rig.Do(() => rig.Registry.OpenGiftbox(Enums.Giftboxes.Box2, TwoCurrencies, 0.8f, () => completed++, null));

        // Granted before the player touches anything; the hint entry is neither shown nor granted.
        Assert.Equal((gold + 35, clover + 12, 1), (EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES), EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER), completed));
        GotItemGiftbox box = rig.Engine.FindObjectByType<GotItemGiftbox>()!;
        Assert.Contains(rig.Scope.Backend.Events, e => e.Name == "open_box" && (string)e.Parameters["gift_type"]! == "Currency" && (string)e.Parameters["type"]! == "Box2");
        rig.Host.StepSeconds(2f);
        // Two tiles, 200 apart around 0, give -100 and 100. A tile for the hint would make three,
        // at -200, 0 and 200.
        var xs = box._Icon!.Children.Select(t => t.GetComponent<RectTransform>()!.AnchoredPosition.X).ToArray();
        Assert.Equal([-100f, 100f], xs);
        // The skin name comes from the loaded skeleton if it has one, otherwise from the skin set
        // to be applied at start.
        Assert.Equal("box 2", box._Front!.Skeleton?.Skin?.Name ?? box._Front.InitialSkin);
        Assert.True(box._CollectBtn!.SceneObject.ActiveInHierarchy);

        box.Collect();
        rig.Host.StepSeconds(0.4f);
        var emitters = rig.Engine.FindObjectsByType<Pello.Platform.UI.UiParticleEmitter>().ToList();
        // An emitter's coins are the sum of count times cycles over its bursts. The 35 gold notes
        // are cut to 20 while the 12 clovers stay as they are; sorting removes any dependence on
        // emitter order.
        Assert.Equal([20, 12], emitters.Select(e => e.Settings.Bursts.Sum(b => b.Count * b.Cycles)).OrderByDescending(n => n));
        rig.Host.StepSeconds(3f);
        Assert.False(box.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The positions fit (i - (count - 1) / 2) * 200. With 4 tiles the middle is 1.5, so tile 0
    /// sits at -300 and tile 3 at 300; an odd count puts one tile at exactly 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(3, new[] { -200f, 0f, 200f })]
    [InlineData(4, new[] { -300f, -100f, 100f, 300f })]
    [InlineData(5, new[] { -400f, -200f, 0f, 200f, 400f })]
    [InlineData(6, new[] { -500f, -300f, -100f, 100f, 300f, 500f })]
    public void TilesSitTwoHundredApartAroundTheMiddle(int count, float[] xs) =>
        Assert.Equal(xs, Enumerable.Range(0, count).Select(i => GiftboxLook.TileX(i, count)));

    /// <summary>
    /// No giftbox template is registered here, so there is no box to show. The call is made without
    /// stepping any frames, so the grant and the callback must both have happened by the time it
    /// returns.
    /// </summary>
    [Fact]
    public void ARevealThatCannotBeMadeStillGrantsThePrizeAndCallsBack()
    {
        using var rig = new PopupRig();
        PlayerProfile profile = rig.Scope.NewCurrentProfile();
        int gold = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES);
        int completed = 0;
        rig.Registry.OpenGiftbox(Enums.Giftboxes.Ordinary, TwoCurrencies, 0.8f, () => completed++, null);
        Assert.Equal((gold + 35, 1), (EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES), completed));
    }

    [Fact]
    public void ASongPrizeClosesTheBoxAtOnceOnCollectAndThenRevealsTheSongWithTheShopHidden()
    {
        using var rig = new PopupRig();
        rig.Scope.NewCurrentProfile();
        rig.Engine.Templates.Register(GotItemGiftboxTemplate.Key, GotItemGiftboxTemplate.Build);
        rig.Engine.Templates.Register(RevealTemplates.SongKey, RevealTemplates.BuildSong);
        string id = Enums.GetGuidFromSong(Enums.Songs.IceCafe);
        // The song list is replaced with one entry whose id is the one derived from the enum
        // value, so the prize and the list refer to the same song.
        SongsManager.ResetForTests([new Song { Id = id, ItemName = "Ice Cafe" }]);
        rig.Registry._IAPShop = rig.Engine.Scenes.ActiveScene!.CreateObject("Shop");

        rig.Do(() => rig.Registry.OpenGiftbox(Enums.Giftboxes.Premium, new Structs.Prize("Tune", "", [Enums.Songs.IceCafe], [1]), 0.8f, null, null));
        // Checked before Collect, so ownership is recorded on opening and does not wait for the
        // reveal.
        Assert.Equal(0, App.m_PlayerProfile!._SongsOwned[id]);
        GotItemGiftbox box = rig.Engine.FindObjectByType<GotItemGiftbox>()!;
        rig.Host.StepSeconds(1.5f);
        Assert.True(box._CollectBtn!.SceneObject.ActiveInHierarchy);

        rig.Do(box.Collect, 6);
        // A closed box may be destroyed or just inactive, and destruction is tested first so that
        // a destroyed box's scene object is not asked for its state.
        Assert.True(box.IsDestroyed || !box.SceneObject.ActiveInHierarchy);
        // ActiveSelf reads the shop's own flag, so this shows that the shop itself was switched
        // off, not a parent of it.
        Assert.False(rig.Registry._IAPShop.ActiveSelf);
        Assert.NotNull(rig.Engine.FindObjectByType<GotSongAnimation>());
    }

    [Theory]
    [InlineData(Enums.Currency.PENCIL, "pencil_explanation_title")]
    [InlineData(Enums.Currency.PAINTBRUSH, "paintbrush_explanation_title")]
    public void APencilOrPaintbrushCounter_ExplainsItsCurrency_OverTheBox(Enums.Currency currency, string titleKey)
    {
        using var rig = new PopupRig();
        rig.Scope.NewCurrentProfile();
        rig.Engine.Templates.Register(GotItemGiftboxTemplate.Key, GotItemGiftboxTemplate.Build);
        rig.Engine.Scenes.ActiveScene!.CreateObject("Coins").AddComponent<WordConnect.CoinController1>();
        rig.Engine.Scenes.ActiveScene!.CreateObject("Homepage").AddComponent<HomepageSetup>();
        rig.Do(() => rig.Registry.OpenGiftbox(Enums.Giftboxes.Box2, new Structs.Prize("Art", "", [currency], [2]), 0.8f, null, null));
        GotItemGiftbox box = rig.Engine.FindObjectByType<GotItemGiftbox>()!;
        rig.Host.StepSeconds(2f);
        box.Collect();
        rig.Host.StepSeconds(0.3f);

        // Counters are named after the enum value, for example PENCILCounter, so renaming a
        // currency or a counter breaks this lookup.
        SceneObject counter = rig.Engine.Find(currency + "Counter")!;
        Assert.True(counter.ActiveInHierarchy);
        rig.Do(() => counter.GetComponent<Button>()!.OnClick.Invoke(), 5);
        // Single also requires that exactly one generic popup is active.
        GenericPopup explanation = rig.Engine.FindObjectsByType<GenericPopup>().Single(p => p.SceneObject.ActiveInHierarchy);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue(titleKey), explanation._Title!.Value);
        Assert.True(box.SceneObject.ActiveInHierarchy); // it came up over the box, which waits under it
    }

    [Fact]
    public void TheOtherCounters_AreNoButtons()
    {
        using var rig = new PopupRig();
        rig.Scope.NewCurrentProfile();
        // The template is built directly, without opening a box, since only the components on its
        // counters matter here.
        SceneObject bar = GotItemGiftboxTemplate.Build();
        foreach (Enums.Currency c in new[] { Enums.Currency.GOLD_NOTES, Enums.Currency.CLOVER, Enums.Currency.TICKETS })
            Assert.Null(Descendant(bar, c + "Counter")?.GetComponent<CurrencyTooltip>());
        Assert.NotNull(Descendant(bar, "PENCILCounter")?.GetComponent<CurrencyTooltip>());
    }

    /// <summary>
    /// Searches depth first, starting with the root itself, and returns the first object with that
    /// name, or null when there is none.
    /// </summary>
    private static SceneObject? Descendant(SceneObject root, string name)
    {
        if (root.Name == name) return root;
        foreach (SceneObject child in root.Children)
            if (Descendant(child, name) is { } found) return found;
        return null;
    }
}
