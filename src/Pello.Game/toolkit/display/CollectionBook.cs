/*
 * Holds references to the screen's objects, images, texts and buttons and has no logic of its own;
 * each field starts as null, so code using one must check it.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>The collections screen's references.</summary>
public class CollectionBook : Component
{
    public SceneObject? _BookOpen, _Story, _BrushOrPaint, _Buy, _CloseButton, _NotReady, _CompleteParticle;
    public Image? _Icon, _MainBook, _ScratchImage, _ScratchImageBackground;
    public string? _NotReadyImage;
    public Text? _Page, _StoryDesc, _BrushPaintButtonText, _BrushOrPaintDescription, _BuyDescription, _PlayGamesButtonText;
    public Button? _PreviousButton, _NextButton, _BrushOrPaintButton, _PlayGamesButton, _VisitShopButton;
}
