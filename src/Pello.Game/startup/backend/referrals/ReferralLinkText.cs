using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP;

/// <summary>Shows the player's referral link, or the no-connection text while there is none.</summary>
/// <remarks>Main thread.</remarks>
public sealed class ReferralLinkText : Component
{
    protected override void Awake()
    {
        if (GetComponent<Text>() is not { } text) return;
        string link = GameManager.Instance?.ReferralManager?.GetReferralLink() ?? string.Empty;
        if (link.Length > 0) text.Value = link;
        else text.SetLocalizedText("no_internet");
    }
}
