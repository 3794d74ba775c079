using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The kitchen's discount offer button, as far as the kitchen shows it: the offer itself (its timer, its popup and
/// when it appears) is not in the game yet, so evaluating it shows nothing new.
/// </summary>
public class DiscountButton : Component
{
    public void Evaluate()
    {
    }
}

/// <summary>The kitchen's discount offer popup, as far as the shop listens to it: it is never activated yet.</summary>
public static class DiscountPopup
{
#pragma warning disable CS0067 // raised once the offer is in the game
    public static event Action? OnActivated;
#pragma warning restore CS0067
}
