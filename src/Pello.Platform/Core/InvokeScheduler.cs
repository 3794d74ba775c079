/*
 * Keeps a list of calls, each with an owner, a name and a due time on the game clock. Add queues
 * one, Tick runs those that are due, and Cancel only marks entries done, leaving Tick to sweep
 * them out at its end. An owner's InvokeCount equals its unfinished entries, which lets Cancel and
 * IsInvoking return early.
 */
namespace Pello.Platform.Core;

/// <summary>Delayed and repeating method calls of one engine, on game time, run at the routine point.</summary>
internal sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public required Component Owner;
        public required string Name;
        public required Action Action;
        public double Due;
        public float Rate;
        public bool Done;
    }

    private readonly List<Entry> _entries = new();
    private readonly Time _time;

    public InvokeScheduler(Time time) => _time = time;

    public void Add(Component owner, string name, Action action, float delay, float rate)
    {
        owner.InvokeCount++;
        _entries.Add(new Entry
        {
            Owner = owner, Name = name, Action = action, Due = _time.TotalTimeAsDouble + Math.Max(0f, delay), Rate = rate,
        });
    }

    public void Tick()
    {
        if (_entries.Count == 0) return;
        double now = _time.TotalTimeAsDouble + 1e-9;
        // The count is fixed here, so a call added by a running action waits for a later Tick,
        // even with zero delay.
        int n = _entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = _entries[i];
            if (e.Done) continue;
            if (e.Owner.IsDestroyed) { Finish(e); continue; }
            if (e.Due > now) continue;
            // The entry is updated before its action runs, so a throw cannot make a single call
            // run twice. A late repeat runs once per Tick: due 1.0, rate 0.5, now 2.2 leaves Due
            // at 1.5.
            if (e.Rate > 0f) e.Due += e.Rate;
            else Finish(e);
            try { e.Action(); }
            catch (Exception ex) { Lifecycle.Report(e.Owner, "invoke " + e.Name, ex); }
        }
        _entries.RemoveAll(static e => e.Done);
    }

    /// <summary>Cancels the owner's invokes, all of them or those with <paramref name="name"/>.</summary>
    public void Cancel(Component owner, string? name)
    {
        if (owner.InvokeCount == 0) return;
        foreach (var e in _entries)
            if (!e.Done && ReferenceEquals(e.Owner, owner) && (name is null || e.Name == name)) Finish(e);
    }

    public bool IsInvoking(Component owner, string? name)
    {
        if (owner.InvokeCount == 0) return false;
        foreach (var e in _entries)
            if (!e.Done && ReferenceEquals(e.Owner, owner) && (name is null || e.Name == name)) return true;
        return false;
    }

    private static void Finish(Entry e)
    {
        // Keeps InvokeCount from dropping twice for one entry.
        if (e.Done) return;
        e.Done = true;
        e.Owner.InvokeCount--;
    }
}
