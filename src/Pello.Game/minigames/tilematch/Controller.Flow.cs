using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello.BonusGames.TileMatch;

// The end of a game, its restarts and the way out.
public partial class Controller
{
    public static readonly Color RedFlash = new(0.9f, 0.51f, 0.51f, 1f);

    /// <summary>A tile touched the line: the game is over and the lose popup shows. A second call is ignored.</summary>
    public void Die(Tile? tile)
    {
        if (dead) return;
        _back?.SetActive(false);
        tilesSelected.RemoveAll(t => t.IsDestroyed);
        foreach (Tile chosen in tilesSelected)
        {
            chosen.KillTween();
            chosen.t = chosen.Tint(Color.White, 0.25f);
        }
        tilesSelected.Clear();
        bottomTiles.Clear();
        dead = true;
        if (tile is not null)
        {
            MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Lose);
            redTile = tile.spriteRenderer;
            redFlash = redTile?.TweenColor(RedFlash, 0.5f).SetLoops(5, LoopType.Yoyo).SetEase(Ease.InOutSine).SetLink(tile);
        }
        if (score > 10 && ActivityManager.ShouldShowSharingMoment())
            ScreenshotManager.Instance?.TakeScreenshotOfScreen(null, "gameplay", true);
        _LoseCanvas?.SetActive(true);
    }

    /// <summary>A fresh field and countdown; with <paramref name="resetScore"/> also score 0 and a new continue.</summary>
    public void RestartGame(bool resetScore)
    {
        StopAllRoutines();
        CancelInvoke();
        counting = false;
        KillCountdownTweens();

        Log("Reset Game State: " + (resetScore ? "True" : "False"));
        if (resetScore)
        {
            doneContinue = false;
            score = 0;
        }
        started = false;
        dead = false;
        countdown = 3;
        spd = initSpeed;
        tilesSelected.Clear();
        bottomTiles.Clear();
        if (_Mover is not null) _Mover.Transform.Position = MoverStart;
        if (_Line is not null) _Line.Transform.Position = _Line.Transform.Position with { Y = LineStart };

        if (TileManager.inst is { } field)
        {
            field.ClearGrid();
            field.ResetGrid();
        }

        if (resetScore && _Score is not null)
        {
            _Score.Value = "0";
            _Score.SceneObject.SetActive(false);
        }
        if (_Countdown is not null)
        {
            _Countdown.Value = "3";
            _Countdown.Color = Color.White;
            _Countdown.Transform.LocalScale = System.Numerics.Vector2.One;
            _Countdown.SceneObject.SetActive(false);
        }
        _back?.SetActive(true);
        _StartCanvas?.SetActive(true);
        if (_Guide is not { ActiveSelf: true }) StartGame();
    }

    /// <summary>Plays on after the rewarded ad, keeping the score; once per game.</summary>
    public void ContinueGame()
    {
        if (redTile is not null)
        {
            if (redFlash is { IsActive: true } flash) flash.Kill();
            redTile.Color = Color.White;
        }
        RestartGame(false);
        doneContinue = true;
    }

    /// <summary>Ends the game as a win: the shared level-complete screen's score form opens over it.</summary>
    public void ShowLevelComplete()
    {
        UserFunctions.UserWonGame();
        UserFunctions.UserCompletedGame(Enums.MiniGames.TileMatch, () => OpenScoreForm().Forget(this));
    }

    private async Task OpenScoreForm()
    {
        if (ReferenceHolder.Instance is not { } registry) return;
        SceneObject? screen = AssetManager.Instance is { } assets
            ? await assets.InstantiateFullScreenUIAsync(registry._LevelCompletePopup, levelCompleteCanvas)
            : null;
        registry._LevelCompletePopupObj = screen;
        if (screen is null)
        {
            GoBack();
            return;
        }
        screen.SetAsLastSibling();
        screen.GetComponent<WordConnect.LevelCompletePopup>()?.OnShowingData(null);
    }

    /// <summary>Leaves the game for the game selector; the activity queue plays on.</summary>
    public void GoBack() => Leave(resumeQueue: true);

    /// <summary>Back to the selector under a quick cover; nothing while the hub's own scene is the active one.</summary>
    internal static void Leave(bool resumeQueue) => CloseScene.LeaveToSelector(resumeQueue ? ActivityProgressManager.ResumeQueue : null);

    private static void Log(string line) => PPLogger.Debug(line);
}
