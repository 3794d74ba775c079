using Pello.Platform.Core;
using Pello.Platform.Text;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Keeps the text on its object showing the player's name, after every name change and cloud merge. The name is
/// what the player typed, so a rich label shows it escaped: a name is never read as markup.
/// </summary>
/// <remarks>Main thread.</remarks>
public class UsernameUpdated : Component
{
    protected override void OnEnable()
    {
        UserDelegates.UsernameUpdated += UpdateUsername;
        AccountConflictManager.reloadAllItems += UpdateUsername;
        UpdateUsername();
    }

    protected override void OnDisable()
    {
        UserDelegates.UsernameUpdated -= UpdateUsername;
        AccountConflictManager.reloadAllItems -= UpdateUsername;
    }

    public void UpdateUsername()
    {
        if (GetComponent<Text>() is not { } label) return;
        string name = App.m_PlayerProfile?._User.Username ?? string.Empty;
        label.Value = label.RichText ? RichTextParser.Escape(name) : name;
    }
}
