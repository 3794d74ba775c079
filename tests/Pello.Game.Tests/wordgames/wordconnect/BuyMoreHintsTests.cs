using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class BuyMoreHintsTests
{
    [Fact]
    public void WithoutCallbacks_ThereIsNoAdButton()
    {
        using var host = new ToolkitHost();
        BuyMoreHints popup = Popup(host);
        popup.SetAd("REWARDED_WORD_PUZZLE_HINT", null, null);
        Assert.False(popup._Ad!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARewardedAd_PaysOnceAndCloses_ADismissedOneLeavesItOpen()
    {
        using var host = new ToolkitHost();
        string? asked = null;
        bool reward = false;
        RewardedAds.Show = (placement, rewarded, dismissed) =>
        {
            asked = placement;
            if (reward) rewarded();
            else dismissed?.Invoke();
        };
        BuyMoreHints popup = Popup(host);
        int paid = 0, failed = 0;
        popup.SetAd("REWARDED_WORD_PUZZLE_HINT", () => paid++, () => failed++);

        popup._Ad!.OnClick.Invoke();
        host.Host.Step();
        Assert.Equal((0, 1), (paid, failed));
        Assert.False(popup.IsDestroyed);

        reward = true;
        popup._Ad.OnClick.Invoke();
        host.Host.Step();
        Assert.Equal((1, 1), (paid, failed));
        Assert.Equal("REWARDED_WORD_PUZZLE_HINT", asked);
        Assert.True(popup.IsDestroyed);
    }

    private static BuyMoreHints Popup(ToolkitHost host)
    {
        SceneObject root = MoreHintsPopup.Build();
        host.Scene.Add(root);
        return root.GetComponent<BuyMoreHints>()!;
    }
}
