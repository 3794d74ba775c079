using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The 26 keys in alphabetical order, in rows of 9, 9 and 8; a used key leaves its gap.</summary>
/// <remarks>Main thread, while the panel's template builds.</remarks>
public static class PhraseKeyboardView
{
    private static readonly Vector2 KeySize = new(96, 104);
    private const float Step = 106f, RowStep = 116f;

    public static Button[] Build(SceneObject parent)
    {
        RectTransform board = Ui.CreateChild(parent, "Keyboard").Place(new Vector2(0.5f, 0f), new Vector2(160, 190), new Vector2(960, 350));
        var keys = new Button[26];
        for (int i = 0; i < 26; i++)
        {
            int row = i / 9, column = i % 9;
            int inRow = row < 2 ? 9 : 8;
            var position = new Vector2((column - (inRow - 1) / 2f) * Step, (1 - row) * RowStep);
            keys[i] = PhraseArt.Key(board.SceneObject, (char)('A' + i), position, KeySize);
        }
        return keys;
    }
}
