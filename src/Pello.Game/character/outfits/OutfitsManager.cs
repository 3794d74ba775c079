using Pello;

/// <summary>
/// The outfit catalogue of the scene: the pieces (and any other catalogue items listed with them), the sets, the
/// lookup from a skin name to its piece, and the "new" flags kept in their own file. At start it reads the shipped
/// catalogue when none was given, builds the skin lookup and restores the flags.
/// </summary>
/// <remarks>Main thread.</remarks>
public partial class OutfitsManager : SingletonComponent<OutfitsManager>
{
    /// <summary>The catalogue in authored order; pieces and possibly other items.</summary>
    public Item[] _AllItems = [];

    /// <summary>The sets; the closet may replace the array once with a sorted copy.</summary>
    public OutfitSet[] _AllSets = [];

    private readonly Dictionary<string, OutfitSkeletal> _bySkin = new(StringComparer.Ordinal);

    protected override void Start()
    {
        if (_AllItems.Length == 0 && _AllSets.Length == 0 && ServiceRoot.Current.Assets is { } store)
        {
            var catalogue = OutfitCatalogueReader.Load(store);
            _AllItems = [.. catalogue.Items];
            _AllSets = [.. catalogue.Sets];
        }
        BuildSkinMap();
        LoadAllItemsFromFile();
    }

    /// <summary>Rebuilds the skin lookup from the pieces in catalogue order (a later piece wins a shared skin).</summary>
    public void BuildSkinMap()
    {
        _bySkin.Clear();
        foreach (var piece in Pieces) _bySkin[piece.SkinName] = piece;
    }

    private IEnumerable<OutfitSkeletal> Pieces => _AllItems.OfType<OutfitSkeletal>();

    /// <summary>The piece that puts on the named skin, or null.</summary>
    public OutfitSkeletal? GetActiveOutfitBySkin(string skin) => _bySkin.GetValueOrDefault(skin);

    /// <summary>The first piece with the id; sets and other items never match.</summary>
    public OutfitSkeletal? GetOutfitByID(string id) => Pieces.FirstOrDefault(p => p.Id == id);

    public OutfitSet? GetSetByID(string id) => _AllSets.FirstOrDefault(s => s.Id == id);

    /// <summary>
    /// The cheapest entry not owned among the outfit pieces and the entries that are not pieces; the first one on a
    /// tie. Null when all of them are owned.
    /// </summary>
    public Item? FindCheapestOutfitNotOwned()
    {
        Item? cheapest = null;
        foreach (var item in _AllItems)
        {
            if (item is OutfitSkeletal { Category: not Enums.OutfitCategory.Outfit }) continue;
            if (item.ItemIsOwned()) continue;
            if (cheapest is null || item.Price < cheapest.Price) cheapest = item;
        }
        return cheapest;
    }

    /// <summary>How many pieces of any category are owned.</summary>
    public int CountOwnedOutfits() => Pieces.Count(p => p.ItemIsOwned());

    /// <summary>Grants every piece of the set not owned yet; the caller shows it and saves.</summary>
    public void GiveAllItemsInSet(OutfitSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        if (App.m_PlayerProfile is not { } profile) return;
        foreach (var piece in set.ItemsInSet)
        {
            PieceGranted?.Invoke(piece);
            if (!profile._ItemsOwned.Contains(piece.Id)) profile._ItemsOwned.Add(piece.Id);
        }
    }

    /// <summary>Raised for each piece a set grants, before it is added, so an open closet can mark its tile owned.</summary>
    public static event Action<OutfitSkeletal>? PieceGranted;
}
