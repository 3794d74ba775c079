using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A main game's "learn more" button: logs the tap and opens the game's guide popup.</summary>
/// <remarks>Main thread; on a button.</remarks>
public class MainGameGuide : Component
{
    public AssetReference? _Guide;
    public Enums.MainGames _Type;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(OpenGuide);

    public void OpenGuide()
    {
        Services.Analytics.Analytics.LogEventWithParams("tap_game_learn_more", new Dictionary<string, object?> { ["game"] = _Type.ToString() });
        ReferenceHolder.Instance?.OpenPopupByTemplate(_Guide, true, 0.8f, -1f, null, false);
    }
}
