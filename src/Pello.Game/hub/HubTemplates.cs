using Pello.Platform.Core;

namespace Pello;

/// <summary>The hub's interface templates, registered by key for the asset references that make them.</summary>
/// <remarks>Main thread, before the first template is loaded.</remarks>
public static class HubTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ForcedUpdatePopupTemplate.Key, ForcedUpdatePopupTemplate.Build);
    }
}
