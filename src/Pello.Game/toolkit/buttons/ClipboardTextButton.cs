/*
 * Copies the current value of a text component to the clipboard on a click, then passes the same
 * string to onCopySuccess. Start finds the button and subscribes; OnDestroy unsubscribes.
 */
using Pello.Platform.Core;
using Pello.Platform.Logging;
using Pello.Platform.Services;
using Pello.Platform.UI;

/// <summary>A button that copies a text to the clipboard and tells its listeners what it copied.</summary>
public class ClipboardTextButton : Component
{
    public Button? copyButton;
    public Text? sourceText;
    public UiEvent<string> onCopySuccess = new();

    protected override void Start()
    {
        copyButton ??= GetComponent<Button>();
        if (copyButton is not null) copyButton.OnClick.AddListener(CopyText);
        else Log.Error("No Button component found for ClipboardTextButton!");
        if (sourceText is null) Log.Error($"[ClipboardTextButton] {Name}: the text component is not assigned.");
    }

    protected override void OnDestroy() => copyButton?.OnClick.RemoveListener(CopyText);

    public void CopyText()
    {
        // Read at click time, so the latest text is copied; without a text component, an empty
        // string is copied and announced.
        string text = sourceText?.Value ?? string.Empty;
        Clipboard.Current.Text = text;
        onCopySuccess.Invoke(text);
    }
}
