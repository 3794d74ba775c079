using Pello.Platform.Core;

namespace Pello;

// The decoration shop panel and the sparkles of a new decoration.
public partial class ReferenceHolder
{
    /// <summary>The decoration shop panel; open it through <see cref="DecorationShopAnimation.OpenShop"/>.</summary>
    public DecorationShopAnimation? _DecorateUI;

    /// <summary>Sparkles on a newly bought decoration; from the fifth purchase on, the rate-us offer may follow.</summary>
    public void ShowNewDecoration(Transform where)
    {
        ArgumentNullException.ThrowIfNull(where);
        if (App.m_PlayerProfile is { _TotalDecorationsUnlocked: > 4 }) TryOpenRateUs();
        NewDecorationSparkles.Create(where.SceneObject);
    }
}
