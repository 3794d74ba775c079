using Pello;
using Pello.Platform.Core;

namespace PP.Games.KitchenCraft;

/// <summary>The template "kitchen/guide": how the kitchen is played, opened from the selector card's learn-more.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class KitchenGuideTemplate
{
    public const string Key = "kitchen/guide";

    private static readonly (string Key, string Icon)[] Steps =
    [
        ("kitchen_guide_1", KitchenArt.Stations + "tea_oolong_0"),
        ("kitchen_guide_2", KitchenArt.Room + "upgrade_button"),
        ("kitchen_guide_3", KitchenArt.Room + "lock"),
    ];

    public static SceneObject Build() => GuideCard.Build("KitchenGuide", "art/ui/panel", sliced: true, "kitchen_guide_title", Steps);
}
