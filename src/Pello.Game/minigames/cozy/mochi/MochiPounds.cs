namespace Pello;

/// <summary>
/// The mochi's count: ten pounds make it, a first-run game starts at five. The bar shows the count over ten either
/// way, so a first-run game fills from 0.6.
/// </summary>
public sealed class MochiPounds
{
    public const int TimesToHit = 10;

    public MochiPounds(bool firstRun) => HitBottom = firstRun ? 5 : 0;

    public int HitBottom { get; private set; }

    public float Fill => HitBottom / 10f;

    public bool Won => HitBottom >= TimesToHit;

    /// <summary>One pound: the clip to play (the count before it), or null once the mochi is made.</summary>
    public int? Pound()
    {
        if (Won) return null;
        return HitBottom++;
    }
}
