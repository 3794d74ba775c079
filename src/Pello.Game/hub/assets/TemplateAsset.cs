/// <summary>
/// A template as the asset store holds it: proof that a builder is registered under the key. Holding its handle is
/// what counts a template as loaded; building an instance goes through the engine's template registry.
/// </summary>
/// <param name="Key">The template's key, such as "popups/forced_update".</param>
public sealed record TemplateAsset(string Key);
