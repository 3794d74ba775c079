using System.Collections;
using Pello.Platform.Core;

public partial class CoroutineRunner
{
    /// <summary>
    /// A queued routine as the queue runs it: nested routines are stepped here rather than by the engine, so that an
    /// error anywhere in them, or in a wait condition they yield, ends only this task (logged) and never the queue.
    /// </summary>
    private sealed class GuardedRoutine : IEnumerator, IDisposable
    {
        private readonly Stack<IEnumerator> _stack = new();
        private object? _current;
        private bool _failed;

        public GuardedRoutine(IEnumerator body) => _stack.Push(body);

        public object? Current => _current;

        public bool MoveNext()
        {
            _current = null;
            while (!_failed && _stack.Count > 0)
            {
                IEnumerator top = _stack.Peek();
                bool moved;
                try { moved = top.MoveNext(); }
                catch (Exception e) { Fail(e); return false; }
                if (!moved)
                {
                    DisposeOne(_stack.Pop());
                    continue;
                }
                switch (top.Current)
                {
                    case IEnumerator nested:
                        _stack.Push(nested);
                        continue;
                    case WaitUntil wait:
                        _current = new WaitUntil(Guard(wait.Predicate, resumeOnError: true));
                        return true;
                    case WaitWhile wait:
                        _current = new WaitWhile(Guard(wait.Predicate, resumeOnError: false));
                        return true;
                    default:
                        _current = top.Current;
                        return true;
                }
            }
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
            while (_stack.Count > 0) DisposeOne(_stack.Pop());
        }

        // A condition that throws resumes the routine once, and the next step ends it.
        private Func<bool> Guard(Func<bool> predicate, bool resumeOnError) => () =>
        {
            if (_failed) return resumeOnError;
            try { return predicate(); }
            catch (Exception e)
            {
                Fail(e);
                return resumeOnError;
            }
        };

        private void Fail(Exception e)
        {
            _failed = true;
            PPLogger.Error($"[CoroutineRunner] A queued routine failed and was ended: {e}");
            Dispose();
        }

        private static void DisposeOne(IEnumerator e)
        {
            try { (e as IDisposable)?.Dispose(); }
            catch (Exception error) { PPLogger.Error($"[CoroutineRunner] A queued routine failed while ending: {error}"); }
        }
    }
}
