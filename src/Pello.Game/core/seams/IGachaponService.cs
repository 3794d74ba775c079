/// <summary>What the core needs of the gachapon service.</summary>
public interface IGachaponService
{
    /// <summary>True once the scripted first openings of the lucky box are over.</summary>
    bool PassedFute();
}
