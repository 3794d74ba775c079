using System.Text.Json.Nodes;
using Pello.Platform.Json;

/// <summary>Where a row finds its field in the profile.</summary>
internal delegate ref T InProfile<T>(PlayerProfile profile);

/// <summary>Where a row finds its copy in the local record.</summary>
internal delegate ref T InLocal<T>(PlayerLocalProfile local);

/// <summary>
/// How one kind of stored value is written and read. <see cref="Write"/> gives null when the key is left out;
/// <see cref="Read"/> gives the field's value after reading the document (the current one when the key says nothing);
/// <see cref="Copy"/> makes the profile's own copy of a local value.
/// </summary>
internal sealed class FieldCodec<T>
{
    public required Func<T, JsonNode?> Write { get; init; }

    public required Func<JsonObject, string, T, T> Read { get; init; }

    public Func<T, T> Copy { get; init; } = static v => v;
}

/// <summary>How the merge with a cloud copy treats a field that has a rule of its own.</summary>
internal enum MergeKind
{
    None,

    /// <summary>The larger of the two numbers.</summary>
    Larger,

    /// <summary>Set when either side has it set.</summary>
    Either,
}

/// <summary>
/// One row of <see cref="ProfileFields"/>: a field of the profile, its key in the save document (none when it is not
/// saved), the reading step it belongs to, its merge rule and whether the local record keeps a copy of it.
/// </summary>
internal abstract class ProfileField(string field, string? key, int readStep)
{
    /// <summary>The field's name in <see cref="PlayerProfile"/>.</summary>
    public string Field { get; } = field;

    /// <summary>The document key; null for a field that is not saved.</summary>
    public string? Key { get; } = key;

    /// <summary>Rows are read step by step, lowest first, and in table order within a step.</summary>
    public int ReadStep { get; } = readStep;

    /// <summary>Written, but every read leaves it at its default: it holds for one run only.</summary>
    public bool Session { get; init; }

    /// <summary>The local record writes this row right after the named one instead of in table order.</summary>
    public string? LocalAfter { get; init; }

    public virtual bool InLocal => false;

    /// <summary>Copying from the local record goes through a setter that raises an event, so it comes last.</summary>
    public virtual bool CopiesThroughSetter => false;

    public virtual MergeKind Merge => MergeKind.None;

    /// <summary>The row's value in the document; null leaves the key out. <paramref name="savedAtUtc"/> is the save's time.</summary>
    public abstract JsonNode? Write(PlayerProfile profile, DateTime savedAtUtc);

    public abstract void Read(JsonObject doc, PlayerProfile profile);

    public virtual void ResetSession(PlayerProfile profile) { }

    /// <summary>Puts the row's declared default into a new record; rows without one keep the field's initial value.</summary>
    public virtual void SetDefault(PlayerProfile profile) { }

    public virtual void SetDefault(PlayerLocalProfile local) { }

    public virtual JsonNode? WriteLocal(PlayerLocalProfile local) => null;

    public virtual void ReadLocal(JsonObject doc, PlayerLocalProfile local) { }

    public virtual void ResetSession(PlayerLocalProfile local) { }

    public virtual void CopyFromLocal(PlayerProfile profile, PlayerLocalProfile local) { }

    /// <summary>Folds the cloud copy's value into the local profile's by the row's rule.</summary>
    public virtual void MergeInto(PlayerProfile into, PlayerProfile cloud) { }
}

