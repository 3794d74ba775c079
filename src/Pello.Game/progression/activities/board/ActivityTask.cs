using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>One row of a card's checklist: the step's text, ticked or not.</summary>
public class ActivityTask : Component
{
    public Text? _Description;
    public SceneObject? _Check, _NotCheck;
}
