using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>
/// The hub's cover: stays over the hub until the language, the world background and the scene set-up are ready,
/// then fades out and removes itself with everything under its root.
/// </summary>
/// <remarks>Main thread.</remarks>
public class LoadLanguageInitially : Component
{
    public const float SettleSeconds = 0.5f;
    public const float FadeDelaySeconds = 1f;
    public const float FadeSeconds = 1f;

    /// <summary>Activated once the background is loaded.</summary>
    public List<SceneObject> _ObjsToEnable = new();

    /// <summary>Raised when the cover is gone and the hub can be played.</summary>
    public static event Action? HubUncovered;

    protected override void Start() => Cover().Forget(this);

    private async Task Cover()
    {
        Image? cover = GetComponent<Image>();
        if (cover is not null) cover.Enabled = true;
        try
        {
            await LocalizationManager.Instance.ChangeLanguageAsync(App.m_PlayerProfile?._GameLanguage ?? Language.en, true, null);
            BackgroundHolder holder = BackgroundHolder.Instance ?? throw new InvalidOperationException("the hub has no background holder");
            await holder.InitializeBackgroundsAsync();
            await Delay(SettleSeconds);
            foreach (SceneObject o in _ObjsToEnable) o.SetActive(true);
            await holder.SetupSceneAsync();
        }
        catch (OperationCanceledException) when (IsDestroyed)
        {
            return; // the hub went before it was uncovered
        }
        catch (Exception e)
        {
            // Whatever failed, the player must not be left looking at a cover.
            PPLogger.Error("[LoadLanguageInitially] Setting up the hub failed: " + e.Message);
        }
        if (IsDestroyed) return;
        SceneObject root = SceneObject.Root;
        if (cover is null)
        {
            Uncovered(root);
            return;
        }
        cover.TweenFade(0f, FadeSeconds).SetDelay(FadeDelaySeconds).SetEase(Ease.Linear).SetLink(this).OnComplete(() => Uncovered(root));
    }

    private static void Uncovered(SceneObject root)
    {
        root.Destroy();
        HubUncovered?.Invoke();
    }

    internal static void ResetForTests() => HubUncovered = null;
}
