using Pello.Game.Tests.Core;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Game.Tests.Runtime;

/// <summary>A headless engine with one scene built by the test, and a memory log.</summary>
internal sealed class RuntimeHost : IDisposable
{
    private readonly CoreScope _scope = new();

    public RuntimeHost(Action<Scene> build)
    {
        Host = new HeadlessHost(new SceneCatalog().Register("Main", build));
        Host.Boot();
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public Pello.Platform.Logging.MemoryLogSink Logs => _scope.Logs;

    public void Dispose() => _scope.Dispose();
}
