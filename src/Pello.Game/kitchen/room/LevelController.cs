using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The kitchen day's controller, as far as the room needs it: the day (the kitchen's level counter), the opening of
/// the panel (time scale, the opens counter, the background of the day's band of 20) and the back button before play.
/// The day itself (customers, score, end, pause, retry and continue) is in <c>LevelController.Day.cs</c>.
/// </summary>
/// <remarks>Main thread; one per kitchen panel, destroyed with it.</remarks>
public partial class LevelController : SingletonComponent<LevelController>
{
    /// <summary>One background per band of 20 days; the last serves every later day.</summary>
    public string[] _BgSprs = [];
    public Image? _BackgroundImage;

    /// <summary>The wall and counter around the room on other window shapes, per band like the background.</summary>
    public string[] _BackdropSprs = [];
    public Image? _Backdrop;
    public Text? _StartDayText;
    public SceneObject? _BackBtn;

    public static int Day => GameLevelController.GetLevel(Enums.MainGames.VodadazOzada_Vire);

    protected override void Start()
    {
        if (Engine.Current is { } engine) engine.Time.TimeScale = 1f;
        if (App.m_PlayerProfile is { } profile) profile._KichenCraftOpens++;
        if (_BackgroundImage is not null && _BgSprs.Length > 0) _BackgroundImage.Sprite = BackgroundFor(Day, _BgSprs);
        if (_Backdrop is not null && _BackdropSprs.Length > 0) _Backdrop.Sprite = BackgroundFor(Day, _BackdropSprs);
        _StartDayText?.SetLocalizedText("kitchen_craft_start_day", Day.ToString(System.Globalization.CultureInfo.CurrentCulture));
        StartDay();
    }

    public static string BackgroundFor(int day, string[] sprites) => sprites[Math.Min(Math.Max(day - 1, 0) / 20, sprites.Length - 1)];

    /// <summary>Before play: straight back to the game selector, which also closes the kitchen.</summary>
    public void BackButton() => UIController.OpenGameSelector();
}
