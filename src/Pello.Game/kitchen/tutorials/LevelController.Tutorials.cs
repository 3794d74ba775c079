using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

// The lessons: which one an order needs, the overlay with its window around the station, and day 6's mochi walkthrough.
public partial class LevelController
{
    /// <summary>Step 0 is the full bin's lesson, step 2 the throw-a-drink-away lesson ("trash").</summary>
    public CookingTutorial[] _Tutorials = [];
    public CookingTutorial? _TrayTutorial;
    public SceneObject? _Overlay;
    public RectTransform? _Cutout;
    public SceneObject? _CounterBlocker;

    /// <summary>Makes the mochi walkthrough under the upgrade shop.</summary>
    public Func<SceneObject, MochiTutorial>? _MochiTutorial;

    public const int ThrowAwayStep = 2;

    private void StartMochiTutorial()
    {
        if (Day != 6 || CookingController.GetContainerUpgrade(ContainerType.Mochi_Sakura) != 0) return;
        if (_MochiTutorial is null || UpgradeManager.Instance is not { IsDestroyed: false } shop) return;
        _MochiTutorial(shop.SceneObject).SceneObject.SetActive(true);
    }

    /// <summary>The first lesson the order needs that is not done yet starts; a drink nobody wants starts the throw-away lesson.</summary>
    public void CheckTutorials(CustomerOrder order)
    {
        // One lesson at a time: a check while one shows leaves it be.
        if (inTutorial || PausedByMenu) return;
        bool started = false;
        foreach (CookingTutorial step in _Tutorials)
        {
            if (step.DoneTutorial() || !step.ContainsContainerType(order)) continue;
            DoTutorial(step);
            started = true;
            break;
        }
        if (ServiceRoot.Current.Preferences?.HasKey(CookingTutorial.PreferencePrefix + "trash") != true
            && Engine.FindObjectsByType<CustomerSpeechBubble>().Count > 0
            && Engine.FindObjectsByType<TrayDroppable>().FirstOrDefault()?.currentObject?.GetComponent<Cup>() is { currentTeaType: { } tea } cup && cup.HasTea()
            && !CustomerOrder.CheckIfLastContainerMatchesAnyOrderDrink(tea))
        {
            DoTutorial(ThrowAwayStep);
            return;
        }
        if (!started)
        {
            _Overlay?.SetActive(false);
            _Cutout?.SceneObject.SetActive(false);
        }
    }

    public void DoTutorial(CookingTutorial step)
    {
        if (inTutorial || PausedByMenu || step.DoneTutorial()) return;
        StartTutorial(step);
    }

    // A lesson waits while the player has paused: closing it would restart time under the open menu.
    private bool PausedByMenu => _PauseMenu is { ActiveSelf: true };

    public void DoTutorial(int index)
    {
        if ((uint)index < (uint)_Tutorials.Length) DoTutorial(_Tutorials[index]);
    }

    public void DoTrayTutorial()
    {
        if (_TrayTutorial is not null) DoTutorial(_TrayTutorial);
        _CounterBlocker?.SetActive(false);
    }

    public void DoBinTutorial()
    {
        if (_Tutorials.Length <= ThrowAwayStep) return;
        if (Engine.FindObjectsByType<BinDroppable>(includeInactive: true).FirstOrDefault() is not { isEmptying: false }) return;
        if ((customerManager ?? CustomerManager.Instance) is not { activeCustomers.Count: > 0 }) return;
        DoTutorial(ThrowAwayStep);
    }

    public void StartTutorial(CookingTutorial step)
    {
        PPLogger.Log("Starting tutorial: " + step.id);
        step.StartTutorial();
        _Overlay?.SetActive(true);
        if (_Cutout is not null)
        {
            if (_Cutout.GetComponent<TutorialCutout>() is { } window)
            {
                window._TutorialText?.SetLocalizedText(step.description);
                if (window._Popup is not null) window._Popup.AnchoredPosition = step._PopupPosition;
                if (window._Hand is not null)
                {
                    window._Hand.AnchoredPosition = step._HandPosition;
                    window._Hand.SceneObject.SetActive(step._ShowHand);
                }
            }
            _Cutout.SceneObject.SetParent(step.SceneObject, false);
            _Cutout.AnchorMin = _Cutout.AnchorMax = new System.Numerics.Vector2(0.5f);
            _Cutout.Transform.LocalRotation = 0f;
            _Cutout.Transform.LocalScale = System.Numerics.Vector2.One;
            _Cutout.AnchoredPosition = step._CutoutPosition;
            _Cutout.SizeDelta = step._CutoutSize;
            // Over the station, which is drawn over the overlay.
            _Cutout.AddSortingTop(CookingTutorial.HighlightSorting + 1);
            _Cutout.SceneObject.SetActive(true);
            if (_Cutout.GetComponent<Button>() is { } button)
            {
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => step.Action(DoneTutorial));
            }
        }
        inTutorial = true;
        Pause(false);
    }

    /// <summary>Closes the lesson: play goes on.</summary>
    public void DoneTutorial()
    {
        inTutorial = false;
        if (Engine.Current is { } engine) engine.Time.TimeScale = timeScale;
        _Overlay?.SetActive(false);
        _Cutout?.SceneObject.SetActive(false);
    }

    /// <summary>Whether the lesson at that index is done (a lesson that does not exist counts as done).</summary>
    public bool DoneTutorial(int index) => (uint)index >= (uint)_Tutorials.Length || _Tutorials[index].DoneTutorial();
}
