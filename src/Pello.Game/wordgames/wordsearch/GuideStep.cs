using Pello.Platform.Storage;

namespace WGK.WordSearch;

/// <summary>The first level's guide step, kept in the preferences under "WS_Index": 0 to 2 guided, 3 done.</summary>
public static class GuideStep
{
    public const string Key = "WS_Index";
    public const int Done = 3;

    /// <summary>The stored step; 0 without a store.</summary>
    public static int Read(IPreferences? prefs) => prefs?.GetInt(Key) ?? 0;

    /// <summary>Stores and flushes the step.</summary>
    public static void Write(IPreferences? prefs, int step)
    {
        if (prefs is null) return;
        prefs.SetInt(Key, step);
        prefs.Save();
    }
}
