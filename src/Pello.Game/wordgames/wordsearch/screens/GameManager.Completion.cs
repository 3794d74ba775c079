using Pello;
using Pello.Platform.Core;

namespace WGK.WordSearch;

// The first level's guide and the end of a level.
public partial class GameManager
{
    public const float CompletionDelay = 1f;

    private void StartGuide()
    {
        if (characterGrid is null) return;
        SceneObject marker = SceneArt.Picture(characterGrid.SceneObject, "GuideMarker", SearchArt.GuideMarker, new System.Numerics.Vector2(110, 110),
            new System.Numerics.Vector2(0f, 1f)).SceneObject;
        characterGrid.PutUnderLetters(marker);
        _Fute = marker;
        Guide = marker.AddComponent<WordSearchFute>();
        Guide.grid = characterGrid;
        Guide.cat = _InfoCat;
        Guide.Begin(new GuideModel(ServiceRoot.Current.Preferences));
    }

    private void OnLevelCompleted(int levelNumber)
    {
        HapticController.Instance?.SoftImpact();
        // The board without its bar and counter, for the level-complete screen's Share.
        WinningMomentPicture.TakeIfDue(levelNumber, () =>
        {
            ButtonStatus(false);
            ShowTopBar(false);
        });
        Complete(levelNumber).Forget(this);
        App.inst?.SaveAllData(locallyOnly: true);
    }

    private Task Complete(int levelNumber)
    {
        UserFunctions.UserWonGame();
        // A board the player left before its result screen still counts its win; the screen has nothing to go over.
        return UserFunctions.CompleteAfter(this, CompletionDelay, Enums.MainGames.WordSearch, () =>
        {
            if (ReferenceHolder.Instance is { } registry && SceneObject.Parent is { } parent)
                registry.OpenLevelComplete(parent, levelNumber, Enums.MainGames.WordSearch).Forget(this);
            else NoLevelComplete();
        });
    }

    private void NoLevelComplete()
    {
        PPLogger.Error("Failed to instantiate Level Complete Popup.");
        // Without the screen the player is on the finished board: the top bar must let them leave.
        if (!IsDestroyed) ButtonStatus(true);
    }
}
