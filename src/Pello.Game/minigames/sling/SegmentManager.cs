using System.Numerics;
using Pello;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Games.Sling;

/// <summary>
/// Frog sling's level: a stack of segments picked for the level number (the global random generator is seeded with
/// it, so a level always looks the same), a finish on top, a few segments shown at a time, the progress slider and
/// the best progress of the attempt. <see cref="ResetAndStartNewLevel"/> rebuilds the level for the current number.
/// </summary>
/// <remarks>Main thread; one per frog-sling scene.</remarks>
public class SegmentManager : Component
{
    public enum SegmentDifficulty { Easy = 0, Medium = 1, Hard = 2, VeryHard = 3, Expert = 4 }

    public enum SegmentType { JustTarget = 0, Bee = 1, ShootingFlower = 2, Rock = 3, Wheel = 4, Saw = 5, MoveWhenLanded = 6, Trunk = 7, Spinner = 8, Bounce = 9 }

    public const string CompromiseWarning = "Had to compromise on segment selection criteria.";
    private const SegmentType NoSegment = (SegmentType)(-1);
    public const int minSegmentsPerLevel = 3, maxSegmentsPerLevel = 10;
    public const float maxLevelForMaxSegments = 30f;

    public event Action? OnReset;

    private SegmentType lastSpawnedSegmentType = NoSegment;
    public SegmentTemplate? testSegment;
    public SegmentTemplate? finishSegment;
    public SceneObject? _tutorial;
    public List<SegmentTemplate> segmentTemplates = new();
    public Vector3 initialSpawnPoint;
    public SceneObject? levelParent;
    public Slider? _ProgressSlider;
    public SlingController? _Player;
    public readonly List<SceneObject> activeSegments = new();
    public readonly Queue<SegmentTemplate> recentSegments = new();
    public int segmentsPerLevel, segmentsCreatedThisLevel;
    public GameRandom.State? originalState;
    public SceneObject? _StartingTaget;
    public Vector3 startPoint, endPoint;
    public int showAtaTime = 3;
    public float maxProgress;
    public Camera? _Camera;
    public bool finishedSpawning;
    public SceneObject? lastTarget;
    public bool completed;
    public bool resetting;

    /// <summary>True when the level could not be built (no template allowed at this level).</summary>
    public bool buildStopped;

    private float progress;

    public SegmentType LastSpawnedSegmentType => lastSpawnedSegmentType;

    protected override void Awake()
    {
        UpdateCamera();
        if (GameLevelController.GetLevel(Enums.MainGames.FrogSling) == 1) _tutorial?.SetActive(true);
    }

    protected override void Start()
    {
        // The level-complete screen's Next builds the next level in this scene, which it expects to be still loaded.
        WordConnect.LevelCompletePopup.NextLevelActions[Enums.MainGames.FrogSling] = ResetAndStartNewLevel;
        LevelStart();
    }

    protected override void OnDestroy()
    {
        var next = WordConnect.LevelCompletePopup.NextLevelActions;
        if (next.TryGetValue(Enums.MainGames.FrogSling, out Action? action) && action.Target == this) next.Remove(Enums.MainGames.FrogSling);
        if (originalState is { } state) GameRandom.Shared.CurrentState = state;
    }

    /// <summary>Writes the camera's world-space view into the screen bounds edge-snapped and wrapping things read.</summary>
    public void UpdateCamera()
    {
        if (_Camera is not null) ScreenBounds.Store(Engine, _Camera);
    }

    public static SegmentDifficulty MaxDifficultyFor(int level) => level switch
    {
        <= 2 => SegmentDifficulty.Easy,
        <= 7 => SegmentDifficulty.Medium,
        <= 14 => SegmentDifficulty.Hard,
        <= 24 => SegmentDifficulty.VeryHard,
        _ => SegmentDifficulty.Expert,
    };

    /// <summary>The segment count of a level: 3 at first, 10 from level 30 on (computed in single precision, truncated).</summary>
    public static int SegmentsFor(int level) =>
        (int)(minSegmentsPerLevel + (maxSegmentsPerLevel - minSegmentsPerLevel) * Math.Clamp(level / maxLevelForMaxSegments, 0f, 1f));

    public SegmentDifficulty GetMaxDifficultyForCurrentLevel() =>
        GameLevelController.Instance is null ? SegmentDifficulty.Easy : MaxDifficultyFor(GameLevelController.GetLevel(Enums.MainGames.FrogSling));

    private void LevelStart()
    {
        if (_StartingTaget is not null) startPoint = _StartingTaget.Transform.Position;
        int level = GameLevelController.GetLevel(Enums.MainGames.FrogSling);
        if (GameLevelController.Instance is not null)
        {
            originalState = GameRandom.Shared.CurrentState;
            GameRandom.Shared.InitState(level);
            segmentsPerLevel = SegmentsFor(level);
        }
        if (testSegment is not null) segmentsPerLevel = 10;
        Analytics.LogGameStart(Enums.MainGames.FrogSling, level);
        BuildLevel();
        StartRoutine(Reveal());
    }

