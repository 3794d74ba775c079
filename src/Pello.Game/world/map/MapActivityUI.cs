using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The map's star progress: the stars held towards the next locked theme (never more than its cost), its icon and
/// what to do; with nothing left to unlock, the star count alone and an empty bar. It follows every balance change.
/// </summary>
/// <remarks>Main thread; a scene singleton in the main interface.</remarks>
public class MapActivityUI : SingletonComponent<MapActivityUI>
{
    public const float MovedSliderX = 12.65f;

    public Text? _StarCounter, _ActivityText, _ComingSoon;
    public Image? _StarSlider, _NextIcon;
    public bool moveSlider;

    /// <summary>What the view shows now.</summary>
    public StarProgressFigures Figures { get; private set; }

    protected override void OnEnable()
    {
        EconomyFunctionsLocal.CurrencyChanged -= UpdateUI;
        EconomyFunctionsLocal.CurrencyChanged += UpdateUI;
        LocalizationManager.Instance.OnLanguageChanged += Relabel;
        Relabel();
    }

    protected override void OnDisable()
    {
        EconomyFunctionsLocal.CurrencyChanged -= UpdateUI;
        LocalizationManager.Instance.OnLanguageChanged -= Relabel;
    }

    private void Relabel() => UpdateUI(Enums.Currency.STARS, true);

    /// <summary>Refreshes the view; which balance changed does not matter.</summary>
    public void UpdateUI(Enums.Currency currency, bool shouldUpdateUI)
    {
        int stars = EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS);
        Figures = StarProgressFigures.For(DecorationSceneManager.Instance?.GetNextNotUnlockedScene(), stars);
        if (_StarCounter is not null) _StarCounter.Value = Figures.Counter;
        if (_StarSlider is not null) _StarSlider.FillAmount = Figures.Slider;
        if (Figures.Next is { } next)
        {
            _StarSlider?.SceneObject.SetActive(true);
            _ComingSoon?.SceneObject.SetActive(false);
            if (_NextIcon is not null)
            {
                _NextIcon.SceneObject.SetActive(true);
                _NextIcon.Sprite = WorldSceneArt.IconOf(next.scene);
            }
            string? goal = next.scene switch
            {
                Enums.WorldScene.Treehouse => "stars_treehouse_collect",
                Enums.WorldScene.Greenhouse => "stars_greenhouse_collect",
                _ => null,
            };
            if (_ActivityText is not null)
            {
                _ActivityText.SceneObject.SetActive(true);
                if (goal is not null) _ActivityText.SetLocalizedText(goal);
            }
            return;
        }
        _ActivityText?.SceneObject.SetActive(false);
        _NextIcon?.SceneObject.SetActive(false);
        if (moveSlider && _StarSlider?.RectTransform is { } rect)
            rect.AnchoredPosition = new Vector2(MovedSliderX, rect.AnchoredPosition.Y);
    }
}
