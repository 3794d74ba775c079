using Pello.Platform.Hosting;
using PP.Games.KitchenCraft;

namespace Pello.Desktop.Tests;

/// <summary>The kitchen's pre-day steps as a window test plays them: lessons already had, the unlock popup closed, the start.</summary>
internal static class KitchenWindowPlay
{
    /// <summary>From the main interface: the Play button, then the selector settled on its casual games.</summary>
    public static void ToTheSelector(HeadlessHost host)
    {
        Assert.True(host.Click("Play"), host.DumpUi());
        Assert.True(host.StepUntil(() => host.Find("KitchenPlay") is { ActiveInHierarchy: true } && host.Find("FadeCanvas") is null, 5f), host.DumpUi());
        host.StepSeconds(0.5f);
    }

    /// <summary>From the selector's casual games: the kitchen's card, then its room once it is up and settled.</summary>
    public static void OpenKitchen(HeadlessHost host, float settle = 0.5f)
    {
        Assert.True(host.Click("KitchenPlay"), host.DumpUi());
        Assert.True(host.StepUntil(() => host.Find("KitchenCraft/Room") is { ActiveInHierarchy: true }, 5f), host.DumpUi());
        host.StepSeconds(settle);
    }

    /// <summary>Marks every lesson and ingredient hint as had, for tests about something else.</summary>
    public static void LessonsDone()
    {
        foreach (string key in KitchenTutorialsView.PreferenceKeys()) ServiceRoot.Current.Preferences!.SetInt(key, 1);
    }

    /// <summary>Closes the unlock popup entry by entry; how many it showed.</summary>
    public static int CloseUnlocks(HeadlessHost host)
    {
        int shown = 0;
        while (host.Find("KitchenCraft/ItemUnlocked") is { ActiveSelf: true } && shown < 20)
        {
            Assert.True(host.Click("KitchenCraft/ItemUnlocked/Panel/Next"), host.DumpUi());
            host.StepSeconds(0.1f);
            shown++;
        }
        return shown;
    }

    /// <summary>The pre-day start, and from day 3 the choice's start with nothing chosen.</summary>
    public static void StartDay(HeadlessHost host)
    {
        CloseUnlocks(host);
        Assert.True(host.Click("KitchenCraft/Room/PreDay/Start"), host.DumpUi());
        host.StepSeconds(0.2f);
        if (host.Find("KitchenCraft/PowerupChoice") is { ActiveSelf: true })
        {
            Assert.True(host.Click("KitchenCraft/PowerupChoice/Panel/Start"), host.DumpUi());
            host.StepSeconds(0.2f);
        }
    }
}
