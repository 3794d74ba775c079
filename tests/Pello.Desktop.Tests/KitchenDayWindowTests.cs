/*
 * Plays two kitchen days in a real window at three shapes and keeps screenshots along the way. Day
 * 1 is left unserved, so the first customer turns sad and the day ends in a loss; the test then
 * goes back to the selector and reopens the kitchen at level 12 for a fuller counter. Every wait
 * steps the host until a condition holds or a time limit passes, and a failed one usually prints
 * the UI tree.
 */
using PP.Games.KitchenCraft;

namespace Pello.Desktop.Tests;

/// <summary>The kitchen day: the pre-day panel, a customer at the counter turning sad, a busy day-12 counter, the loss.</summary>
[Collection(WindowCollection.Name)]
public sealed class KitchenDayWindowTests
{
    private readonly XvfbDisplay _display;

    public KitchenDayWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(960, 720, "4x3")]
    [InlineData(1280, 533, "12x5")]
    public void Day_1_at_the_counter_and_the_loss(int width, int height, string shape)
    {
        string Shot(string moment) => Shots.Path("kitchen-day", moment, shape);
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Baker42");
        KitchenWindowPlay.LessonsDone();

        KitchenWindowPlay.ToTheSelector(host);
        KitchenWindowPlay.OpenKitchen(host);
        Assert.True(play.Screenshot(Shot("preday")));

        Assert.True(host.Click("KitchenCraft/Room/PreDay/Start"), host.DumpUi());
        host.StepSeconds(0.4f);
        Assert.True(play.Screenshot(Shot("first-day")));
        Assert.True(host.Click("KitchenCraft/FirstDay/Panel/Okay"), host.DumpUi());
        Assert.True(host.StepUntil(() => Waiting().Count > 0, 10f), host.DumpUi());
        host.StepSeconds(0.5f);
        Assert.True(play.Screenshot(Shot("counter")));
        // Left waiting until a quarter of the bar is left.
        Customer customer = Waiting()[0];
        // The customer was picked once before this wait, so the same one is watched even if the
        // list of waiting customers changes.
        Assert.True(host.StepUntil(() => customer.sadCustomer, 60f));
        host.StepSeconds(0.3f);
        Assert.True(play.Screenshot(Shot("sad")));

        // Stays at 20 only until the loss has been captured; it goes back to 1 below, so day 12
        // runs with 1.
        Services.RemoteConfig.RemoteConfigValues.GlobalKitchenCraftTimerReduction = 20f;
        Assert.True(host.StepUntil(() => Shown("KitchenCraft/EndGameUI"), 60f), host.DumpUi());
        host.StepSeconds(0.5f);
        Assert.True(play.Screenshot(Shot("loss")));
        Services.RemoteConfig.RemoteConfigValues.GlobalKitchenCraftTimerReduction = 1f;

        // A busier day: three at the counter with their badges.
        Assert.True(host.Click("KitchenCraft/EndGameUI/Content/Panel/Back"), host.DumpUi());
        // The selector page must be active and both the kitchen and the fade gone, otherwise the
        // next opening could meet the old kitchen or a covered screen.
        Assert.True(host.StepUntil(() => Shown("KitchenPlay") && host.Find("KitchenCraft") is null && host.Find("FadeCanvas") is null, 8f), host.DumpUi());
        host.StepSeconds(0.5f);
        // Written before the kitchen opens again, so that it opens on day 12.
        App.m_PlayerProfile!._MainGameData[Enums.MainGames.VodadazOzada_Vire].Level = 12;
        KitchenWindowPlay.OpenKitchen(host);
        KitchenWindowPlay.CloseUnlocks(host);
        Assert.True(play.Screenshot(Shot("preday-12")));
        KitchenWindowPlay.StartDay(host);
        Assert.True(host.StepUntil(() => Waiting().Count == 3, 30f), host.DumpUi());
        host.StepSeconds(0.5f);
        Assert.True(play.Screenshot(Shot("counter-12")));


        // Gives an empty list while there is no CustomerManager, so the waits keep polling instead
        // of throwing.
        List<Customer> Waiting() => CustomerManager.Instance is { } m ? [.. m.activeCustomers.Where(c => c.IsSpeechBubbleActive())] : [];

        bool Shown(string name) => host.Find(name) is { ActiveInHierarchy: true };
    }
}
