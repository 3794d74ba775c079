using Pello;
using Services.RemoteConfig;

public partial class PlayerProfile
{
    /// <summary>The starter catalogue items of a new player.</summary>
    public static readonly IReadOnlyList<string> StarterItems =
    [
        "ca588953-92dc-4c47-b7e9-12e472674e3b",
        "80c9aaa8-b8e3-4abc-ae04-caae5f66c124",
        "be66ea0d-277d-4f95-8ccc-217293852cb4",
    ];

    /// <summary>The starter songs of a new player; the first is selected.</summary>
    public static readonly IReadOnlyList<string> StarterSongs =
    [
        "8d98a1e1-60cf-4ca8-af84-b2188f3f22aa",
        "db87ec6e-2ae9-4acc-ab35-759e752ea8ca",
        "8135eba8-3ccc-4f60-a232-e98039cc4933",
        "c6aaf7aa-2028-438d-86a6-cdffd8eae1d9",
        "74ff99c5-e3a6-4077-bad6-3b4916e46d8e",
        "c1baed4d-c3e7-4a7e-a894-f3eeff4df3f5",
    ];

    /// <summary>
    /// A new player's profile. Starting gold and tickets are the remote settings as they stand now; building any
    /// profile clears the activity definitions' completed marks (reading one sets them again).
    /// </summary>
    public PlayerProfile()
    {
        ProfileFields.SetDefaults(this);
        _Midnight = DateTime.MinValue;
        _DateFirstPlayed = DateTime.MinValue;
        SavedTimestamp = DateTime.MinValue;

        foreach (string song in StarterSongs) _SongsOwned.Add(song, 0);
        _SelectedSong = StarterSongs[0];

        foreach (Enums.CozyMoments moment in StarterCozyMoments) _CozyMoments.Add(moment, true);
        _ItemsOwned.AddRange(StarterItems);

        DateTime now = GameClock.Now;
        _Midnight = DateTime.SpecifyKind(now.Date.AddDays(1), DateTimeKind.Local);
        _DateFirstPlayed = DateTime.SpecifyKind(GameClock.Current.UtcNow, DateTimeKind.Utc);

        foreach (Enums.MainGames game in Enum.GetValues<Enums.MainGames>()) _MainGameData.Add(game, new Structs.MainGameData());
        _MainGameData[Enums.MainGames.VodadazOzada_Vire].Level = 1;
        _MainGameData[Enums.MainGames.FrogSling].Level = 1;
        _MainGameData[Enums.MainGames.LilypadJump].Level = 1;

        _PlayerEconomy.TryAdd(Enums.Currency.GOLD_NOTES, RemoteConfigValues.StartingGoldNotes);
        _PlayerEconomy.TryAdd(Enums.Currency.CLOVER, 0);
        _PlayerEconomy.TryAdd(Enums.Currency.PENCIL, 0);
        _PlayerEconomy.TryAdd(Enums.Currency.PAINTBRUSH, 0);
        _PlayerEconomy.TryAdd(Enums.Currency.TICKETS, RemoteConfigValues.StartingTickets);

        _User = new Structs.User(string.Empty, -1, false);
        _PelloSkins = OutfitSkins.PelloSkins.CreateDefault();

        _UnlockedWorldScenes.Add(Enums.WorldScene.Garden, false);
        _PlayerPowerupQuantities.Add(Enums.MainGames.VodadazOzada_Vire, new Dictionary<int, int> { [0] = 3, [1] = 3, [2] = 3 });

        _GameLanguage = LocalizationManager.Instance.GetDefaultDeviceLanguage();

        ResetActivityProgress();
        InitializeActivityStepCompletion();
        _NextSpinCurrency = Enums.Currency.CLOVER;
        _IsNewAccount = true;
    }

    /// <summary>Cozy moments a new player has unlocked, in the order they are added.</summary>
    internal static readonly Enums.CozyMoments[] StarterCozyMoments =
    [
        Enums.CozyMoments.Chop, Enums.CozyMoments.Milk, Enums.CozyMoments.Mochi, Enums.CozyMoments.Trash,
        Enums.CozyMoments.Fridge,
    ];

    /// <summary>Where new save ids come from; tests give a seeded source.</summary>
    public static Func<Guid> NewSaveId
    {
        get => ServiceRoot.Current.NewSaveId;
        set => ServiceRoot.Current.NewSaveId = value;
    }
}
