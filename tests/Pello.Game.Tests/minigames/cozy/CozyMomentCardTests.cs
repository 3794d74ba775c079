/*
 * Builds cozy moment cards by hand in a test host and checks which of their parts show for a given
 * player profile. The constructor makes a profile current, an empty row to hold the cards and the
 * one text the cards look up. Each test changes the profile first and adds its cards afterwards,
 * since the cards take their state from it. The results are read back as the names of the active
 * parts, so the tests see what a player would.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Minigames.Cozy;

public sealed class CozyMomentCardTests : IDisposable
{
    private readonly ToolkitHost _host = new();
    private readonly PlayerProfile _profile;
    private readonly SceneObject _row;

    public CozyMomentCardTests()
    {
        _profile = _host.Scope.NewCurrentProfile();
        _row = _host.Scene.CreateObject("Cards");
        LocalizationManager.Instance.localizedText = new Dictionary<string, string> { ["cozy_done"] = "Come back tomorrow" };
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Wires a card the way a scene would: the unlock button gets a Button to press and a child
    /// text for the price, and the done part carries its own text. The moment's name becomes the
    /// object's name, and the cards share one row, which gives them siblings to be sorted among.
    /// </summary>
    private CozyMomentUI Card(Enums.CozyMoments moment, Enums.ItemPurchaseType unlock = Enums.ItemPurchaseType.BuyGoldNote, int price = 300) =>
        _host.Add<CozyMomentUI>(moment.ToString(), c =>
        {
            c.momentType = new CozyMoment { scene = moment, unlockType = unlock, Price = price };
            SceneObject Part(string name) => Ui.CreateChild(c.SceneObject, name).SceneObject;
            c.lockedButton = Part("Unlock");
            c.lockedButton.AddComponent<Button>();
            c.lockedText = Ui.CreateChild(c.lockedButton, "Price").SceneObject.AddComponent<Text>();
            (c.playButton, c.notAvailable, c.lockedUI, c.comingSoon) = (Part("Play"), Part("Done"), Part("Lock"), Part("Soon"));
            c.doneText = c.notAvailable.AddComponent<Text>();
            c.descKey = "cozy_done";
        }, _row);

    /// <summary>
    /// Names follow the array's order, not the order of creation, so a locked card reads
    /// "Unlock,Lock".
    /// </summary>
    private static string Shown(CozyMomentUI c) => string.Join(",",
        new[] { c.lockedButton, c.playButton, c.notAvailable, c.lockedUI, c.comingSoon }.Where(o => o!.ActiveSelf).Select(o => o!.Name));

    [Fact]
    public void EachStateShowsItsOwnParts()
    {
        // A missing entry means locked. Chop, Mochi and Milk are left as the new profile has them,
        // which must be unlocked.
        _profile._CozyMoments.Remove(Enums.CozyMoments.Fridge);
        _profile._CozyMomentsPlayed[Enums.CozyMoments.Chop] = true;
        var chop = Card(Enums.CozyMoments.Chop);
        var mochi = Card(Enums.CozyMoments.Mochi);
        // Above 999, so the price text has to show its thousands separator.
        var fridge = Card(Enums.CozyMoments.Fridge, price: 1200);
        var milk = Card(Enums.CozyMoments.Milk);

        Assert.Equal("Done", Shown(chop));
        Assert.Equal("Come back tomorrow", chop.doneText!.Value);
        Assert.Equal("Play", Shown(mochi));
        Assert.Equal("Unlock,Lock", Shown(fridge));
        Assert.Equal("<sprite=1> 1,200", fridge.lockedText!.Value);
        Assert.Equal("Play", Shown(milk)); // milk and trash play too now
        // Enabled again (the screen reopens), the card played today sorts last among its siblings.
        chop.SceneObject.SetActive(false);
        chop.SceneObject.SetActive(true);
        Assert.Equal(chop.SceneObject, _row.Children[^1]);
    }

    [Fact]
    public void TheUnlockButtonBuysTheMomentAndTheCardTurnsPlayable()
    {
        _profile._CozyMoments.Remove(Enums.CozyMoments.Fridge);
        // Equal to the default price of the card, so the purchase leaves 0.
        _profile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 300;
        var fridge = Card(Enums.CozyMoments.Fridge);
        fridge.lockedButton!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(("Play", 0), (Shown(fridge), _profile._PlayerEconomy[Enums.Currency.GOLD_NOTES]));
    }
}
