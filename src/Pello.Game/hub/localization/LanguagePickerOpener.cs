using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Opens the language picker over its own object (a popup canvas), one at a time. A stand-in until the popup queue
/// opens it: it builds the registry's picker template and lets the picker's close button remove it.
/// </summary>
/// <remarks>Main thread.</remarks>
public class LanguagePickerOpener : Component
{
    private SceneObject? _open;

    /// <summary>The open picker, if any.</summary>
    public SceneObject? Picker => _open is { IsDestroyed: false, ActiveSelf: true } ? _open : null;

    public void Open()
    {
        if (Picker is not null) return;
        _open = SceneObject.Engine?.Templates.Instantiate(LanguagePickerTemplate.Key, SceneObject);
    }
}
