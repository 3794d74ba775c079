namespace PP.Games.KitchenCraft;

/// <summary>A kitchen container's upgrade record, as far as the shortfall popup reads it: the container it upgrades.</summary>
public class UpgradeData
{
    public ContainerType type;
}
