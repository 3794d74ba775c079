namespace Pello;

/// <summary>How each kind of gift box looks: the rig skin, the default title key and whether the big glow shows.</summary>
public static class GiftboxLook
{
    public static (string Skin, string TitleKey, bool BigGlow)? For(Enums.Giftboxes kind) => kind switch
    {
        Enums.Giftboxes.Ordinary => ("common box", "ordinary_box", false),
        Enums.Giftboxes.Premium => ("box 1", "premium_box", true),
        Enums.Giftboxes.Box1 => ("box 1", "mystery_box", true),
        Enums.Giftboxes.Box2 => ("box 2", "mystery_box", true),
        Enums.Giftboxes.Box3 => ("box 3", "mystery_box", true),
        _ => null,
    };

    /// <summary>Tile i of n sits at (i - (n - 1) / 2) × 200: centred, 200 apart, for any number of tiles.</summary>
    public static float TileX(int index, int count) => (index - (count - 1) / 2f) * 200f;
}
