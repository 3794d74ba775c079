using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>The cat beside the grid: it explains the guide and the hint lessons, and cheers the player on.</summary>
/// <remarks>Main thread.</remarks>
public class InfoCat : Component
{
    public Text? _Text;
    public CatSpeech Speech { get; set; } = new();

    /// <summary>The key of the text the cat says now.</summary>
    public string? CurrentKey { get; private set; }

    protected override void Awake() => _Text ??= GetComponentInChildren<Text>(includeInactive: true);

    public void SetText(string key) => SetText(key, []);

    public void SetText(string key, params string?[] parameters)
    {
        CurrentKey = key;
        if (_Text is null) return;
        _Text.Value = LocalizationManager.Instance is { } loc ? loc.GetLocalizedValue(key, parameters) : key;
    }

    public void SetComplement() => SetText(Speech.Compliment());

    public void SetEncourgingQuote() => SetText(Speech.EncouragingQuote());
}
