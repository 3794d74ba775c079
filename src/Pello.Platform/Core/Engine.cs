using Pello.Platform.Input;
using Pello.Platform.Rendering;
using Pello.Platform.Timing;
using Pello.Platform.Tweens;

namespace Pello.Platform.Core;

/// <summary>
/// One running game: scenes, time, input, routines, the main-thread queue, and the frame loop (<see cref="Step"/>).
/// A host (desktop window or <c>HeadlessHost</c>) creates one engine and calls <see cref="Step"/> once per frame
/// on the thread that created it (the main thread).
/// </summary>
/// <remarks>
/// Components reach their engine through <see cref="Component.Engine"/> (and <see cref="Component.Time"/>,
/// <see cref="Component.Input"/>). <see cref="Current"/> is there for static helpers such as <see cref="FrameDelay"/>;
/// it is per thread, so tests with one engine each can run side by side.
/// </remarks>
public sealed partial class Engine
{
    [ThreadStatic] private static Engine? _current;

    private readonly MainThreadContext _context;
    private readonly FrameStepList _physics = new("physics");
    private readonly FrameStepList _tweens = new("tweens");
    private readonly FrameStepList _layout = new("layout");
    private readonly FrameStepList _preRender = new("pre-render");
    private readonly UpdateList _fixedUpdates = new(UpdateKind.Fixed);
    private readonly UpdateList _updates = new(UpdateKind.Update);
    private readonly UpdateList _lateUpdates = new(UpdateKind.Late);
    private readonly List<Component> _startQueue = new();
    private readonly DrawList _drawList = new();

    internal readonly List<Camera> Cameras = new();
    internal readonly List<SpriteRenderer> Sprites = new();
    internal readonly List<ClickArea> ClickAreas = new();
    internal readonly List<IDrawSource> DrawSources = new();
    internal readonly RoutineRunner Routines;
    internal readonly InvokeScheduler Invokes;
    internal readonly DestroyQueue Destroys;
    internal readonly FrameDelayScheduler Delays;
    internal readonly DrawListBuilder Draw = new();

    /// <summary>Creates an engine bound to the calling thread, which becomes its main thread.</summary>
    public Engine(IRenderer renderer, IInputSource input, IClock clock, SceneCatalog catalog)
    {
        Renderer = renderer;
        InputSource = input;
        Clock = clock;
        Catalog = catalog;
        MainThreadId = Environment.CurrentManagedThreadId;
        Time = new Time();
        Input = new Input();
        MainThread = new MainThreadQueue();
        _context = new MainThreadContext(MainThread, MainThreadId);
        Routines = new RoutineRunner(Time);
        Invokes = new InvokeScheduler(Time);
        Destroys = new DestroyQueue(Time);
        Delays = new FrameDelayScheduler(Time);
        Scenes = new SceneManager(this, catalog);
        Templates = new TemplateRegistry(this);
        EventSystem = new UI.EventSystem(this);
        Tweens = new TweenEngine();
        TweenEngine.Current = Tweens;
        _current = this;
    }

    /// <summary>The engine last created or stepped on this thread, or null.</summary>
    public static Engine? Current => _current;

    public Time Time { get; }

    /// <summary>This engine's tweens, ticked in <see cref="FrameStage.Tweens"/>; new tweens made on the main thread join it.</summary>
    public TweenEngine Tweens { get; }

    public Input Input { get; }

    public SceneManager Scenes { get; }

    public SceneCatalog Catalog { get; }

    public TemplateRegistry Templates { get; }

    /// <summary>The way in from other threads; its work runs at the continuation point of the next frame.</summary>
    public MainThreadQueue MainThread { get; }

    public IRenderer Renderer { get; }

    public IInputSource InputSource { get; }

    /// <summary>Wall-clock time (local and UTC).</summary>
    public IClock Clock { get; }

    public int MainThreadId { get; }

    /// <summary>Sorting layer names, back to front. Unknown names sort with the first.</summary>
    public List<string> SortingLayers { get; } = new() { "Default" };

    /// <summary>The draw list of the last rendered frame.</summary>
    public DrawList LastDrawList => _drawList;

    /// <summary>A new draw list of what <paramref name="camera"/> sees at <paramref name="size"/> pixels (for a capture of one camera).</summary>
    public DrawList BuildCameraView(Camera camera, System.Numerics.Vector2 size, bool includeInterface)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var list = new DrawList();
        Draw.BuildCameraView(this, camera, size, includeInterface, list);
        return list;
    }

    /// <summary>The live camera tagged "MainCamera", else the one with the lowest depth, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? lowest = null;
            foreach (var c in Cameras)
            {
                if (c.TargetTexture is not null) continue; // draws off screen
                if (c.SceneObject.Tag == "MainCamera") return c;
                if (lowest is null || c.Depth < lowest.Depth) lowest = c;
            }
            return lowest;
        }
    }

    /// <summary>Plugs <paramref name="step"/> into a point of the frame (see <see cref="Step"/>).</summary>
    public void AddStep(FrameStage stage, IFrameStep step) => StageList(stage).Add(step);

    /// <summary>Plugs a delegate (scaled dt, unscaled dt) into a point of the frame; the result removes it again.</summary>
    public IFrameStep AddStep(FrameStage stage, Action<float, float> step)
    {
        var s = new DelegateFrameStep(step);
        StageList(stage).Add(s);
        return s;
    }

    public bool RemoveStep(FrameStage stage, IFrameStep step) => StageList(stage).Remove(step);

    /// <summary>Adds a producer of draw commands, called each frame after the sprites (see <see cref="IDrawSource"/>).</summary>
    public void AddDrawSource(IDrawSource source) => DrawSources.Add(source);

    public bool RemoveDrawSource(IDrawSource source) => DrawSources.Remove(source);

    /// <summary>The topmost pointer target (UI graphic or click area) under a screen point, or null.</summary>
    public SceneObject? HitTest(System.Numerics.Vector2 screenPoint) => EventSystem.HitTest(screenPoint);

    /// <summary>The one pointer routing path: raycasters, pointer events, selection.</summary>
    public UI.EventSystem EventSystem { get; }

    /// <summary>The UI of this engine (canvases, layout, drawing), made when the first canvas is enabled.</summary>
    internal UI.UiSystem? Ui;

    internal int SortingLayerRank(string name)
    {
        for (int i = 0; i < SortingLayers.Count; i++)
            if (SortingLayers[i] == name) return i;
        return 0;
    }

    private FrameStepList StageList(FrameStage stage) => stage switch
    {
        FrameStage.Physics => _physics,
        FrameStage.Tweens => _tweens,
        FrameStage.Layout => _layout,
        _ => _preRender,
    };

    internal void Register(Component c)
    {
        c.LiveEngine = this;
        if (c.TypeInfo.HasFixedUpdate) _fixedUpdates.Add(c);
        if (c.TypeInfo.HasUpdate) _updates.Add(c);
        if (c.TypeInfo.HasLateUpdate) _lateUpdates.Add(c);
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    internal void Unregister(Component c)
    {
        _fixedUpdates.Remove(c);
        _updates.Remove(c);
        _lateUpdates.Remove(c);
    }
}
