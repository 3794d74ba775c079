using Pello.Platform.Core;

namespace Pello;

/// <summary>Hides the parts of a moment's interface a player still in the first-run chain does not see.</summary>
public sealed class CozyGameplayUI : Component
{
    protected override void Awake()
    {
        if (App.m_PlayerProfile is { _FirstFuteComplete: false }) SceneObject.SetActive(false);
    }
}
