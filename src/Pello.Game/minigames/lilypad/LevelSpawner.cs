using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Games.Lilypad;

/// <summary>
/// Lilypad jump's level: a column of pads, segments, moving and special pads and birds built from the level number
/// (the global random generator is seeded with it, so a level always looks the same), the finish on top, the
/// progress slider and the best progress of the attempt. <see cref="ResetAndStartNewLevel"/> rebuilds it.
/// </summary>
/// <remarks>Main thread; one per lilypad scene. The whole column is made within one frame.</remarks>
public class LevelSpawner : Component
{
    public const string EmptyTemplates = "[LevelSpawner] The scene has no {0} to draw from; the level is not built.";

    public Func<SceneObject>[] targets = [];
    public Func<SceneObject>[] specialTargets = [];
    public Func<SceneObject>[] movingTargets = [];
    public Func<SceneObject>[] segments = [];
    public Func<SceneObject>? _Goose, _Eagle;
    public Func<SceneObject>? finishSegment;
    public SceneObject? startingTarget;
    public SceneObject? _LevelContainer;
    public SceneObject? _Camera;
    public SceneObject? _StartingPlatform;
    public Slider? _ProgressSlider;
    public Player? player;
    public float yOffset = 5f;

    public bool spawn;
    public GameRandom.State? originalState;
    public event Action? OnReset;
    public readonly List<SceneObject> regularTemplates = new();
    public float lastTargetY;
    public float previousX;
    public float maxProgress;
    public bool finishedSpawning;
    public Vector3 initialPlayerPos, camInitialPos;
    public Vector3 startPoint, endPoint;
    public int targetsSinceLastSegment;
    public int targetsSinceGoose;
    public SceneObject? lastTarget;

    /// <summary>True when the scene data left an array empty that the build had to draw from.</summary>
    public bool buildStopped;

    private float progress;

    public int Subscribers => OnReset?.GetInvocationList().Length ?? 0;

    public static int Level => GameLevelController.GetLevel(Enums.MainGames.LilypadJump);

    /// <summary>The level factor: 0 at level 0, 1 from level 20 on.</summary>
    public static float Factor(int level) => Math.Clamp(level / 20f, 0f, 1f);

    public static int GetLevelLength(int level) => (int)MathF.Floor(15f * Factor(level) + 10f);

    public float VerticalGap(int level) => 4f + Factor(level) * (yOffset - 4f);

    public static float GetMinDistance(int level) => 5f + 3f * Factor(level);

    public static float GetMaxDistance(int level) => 10f + 3f * Factor(level);

    public static float GetSegmentSpawnProbability(int level) => 0.1f + 0.4f * Factor(level);

    public static float GetMovingTargetSpawnProbability(int level) => 0.1f + 0.7f * Factor(level);

    public static float GetSpecialTargetSpawnProbability(int level) => 0.1f + 0.7f * Factor(level);

    public static float[] GetWeightsBasedOnLevel(int level) => level switch
    {
        <= 4 => [0.6f, 0.3f, 0.1f],
        <= 9 => [0.3f, 0.6f, 0.1f],
        _ => [0.2f, 0.3f, 0.5f],
    };

    protected override void Awake()
    {
        UserFunctions.UserStartedGame();
        player?.UpdateCamera();
        originalState = GameRandom.Shared.CurrentState;
        if (player is not null) initialPlayerPos = player.Transform.Position;
        if (_Camera is not null) camInitialPos = _Camera.Transform.Position;
        SetSpawnLater().Forget(this);
    }

    private async Task SetSpawnLater()
    {
        await Delay(0.1f);
        spawn = true;
    }

    protected override void Start()
    {
        // The level-complete screen's Next builds the next level in this scene, which it expects to be still loaded.
        WordConnect.LevelCompletePopup.NextLevelActions[Enums.MainGames.LilypadJump] = ResetAndStartNewLevel;
        SpawnLevel().Forget(this);
    }

    protected override void OnDestroy()
    {
        var next = WordConnect.LevelCompletePopup.NextLevelActions;
        if (next.TryGetValue(Enums.MainGames.LilypadJump, out Action? action) && action.Target == this) next.Remove(Enums.MainGames.LilypadJump);
        if (originalState is { } state) GameRandom.Shared.CurrentState = state;
    }

