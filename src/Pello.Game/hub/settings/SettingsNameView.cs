using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The player's name on the settings panel: a row with the name editor (a field, the edit button that shows a pencil
/// and turns into a tick while editing, the invalid mark and the help text under it) and the name label over the id.
/// </summary>
/// <remarks>Main thread, while the settings template builds.</remarks>
public static class SettingsNameView
{
    public const string FieldSprite = "art/hub/settings/name_field";
    public const string PencilIcon = "art/hub/settings/edit_pencil";

    public static UsernameEdit Editor(SceneObject panel, Vector2 position)
    {
        SceneObject row = SettingsRowView.Row(panel, "Name", "art/hub/settings/name", "settings_name", position, out _);
        var editor = row.AddComponent<UsernameEdit>();

        Image back = SceneArt.Picture(row, "NameField", FieldSprite, new Vector2(310, 84), new Vector2(1f, 0.5f), new Vector2(-215, 0));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        // Inset from the frame on every side, so a long name shrinks rather than touch it.
        Text typed = SceneArt.Label(back.SceneObject, "Text", "", 34, new Vector2(0.5f), new Vector2(-20, 0), new Vector2(232, 52));
        (typed.WordWrap, typed.AutoSize, typed.FontSizeMax, typed.FontSizeMin) = (false, true, 34, 18);
        var field = back.SceneObject.AddComponent<InputField>();
        // A few over the rule's longest, so a too-long name can be typed and told why it is refused.
        (field.Transition, field.TextComponent, field.CharacterLimit) = (Transition.None, typed, UserFunctions.NameMaxLength + 5);
        editor._Field = field;
        Image cross = SceneArt.Picture(back.SceneObject, "Cross", "art/ui/icon_close", new Vector2(44, 44), new Vector2(1f, 0.5f), new Vector2(-30, 0));
        editor._Cross = cross.SceneObject;

        // No click sound of its own: entering and leaving edit mode plays it.
        Image edit = SceneArt.Picture(row, "NameEdit", HubArt.RoundButtonSprite, new Vector2(90, 90), new Vector2(1f, 0.5f), new Vector2(-10, 0));
        edit.RaycastTarget = true;
        editor._Edit = edit.SceneObject.AddComponent<Button>();
        SceneArt.Picture(edit.SceneObject, "Tick", "art/ui/checkmark", new Vector2(52, 52), new Vector2(0.5f), new Vector2(0, 3)).PreserveAspect = true;
        // Drawn over the tick with a button face of its own, so only one of the two shows.
        Image pencil = SceneArt.Picture(edit.SceneObject, "Pencil", HubArt.RoundButtonSprite, new Vector2(90, 90));
        SceneArt.Picture(pencil.SceneObject, "Icon", PencilIcon, new Vector2(54, 54), new Vector2(0.5f), new Vector2(0, 3)).PreserveAspect = true;
        editor._Pencil = pencil.SceneObject;

        editor._Help = SceneArt.Label(row, "Help", "", 28, new Vector2(0f, 0.5f), new Vector2(440, -60), new Vector2(620, 40), SceneArt.BodyFont, Palette.Brown);
        (editor._Help.WordWrap, editor._Help.AutoSize, editor._Help.FontSizeMax, editor._Help.FontSizeMin) = (false, true, 28, 16);
        editor._Help.SceneObject.SetActive(false);
        return editor;
    }

    /// <summary>The player's name in the title font; it follows every name change.</summary>
    public static Text Label(SceneObject panel, Vector2 position)
    {
        Text name = SceneArt.Label(panel, "PlayerName", "", 46, new Vector2(0.5f, 1f), position, new Vector2(640, 64), SceneArt.TitleFont, Palette.Brown);
        (name.WordWrap, name.AutoSize, name.FontSizeMax, name.FontSizeMin) = (false, true, 46, 24);
        name.SceneObject.AddComponent<UsernameUpdated>();
        return name;
    }
}