    private void BuildLevel()
    {
        UserFunctions.UserStartedGame();
        buildStopped = false;
        SceneObject? end = SpawnNextSegment(initialSpawnPoint);
        if (end is null) return;
        activeSegments.Add(end);
        while (end is not null && !buildStopped)
        {
            end = SpawnNextSegment(end.Transform.Position);
            if (end is not null) activeSegments.Add(end);
        }
    }

    /// <summary>Places the next segment at <paramref name="position"/>; its end point, or null when the level is full.</summary>
    public SceneObject? SpawnNextSegment(Vector3 position)
    {
        if (segmentsCreatedThisLevel >= segmentsPerLevel) return null;
        SegmentDifficulty allowed = GetMaxDifficultyForCurrentLevel();
        List<SegmentTemplate> candidates = segmentTemplates
            .Where(t => t.Difficulty <= allowed && !recentSegments.Contains(t) && (lastSpawnedSegmentType == NoSegment || t.Type != lastSpawnedSegmentType))
            .ToList();
        if (candidates.Count == 0)
        {
            Pello.Platform.Logging.Log.Warning(CompromiseWarning);
            candidates = segmentTemplates.Where(t => t.Difficulty <= allowed).ToList();
        }
        if (candidates.Count == 0)
        {
            // Nothing may be placed at this level: an unfinished climb is worse than none, so the build stops here.
            PPLogger.Error("[SegmentManager] No segment template is allowed at difficulty " + allowed + "; the level is not built.");
            buildStopped = true;
            return null;
        }
        SegmentTemplate pick = candidates[GameRandom.Shared.Range(0, candidates.Count)];
        if (recentSegments.Count >= 3) recentSegments.Dequeue();
        recentSegments.Enqueue(pick);

        SceneObject copy = (testSegment ?? pick).Instantiate();
        copy.SetParent(levelParent, false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = 0f;
        Segment segment = copy.GetComponent<Segment>()!;
        lastSpawnedSegmentType = segment.type;
        copy.Transform.LocalScale = GameRandom.Shared.Value < 0.5f ? new Vector2(-1f, 1f) : Vector2.One;
        if (activeSegments.Count < showAtaTime) copy.SetActive(true);
        segmentsCreatedThisLevel++;
        SceneObject endPointObject = segment.endTransform ?? copy;
        if (segmentsCreatedThisLevel == segmentsPerLevel) SpawnFinish(endPointObject.Transform.Position);
        return endPointObject;
    }

    public void SpawnFinish(Vector3 position)
    {
        if (finishSegment is null) return;
        SceneObject copy = finishSegment.Instantiate();
        copy.SetParent(levelParent, false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = 0f;
        copy.SetActive(true);
        finishedSpawning = true;
        lastTarget = copy.FindChild("Finish");
        if (lastTarget is not null) endPoint = lastTarget.Transform.Position;
        StopAllRoutines();
    }

    // Segments that have dropped below the view make room for the next hidden one, checked once a second.
    private IEnumerator<object?> Reveal()
    {
        yield return new WaitForSeconds(1f);
        while (true)
        {
            if (activeSegments.Count > 0 && (_Camera ?? Engine.MainCamera) is { } camera
                && camera.WorldToScreen(activeSegments[0].Transform.Position2D).Y > Engine.Renderer.ScreenSize.Y)
            {
                activeSegments.RemoveAt(0);
                foreach (SceneObject end in activeSegments)
                {
                    if (end.Parent is { ActiveSelf: false } hidden)
                    {
                        hidden.SetActive(true);
                        break;
                    }
                }
            }
            yield return new WaitForSeconds(1f);
        }
    }

    protected override void Update()
    {
        UpdateCamera();
        if (finishedSpawning && _Player is { IsAlive: true } frog && !completed && !frog.attached)
        {
            float d = Vector2.Distance(new Vector2(startPoint.X, startPoint.Y), new Vector2(endPoint.X, endPoint.Y));
            SetProgress(d > 0f ? 1f - (endPoint.Y - frog.Transform.Position.Y) / d : 0f);
            maxProgress = Math.Max(maxProgress, GetProgress());
        }
        else if (completed) SetProgress(1f);
    }

    public float GetMaxProgress() => maxProgress;

    public float GetProgress() => _ProgressSlider?.Value ?? progress;

    public void SetProgress(float value)
    {
        progress = Math.Clamp(value, 0f, 1f);
        if (_ProgressSlider is not null) _ProgressSlider.Value = progress;
    }

    public bool IsLastTarget(SceneObject? target) => target is not null && lastTarget is not null && ReferenceEquals(target, lastTarget);

    public void SetCompleted() => completed = true;

    /// <summary>Rebuilds the level for the level number as it stands now (the next one after a win, the same after a loss).</summary>
    public void ResetAndStartNewLevel()
    {
        ReferenceHolder.Instance?.Status(false);
        maxProgress = 0f;
        resetting = true;
        StopAllRoutines();
        OnReset?.Invoke();
        levelParent?.DestroyChildren();
        activeSegments.Clear();
        recentSegments.Clear();
        segmentsCreatedThisLevel = 0;
        lastSpawnedSegmentType = NoSegment;
        finishedSpawning = completed = false;
        lastTarget = null;
        LevelStart();
        resetting = false;
    }
}
