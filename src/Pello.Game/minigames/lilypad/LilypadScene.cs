using System.Numerics;
using Games;
using Games.Lilypad;
using Games.Sling;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello.BonusGame.Lilypad;

/// <summary>
/// The scene "Lilypad": the pond backdrop, the climbing camera, the starting pad and the frog, the level's parent
/// with its generator, and the interface: the progress bar with the level header, the hint, the lose popup.
/// </summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class LilypadScene
{
    public const string Key = "Lilypad";
    public const string Folder = "art/lilypad/";
    public const float CameraHalfHeight = 16.875f;
    public const float WorldGravity = -0.981f;
    public static readonly Vector3 StartPadAt = new(0f, -13f, 0f);
    public static readonly Vector3 FrogStart = new(0f, -11f, 0f);

    /// <summary>The clips of the frog by number: landing, (unused), falling death, extra bounce, finish.</summary>
    public static readonly string?[] FrogClips = ["Pop", null, "SadWhisle", "AddTopping", "BigDing"];

    public static void Build(Scene scene)
    {
        Camera camera = SceneArt.MainCamera(scene);
        camera.OrthographicSize = CameraHalfHeight;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var follow = camera.SceneObject.AddComponent<Games.Lilypad.SimpleCamera>();
        var backdrop = CozyArt.CameraCanvas(scene, "LilypadBackdrop", camera, sortingOrder: -1000).SceneObject;
        SceneArt.FullScreen(backdrop, "Pond", Folder + "backdrop");

        SceneObject game = scene.CreateObject("LilypadGame");
        game.AddComponent<PondGravity>();
        var holder = game.AddComponent<ObjectHolder>();
        holder._BulletParticle = () => SlingScene.Burst("BulletHit", SlingScene.Folder + "sparkle", 6);
        holder._FrogDeathParticle = () => SlingScene.Burst("FrogBurst", SlingScene.Folder + "piece", 8);
        SceneObject level = new("Level", game);
        SceneObject start = LilypadPieces.Pad(Folder + "pad1", "StartingPlatform", continuePoint: false)();
        start.SetParent(game, false);
        start.Transform.Position = StartPadAt;
        start.SetActive(true);

        var spawner = game.AddComponent<Games.Lilypad.LevelSpawner>();
        spawner.targets = [LilypadPieces.Pad(Folder + "pad1"), LilypadPieces.Pad(Folder + "pad2"), LilypadPieces.Pad(Folder + "pad3")];
        spawner.specialTargets = [LilypadPieces.SinglePad, LilypadPieces.FlipperPad];
        spawner.movingTargets = [LilypadPieces.MovingPad];
        spawner.segments = [LilypadPieces.Steps, LilypadPieces.LadybugWalk];
        spawner._Goose = () => LilypadPieces.Bird("Goose", Folder + "goose");
        spawner._Eagle = () => LilypadPieces.Bird("Eagle", Folder + "eagle");
        spawner.finishSegment = LilypadPieces.Finish;
        spawner.startingTarget = start;
        spawner._StartingPlatform = start;
        spawner._LevelContainer = level;
        spawner._Camera = camera.SceneObject;

        Player frog = Frog(game, spawner, camera);
        spawner.player = frog;
        follow.playerTransform = frog.SceneObject;
        follow._LevelSpawner = spawner;
        frog._CameraFollow = follow;
        frog._Victory =
        [
            SlingScene.Sprite(camera.SceneObject, "VictoryLeft", SlingScene.Folder + "sparkle", new Vector2(-12f, 6f), new Vector2(5f, 5f), 60),
            SlingScene.Sprite(camera.SceneObject, "VictoryRight", SlingScene.Folder + "sparkle", new Vector2(12f, 6f), new Vector2(5f, 5f), 60),
            SlingScene.Sprite(camera.SceneObject, "VictoryFlag", SlingScene.Folder + "finish", new Vector2(0f, 9f), new Vector2(7f, 7f), 60),
        ];
        foreach (SceneObject? v in frog._Victory) v!.SetActive(false);

        // The finish slides the header to x -150: on a canvas as wide as its reference at every window shape, with the
        // header hung from the left edge by its right end, that takes it (badges too) out of view.
        Canvas hud = Ui.CreateCanvas(scene, "LilypadCanvas", 10, match: 0f);
        SlingProgress header = SlingPanels.Header(hud.SceneObject, Enums.MainGames.LilypadJump);
        spawner._ProgressSlider = header.GetComponent<Slider>();
        RectTransform bar = header.GetComponent<RectTransform>()!;
        float width = hud.GetComponent<CanvasScaler>()!.ReferenceResolution.X;
        bar.AnchorMin = bar.AnchorMax = new Vector2(0f, 1f);
        bar.Pivot = bar.Pivot with { X = 1f };
        bar.AnchoredPosition = new Vector2((width + bar.SizeDelta.X) / 2f, bar.AnchoredPosition.Y);
        frog._UI = [bar];
        frog._Tutorial = Hint(game, frog.SceneObject);
        Canvas lose = Ui.CreateCanvas(scene, "LilypadLoseCanvas", 30, match: 1f);
        frog._LoseCanvas = SlingPanels.LosePopup(lose.SceneObject, Enums.MainGames.LilypadJump);
        frog._CompleteCanvas = Ui.CreateCanvas(scene, "LilypadLevelComplete", 40, match: 1f).SceneObject;
    }

    private static Player Frog(SceneObject game, Games.Lilypad.LevelSpawner spawner, Camera camera)
    {
        var o = new SceneObject("Frog") { Tag = "Player" };
        o.SetActive(false);
        o.SetParent(game, false);
        o.Transform.LocalPosition = FrogStart;
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        body.GravityScale = Player.GravityScale;
        body.FixedRotation = true;
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = 0.9f;
        var frog = o.AddComponent<Player>();
        // Under the view's bottom edge the frog has fallen: it dies once (a second call is ignored).
        var fall = o.AddComponent<BelowScreenEvent>();
        fall._DoOnlyOnce = false;
        fall._Offset = circle.Radius;
        fall._Action.AddListener(() => frog.Die(false));
        o.AddComponent<SlingSounds>();
        frog._ClipKeys = FrogClips;
        frog._Rigidbody = body;
        frog._Collider = circle;
        frog._Camera = camera;
        frog._LevelSpawner = spawner;
        var scale = new SceneObject("Scale", o);
        scale.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        frog._Scale = scale;
        frog._Sprite = SlingScene.Sprite(scale, "Body", SlingScene.Folder + "frog", new Vector2(0f, 1f), new Vector2(3.2f, 3.2f), 20);
        frog._JumpPart = () =>
        {
            SceneObject splash = SlingScene.Sprite(game, "Splash", Folder + "splash", Vector2.Zero, new Vector2(1.8f, 1.8f), 15);
            splash.SetActive(false);
            splash.SetParent(null, true);
            splash.AddComponent<GoneAfter>().seconds = 0.35f;
            return splash;
        };
        frog._WinningParticle = new SceneObject("WinningParticle", o);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            SlingScene.Sprite(frog._WinningParticle, "Sparkle", SlingScene.Folder + "sparkle", new Vector2(MathF.Cos(a), MathF.Sin(a)) * 2f, new Vector2(1f, 1f), 25);
        }
        frog._WinningParticle.SetActive(false);
        o.SetActive(true);
        return frog;
    }

    /// <summary>The first level's hand beside the frog, swaying as a sideways drag does; gone at the first touch.</summary>
    private static SceneObject Hint(SceneObject game, SceneObject frog)
    {
        SceneObject hand = SlingScene.Sprite(game, "LilypadHint", SlingScene.Folder + "hand", new Vector2(0f, FrogStart.Y - 0.5f), new Vector2(2.4f, 3f), 45);
        hand.AddComponent<SwayHint>();
        hand.SetActive(false);
        return hand;
    }
}

/// <summary>The drag hint's sway: left and right across the frog, over and over.</summary>
public class SwayHint : Component
{
    private Tween? sway;

    protected override void OnEnable()
    {
        Vector3 p = Transform.Position;
        Transform.Position = p with { X = -3f };
        sway = Transform.TweenMoveX(3f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(this);
    }

    protected override void OnDisable() => sway?.Kill();
}

/// <summary>The pond's lighter pull, so a frog's bounce carries it from pad to pad; the usual one is back when the scene goes.</summary>
public class PondGravity : Component
{
    private Vector2 before;

    protected override void Awake()
    {
        before = Engine.Physics.Gravity;
        Engine.Physics.Gravity = new Vector2(0f, LilypadScene.WorldGravity);
    }

    protected override void OnDestroy() => Engine.Physics.Gravity = before;
}
