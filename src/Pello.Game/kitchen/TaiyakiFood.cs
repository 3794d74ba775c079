using Pello.Platform.UI;
using PP.Games.KitchenCraft;

namespace Pello;

/// <summary>
/// One baked sweet as a picture: the taiyaki or waffle of the baking machine's current upgrade level, with a flavour
/// on top for the flavoured kinds. Mochi are not baked and show nothing here.
/// </summary>
/// <remarks>Main thread. The sprite lists are set by the template that builds it.</remarks>
public sealed class TaiyakiFood : Pello.Platform.Core.Component
{
    public Image? _FoodImage;
    public Image? _FlavourImage;

    /// <summary>Plain taiyaki, one per upgrade level of the machine.</summary>
    public List<string> _NormalTaiyakiSprites = new();
    /// <summary>Waffles, plain or flavoured, one per upgrade level.</summary>
    public List<string> _WaffleSprites = new();
    /// <summary>The base of a flavoured taiyaki, one per upgrade level.</summary>
    public List<string> _TaiyakiSprites = new();
    /// <summary>Strawberry, chocolate, matcha, vanilla.</summary>
    public List<string> _FlavourSprites = new();

    public void Setup(FoodItem order, ContainerType machine)
    {
        int level = CookingController.GetContainerUpgrade(machine);
        switch (order)
        {
            case FoodItem.Taiyaki:
                SetFood(_NormalTaiyakiSprites, level);
                ClearFlavour(disable: true);
                break;
            case FoodItem.Waffle:
                SetFood(_WaffleSprites, level);
                ClearFlavour(disable: true);
                break;
            case >= FoodItem.Taiyaki_Strawberry and <= FoodItem.Taiyaki_Vanilla:
                SetFood(_TaiyakiSprites, level);
                SetFlavour(order - FoodItem.Taiyaki_Strawberry);
                break;
            case >= FoodItem.Waffle_Strawberry and <= FoodItem.Waffle_Vanilla:
                SetFood(_WaffleSprites, level);
                SetFlavour(order - FoodItem.Waffle_Strawberry);
                break;
            default:
                if (_FoodImage is not null) _FoodImage.Sprite = null;
                ClearFlavour(disable: false);
                break;
        }
    }

    // A level past the last picture keeps the last one.
    private void SetFood(List<string> sprites, int level)
    {
        if (_FoodImage is null) return;
        _FoodImage.Sprite = sprites.Count == 0 ? null : sprites[Math.Clamp(level, 0, sprites.Count - 1)];
    }

    private void SetFlavour(int index)
    {
        if (_FlavourImage is null) return;
        _FlavourImage.Sprite = index >= 0 && index < _FlavourSprites.Count ? _FlavourSprites[index] : null;
    }

    private void ClearFlavour(bool disable)
    {
        if (_FlavourImage is null) return;
        _FlavourImage.Sprite = null;
        if (disable) _FlavourImage.Enabled = false;
    }
}