    /// <summary>Seeds the generator with the level, then, once <see cref="spawn"/> is set, builds the whole column at once.</summary>
    public async Task SpawnLevel()
    {
        int level = Level;
        GameRandom.Shared.InitState(level);
        Analytics.LogGameStart(Enums.MainGames.LilypadJump, level);
        while (!spawn) await NextFrame();
        Build(level);
    }

    private void Build(int level)
    {
        buildStopped = false;
        lastTargetY = startingTarget?.Transform.Position.Y ?? 0f;
        int count = GetLevelLength(level);
        float gap = VerticalGap(level);
        for (int index = 1; index <= count; index++)
        {
            (Func<SceneObject>? template, bool isSegment, bool isRegular) = ChooseTemplate(index, level);
            if (template is null) return;
            float anchor = previousX;
            float x = isSegment ? 0f : DetermineTargetPositionX(level);
            if (index == 1) x = GameRandom.Shared.Value < 0.5f ? -10f : 10f;
            else if (index == 2) x = -12f;
            previousX = x;
            if (index == count)
            {
                template = targets[0];
                x = 0f;
            }
            SceneObject spawned = SpawnTarget(template, x, lastTargetY + gap, isRegular, isSegment);
            if (index == 1) startPoint = spawned.Transform.Position;
            if (index == count)
            {
                endPoint = spawned.Transform.Position;
                lastTarget = spawned;
                lastTargetY = spawned.Transform.Position.Y;
            }
            else if (isSegment && spawned.GetComponent<Segment>() is { } segment)
            {
                segment.Init(anchor);
                SceneObject final = segment._FinalPlatform ?? spawned;
                lastTargetY = final.Transform.Position.Y;
                previousX = final.Transform.Position.X;
            }
            else lastTargetY = spawned.Transform.Position.Y;
        }
        if (finishSegment is not null) SpawnTarget(finishSegment, 0f, lastTargetY + yOffset + 15f, false, false);
        finishedSpawning = true;
    }

    /// <summary>The template for <paramref name="index"/>: regular pads first, then a segment, a moving or a special pad when their draws say so.</summary>
    public (Func<SceneObject>? Template, bool IsSegment, bool IsRegular) ChooseTemplate(int index, int level)
    {
        if (index > 8)
        {
            if (GameRandom.Shared.Value < GetSegmentSpawnProbability(level) && targetsSinceLastSegment > 5)
            {
                targetsSinceLastSegment = 0;
                return (Draw(segments, "segments"), true, false);
            }
            if (movingTargets.Length > 0 && GameRandom.Shared.Value < GetMovingTargetSpawnProbability(level))
            {
                targetsSinceLastSegment++;
                return (Draw(movingTargets, "moving pads"), false, false);
            }
            if (specialTargets.Length > 0 && GameRandom.Shared.Value < GetSpecialTargetSpawnProbability(level))
            {
                targetsSinceLastSegment++;
                return (Draw(specialTargets, "special pads"), false, false);
            }
        }
        targetsSinceLastSegment++;
        targetsSinceGoose++;
        return (SelectTarget(level), false, true);
    }

