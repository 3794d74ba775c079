using Pello;
using Pello.Platform.Core;

/// <summary>The two templates start-up and the map reach for: the new player's details popup and the update popup.</summary>
/// <remarks>Main thread; a scene singleton on the boot scene's persistent objects.</remarks>
public class AddressableReferenceHolder : SingletonComponent<AddressableReferenceHolder>
{
    /// <summary>The new player's details popup, as an object in memory (built on waking); the map opens it.</summary>
    public SceneObject? _NewUserDetails;

    /// <summary>The update popup's template, which start-up preloads when the update check says it will show.</summary>
    public AssetReference _ForcedVersionPopup = new(ForcedUpdatePopupTemplate.Key);

    protected override void Awake()
    {
        base.Awake();
        _NewUserDetails ??= TemplateOrigin.BuildTemplate(NewUserDetailsTemplate.Key);
    }
}
