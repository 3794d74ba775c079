/*
 * Opens two popups one after the other over the hub and checks them by state, text and one pixel.
 * Both tests call Play with their window size and a shape name for the screenshot files. Play
 * reaches the hub as a returning player, opens the generic popup, closes it through its button,
 * then opens the shortfall popup for an item that costs more than the balance.
 */
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>The generic message popup and the gold-note shortfall popup over the hub, at 16:9 and at 4:3.</summary>
[Collection(WindowCollection.Name)]
public sealed class PopupWindowTests
{
    private readonly XvfbDisplay _display;

    public PopupWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void A_generic_popup_and_a_shortfall_popup_show_over_the_hub_at_16_9() => Play(1280, 720, "16x9");

    [WindowFact]
    public void A_generic_popup_and_a_shortfall_popup_show_over_the_hub_at_4_3() => Play(1024, 768, "4x3");

    private void Play(int width, int height, string shape)
    {
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        Assert.True(play.Host.StepUntil(() => play.Host.Find("PrePromptOk") is not null, 5f), "no notification prompt");
        play.DrawFrames = false;
        play.Returning("Popup42"); // no details popup, no first-run moments
        Assert.True(play.Host.Click("PrePromptOk"));
        Assert.True(play.Host.StepUntil(() => play.HubReached, 20f), "the hub was not reached:\n" + play.Host.DumpUi());
        var registry = ReferenceHolder.Instance!;
        // Far below the 12,500 price of the set used later, so the shortfall popup has to read
        // 1,250/12,500.
        App.m_PlayerProfile!._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 1250;

        play.Host.Engine.MainThread.Post(() => registry.OpenGenericPopupLocalized("No new levels",
            "You have played every level for now. New ones arrive soon, so come back tomorrow!", "ok", "no_levels", null, true));
        play.DrawFrames = true;
        // Gives the popup time to finish opening before the shot.
        play.Host.StepSeconds(1.3f);
        string generic = Shots.Path("popup", "generic", shape);
        Assert.True(play.Screenshot(generic));
        Assert.True(PopupManager.Instance!.IsPopupActive());

        Assert.True(play.Host.Click("CTA"));
        play.Host.StepSeconds(0.7f);
        // The first popup must be gone before the second is asked for, or the second shot could
        // show the wrong one.
        Assert.False(PopupManager.Instance.IsPopupActive());
        var set = new Item { ItemName = "Picnic set", Price = 12500 };
        play.Host.Engine.MainThread.Post(() => registry.OpenNeedGoldNotesMenu(set, "Picnic set"));
        play.Host.StepSeconds(1.3f);
        string shortfall = Shots.Path("popup", "shortfall", shape);
        Assert.True(play.Screenshot(shortfall));
        // Inactive objects are left out, so the amounts must really be showing.
        Assert.Contains("1,250/12,500", play.Host.DumpUi(includeInactive: false));

        // Only the generic popup is checked by colour, 250 pixels left of the centre and 40 below
        // it, which is (390, 400) at 1280x720.
        using var image = SKBitmap.Decode(generic);
        Assert.Equal((width, height), (image.Width, image.Height));
        // The paper banner fills the middle of the dimmed screen.
        Assert.True(Near(image.GetPixel(width / 2 - 250, height / 2 + 40), new SKColor(0xFF, 0xF6, 0xE5)), "no paper banner in the middle");
    }

    /// <summary>
    /// Adds up the differences of the three channels: 13 in each makes 39 and passes, while a sum
    /// of 40 fails.
    /// </summary>
    private static bool Near(SKColor pixel, SKColor colour) =>
        Math.Abs(pixel.Red - colour.Red) + Math.Abs(pixel.Green - colour.Green) + Math.Abs(pixel.Blue - colour.Blue) < 40;
}
