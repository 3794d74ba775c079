using Pello.Platform.Core;

namespace Pello;

/// <summary>A marker without behaviour.</summary>
public class UIClose : Component
{
}
