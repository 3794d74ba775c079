using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The new player's first panel: the language list (a tap changes the language at once) and a continue button.</summary>
/// <remarks>Main thread.</remarks>
public class PelloFirstLanguage : Component
{
    public Button? _MainBtn;

    /// <summary>The name panel, shown when this one is left.</summary>
    public SceneObject? _Username;

    protected override void Awake()
    {
        _MainBtn?.OnClick.AddListener(() =>
        {
            MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
            Done();
        });
        Services.Analytics.Analytics.LogEventWithParams("screen_game_intro", new Dictionary<string, object?> { ["source"] = "language" });
    }

    protected override void Start()
    {
        // The walker stays away until the outfit is chosen.
        if (PelloDecorationManager.Instance is { IsActiveAndEnabled: true } walker) walker.SceneObject.SetActive(false);
    }

    public void Done()
    {
        if (_MainBtn is not null) _MainBtn.Interactable = false;
        Services.Analytics.Analytics.LogEventWithParams("tap_next_step", new Dictionary<string, object?> { ["flow"] = "language" });
        _Username?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
