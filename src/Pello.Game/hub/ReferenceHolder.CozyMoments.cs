namespace Pello;

// The first-run chain's progress wheel, which the cozy moments open over themselves.
public partial class ReferenceHolder
{
    /// <summary>The progress wheel's template.</summary>
    public AssetReference _WheelFillComplete = new(CozyWheelFillTemplate.Key);

    /// <summary>The progress wheel while it exists.</summary>
    public Pello.Platform.Core.SceneObject? _WheelFillCompleteObj;
}
