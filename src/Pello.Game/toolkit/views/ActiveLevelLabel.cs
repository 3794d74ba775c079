using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The level label of a game: shows <see cref="ActiveLevelText"/>'s text each time it is enabled.</summary>
public class ActiveLevelLabel : Component
{
    public ActiveLevelText Logic { get; } = new();

    public Text? text;

    protected override void Awake() => text ??= GetComponent<Text>();

    protected override void OnEnable()
    {
        Logic.OnEnable();
        if (text is not null) text.Value = Logic.Text;
    }
}
