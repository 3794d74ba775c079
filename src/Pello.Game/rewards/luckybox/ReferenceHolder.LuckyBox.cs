using Pello.Platform.UI;

namespace Pello;

// The lucky box's popup and the look of a box that is ready to open.
public partial class ReferenceHolder
{
    /// <summary>The popup that says the lucky box is not full yet.</summary>
    public AssetReference? _LuckyBoxNotReady;

    /// <summary>Brightens a button that can be pressed now (a full lucky box).</summary>
    public UiMaterial? _HighlightMaterial = Highlight();

    private static UiMaterial Highlight()
    {
        var material = new UiMaterial("Highlight");
        material.SetFloat(UiMaterial.Saturation, 1.4f);
        return material;
    }
}
