/*
 * Runs one gachapon opening as a chain of timed steps. Awake wires the spin button and fills the
 * game queue, and OnEnable lays out the capsules. A click starts Spin, whose Reveal picks the game
 * and its capsule; Forward and Open animate that capsule, and ShowPlay arms the button that calls
 * Play. Each step starts from the previous one's completion and hands the chosen game on as an
 * argument. Play shows the game's screen or sends its prize to the win screen, then destroys the
 * machine.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The gachapon machine: ten capsules, each with a game; a spin shakes them, lifts the lid and brings this opening's
/// game forward with its name; play opens that game and takes the machine away. The scripted order plays the first
/// six openings, then the stored rotation, one step per spin.
/// </summary>
/// <remarks>Main thread; the machine template's screen, made by the service's slot under the state Gachapon.</remarks>
public class Gachapon : Component
{
    public const int BallCount = 10;
    public const float LidDelay = 3f;
    public const float ShakeTime = 2f;
    /// <summary>
    /// Shorter than ShakeTime, so the reveal starts halfway through the shake and the other
    /// capsules keep shaking behind it.
    /// </summary>
    public const float RevealDelay = 1f;

    /// <summary>
    /// The nullable references are checked where they are used, so a template without one skips
    /// that effect.
    /// </summary>
    public SceneObject? fade, topParticles;
    public Text? title;
    public List<RectTransform> balls = new();
    public RectTransform? top, ballTarget;
    public Button? spin, play;
    public Vector2[] possiblePositions = [];
    public string ballTemplate = GachaponTemplates.BallKey;
    public RectTransform? ballContainer;

    public float moveAmountX = 100f, moveAmountY = 520f, moveDuration = 0.25f;

    /// <summary>
    /// The rotation used after the scripted openings; its front is the next game to play.
    /// </summary>
    public readonly Queue<Enums.GachaponGames> gameQueue = new();

    /// <summary>The game this spin chose, once chosen.</summary>
    public Enums.GachaponGames? Chosen { get; private set; }

    /// <summary>The ball that came forward, once chosen.</summary>
    public GachaponBall? ChosenBall { get; private set; }

    /// <summary>
    /// The starting rotation, used when the profile holds no stored order.
    /// </summary>
    private static readonly Enums.GachaponGames[] DefaultOrder =
    [
        Enums.GachaponGames.LuckyBox, Enums.GachaponGames.BalloonPop, Enums.GachaponGames.LuckySpin,
        Enums.GachaponGames.GrassBelt, Enums.GachaponGames.WishingTree, Enums.GachaponGames.ScratchAndWin,
    ];

    /// <summary>
    /// Looked up at each use; the catalogue stands in when there is no service or its list is
    /// empty, so random picks have entries to choose from.
    /// </summary>
    private static List<GachaponGameObj> Games => GachaponGameManager.Instance?.gachaponGames is { Count: > 0 } games ? games : GachaponCatalog.Default;

    protected override void Awake()
    {
        spin?.OnClick.AddListener(ShakeAllBalls);
        // The stored order comes first and the default fills in only for an empty queue, because
        // Reveal dequeues without checking.
        foreach (Enums.GachaponGames game in App.m_PlayerProfile?.gachaQueueOrder ?? []) gameQueue.Enqueue(game);
        if (gameQueue.Count == 0) InitializeInterstitialQueue();
    }

    /// <summary>
    /// Starts from a clean machine each time it is enabled: old capsules are removed and the spin
    /// button, hidden by Spin, returns.
    /// </summary>
    protected override void OnEnable()
    {
        balls.Clear();
        spin?.SceneObject.SetActive(true);
        ballContainer?.Transform.DestroyChildren();
        // A copy, so drawing positions leaves possiblePositions whole. Each position is used once,
        // so 8 positions give at most 8 capsules.
        var pool = possiblePositions.ToList();
        List<GachaponGameObj> games = Games;
        for (int i = 0; i < BallCount && games.Count > 0 && pool.Count > 0; i++)
        {
            int at = GameRandom.Shared.Range(0, pool.Count);
            Vector2 position = pool[at];
            pool.RemoveAt(at);
            // A template without a usable ball skips this slot with its position already spent, so
            // balls may hold fewer than BallCount entries.
            if (Engine.Templates.Instantiate(ballTemplate, ballContainer?.SceneObject) is not { } made
                || made.GetComponent<GachaponBall>() is not { } ball || made.GetComponent<RectTransform>() is not { } rect) continue;
            // The first capsules carry each game once in list order and the rest repeat at random:
            // with six games, 0 to 5 are fixed and 6 to 9 are drawn.
            GachaponGameObj game = i < games.Count ? games[i] : games[GameRandom.Shared.Range(0, games.Count)];
            if (ball._Icon is { } icon) icon.Sprite = game.Icon?.Key;
            ball.SetGame(game);
            // The material holds the hue as a fraction of the wheel; it is drawn in degrees.
            var material = new UiMaterial("HueShift");
            // A draw of 90 degrees is stored as 0.25, which SetMaterial turns back into 90 for
            // Hue.
            material.SetFloat(UiMaterial.HueShift, GameRandom.Shared.Range(0f, 360f) / 360f);
            ball.SetMaterial(material);
            rect.AnchoredPosition = position;
            made.Transform.LocalRotation = GameRandom.Shared.Range(-45f, 45f);
            balls.Add(rect);
            made.SetActive(true);
        }
        // Counted from enabling, not from the spin, and unaffected by the time scale.
        Tween.DelayedCall(LidDelay, () => top?.SceneObject.SetActive(true), ignoreTimeScale: true).SetLink(this);
    }

    public void InitializeInterstitialQueue()
    {
        // Appends without clearing, so call it on an empty queue; otherwise games would come up
        // twice in a round.
        foreach (Enums.GachaponGames game in DefaultOrder) gameQueue.Enqueue(game);
    }

    /// <summary>The first ball carrying the game, else a random one among the games.</summary>
    public int SelectBall(Enums.GachaponGames type)
    {
        // The fallback ranges over the games, not the balls, so the index can lie past the end of
        // balls; Reveal checks it before use.
        int index = balls.FindIndex(b => b.GetComponent<GachaponBall>()?.Game?.Type == type);
        return index >= 0 ? index : GameRandom.Shared.Range(0, Games.Count);
    }

    public void ShakeAllBalls() => Spin().Forget(this);

    /// <summary>
    /// The sideways, upward and turning moves run together despite the name. They start at 0.75 s
    /// and, with the default duration of 0.25, end at 1 s, just as the half-second fade begins.
    /// </summary>
    public void MoveSideBySideThenUp()
    {
        topParticles?.SetActive(true);
        if (top is null) return;
        Image? lid = top.GetComponent<Image>();
        Sequence lift = Tween.Sequence().SetLink(this);
        lift.Insert(0.75f, top.TweenAnchorPosX(top.AnchoredPosition.X - moveAmountX, moveDuration).SetEase(Ease.OutQuad));
        lift.Insert(0.75f, top.TweenAnchorPosY(top.AnchoredPosition.Y + moveAmountY, moveDuration).SetEase(Ease.OutQuad));
        lift.Insert(0.75f, top.Transform.TweenLocalRotate(50f, moveDuration).SetEase(Ease.OutQuad));
        if (lid is not null) lift.Insert(1f, lid.TweenFade(0f, 0.5f));
    }

    private async Task Spin()
    {
        // Hidden at once so that a second click cannot start another spin over this one.
        spin?.SceneObject.SetActive(false);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.GetItem);
        foreach (RectTransform ball in balls)
            ball.TweenShakeAnchorPos(ShakeTime, new Vector2(10f, 10f), 10, 90f, fadeOut: true).SetEase(Ease.InOutSine).SetLink(ball);
        MoveSideBySideThenUp();
        await DelayRealtime(RevealDelay);
        Reveal();
    }

    private void Reveal()
    {
        Enums.GachaponGames game;
        if (GachaponGameManager.PassedFute())
        {
            // The front game moves to the back: A, B, C plays A and is stored as B, C, A. Scripted
            // openings leave the queue alone.
            game = gameQueue.Dequeue();
            gameQueue.Enqueue(game);
            if (App.m_PlayerProfile is { } profile) profile.gachaQueueOrder = gameQueue.ToList();
        }
        else game = GachaponGameManager.ScriptedGame();
        Chosen = game;
        Services.Analytics.Analytics.LogEventWithParams("spin_gachapon", new Dictionary<string, object?> { ["gachagame"] = game.ToString() });

        int index = SelectBall(game);
        // Null when the index lies past the games; Open then titles the capsule with the chosen
        // game.
        GachaponGameObj? shown = index < Games.Count ? Games[index] : null;
        if (index >= balls.Count || balls[index].GetComponent<GachaponBall>() is not { } ball)
        {
            // No ball to bring forward: the game still opens, straight from its play button.
            ShowPlay(game);
            return;
        }
        ChosenBall = ball;
        // Starts loading early, without waiting: with a full capsule about 3 s of animation follow
        // before the play button appears.
        if (HasScreen(game)) UIController.LoadAssetAsync(GachaponGameManager.TemplateReference(GachaponCatalog.TemplateOf(game))).Forget(this);
        RectTransform rect = balls[index];
        // The shake is still running and moves the same anchored position, so it must stop before
        // the travel starts.
        Tween.KillTweensOf(rect);
        Vector2 target = ballTarget?.AnchoredPosition ?? Vector2.Zero;
        rect.TweenAnchorPosX(target.X, 1f).SetEase(Ease.Linear).SetLink(rect);
        rect.Transform.TweenLocalRotate(0f, 1f).SetEase(Ease.InOutSine).SetLink(rect);
        // Linear X against eased Y bends the path; both take 1 s, and only the vertical tween
        // carries the next step.
        rect.TweenAnchorPosY(target.Y, 1f).SetEase(Ease.InSine).SetLink(rect).OnComplete(() => Forward(rect, ball, shown, game));
    }

    private void Forward(RectTransform rect, GachaponBall ball, GachaponGameObj? shown, Enums.GachaponGames game)
    {
        fade?.SetActive(true);
        if (ballTarget?.SceneObject.Parent?.Parent is { } stage)
        {
            // Lifts the capsule out of its container, two levels above the target and last among
            // the siblings, so it draws over them. The move to height 0 below is then measured in
            // this new parent.
            rect.SceneObject.SetParent(stage, false);
            rect.SceneObject.SetAsLastSibling();
        }
        rect.Transform.TweenScale(2f, 0.5f).SetEase(Ease.InQuad).SetLink(rect);
        rect.TweenAnchorPosY(0f, 1f).SetEase(Ease.InOutSine).SetLink(rect).OnComplete(() => Open(rect, ball, shown, game));
    }

    private void Open(RectTransform rect, GachaponBall ball, GachaponGameObj? shown, Enums.GachaponGames game)
    {
        SceneObject capsule = rect.SceneObject;
        if (capsule.ChildCount > 4) capsule.GetChild(4).SetActive(true);
        if (title is not null)
        {
            title.SceneObject.SetActive(true);
            // The parent is activated too, since a title under an inactive parent would stay
            // hidden.
            title.SceneObject.Parent?.SetActive(true);
            // The key is the lower-cased enumeration name, so LuckyBox gives gacha_game_luckybox.
            title.Localize("gacha_game_" + (shown?.Type ?? game).ToString().ToLowerInvariant());
        }
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.HappyPop);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Reward);
        // Without all the shell parts there is no fade to wait for, so the play button appears
        // straight away.
        if (capsule.ChildCount < 4)
        {
            ShowPlay(game);
            return;
        }
        Part(capsule.GetChild(0), 150f, null).OnComplete(() =>
        {
            if (!rect.IsDestroyed) rect.SceneObject.GetOrAddComponent<GentleGiftboxMovement>();
        });
        // Only this part brings up the play button, so ShowPlay runs once, 1 s after the shell
        // starts to open.
        Part(capsule.GetChild(1), -150f, () => ShowPlay(game));
        Part(capsule.GetChild(3), -150f, null);
    }

    // A shell part: moves by dy in 1 s and fades out over its second half; done runs when the fade ends.
    private Tween Part(SceneObject part, float dy, Action? done)
    {
        RectTransform rect = part.GetComponent<RectTransform>()!;
        // Relative to where the part stands: from 20, a dy of 150 ends at 170.
        rect.TweenAnchorPosY(dy, 1f).SetRelative().SetLink(rect);
        CanvasGroup group = part.GetOrAddComponent<CanvasGroup>();
        Tween fadeOut = group.TweenFade(0f, 0.5f).SetDelay(0.5f).SetLink(rect);
        if (done is not null) fadeOut.OnComplete(done);
        return fadeOut;
    }

    private void ShowPlay(Enums.GachaponGames game)
    {
        if (play is null) return;
        // Old listeners go first, so one click starts one game however often this is called.
        play.OnClick.RemoveAllListeners();
        play.OnClick.AddListener(() => Play(game).Forget(this));
        play.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Guards both the early load and Play, so a game without a registered template is never
    /// requested.
    /// </summary>
    private bool HasScreen(Enums.GachaponGames game) => Engine.Templates.Contains(GachaponCatalog.TemplateOf(game));

    private async Task Play(Enums.GachaponGames game)
    {
        // The machine stays on screen during the await below, so a second click could otherwise
        // open the game again.
        if (play is not null) play.Interactable = false;
        if (ChosenBall is { } ball) Tween.KillTweensOf(ball.GetComponent<RectTransform>()!);
        SceneObject? screen = HasScreen(game)
            ? await UIController.InstantiateLoadedAssetAsync(GachaponGameManager.TemplateReference(GachaponCatalog.TemplateOf(game)),
                Enums.GameState.GachaponGame)
            : null;
        if (screen is null)
        {
            // A game that cannot be shown still pays: its own prize goes to the win screen, and the machine goes.
            PPLogger.Warning("[Gachapon] The game " + game + " has no screen; its prize goes to the win screen.");
            // With no service this call is skipped along with its argument, so the prize is drawn
            // and granted by the next line instead.
            GachaponGameManager.Instance?.OpenGachaWin(GachaponGameManager.PrizeFor(game), null);
            if (GachaponGameManager.Instance is null) GachaponGameManager.GrantWithoutScreen(GachaponGameManager.PrizeFor(game), null);
        }
        else screen.SetActive(true);
        // Comes last, so the machine stays up until the game's screen is active or the prize has
        // been handed over.
        SceneObject.Destroy();
    }
}
