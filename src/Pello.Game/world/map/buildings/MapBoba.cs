namespace Pello;

/// <summary>The games building: the game selector on the category the player chose last; during the first run it loads the next first-run moment once per visit.</summary>
/// <remarks>Main thread.</remarks>
public class MapBoba : MapBuilding
{
    private bool pressed;

    protected override void OnEnable()
    {
        pressed = false;
        base.OnEnable();
    }

    protected override void OnTap()
    {
        if (App.m_PlayerProfile is { } profile && Services.RemoteConfig.RemoteConfigValues.NewFuteStatus && FirstRunChain.InProgress(profile))
        {
            if (pressed) return;
            pressed = true;
            ReferenceHolder.Instance?.LoadCozy();
            return;
        }
        ClickSound();
        Tapped("play_games");
        _ = Open();
    }

    private static async Task Open()
    {
        if (ReferenceHolder.Instance is not { } registry) return;
        await registry.OpenGameSelector(Enums.GameCategories.PreviouslyOpened, true, null);
        MainBottomPanel.SetToggle(false);
    }
}
