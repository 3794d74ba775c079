using Pello.Platform.Core;

/// <summary>
/// Names the registered template an in-memory template object was built from, so the popup queue can make copies of it
/// (objects are copied by building their template again).
/// </summary>
/// <remarks>Main thread.</remarks>
public class TemplateOrigin : Component
{
    public string Key = string.Empty;

    /// <summary>Builds an inactive template object from the registry and marks where it came from; null when the key is unknown.</summary>
    public static SceneObject? BuildTemplate(string key)
    {
        if (Engine.Current?.Templates.Build(key) is not { } template) return null;
        template.GetOrAddComponent<TemplateOrigin>().Key = key;
        return template;
    }

    /// <summary>A fresh, inactive copy of a template object, or null when it names no registered template.</summary>
    public static SceneObject? Copy(SceneObject template)
    {
        if (template.IsDestroyed || template.GetComponent<TemplateOrigin>() is not { Key.Length: > 0 } origin) return null;
        TemplateRegistry? registry = template.Engine?.Templates ?? Engine.Current?.Templates;
        if (registry is null) return null;
        SceneObject? copy = registry.Build(origin.Key);
        if (copy is not null) copy.GetOrAddComponent<TemplateOrigin>().Key = origin.Key;
        return copy;
    }
}
