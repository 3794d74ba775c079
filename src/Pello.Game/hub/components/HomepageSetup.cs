namespace Pello;

/// <summary>The hub's currency explanations, each a generic popup with one okay button and no close button.</summary>
/// <remarks>Main thread; a hub scene singleton.</remarks>
public class HomepageSetup : SingletonComponent<HomepageSetup>
{
    public void CoinExplanation() => Explain("gold_coin_explanation_title", "gold_coin_explanation_desc", "gold_coin_explanation");

    public void PencilExplanation() => Explain("pencil_explanation_title", "pencil_explanation_desc", "pencil_explanation");

    public void PaintExplanation() => Explain("paintbrush_explanation_title", "paintbrush_explanation_desc", "paintbrush_explanation");

    public void CloverExplanation() => Explain("clover_explanation_title", "clover_explanation_desc", "clover_explanation");

    public void TicketExplanation() => Explain("ticket_explanation_title", "ticket_explanation_desc", "ticket_explanation");

    // Asked from a popup (a counter on the gift box), the explanation comes up over it instead of waiting behind it.
    private static void Explain(string title, string description, string analytics)
    {
        if (ReferenceHolder.Instance is not { } registry) return;
        if (PopupManager.Instance?.IsPopupActive() == true) registry.OpenGenericPopupOverlay(title, description, "generic_okay", analytics, null, false);
        else registry.OpenGenericPopup(title, description, "generic_okay", analytics, null, false);
    }
}
