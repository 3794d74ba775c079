using System.Globalization;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello.BonusGames.TileMatch;

/// <summary>
/// Runs tile match: the countdown, the sinking field, three tapped tiles of one picture for 3 points, the speed and
/// the rising line, the end when a tile touches the line, and the restarts (continue, start over, play again).
/// </summary>
/// <remarks>Main thread. One controller exists while its scene is loaded; nothing of a game is saved.</remarks>
public partial class Controller : Component
{
    public static readonly Vector3 MoverStart = new(0f, 7.68f, 0f);
    public const float LineStart = -4.25f, LineTop = -3f, LineRise = 0.05f;
    public const float TopSpeed = 0.7f, SpeedStep = 0.00008f;
    public const int Points = 3;

    /// <summary>A tile's picture and its kind; matching compares the kind.</summary>
    public readonly record struct Icon(string img, int index);

    public static Controller? inst;

    /// <summary>Raised after every match; nothing in the game listens.</summary>
    public static event Action? tilesDestroyed;

    public SceneObject? levelCompleteCanvas;
    public SceneObject? _Mover;
    public SceneObject? _Line;
    public Text? _Score;
    public Text? _Countdown;
    public SceneObject? _Guide;
    public SceneObject? _back;
    public SceneObject? _StartCanvas;
    public SceneObject? _LoseCanvas;
    public Icon[] _Icons = [];
    public float initSpeed = 0.375f;

    public float spd;
    public int score;
    public int countdown = 3;
    public bool started;
    public bool dead;
    public bool doneContinue;
    public readonly List<Tile> tilesSelected = new();
    public SpriteRenderer? redTile;
    public readonly List<Tile> bottomTiles = new();

    private Tween? redFlash;
    private bool counting;

    internal static void ResetStatics()
    {
        inst = null;
        tilesDestroyed = null;
    }

    protected override void Awake()
    {
        inst = this;
        UserFunctions.UserStartedGame();
        _StartCanvas?.SetActive(true);
        doneContinue = false;
        spd = initSpeed;
        tilesDestroyed = null;
        MinigameGuide.StartActiveTileMatch = StartFromGuide;
        WordConnect.LevelCompletePopup.RestartTileMatch = () => RestartGame(true);
    }

    protected override void Start()
    {
        if (_Guide is not { ActiveSelf: true }) StartGame();
    }

    protected override void OnDestroy()
    {
        KillCountdownTweens();
        if (ReferenceEquals(inst, this)) inst = null;
        if (MinigameGuide.StartActiveTileMatch == StartFromGuide) MinigameGuide.StartActiveTileMatch = null;
        WordConnect.LevelCompletePopup.RestartTileMatch = null;
    }

    // The guide's close starts the game. Its disable also comes when the scene goes or a parent hides it; only a guide
    // closed by itself, on a game still waiting, starts the countdown.
    private void StartFromGuide()
    {
        if (IsDestroyed || !SceneObject.ActiveInHierarchy || counting || started || dead) return;
        if (_Guide is { ActiveSelf: true }) return;
        StartGame();
    }

    /// <summary>Shows the countdown: 3, 2, 1, 0, and play begins four seconds from now.</summary>
    public void StartGame()
    {
        counting = true;
        _Countdown?.SceneObject.SetActive(true);
        InvokeRepeating(Countdown2, 1f, 1f);
    }

    private void Countdown2()
    {
        countdown--;
        if (_Countdown is { } text)
        {
            text.Value = countdown.ToString(CultureInfo.InvariantCulture);
            text.Transform.TweenPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 1f, 1, 1f).SetEase(Ease.InOutSine).SetLink(this);
        }
        if (countdown > -1) return;
        if (_Countdown is { } done)
        {
            done.Value = "0";
            done.TweenFade(0f, 0.25f).SetEase(Ease.Linear).SetLink(this).OnComplete(() => done.SceneObject.SetActive(false));
        }
        CancelInvoke();
        counting = false;
        _Score?.SceneObject.SetActive(true);
        started = true;
    }

    protected override void Update()
    {
        if (!started || dead || _Mover is null) return;
        float dt = Time.DeltaTime;
        _Mover.Transform.Position += new Vector3(0f, -spd * dt, 0f);
        // Per frame, as the game has always ramped: at 60 frames a second 0.0048 a second.
        if (score > 9 && spd < TopSpeed) spd += SpeedStep;
        if (score > 50 && _Line is { } line && line.Transform.Position.Y < LineTop)
        {
            Vector3 at = line.Transform.Position;
            line.Transform.Position = at with { Y = MathF.Min(LineTop, at.Y + LineRise * dt) };
        }
    }

    public int GetScore() => score;

    public void TileSelected(Tile tile)
    {
        tilesSelected.Add(tile);
        if (tilesSelected.Count < 3) return;
        int kind = tilesSelected[0]._MainIcon.index;
        if (tilesSelected.All(t => t._MainIcon.index == kind)) Match(kind);
        else
        {
            foreach (Tile wrong in tilesSelected.ToList())
            {
                wrong.Transform.TweenPunchRotation(new Vector3(0f, 0f, 10f), 0.5f, 10, 1f).SetLink(wrong);
                wrong.SelectTile();
            }
        }
        tilesSelected.Clear();
    }

    public void UntileSelected(Tile tile) => tilesSelected.Remove(tile);

    private void Match(int kind)
    {
        if (StatFor(kind) is { } stat) App.m_PlayerProfile?._GameTracker.IncrementStatByValue(stat, Points);
        HapticController.Instance?.SoftImpact();
        foreach (Tile tile in tilesSelected)
        {
            tile.isMatched = true;
            tile.KillTween();
        }
        if (TileManager.inst is { } field)
        {
            field.RemoveAndShiftTiles();
            field.UpdateGrid();
        }
        tilesDestroyed?.Invoke();
        score += Points;
        if (_Score is not null) _Score.Value = score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The stat a match of this picture kind counts in: carrots, honey jars and popsicles are counted.</summary>
    public static StatType? StatFor(int kind) => kind switch
    {
        0 => StatType.TileMatchCarrots,
        2 => StatType.TileMatchHoneyJars,
        6 => StatType.TileMatchPopsicles,
        _ => null,
    };

    private void KillCountdownTweens()
    {
        if (_Countdown is null) return;
        Tween.Engine.KillTweensOf(_Countdown);
        Tween.Engine.KillTweensOf(_Countdown.Transform);
    }
}
