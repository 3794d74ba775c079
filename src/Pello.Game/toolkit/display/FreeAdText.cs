using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Labels a free, ad-funded offer: the ad icon followed by the word "free".</summary>
public class FreeAdText : Component
{
    protected override void Awake()
    {
        if (GetComponent<Text>() is { } text) text.Value = "<sprite=3> " + LocalizationManager.Instance.GetLocalizedValue("generic_free");
    }
}