    private Func<SceneObject>? Draw(Func<SceneObject>[] from, string what)
    {
        if (from.Length > 0) return from[GameRandom.Shared.Range(0, from.Length)];
        PPLogger.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, EmptyTemplates, what));
        buildStopped = true;
        return null;
    }

    /// <summary>A regular pad by the level's weights; a draw at the very total gives the first.</summary>
    public Func<SceneObject>? SelectTarget(int level)
    {
        if (targets.Length == 0) return Draw(targets, "regular pads");
        float[] weights = GetWeightsBasedOnLevel(level);
        float r = GameRandom.Shared.Range(0f, weights.Sum());
        return Pick(targets, weights, r);
    }

    /// <summary>The first entry whose running sum of weights exceeds <paramref name="r"/>, else the first.</summary>
    public static T Pick<T>(IReadOnlyList<T> entries, float[] weights, float r)
    {
        float sum = 0f;
        for (int i = 0; i < entries.Count && i < weights.Length; i++)
        {
            sum += weights[i];
            if (sum > r) return entries[i];
        }
        return entries[0];
    }

    /// <summary>A place across the view at least the minimum and at most the maximum step from the previous target, jittered.</summary>
    public float DetermineTargetPositionX(int level)
    {
        (Vector2 low, Vector2 high) = ScreenBounds.Corners(Engine, Engine.MainCamera);
        float left = low.X + 8f, right = high.X - 4f;
        float x = GameRandom.Shared.Range(left, right);
        float d = MathF.Abs(x - previousX);
        float min = GetMinDistance(level), max = GetMaxDistance(level);
        if (d < min || d > max)
        {
            d = Math.Clamp(d, min, max);
            x = x > previousX ? Math.Min(previousX + d, right) : Math.Max(previousX - d, left);
        }
        return x + GameRandom.Shared.Range(-1.5f, 1.5f);
    }

    public SceneObject SpawnTarget(Func<SceneObject> template, float x, float y, bool isRegular, bool isSegment)
    {
        SceneObject made = template();
        made.SetParent(_LevelContainer, true);
        made.Transform.Position = new Vector3(x, y, 0f);
        made.Transform.Rotation = 0f;
        if (made.GetComponent<SpriteRenderer>() is { } sprite && GameRandom.Shared.Value < 0.5f) sprite.FlipX = true;
        made.SetActive(true);
        if (isRegular)
        {
            regularTemplates.Add(made);
            if (GameRandom.Shared.Value < 0.5f && y > 5f && targetsSinceGoose > 10)
            {
                targetsSinceGoose = 0;
                Func<SceneObject>? bird = GameRandom.Shared.Value < 0.5f ? _Goose : _Eagle;
                if (bird is not null)
                {
                    SceneObject flyer = bird();
                    flyer.SetParent(_LevelContainer, true);
                    flyer.Transform.Position = new Vector3(-100f, y, 0f);
                    flyer.SetActive(true);
                }
            }
        }
        if (isSegment && made.GetComponent<Segment>() is { } segment) regularTemplates.AddRange(segment._RegularPlatforms);
        return made;
    }

    protected override void Update()
    {
        if (!finishedSpawning || player is not { IsAlive: true } frog) return;
        float d = Vector2.Distance(new Vector2(startPoint.X, startPoint.Y), new Vector2(endPoint.X, endPoint.Y));
        float ratio = d > 0f ? 1f - (endPoint.Y - frog.Transform.Position.Y) / d : 0f;
        SetProgress(ratio);
        maxProgress = Math.Max(maxProgress, GetProgress());
        SetProgress(maxProgress);
    }

    public float GetMaxProgress() => maxProgress;

    public float GetProgress() => _ProgressSlider?.Value ?? progress;

    public float GetPreviousX() => previousX;

    private void SetProgress(float value)
    {
        progress = Math.Clamp(value, 0f, 1f);
        if (_ProgressSlider is not null) _ProgressSlider.Value = progress;
    }

    /// <summary>The lowest continue point still there and switched on, or null.</summary>
    public SceneObject? GetFirstActiveTemplate() => regularTemplates.FirstOrDefault(t => t.IsAlive && t.ActiveInHierarchy);

    public bool IsLastTarget(SceneObject? target) => target is not null && lastTarget is not null && ReferenceEquals(target, lastTarget);

    /// <summary>Rebuilds the level for the level number as it stands now (the next one after a win, the same after a loss).</summary>
    public void ResetAndStartNewLevel()
    {
        ReferenceHolder.Instance?.Status(false);
        regularTemplates.Clear();
        targetsSinceLastSegment = targetsSinceGoose = 0;
        _LevelContainer?.DestroyChildren();
        lastTargetY = previousX = maxProgress = 0f;
        finishedSpawning = false;
        lastTarget = null;
        SetProgress(0f);
        if (player is not null) player.Transform.Position = initialPlayerPos;
        OnReset?.Invoke();
        if (_Camera is not null) _Camera.Transform.Position = camInitialPos;
        if (player is not null)
        {
            player.Reset();
            player.SceneObject.SetActive(true);
        }
        _StartingPlatform?.SetActive(true);
        SpawnLevel().Forget(this);
    }
}
