/// <summary>
/// What the shortfall popup needs of an outfit set: the gold-note cost of its pieces not owned yet, lowered while the
/// closet discount runs when discounted is true. The character's outfit sets implement it.
/// </summary>
public interface IOutfitSetCost
{
    int GetSetCost(bool discounted);
}
