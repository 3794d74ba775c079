using System.Globalization;
using System.Numerics;
using System.Text;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Platform.Hosting;

/// <summary>
/// The UI as text, one object a line, for tests to assert on and people to read or diff:
/// <code>
/// scene Title
///   TitleCanvas [0,0 1920x1080]
///     Panel [410,165 1100x750]
///       Message [460,215 1000x200] "Turn on notifications?"
///       Ok [810,765 300x100] off
/// </code>
/// Each scene with UI gets a header, then every canvas subtree not inside another (named by its path when it hangs
/// under a plain object), children indented two spaces. The rect is where the object's rectangle lies on screen as
/// laid out in the last frame: left, top, width and height in whole pixels, y down. A text's string follows in quotes;
/// "off" marks an object switched off itself (its children are hidden with it). Main thread only.
/// </summary>
public static class UiTreeDump
{
    /// <summary>The dump of every loaded scene, the persistent one last; inactive objects only when asked.</summary>
    public static string Write(Engine engine, bool includeInactive = true)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var sb = new StringBuilder();
        foreach (var scene in engine.Scenes.LoadedScenes.Append(engine.Scenes.PersistentScene))
        {
            int header = sb.Length;
            sb.Append("scene ").Append(scene.Name).Append('\n');
            int start = sb.Length;
            foreach (var root in scene.RootObjects) FindCanvases(sb, root, includeInactive);
            if (sb.Length == start) sb.Length = header; // no UI in this scene
        }
        return sb.ToString();
    }

    private static void FindCanvases(StringBuilder sb, SceneObject obj, bool includeInactive)
    {
        if (!includeInactive && !obj.ActiveSelf) return;
        if (obj.GetComponent<Canvas>() is not null)
        {
            Write(sb, obj, obj.Parent is null ? obj.Name : obj.Path, 1, includeInactive);
            return;
        }
        foreach (var child in obj.Children) FindCanvases(sb, child, includeInactive);
    }

    private static void Write(StringBuilder sb, SceneObject obj, string label, int depth, bool includeInactive)
    {
        sb.Append(' ', depth * 2).Append(label);
        if (obj.GetComponent<RectTransform>() is { } rect) AppendRect(sb, rect);
        if (obj.GetComponent<UI.Text>() is { } text) sb.Append(' ').Append(Quote(text.Value));
        else if (obj.GetComponent<InputField>() is { } field) sb.Append(' ').Append(Quote(field.Value));
        if (!obj.ActiveSelf) sb.Append(" off");
        sb.Append('\n');
        foreach (var child in obj.Children)
            if (includeInactive || child.ActiveSelf) Write(sb, child, child.Name, depth + 1, includeInactive);
    }

    private static void AppendRect(StringBuilder sb, RectTransform rect)
    {
        var camera = rect.GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas.EventCamera;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = RectTransformUtility.WorldToScreenPoint(camera, corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        sb.Append(CultureInfo.InvariantCulture, $" [{Round(min.X)},{Round(min.Y)} {Round(max.X - min.X)}x{Round(max.Y - min.Y)}]");
    }

    private static int Round(float v) => (int)MathF.Round(v);

    private static string Quote(string s) =>
        "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n").Replace("\r", "\\r") + "\"";
}
