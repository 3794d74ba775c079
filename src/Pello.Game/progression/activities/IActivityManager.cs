/// <summary>The activity service as the stat tracker uses it.</summary>
public interface IActivityManager
{
    ActivityData? GetActivityById(string activityId);

    /// <summary>Completes a step (when not yet completed), records it and pays the activity's reward.</summary>
    void CompleteStep(string activityId, string stepId, int value);

    /// <summary>Clears the completed mark of every step of every activity; building a profile starts from here.</summary>
    void ResetAll();

    /// <summary>
    /// Catch-up check: completes, from the next frame, every step of an open activity whose profile flag
    /// (<see cref="BooleanCondition"/>, <see cref="TotalGameCondition"/>) has the wanted value.
    /// </summary>
    Task CheckBooleanConditionActivitiesAsync() => Task.CompletedTask;
}
