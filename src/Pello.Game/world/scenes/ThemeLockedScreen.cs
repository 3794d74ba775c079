using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The card over a world theme the player has not unlocked yet: the theme's name and icon, how many stars are still
/// missing (never fewer than none), the star bar, and the way back to the last open theme.
/// </summary>
/// <remarks>Main thread; built on the hub's canvas, hidden until a locked theme is shown.</remarks>
public class ThemeLockedScreen : Component
{
    public Text? _Title, _Name, _Desc, _StarValue;
    public Image? _Icon, _Fill;

    /// <summary>The theme the card stands for, or None while hidden.</summary>
    public Enums.WorldScene ShownScene { get; private set; } = Enums.WorldScene.None;

    /// <summary>The figures shown last (for the player and for checks).</summary>
    public ThemeLockedFigures Figures { get; private set; }

    public static ThemeLockedScreen Build(SceneObject canvas)
    {
        Image dim = SceneArt.FullScreen(canvas, "ThemeLocked", null, Palette.Brown.WithAlpha(0.45f));
        dim.RaycastTarget = true;
        var screen = dim.SceneObject.AddComponent<ThemeLockedScreen>();
        Image card = SceneArt.Picture(dim.SceneObject, "Card", "art/ui/panel", new Vector2(1040, 800));
        card.Type = ImageType.Sliced;
        card.RaycastTarget = true;
        SceneObject c = card.SceneObject;
        screen._Title = SceneArt.Label(c, "Title", "", 64, new Vector2(0.5f, 1f), new Vector2(0, -85), new Vector2(900, 90), SceneArt.TitleFont,
            Palette.Brown).Localize("theme_locked_title");
        screen._Icon = SceneArt.Picture(c, "Icon", null, new Vector2(200, 200), new Vector2(0.5f, 1f), new Vector2(-40, -250));
        SceneArt.Picture(c, "Padlock", "art/world/icons/padlock", new Vector2(120, 120), new Vector2(0.5f, 1f), new Vector2(90, -300));
        screen._Name = SceneArt.Label(c, "Name", "", 50, new Vector2(0.5f, 1f), new Vector2(0, -400), new Vector2(900, 70), SceneArt.TitleFont,
            Palette.Ink);
        screen._Desc = SceneArt.Label(c, "Desc", "", 40, new Vector2(0.5f, 1f), new Vector2(0, -485), new Vector2(880, 110));
        screen._Desc.AutoSize = true;
        screen._Desc.FontSizeMin = 24;

        Image track = SceneArt.Picture(c, "StarBar", "art/ui/counter_pill", new Vector2(600, 64), new Vector2(0.5f, 0f), new Vector2(30, 200));
        track.Type = ImageType.Sliced;
        track.Color = Palette.Sand;
        screen._Fill = SceneArt.Picture(track.SceneObject, "Fill", "art/ui/counter_pill", new Vector2(580, 48));
        screen._Fill.Type = ImageType.Filled;
        screen._Fill.FillMethod = FillMethod.Horizontal;
        screen._Fill.Color = Palette.Gold;
        screen._StarValue = SceneArt.Label(track.SceneObject, "Value", "", 38, new Vector2(0.5f), Vector2.Zero, new Vector2(560, 56),
            SceneArt.TitleFont, Palette.Brown);
        SceneArt.Picture(c, "Star", "art/world/icons/star", new Vector2(110, 110), new Vector2(0.5f, 0f), new Vector2(-290, 202));

        Button back = SceneArt.PrimaryButton(c, "Back", "", new Vector2(0.5f, 0f), new Vector2(0, 95));
        back.Caption().Localize("generic_okay");
        back.OnClick.AddListener(screen.GoBack);
        dim.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>Goes and comes back with the map; a locked theme still shown gets its card again.</summary>
    public void FollowMap(bool mapShown)
    {
        if (mapShown && ShownScene != Enums.WorldScene.None) Show(ShownScene);
        else SceneObject.SetActive(false);
    }

    public void Show(Enums.WorldScene scene)
    {
        ShownScene = scene;
        SceneObject.SetActive(true);
        var catalogue = DecorationSceneManager.Instance;
        Figures = catalogue is null ? default : ThemeLockedFigures.For(catalogue, scene);
        var words = LocalizationManager.Instance;
        if (_Name is not null) _Name.Value = words.GetLocalizedValue(catalogue?.GetLocalizedName(scene) is { Length: > 0 } key ? key : "pellos_" + scene.ToString().ToLowerInvariant());
        if (_Desc is not null) _Desc.Value = words.GetLocalizedValue("activity_nav_locked_desc", Figures.StarsMissingText);
        if (_StarValue is not null) _StarValue.Value = Figures.StarValueText;
        if (_Fill is not null) _Fill.FillAmount = Figures.SliderValue;
        if (_Icon is not null) _Icon.Sprite = WorldSceneArt.IconOf(scene);
    }

    public void Hide()
    {
        ShownScene = Enums.WorldScene.None;
        SceneObject.SetActive(false);
    }

    /// <summary>Back to the last open theme.</summary>
    public void GoBack()
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        Enums.WorldScene previous = ReferenceHolder.Instance?._PreviousWorldScene ?? Enums.WorldScene.Garden;
        if (!ProfileFunctions.IsWorldSceneUnlocked(previous)) previous = Enums.WorldScene.Garden;
        UIController.GotoDecorationScene(previous, null, true);
    }
}
