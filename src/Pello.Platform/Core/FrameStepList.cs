/*
 * Runs its steps with a guard around each, so one that throws is logged under the list's name and
 * later ones still run.
 */
namespace Pello.Platform.Core;

/// <summary>The steps registered at one <see cref="FrameStage"/>, run in registration order.</summary>
internal sealed class FrameStepList
{
    private readonly List<IFrameStep> _steps = new();
    private readonly string _name;

    public FrameStepList(string name) => _name = name;

    public void Add(IFrameStep step) => _steps.Add(step);

    public bool Remove(IFrameStep step) => _steps.Remove(step);

    public void Run(float scaled, float unscaled)
    {
        // Count is read again on each pass, so a step added by a running step joins this same run.
        for (int i = 0; i < _steps.Count; i++)
        {
            try { _steps[i].Step(scaled, unscaled); }
            catch (Exception e) { Logging.Log.Error($"[Engine] {_name} step {_steps[i].GetType().Name} threw: {e}"); }
        }
    }
}
