using Pello;
using Pello.Collections;

// The actions whose target depends on the player's progress: the sketch book, decorating.

/// <summary>The collections book, or a hint to earn pencils first.</summary>
public sealed class CollectionAction : ActivityAction
{
    /// <summary>Read from the content; the book opens on its own page.</summary>
    public Enums.CollectionName collectionName;

    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        PPLogger.Debug("Player is opening collection: " + activity.activityName);
        bool started = CollectionsManager.Instance?.IsFirstCollectionStarted() ?? false;
        if (EconomyFunctionsLocal.GetCurrency(Enums.Currency.PENCIL) > 0 || started)
        {
            if (PP.Templates.UITemplates.Instance is not { _Collections: not null } templates)
            {
                PP.Templates.UITemplates.Instance?.OpenCollections();
                return;
            }
            templates.OpenCollections();
            HideBoard();
            return;
        }
        ReferenceHolder.Instance?.OpenGenericPopup("generic_materials_required", "materials_required_collections_desc", "generic_play",
            "collections_locked", () =>
            {
                HideBoard();
                MapController.Instance?.GotoGameSection(false);
            }, true);
    }
}

/// <summary>Goes to a world scene, or decorates the one shown.</summary>
public sealed class DecorationAction : ActivityAction
{
    public Enums.WorldScene scene;
    public bool openDecorationUI;

    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        if (ReferenceHolder.Instance is not { } registry) return;
        if (registry._CurrentWorldScene != scene)
        {
            UIController.GotoDecorationScene(scene, HideBoard, true);
            return;
        }
        HideBoard();
        // The shop's own way in closes the main interface first.
        if (openDecorationUI && ProfileFunctions.IsWorldSceneUnlocked(scene)) DecorationShopAnimation.OpenShop();
    }
}

/// <summary>The decoration shop once clovers are known; before that, a hint that leads to the kitchen game.</summary>
public sealed class MapDecorationAction : ActivityAction
{
    public override void Execute(ActivityData activity)
    {
        base.Execute(activity);
        if (ReferenceHolder.Instance is not { } registry) return;
        if (App.m_PlayerProfile is { _CloverTutorial: true })
        {
            HideBoard();
            DecorationShopAnimation.OpenShop();
            return;
        }
        registry.OpenGenericPopup("generic_materials_required", "collect_clovers_desc", "generic_play", "decorate_locked", () =>
        {
            CoroutineRunner.Instance?.AddQueue(registry.OpenGameSelector(Enums.GameCategories.CasualGames, Enums.MainGames.VodadazOzada_Vire, -1, null, false));
            HideBoard();
        }, true);
    }
}