/// <summary>A field held in one value of the profile, and maybe of the local record, with a codec.</summary>
internal sealed class ValueField<T>(string field, string? key, int readStep, FieldCodec<T> codec, InProfile<T> profile)
    : ProfileField(field, key, readStep)
{
    /// <summary>The local record's copy of the field.</summary>
    public InLocal<T>? Local { get; init; }

    /// <summary>The merge rule: which kind, and the merged value from the local profile's and the cloud copy's.</summary>
    public (MergeKind Kind, Func<T, T, T> Combine)? MergeRule { get; init; }

    /// <summary>A new record's value when it is not the type's default; both records start from it.</summary>
    public (bool Declared, T Value) Default { get; private set; }

    public ValueField<T> WithDefault(T value)
    {
        Default = (true, value);
        return this;
    }

    /// <summary>Copying from the local record goes through this instead of the field (a setter with an event).</summary>
    public Action<PlayerProfile, T>? CopyThrough { get; init; }

    public override bool InLocal => Local is not null;

    public override bool CopiesThroughSetter => CopyThrough is not null;

    public override MergeKind Merge => MergeRule?.Kind ?? MergeKind.None;

    public override JsonNode? Write(PlayerProfile p, DateTime savedAtUtc) => Key is null ? null : codec.Write(profile(p));

    public override void Read(JsonObject doc, PlayerProfile p)
    {
        if (Key is null) return;
        ref T value = ref profile(p);
        value = codec.Read(doc, Key, value);
    }

    public override void ResetSession(PlayerProfile p) => profile(p) = default!;

    public override void SetDefault(PlayerProfile p)
    {
        if (Default.Declared) profile(p) = Default.Value;
    }

    public override void SetDefault(PlayerLocalProfile l)
    {
        if (Default.Declared && Local is not null) Local(l) = Default.Value;
    }

    public override JsonNode? WriteLocal(PlayerLocalProfile l) => Local is null || Key is null ? null : codec.Write(Local(l));

    public override void ReadLocal(JsonObject doc, PlayerLocalProfile l)
    {
        if (Local is null || Key is null) return;
        ref T value = ref Local(l);
        value = codec.Read(doc, Key, value);
    }

    public override void ResetSession(PlayerLocalProfile l)
    {
        if (Local is not null) Local(l) = default!;
    }

    public override void CopyFromLocal(PlayerProfile p, PlayerLocalProfile l)
    {
        if (Local is null) return;
        T value = codec.Copy(Local(l));
        if (CopyThrough is { } through) through(p, value);
        else profile(p) = value;
    }

    public override void MergeInto(PlayerProfile into, PlayerProfile cloud)
    {
        if (MergeRule is not { } rule) return;
        ref T value = ref profile(into);
        value = rule.Combine(value, profile(cloud));
    }
}

/// <summary>A profile-only structure with a shape of its own; the row hands writing and reading to the profile.</summary>
internal sealed class ShapedField(string field, string key, int readStep, Func<PlayerProfile, DateTime, JsonNode?> write,
    Action<JsonObject, PlayerProfile> read) : ProfileField(field, key, readStep)
{
    public override JsonNode? Write(PlayerProfile p, DateTime savedAtUtc) => write(p, savedAtUtc);

    public override void Read(JsonObject doc, PlayerProfile p) => read(doc, p);
}

/// <summary>The codecs of the stored value kinds.</summary>
internal static class ProfileCodec
{
    // The key's value converted when the key is there; a missing key keeps the field.
    private static Func<JsonObject, string, T, T> WhenPresent<T>(Func<JsonNode?, T> convert) =>
        (doc, key, v) => doc.TryGetPropertyValue(key, out JsonNode? n) ? convert(n) : v;

    public static readonly FieldCodec<bool> Bool = new()
    {
        Write = static v => JsonValue.Create(v),
        Read = WhenPresent(ProfileJson.Bool),
    };

    public static readonly FieldCodec<int> Int = new()
    {
        Write = static v => JsonValue.Create(v),
        Read = WhenPresent(ProfileJson.Int),
    };

    public static readonly FieldCodec<float> Float = new()
    {
        Write = static v => ProfileJson.Num(v),
        Read = WhenPresent(ProfileJson.Float),
    };

    public static readonly FieldCodec<double> Double = new()
    {
        Write = static v => ProfileJson.Num(v),
        Read = WhenPresent(ProfileJson.Number),
    };

