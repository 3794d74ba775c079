using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Json;

public partial class PlayerProfile
{
    /// <summary>
    /// Reads a save document into this freshly built profile, step by step, then brings older versions up to date. A
    /// missing node, a JSON null or a blank text reads nothing. Missing keys keep the constructor's values.
    /// </summary>
    /// <exception cref="FormatException">
    /// The document is no object, an enumeration value or date that must be readable is not, or a world scene or cozy
    /// moment is listed twice. Fields read before that keep their new values.
    /// </exception>
    public void Deserialize(JsonNode? node) => ProfileJson.ReadRecord(node, "profile", ReadDocument);

    private static readonly Enums.CozyMoments[] AllCozyMoments =
    [
        Enums.CozyMoments.Chop, Enums.CozyMoments.Milk, Enums.CozyMoments.Fridge, Enums.CozyMoments.Mochi,
        Enums.CozyMoments.Trash,
    ];

    // Each runs once every field of a lower reading step has been read.
    private static readonly (int AfterStep, Action<PlayerProfile> Run)[] Migrations =
    [
        (80, p => { foreach (ProfileField f in ProfileFields.ReadOrder) if (f.Session) f.ResetSession(p); }),
        (125, p => { if (p._SaveVersion <= 15) p._SongsOwned.TryAdd(StarterSongs[5], 1); }),
        (200, p => { if (p._SaveVersion <= 18) foreach (Enums.CozyMoments m in AllCozyMoments) p._CozyMoments[m] = true; }),
        (240, p => { if (p._SaveVersion == 16) p.SetDetailsToLocalProfile(); }),
        (250, p => p.SkipFirstRunForOldSaves()),
    ];

    private void ReadDocument(JsonObject doc)
    {
        int next = 0;
        foreach (ProfileField field in ProfileFields.ReadOrder)
        {
            while (next < Migrations.Length && Migrations[next].AfterStep < field.ReadStep) Migrations[next++].Run(this);
            field.Read(doc, this);
        }
        while (next < Migrations.Length) Migrations[next++].Run(this);
    }

    private void SkipFirstRunForOldSaves()
    {
        if (_SaveVersion >= 18 && !_CloverTutorial) return;
        PPLogger.Debug("OLD USER SO SKIP FUTE");
        // The start-up load reads the current profile itself; before it is published, this one is that profile.
        PlayerProfile current = App.m_PlayerProfile ?? this;
        current._FirstFuteComplete = true;
        current._FirstFuteBurgerComplete = true;
        current._FirstFuteIndex = 3;
    }

    internal void ReadSavedTimestamp(JsonObject doc)
    {
        string saved = ProfileJson.Text(doc.Get("_SavedTimestamp"));
        SavedTimestamp = string.IsNullOrEmpty(saved)
            ? DateTime.MinValue
            : ProfileJson.StrictDate(doc["_SavedTimestamp"], "_SavedTimestamp", zonedToLocal: false);
    }

    internal void ReadMainGames(JsonObject doc)
    {
        if (doc.GetObject("_MainGameData") is not { } levels) return;
        foreach (var (key, value) in levels)
            if (Enums.TryParse(key, out Enums.MainGames game))
                _MainGameData[game] = new Structs.MainGameData { Level = ProfileJson.Int(value.Get("Level")) };
    }

    internal void ReadSongs(JsonObject doc)
    {
        if (doc.GetObject("_SongsOwned") is not { } songs) return;
        _SongsOwned.Clear();
        foreach (var (song, heard) in songs) _SongsOwned[song] = ProfileJson.Int(heard);
    }
}
