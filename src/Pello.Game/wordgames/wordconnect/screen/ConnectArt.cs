using Pello.Platform.Rendering;

namespace WordConnect;

/// <summary>Word connect's sprites (content keys) and the level pack's colours.</summary>
public static class ConnectArt
{
    public const string Wheel = "art/wordconnect/wheel";
    public const string Letter = "art/wordconnect/letter";
    public const string Tile = "art/wordconnect/tile";
    public const string TileFound = "art/wordconnect/tile_found";
    public const string Pill = "art/wordconnect/pill";
    public const string Hand = "art/wordconnect/hand";
    public const string Shuffle = "art/wordconnect/shuffle";
    public const string Hint = "art/wordconnect/hint";
    public const string MultiHint = "art/wordconnect/multi_hint";
    public const string Bullseye = "art/wordconnect/bullseye";
    public const string ExtraWords = "art/wordconnect/extra_words";
    public const string PriceTag = "art/wordconnect/price_tag";
    public const string Lock = "art/wordconnect/lock";
    public const string Ad = "art/wordconnect/ad";

    /// <summary>The pack colour: the wheel's line and selected letters, the found tiles.</summary>
    public static readonly Color PackColor = Color.FromHex("#FF9F68") ?? Color.White;

    /// <summary>Unselected letters on the wheel, and the pill's background.</summary>
    public static readonly Color NormalLetter = Color.FromHex("#5B3A29") ?? Color.White;

    public static readonly Color SelectedLetter = Color.White;

    /// <summary>A tile whose letter is still hidden.</summary>
    public static readonly Color BlankTile = Color.FromHex("#FBE8C8") ?? Color.White;

    /// <summary>A tile the bullseye hint is waiting on.</summary>
    public static readonly Color SelectableTile = Color.FromHex("#FFE9A8") ?? Color.White;
}
