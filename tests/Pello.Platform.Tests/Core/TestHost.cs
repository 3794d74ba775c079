using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Platform.Tests.Core;

/// <summary>A headless host with an empty scene "Main" loaded (plus whatever extra scenes a test registers).</summary>
internal static class TestHost
{
    public static HeadlessHost Create(Action<SceneCatalog>? more = null, Action<Scene>? main = null)
    {
        var catalog = new SceneCatalog().Register("Main", s => main?.Invoke(s));
        more?.Invoke(catalog);
        var host = new HeadlessHost(catalog);
        host.Boot();
        Probe.Reset();
        return host;
    }

    public static Scene MainScene(this HeadlessHost host) => host.Engine.Scenes.ActiveScene!;
}
