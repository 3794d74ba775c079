/*
 * Gives the moment tests a scene to run in and a record of what it reports. MomentRig puts a
 * recording flow and recording haptics into static slots, builds the one scene it is handed and
 * steps it; tests then find components by object name and compare the recorded calls. Because
 * those slots are static, Dispose has to put them back.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Minigames.Cozy;

/// <summary>A cozy flow that writes down what a moment reported, in order.</summary>
internal sealed class RecordingCozyFlow : ICozyGameFlow
{
    /// <summary>
    /// UserCompletedGame runs its continuation at once, so whatever that reports follows
    /// "completed" directly.
    /// </summary>
    public List<string> Calls { get; } = new();
    public void UserStartedGame() => Calls.Add("started");
    public void UserWonGame() => Calls.Add("won");
    public void UserCompletedGame(Action continuation) { Calls.Add("completed"); continuation(); }
    public void LeaveMoment(string sceneKey) => Calls.Add("leave " + sceneKey);
    public void ShowEnd(CozyEnd end, string sceneKey, SceneObject? levelCompleteCanvas) => Calls.Add("end " + end.Kind);
}

/// <summary>One moment's scene built alone on a headless engine, reporting to a recording flow; a profile past the first run.</summary>
internal sealed class MomentRig : IDisposable
{
    public MomentRig(Action<Scene> build, float width = 1920, float height = 1080, bool haptics = true)
    {
        // The host comes first because the profile is made in its scope. The static slots are
        // filled before build runs, so the scene meets the recorders from its first frame.
        Host = new ToolkitHost(width, height);
        Profile = Host.Scope.NewCurrentProfile();
        (Profile._FirstFuteComplete, Profile._FirstFuteIndex, Profile._HapticsEnabled) = (true, -1, haptics);
        ServiceRoot.Current.Assets = new Pello.Platform.Assets.AssetStore(Pello.Platform.Assets.AssetRoot.Locate()!, loadInBackground: false);
        HapticController.Platform = Haptics;
        Host.Add<HapticController>("Haptics");
        CozyGameFlow.Current = Flow;
        build(Host.Scene);
        Host.Host.Step(2);
    }

    public ToolkitHost Host { get; }
    public PlayerProfile Profile { get; }
    public RecordingCozyFlow Flow { get; } = new();
    public RecordingHaptics Haptics { get; } = new();

    public T Find<T>(string name) where T : Component => Host.Engine.Find(name)!.GetComponent<T>()!;

    public void Dispose()
    {
        HapticController.Platform = NoHaptics.Instance;
        CozyGameFlow.Reset();
        FluidColourManager.instance = null;
        Host.Dispose();
    }
}
