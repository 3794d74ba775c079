using Pello.Platform.Core;

namespace Pello;

// A popup whose template is an object already in memory (the new player's details): it is shown over a dim.
public partial class ReferenceHolder
{
    public void OpenPopupByTemplate(SceneObject template, bool showFade, float fadeAmount, float scaler, Action<SceneObject?>? onCreated)
    {
        _ = scaler;
        if (template.IsDestroyed)
        {
            PPLogger.Error("Failed to instantiate popup.");
            onCreated?.Invoke(null);
            return;
        }
        SceneObject holder = Dimmed(showFade ? fadeAmount : 0f);
        template.SetParent(holder, false);
        template.SetActive(true);
        template.AddComponent<PopupDimLink>();
        onCreated?.Invoke(template);
    }
}
