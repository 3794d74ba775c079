using Pello;
using PP.Templates;

// The actions that open one screen of the hub and put the board away.

/// <summary>Opens the claw machine.</summary>
public sealed class ClawMachineAction : ActivityAction
{
    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        PPLogger.Debug("Player is opening claw machine: " + activity.activityName);
        // Until the machine is in the hub its opener only logs; the board stays so the player is not left on the map.
        if (UITemplates.Instance is not { _ClawMachine: not null } templates)
        {
            UITemplates.Instance?.OpenClawMachine();
            return;
        }
        templates.OpenClawMachine();
        HideBoard();
    }
}

/// <summary>Opens the closet.</summary>
public sealed class ClosetAction : ActivityAction
{
    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        PPLogger.Debug("Player is opening closet: " + activity.activityName);
        OpenThenHideBoard(ReferenceHolder.Instance?._Closet is { } closet ? () => closet.SetActive(true) : null, "closet");
    }
}

/// <summary>Opens the cozy moments; the board goes once they are up.</summary>
public sealed class CozyMomentAction : ActivityAction
{
    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        PPLogger.Debug("Player is opening cozy moment: " + activity.activityName);
        UITemplates.Instance?.OpenCozyMoments(HideBoard);
    }
}

/// <summary>The map's games section.</summary>
public sealed class MapGamesAction : ActivityAction
{
    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        HideBoard();
        MapController.Instance?.GotoGameSection(true);
    }
}

/// <summary>Nothing past the tap: the referral panel has its own way in.</summary>
public sealed class ReferralAction : ActivityAction
{
}

/// <summary>The rate-us popup.</summary>
public sealed class ReviewAction : ActivityAction
{
    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        ReferenceHolder.Instance?.OpenRateUs();
    }
}

/// <summary>The postcard share starts from the map's bottom bar.</summary>
public sealed class ShareActionPostcard : ActivityAction
{
    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        HideBoard();
        MainBottomPanel.SetToggle(true);
    }
}

/// <summary>A one-time offer of the shop.</summary>
public sealed class ShopNoIDAction : ActivityAction
{
    public int childIndex;

    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        ShopManager.ScrollTo(ShopManager.Category.one_time_offers, childIndex);
        HideBoard();
    }
}

/// <summary>The music studio.</summary>
public sealed class StudioAction : ActivityAction
{
    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        PPLogger.Debug("Player is opening studio: " + activity.activityName);
        OpenThenHideBoard(ReferenceHolder.Instance?._SongSelectAnimation is { } studio ? studio.Open : null, "studio");
    }
}

/// <summary>A message popup with the action's own texts, no close cross.</summary>
public sealed class PopupAction : ActivityAction
{
    public string _localizedTitle = string.Empty, _localizedDesc = string.Empty, _localizedCta = string.Empty, _analyticEvent = string.Empty;

    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        ReferenceHolder.Instance?.OpenGenericPopup(_localizedTitle, _localizedDesc, _localizedCta, _analyticEvent, null, false);
    }
}
