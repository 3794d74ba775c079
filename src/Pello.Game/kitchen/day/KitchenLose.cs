using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The continue offer on a lost day: a rewarded ad buys five more customers for the running day, as the result
/// screen's own continue does; an ad closed without a reward changes nothing.
/// </summary>
/// <remarks>Main thread; part of the result screen.</remarks>
public class KitchenLose : Component
{
    public const string Placement = "REWARDED_KITCHEN_CRAFT_CONTINUE";

    public Button? _RVBtn;
    public Text? _Description;
    public KitchenCraftWinController? result;

    protected override void Start()
    {
        _RVBtn?.SceneObject.SetActive(true);
        _Description?.SetLocalizedText("kitchen_craft_continue_desc");
        _RVBtn?.OnClick.AddListener(Watch);
    }

    private void Watch()
    {
        if (_RVBtn?.SceneObject.GetComponent<AdRewardButton>() is not { } ad) return;
        ad.HandleRewardAd(Placement, _ => result?.DoContinue(), null);
    }
}
