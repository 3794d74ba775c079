using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>
/// Gives its canvas the main camera, a sorting layer and an order: once when created, or after every scene load when
/// <see cref="_SetOnSceneLoad"/> is set (so a persistent canvas picks up the camera of the scene that arrived).
/// </summary>
public class ScreenUICamera : Component
{
    public string _SortingLayer = "Default";
    public int _SortingOrder;
    public bool _SetOnSceneLoad;

    protected override void Awake()
    {
        if (!_SetOnSceneLoad) SetupCanvas();
    }

    protected override void OnEnable()
    {
        if (_SetOnSceneLoad) Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDisable() => Engine.Scenes.SceneLoaded -= OnSceneLoaded;

    public void SetupCanvas()
    {
        if (GetComponent<Canvas>() is not { } canvas) return;
        canvas.WorldCamera = Engine.MainCamera;
        canvas.SortingLayer = _SortingLayer;
        canvas.SortingOrder = _SortingOrder;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => SetupCanvas();
}
