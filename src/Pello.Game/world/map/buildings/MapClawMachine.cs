namespace Pello;

/// <summary>The claw machine: open with tickets, its tutorial seen or a toy bought; else the materials message.</summary>
/// <remarks>Main thread.</remarks>
public class MapClawMachine : MapBuilding
{
    protected override void Awake() => Lock = new BuildingLock(Enums.MapLocations.ClawMachine);

    protected override void OnTap()
    {
        if (!IsUnlocked())
        {
            Tapped("claw_machine", "locked");
            MaterialsPopup("materials_required_claw_machine_desc", "claw_machine_locked");
            return;
        }
        Tapped("claw_machine", "unlocked");
        ComingSoon("claw_machine_soon");
        MainBottomPanel.SetToggle(false);
    }
}
