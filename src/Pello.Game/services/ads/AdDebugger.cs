using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Services.Connectivity;
using Pello.Platform.UI;

namespace Services.Ads;

/// <summary>
/// The local ad SDK's mediation debugger: picks what the next ad does (watch, close early, no fill once or every time,
/// slow load, display error) and switches the network off and on. It shows which outcome is set.
/// </summary>
/// <remarks>Main thread; opened from the developer menu's Ads entry.</remarks>
public class AdDebugger : Component
{
    public const int SortingOrder = 960;

    private static readonly (string Key, LocalAdOutcome Outcome, bool Repeat)[] Choices =
    [
        ("ad_debug_watch", LocalAdOutcome.Watch, false),
        ("ad_debug_close_early", LocalAdOutcome.CloseEarly, false),
        ("ad_debug_no_fill", LocalAdOutcome.NoFill, false),
        ("ad_debug_no_fill_always", LocalAdOutcome.NoFill, true),
        ("ad_debug_slow_load", LocalAdOutcome.SlowLoad, false),
        ("ad_debug_display_error", LocalAdOutcome.DisplayError, false),
    ];

    private LocalRewardedAds? _sdk;
    private LocalConnectivity? _network;
    private Text? _status;

    /// <summary>Opens the debugger over everything; none without a scene.</summary>
    public static AdDebugger? Open(LocalRewardedAds? sdk, LocalConnectivity? network)
    {
        if (Engine.Current?.Scenes.ActiveScene is not { } scene) return null;
        Canvas canvas = Ui.CreateCanvas(scene, "AdDebugger", SortingOrder);
        canvas.SceneObject.AddComponent<CanvasScalerController>();
        var debugger = canvas.SceneObject.AddComponent<AdDebugger>();
        (debugger._sdk, debugger._network) = (sdk, network);
        debugger.Build(canvas.SceneObject);
        return debugger;
    }

    /// <summary>The test API: the same as pressing the outcome's button.</summary>
    public void Choose(LocalAdOutcome outcome, bool repeat = false)
    {
        _sdk?.SetNextOutcome(outcome, repeat);
        Refresh();
    }

    public void ToggleNetwork()
    {
        if (_network is { } network) network.NetworkDown = !network.NetworkDown;
        Refresh();
    }

    public void Close() => SceneObject.Destroy();

    private void Build(SceneObject canvas)
    {
        // Short rows, so the panel fits a wide, low window too.
        float height = 260 + 84 * (Choices.Length + 1);
        (SceneObject root, RectTransform banner) = PopupArt.Root("AdDebuggerPanel", new Vector2(820, height), ownFade: true);
        root.SetParent(canvas, false);
        SceneObject panel = banner.SceneObject;
        PopupArt.RibbonTitle(panel, 680).Localize("ad_debug_title");
        _status = SceneArt.Label(panel, "Status", "", 34, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(700, 56), SceneArt.BodyFont, SceneArt.Brown);
        for (int i = 0; i < Choices.Length; i++)
        {
            (string key, LocalAdOutcome outcome, bool repeat) = Choices[i];
            Button button = Row(panel, "Outcome" + i, key, i);
            button.OnClick.AddListener(() => Choose(outcome, repeat));
        }
        Row(panel, "Network", "ad_debug_network", Choices.Length).OnClick.AddListener(ToggleNetwork);
        PopupArt.CloseCross(panel).OnClick.AddListener(Close);
        Refresh();
    }

    private static Button Row(SceneObject panel, string name, string key, int index)
    {
        Button button = SceneArt.PrimaryButton(panel, name, "", new Vector2(0.5f, 1f), new Vector2(0, -235 - 84 * index));
        button.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(560, 76);
        Text caption = PopupArt.Shrink(button.Caption(), 22, 38).Localize(key);
        caption.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(520, 70);
        return button;
    }

    private void Refresh()
    {
        if (_status is null) return;
        string next = _sdk is { } sdk ? sdk.NextOutcome + (sdk.RepeatsOutcome ? " ×∞" : "") : "-";
        string network = _network is { NetworkDown: true } ? "offline" : "online";
        _status.Value = next + " · " + network;
    }
}
