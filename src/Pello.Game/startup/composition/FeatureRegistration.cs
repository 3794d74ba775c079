using Pello.Platform.Core;

namespace Pello;

/// <summary>Where a feature folder's <c>Register</c> puts its scenes (by name) and templates (by key).</summary>
/// <remarks>Main thread, once per engine, before the first scene loads.</remarks>
public sealed class FeatureRegistration(SceneCatalog scenes, TemplateRegistry templates)
{
    public SceneCatalog Scenes { get; } = scenes;

    public TemplateRegistry Templates { get; } = templates;

    public FeatureRegistration Scene(string name, Action<Scene> build)
    {
        Scenes.Register(name, build);
        return this;
    }

    public FeatureRegistration Template(string key, Func<SceneObject> build)
    {
        Templates.Register(key, build);
        return this;
    }
}
