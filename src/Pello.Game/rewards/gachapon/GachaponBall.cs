using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// One capsule in the machine: the game it carries, its coloured shell and the game's icon. Children 0, 1 and 3 are
/// the shell parts that fly apart at the reveal; child 4 is the burst shown then.
/// </summary>
/// <remarks>Main thread.</remarks>
public class GachaponBall : Component
{
    public GachaponGameObj? Game;
    public Image?[] _Renderer = [];
    public Image? _Icon;

    /// <summary>The shell's hue shift in degrees, as drawn (the material holds it as a fraction of the wheel).</summary>
    public float Hue { get; private set; }

    public void SetGame(GachaponGameObj game) => Game = game;

    public void SetMaterial(UiMaterial material)
    {
        Hue = material.GetFloat(UiMaterial.HueShift) * 360f;
        foreach (Image? image in _Renderer)
            if (image is not null) image.Material = material;
    }
}
