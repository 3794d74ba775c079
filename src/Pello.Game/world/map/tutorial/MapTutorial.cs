using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The pointing hand of a map tutorial: it sits on one button, lifts that button above every overlay so it is the
/// one thing the player can press, and goes away after that press.
/// </summary>
/// <remarks>Main thread; on the root of the hand's template (<see cref="TemplateKey"/>).</remarks>
public class MapTutorial : Component
{
    public const string TemplateKey = "map/tutorial_hand";
    public const int LiftedOrder = 5000;

    public Button? btn;

    /// <summary>The tap handler added to the button; empty until <see cref="SetButton"/>.</summary>
    public Action action = () => { };

    private Canvas? _layer;
    private GraphicRaycaster? _raycaster;

    /// <summary>Attaches the hand to the button at an offset; the callback runs after the button's press.</summary>
    public void SetButton(Button b, float x, float y, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(b);
        btn = b;
        action = () =>
        {
            Clicked();
            callback?.Invoke();
        };
        _layer = b.SceneObject.GetOrAddComponent<Canvas>();
        _layer.OverrideSorting = true;
        _layer.SortingOrder = LiftedOrder;
        _raycaster = b.SceneObject.GetOrAddComponent<GraphicRaycaster>();
        SceneObject.SetParent(b.SceneObject, false);
        Transform.LocalScale = Vector2.One;
        if (GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(x, y);
        b.OnClick.AddListener(action);
        b.SceneObject.SetActive(true);
        b.Interactable = true;
    }

    /// <summary>Takes the hand and the button's lifted layer away, and saves that the step was done.</summary>
    public void Clicked()
    {
        try
        {
            if (btn is { IsDestroyed: false } b)
            {
                b.OnClick.RemoveListener(action);
                // The layer goes, even one the button had before the hand came.
                if ((_raycaster ?? b.GetComponent<GraphicRaycaster>()) is { IsDestroyed: false } raycaster) Destroy(raycaster);
                if ((_layer ?? b.GetComponent<Canvas>()) is { IsDestroyed: false } layer) Destroy(layer);
            }
            App.inst?.SaveAllData(true, false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            PPLogger.Error(e.Message);
        }
        SceneObject.Destroy();
    }
}
