/// <summary>A stat that acts after its value rose through the tracker.</summary>
public interface IPostIncrementAction
{
    void AfterIncrement(GameTracker tracker);
}
