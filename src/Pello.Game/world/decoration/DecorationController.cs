using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello;

/// <summary>
/// The decoration spots of the shown world scene: restores the player's choices from the profile, writes them back,
/// focuses and highlights the spot being edited, and finds the cheapest locked clover decoration for the badges. The
/// name of its object keys the scene's entry in the save, so it must stay the same across versions.
/// </summary>
/// <remarks>Main thread; one per world scene.</remarks>
public class DecorationController : SingletonComponent<DecorationController>
{
    private const int PriceBound = 10_000_000;

    public Decoration[] _Decorations = [];
    public Decoration? _ActiveDecoration;
    public readonly List<(SpriteRenderer Renderer, Color Color)> spriteRendererMaterials = new();

    /// <summary>The warm tint the edited spot's renderers take while highlighted (the renderers have no materials).</summary>
    public static readonly Color HighlightTint = Palette.Glow;

    /// <summary>The key of this scene's entry in the save.</summary>
    public string SaveKey => Name;

    protected override void Awake()
    {
        base.Awake();
        _Decorations = GetComponentsInChildren<Decoration>(true).ToArray();
        SetupInitial();
    }

    protected override void OnEnable() => AccountConflictManager.reloadAllItems += SetupInitial;

    protected override void OnDisable() => AccountConflictManager.reloadAllItems -= SetupInitial;

    /// <summary>Shows each spot's saved option. A saved id that names no option shows the spot's default option.</summary>
    public void SetupInitial()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        if (!profile._PlayerDecorationData.TryGetValue(SaveKey, out PlayerDecoration? entry) || entry is null) return;
        foreach (var spot in _Decorations)
        {
            string id = spot.GetComponent<PersistentObject>()?.GetGuid() ?? spot.persistentID;
            if (!entry._Decorations.TryGetValue(id, out string? saved)) continue;
            if (spot.HasOption(saved)) ShowOnly(spot, saved!);
            else if (spot.options.Length > 0)
            {
                PPLogger.Warning($"[Decoration] {SaveKey}/{id}: the saved option \"{saved}\" is unknown; showing the default");
                ShowOnly(spot, spot.options[0].guid);
            }
        }
    }

    /// <summary>Copies this scene's choices into the profile (spots with a catalogue record only).</summary>
    public void SaveAll()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        var record = new PlayerDecoration();
        foreach (var spot in _Decorations)
        {
            if (spot.decorationItem is null) continue;
            var (a, b) = spot.Save();
            record._Decorations[a] = b!;
        }
        profile._PlayerDecorationData[SaveKey] = record;
    }

    /// <summary>The cheapest unowned clover variation by catalogue price; the empty record when there is none.</summary>
    public DecorationItem.VariationInfo GetLowestCostNotUnlocked() =>
        App.m_PlayerProfile is null ? default : Cheapest(v => v.purchaseType == Enums.ItemPurchaseType.BuyClover).Variation;

    /// <summary>The spot holding the cheapest unowned variation that is not free.</summary>
    public Decoration? GetLowestCostEdit() => Cheapest(v => v.purchaseType != Enums.ItemPurchaseType.Free).Spot;

    public Decoration[] GetAllDecorationParents() => _Decorations;

    public Decoration? GetActiveDecoration() => _ActiveDecoration;

    /// <summary>Makes the spot the edited one: remembers its option, frames it and highlights it.</summary>
    public void SetupDecoration(Decoration spot)
    {
        _ActiveDecoration = spot;
        spot.EnabledOption();
        if (spot.GetActiveOption() is { } option && Drovi.Touch.DroviDragCamera.Instance is { } camera)
            camera.GotoPosition(option.Position, spot.offset, spot.zoom, 1f, false, null);
        SetAllMaterialsToSelectable();
    }

    public void SetAllMaterialsToSelectable()
    {
        ResetMaterials();
        if (_ActiveDecoration is null) return;
        foreach (var renderer in _ActiveDecoration.GetSelectedSprites())
        {
            if (renderer.IsDestroyed) continue;
            spriteRendererMaterials.Add((renderer, renderer.Color));
            renderer.Color = HighlightTint;
        }
    }

    public void ResetMaterials()
    {
        foreach (var (renderer, color) in spriteRendererMaterials)
            if (!renderer.IsDestroyed) renderer.Color = color;
        spriteRendererMaterials.Clear();
    }

    public void BackToEdit(bool save)
    {
        if (!save) _ActiveDecoration?.Reset();
    }

    private static void ShowOnly(Decoration spot, string id)
    {
        foreach (var option in spot.options) option.SceneObject.SetActive(string.Equals(option.guid, id, StringComparison.Ordinal));
    }

    private (DecorationItem.VariationInfo Variation, Decoration? Spot) Cheapest(Func<DecorationItem.VariationInfo, bool> kind)
    {
        DecorationItem.VariationInfo best = default;
        Decoration? where = null;
        int bound = PriceBound;
        foreach (var spot in _Decorations)
        {
            if (spot.decorationItem is null) continue;
            foreach (var v in spot.decorationItem.variations)
            {
                if (Decoration.IsOwned(v.guid) || !kind(v) || v.price >= bound) continue;
                best = v;
                where = spot;
                bound = v.price;
            }
        }
        return (best, where);
    }
}
