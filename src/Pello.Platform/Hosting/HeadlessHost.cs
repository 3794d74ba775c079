using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Input;
using Pello.Platform.Rendering;
using Pello.Platform.Timing;

namespace Pello.Platform.Hosting;

/// <summary>
/// Runs the real scenes without a window: a recording renderer, a manual clock moved by each frame, seeded
/// randomness and scripted input, stepped at a fixed 1/60 s. Tests drive it frame by frame and aim pointer input at
/// objects by name. Use from one thread (the one that created it).
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The fixed frame length.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>How many frames <see cref="LoadScene"/> waits for a load before giving up.</summary>
    public const int LoadFrameLimit = 600;

    /// <param name="catalog">The scenes; nothing is loaded until <see cref="Boot"/> or <see cref="LoadScene"/>.</param>
    /// <param name="seed">Seed for <see cref="GameRandom.Shared"/>.</param>
    /// <param name="screenSize">The pretend screen, 1920 × 1080 by default.</param>
    /// <param name="startUtc">Where the manual clock starts; 2026-01-01 00:00 UTC by default.</param>
    /// <param name="display">A real screen that draws every frame too (a window); the pretend screen takes its size.</param>
    public HeadlessHost(SceneCatalog catalog, int seed = 1, Vector2? screenSize = null, DateTime? startUtc = null,
        IRenderer? display = null)
    {
        Renderer = new RecordingRenderer(screenSize ?? new Vector2(1920, 1080)) { Screen = display };
        Clock = new ManualClock(startUtc ?? new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Input = new ScriptedInput();
        GameRandom.Shared = new GameRandom(seed);
        // Texts measure with round monospace numbers; sprite sizes and font presets come from the assets when there are any.
        UI.UiSetup.Configure(Assets.AssetRoot.Locate(quiet: true));
        Engine = new Engine(Renderer, Input, Clock, catalog);
        // Game code a test calls between frames resumes its awaits inside the next frame, as on the main thread.
        SynchronizationContext.SetSynchronizationContext(Engine.FrameContext);
        Locators.Add(LocateRect);
    }

    // UI elements appear where their rect's centre is drawn.
    private static Vector2? LocateRect(SceneObject obj) =>
        obj.GetComponent<UI.RectTransform>() is { } rt && rt.GetComponentInParent<UI.Canvas>() is not null
            ? UI.RectTransformUtility.ScreenCenterOf(rt)
            : null;

    public Engine Engine { get; }

    public RecordingRenderer Renderer { get; }

    public ManualClock Clock { get; }

    public ScriptedInput Input { get; }

    /// <summary>Loads the catalog's first scene (build index 0).</summary>
    public SceneHandle Boot() => LoadScene(Engine.Catalog.NameAt(0) ?? "");

    /// <summary>Loads a scene and steps frames until the load is done (it fails after <see cref="LoadFrameLimit"/>).</summary>
    public SceneHandle LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var handle = Engine.Scenes.LoadSceneAsync(name, mode);
        for (int i = 0; i < LoadFrameLimit && !handle.IsDone; i++) Step();
        if (!handle.IsDone) throw new TimeoutException($"Scene '{name}' did not load within {LoadFrameLimit} frames");
        return handle;
    }

    /// <summary>Runs frames of <see cref="FrameSeconds"/>, moving the clock with them.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Engine.Step(FrameSeconds);
        }
        SynchronizationContext.SetSynchronizationContext(Engine.FrameContext);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Steps frames until the condition holds; false when it still does not after <paramref name="seconds"/> of frames.</summary>
    public bool StepUntil(Func<bool> condition, float seconds = 30f)
    {
        int frames = (int)(seconds / FrameSeconds);
        for (int i = 0; i < frames && !condition(); i++) Step();
        return condition();
    }

    /// <summary>An object by name or "Root/Child" path; active ones unless <paramref name="includeInactive"/>.</summary>
    public SceneObject? Find(string nameOrPath, bool includeInactive = false) => Engine.Find(nameOrPath, includeInactive);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class => Engine.FindObjectsByType<T>(includeInactive);

    /// <summary>Extra ways to find where an object is on screen (UI elements), tried in order before cameras.</summary>
    public List<Func<SceneObject, Vector2?>> Locators { get; } = new();

    /// <summary>
    /// Where an object appears on screen: the centre of its click area (or its position), through the deepest camera
    /// that sees its layer. Null when no camera sees it.
    /// </summary>
    public Vector2? ScreenPositionOf(SceneObject obj)
    {
        foreach (var locate in Locators)
            if (locate(obj) is { } found) return found;
        Camera? best = null;
        foreach (var cam in Engine.FindObjectsByType<Camera>())
            if (cam.IsActiveAndEnabled && cam.Sees(obj.Layer) && (best is null || cam.Depth >= best.Depth)) best = cam;
        if (best is null) return null;
        var area = obj.GetComponent<ClickArea>();
        var world = obj.Transform.TransformPoint(area?.Offset ?? Vector2.Zero);
        return best.WorldToScreen(world);
    }

    public void PointerDown(Vector2 screen) => Input.PointerDown(screen);

    public void PointerMove(Vector2 screen) => Input.PointerMove(screen);

    public void PointerUp(Vector2? screen = null) => Input.PointerUp(screen);

    /// <summary>Presses the pointer at the named object's screen position; false when it is not found or not seen.</summary>
    public bool PointerDown(string name)
    {
        var at = PositionOfNamed(name);
        if (at is null) return false;
        Input.PointerDown(at.Value);
        return true;
    }

    /// <summary>Moves the pointer to the named object's screen position; false when it is not found or not seen.</summary>
    public bool PointerMove(string name)
    {
        var at = PositionOfNamed(name);
        if (at is null) return false;
        Input.PointerMove(at.Value);
        return true;
    }

    /// <summary>Clicks at a point: press, one frame, release, one frame.</summary>
    public void Click(Vector2 screen)
    {
        Input.PointerDown(screen);
        Step();
        Input.PointerUp(screen);
        Step();
    }

    /// <summary>Clicks the named active object where it appears on screen (the click goes through the normal hit
    /// test, so whatever is on top receives it). False when the object is not found or no camera sees it.</summary>
    public bool Click(string name)
    {
        var at = PositionOfNamed(name);
        if (at is null) return false;
        Click(at.Value);
        return true;
    }

    /// <summary>
    /// Drags the pointer: pressed at <paramref name="from"/> for a frame, moved in even steps over
    /// <paramref name="frames"/> frames to <paramref name="to"/>, released there for a frame. A drag longer than the
    /// event system's threshold begins, drags and ends as a player's would; a shorter one is a click.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        Input.PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Input.PointerUp(to);
        Step();
    }

    /// <summary>Drags from one named object to another where they appear on screen; false when either is not found or not seen.</summary>
    public bool Drag(string fromName, string toName, int frames = 10)
    {
        if (PositionOfNamed(fromName) is not { } from || PositionOfNamed(toName) is not { } to) return false;
        Drag(from, to, frames);
        return true;
    }

    /// <summary>Taps a key ("Escape", "Space", "A" …): held for one frame, released the next.</summary>
    public void PressKey(string key)
    {
        Input.KeyDown(key);
        Step();
        Input.KeyUp(key);
        Step();
    }

    /// <summary>The UI as text (see <see cref="UiTreeDump"/>): names, screen rects, texts and switched-off objects.</summary>
    public string DumpUi(bool includeInactive = true) => UiTreeDump.Write(Engine, includeInactive);

    private Vector2? PositionOfNamed(string name)
    {
        var obj = Find(name);
        return obj is null ? null : ScreenPositionOf(obj);
    }
}
