namespace Pello;

/// <summary>What the shared records need of the hub registry; the hub's registry implements it.</summary>
public interface IHubRegistry
{
    /// <summary>Pays a watched activity's stars and shows its progress.</summary>
    void ActivityProgress(ActivityData activity, ActivityStep step, Reward reward, bool isLastStep);
}
