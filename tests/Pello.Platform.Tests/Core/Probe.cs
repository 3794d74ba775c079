using Pello.Platform.Core;

namespace Pello.Platform.Tests.Core;

/// <summary>Writes every lifecycle call as "Object.Callback" to the journal of the current test thread.</summary>
public class Probe : Component
{
    [ThreadStatic] private static List<string>? _journal;

    public static List<string> Journal => _journal ??= new List<string>();

    public static void Reset() => Journal.Clear();

    /// <summary>The journal without FixedUpdate and LateUpdate (and Update unless asked), joined by spaces.</summary>
    public static string Events(bool withUpdates = false) =>
        string.Join(" ", Journal.Where(e => !e.EndsWith(".LateUpdate") && !e.EndsWith(".FixedUpdate") && (withUpdates || !e.EndsWith(".Update"))));

    private void Write(string what) => Journal.Add(SceneObject.Name + "." + what);

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");
    protected override void Update() => Write("Update");
    protected override void LateUpdate() => Write("LateUpdate");
    protected override void FixedUpdate() => Write("FixedUpdate");
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");
}
