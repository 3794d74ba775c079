using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// On the studio screen: its enable and disable reach the studio manager, and the cassette icons are loaded while the
/// screen shows and released when it goes. The first time it opens it announces the studio's game state.
/// </summary>
/// <remarks>Main thread.</remarks>
public class Studio : Component
{
    private bool _announced;

    protected override void OnEnable()
    {
        if (!_announced)
        {
            _announced = true;
            UIController.UITemplateActivator(GetComponent<UIActivator>(), Enums.GameState.Studio);
        }
        if (StudioManager.Instance is not { } manager) return;
        manager.Setup();
        manager.Enable();
        Engine.FindObjectByType<StudioMiniplayer>(includeInactive: true)?.SongUpdate(App.m_PlayerProfile?._SelectedSong ?? string.Empty);
        LoadCasetteSprites(manager).Forget(this);
    }

    protected override void OnDisable()
    {
        if (StudioManager.Instance is not { } manager) return;
        manager.Disable();
        UnloadCasetteSprites(manager);
    }

    /// <summary>Every cassette's icon from its song's atlas; a failure leaves that image empty, logged.</summary>
    public async Task LoadCasetteSprites(StudioManager manager)
    {
        foreach (Casette casette in manager._AllCasettes.ToList())
        {
            if (casette._Song is not { } song) continue;
            try
            {
                await AtlasManager.Instance.LoadAtlasAsync(song.atlasAddress, this);
                Pello.Platform.Assets.SpriteAsset? icon = await song.LoadIconAsync(this);
                if (!IsActiveAndEnabled) return;
                if (icon is not null && casette._CassetteImage is { } image) image.Sprite = icon.Key;
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                PPLogger.Error("Failed to load sprite for casette " + casette.SceneObject.Name + ": " + e.Message);
            }
        }
    }

    /// <summary>Clears every cassette icon and lets go of the atlases.</summary>
    public void UnloadCasetteSprites(StudioManager manager)
    {
        foreach (Casette casette in manager._AllCasettes)
        {
            if (casette._CassetteImage is { } image) image.Sprite = null;
            if (casette._Song is { } song) AtlasManager.Instance.ReleaseAtlas(song.atlasAddress, this);
        }
    }
}