    public static readonly FieldCodec<string> Text = new()
    {
        Write = static v => JsonValue.Create(v ?? string.Empty),
        Read = WhenPresent(ProfileJson.Text),
    };

    /// <summary>The culture-independent general date; unreadable text is the minimum date.</summary>
    public static readonly FieldCodec<DateTime> GeneralDate = new()
    {
        Write = static v => JsonValue.Create(ProfileJson.GeneralDate(v)),
        Read = WhenPresent(static n => ProfileJson.ParseGeneralDate(ProfileJson.Text(n))),
    };

    /// <summary>The save version; reading it also tells the application which version it loaded.</summary>
    public static readonly FieldCodec<int> SaveVersion = new()
    {
        Write = static v => JsonValue.Create(v),
        Read = static (doc, key, v) =>
        {
            if (!doc.Has(key)) return v;
            Pello.App.m_SaveVersion = ProfileJson.Int(doc[key]);
            return Pello.App.m_SaveVersion;
        },
    };

    /// <summary>A save id: read only when the text is not empty; text that is no id gives the empty id.</summary>
    public static readonly FieldCodec<Guid> SaveId = new()
    {
        Write = static v => JsonValue.Create(v.ToString("D")),
        Read = static (doc, key, v) => ProfileJson.Text(doc.Get(key)) is { Length: > 0 } text
            ? Guid.TryParse(text, out Guid id) ? id : Guid.Empty
            : v,
    };

    /// <summary>An optional local date, written only when set; a present text must be a date.</summary>
    public static readonly FieldCodec<DateTime?> OptionalDate = new()
    {
        Write = static v => v is { } date ? JsonValue.Create(ProfileJson.Iso(date)) : null,
        Read = static (doc, key, v) => ProfileMaps.ReadDate(doc, key, v),
    };

    /// <summary>The same, but a missing key clears the field.</summary>
    public static readonly FieldCodec<DateTime?> OptionalDateClearedWhenMissing = new()
    {
        Write = OptionalDate.Write,
        Read = static (doc, key, _) => ProfileMaps.ReadDate(doc, key, null),
    };

    /// <summary>An enumeration value by member name; a present text must name one (or be an integer).</summary>
    public static FieldCodec<T> EnumName<T>() where T : struct, Enum => new()
    {
        Write = static v => JsonValue.Create(v.ToString()),
        Read = ReadEnum,
    };

    /// <summary>An enumeration value by number; read like <see cref="EnumName{T}"/>.</summary>
    public static FieldCodec<T> EnumNumber<T>() where T : struct, Enum => new()
    {
        Write = static v => JsonValue.Create(Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture)),
        Read = ReadEnum,
    };

    private static T ReadEnum<T>(JsonObject doc, string key, T current) where T : struct, Enum =>
        doc.ContainsKey(key) ? ProfileJson.StrictEnum<T>(doc[key], key) : current;

    /// <summary>A list of member names, appended to on reading.</summary>
    public static FieldCodec<List<T>> Names<T>() where T : struct, Enum => new()
    {
        Write = static v => ProfileMaps.WriteNames(v),
        Read = static (doc, key, v) =>
        {
            ProfileMaps.ReadNames(doc.Get(key), v);
            return v;
        },
        Copy = static v => new List<T>(v),
    };

    /// <summary>A map emptied on every read, then filled from the entries that qualify.</summary>
    public static FieldCodec<Dictionary<TKey, TValue>> Map<TKey, TValue>(Func<TValue, JsonNode> value,
        Action<JsonNode?, Dictionary<TKey, TValue>> fill) where TKey : notnull => new()
    {
        Write = v => ProfileMaps.Write(v, value),
        Read = (doc, key, v) =>
        {
            v.Clear();
            fill(doc.Get(key), v);
            return v;
        },
        Copy = static v => new Dictionary<TKey, TValue>(v),
    };
}
