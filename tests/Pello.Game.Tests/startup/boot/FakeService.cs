using Pello.Platform.Core;

namespace Pello.Game.Tests.Startup.Boot;

/// <summary>A start routine that records when it was entered and answers as the test says.</summary>
internal sealed class FakeService
{
    private readonly Func<Engine> _engine;

    public FakeService(string name, Func<Engine> engine)
    {
        Name = name;
        _engine = engine;
    }

    public string Name { get; }

    /// <summary>Frame-clock seconds of every call.</summary>
    public List<double> Calls { get; } = new();

    /// <summary>The answer of call n (1-based); true unless set.</summary>
    public Func<int, bool> Answer { get; set; } = _ => true;

    /// <summary>Calls from this number on never answer.</summary>
    public int HangFromCall { get; set; } = int.MaxValue;

    public Func<Task<bool>> Start => () =>
    {
        Calls.Add(_engine().Time.UnscaledTotalTimeAsDouble);
        int call = Calls.Count;
        if (call >= HangFromCall) return new TaskCompletionSource<bool>().Task;
        return Task.FromResult(Answer(call));
    };
}
