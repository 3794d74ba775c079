/*
 * Keeps one on-screen item per distinct word of the current board and marks it when that word is
 * found. GameManager calls Setup when a level starts, then SetWordFound for words restored from
 * the save and later for new finds. The pool keeps the scene objects between boards, while the
 * dictionary maps only the current board's words to them.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>The board's words to find, ticked off as they are found; items are reused across boards.</summary>
/// <remarks>Main thread.</remarks>
public class WordList : Component
{
    public const float ItemHeight = 64f;
    public const float TextSize = 38f;

    public RectTransform? container;
    public CanvasGroup? fade;

    private readonly List<WordListItem> pool = new();
    private readonly Dictionary<string, WordListItem> items = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, WordListItem> Items => items;

    public void Setup(Board board)
    {
        Clear();
        int used = 0;
        foreach (string word in board.words)
        {
            if (items.ContainsKey(word))
            {
                PPLogger.Warning("[WordList] Board contains duplicate words. Word: " + word);
                continue;
            }
            // A skipped duplicate does not advance used, so A, B, A, C takes pool slots 0, 1 and
            // 2. NewItem appends at index used, which keeps the two in step.
            WordListItem item = used < pool.Count ? pool[used] : NewItem();
            used++;
            item.SceneObject.SetActive(true);
            item.SceneObject.Name = "Word_" + word;
            item.Setup(word);
            // A reused item may still have the faded colour that SetFound left, and item.Setup
            // resets only the text and the tick.
            item.wordText!.Color = Palette.Ink;
            // Padding of 56 with a floor of 110: text 40 wide gives 110, text 100 wide gives 156.
            float width = Math.Max(item.wordText.PreferredWidth + 56f, 110f);
            item.GetComponent<RectTransform>()!.SizeDelta = new Vector2(width, ItemHeight);
            items[word] = item;
        }
        // Arrange reads SizeDelta and skips inactive children, so it has to follow the loop.
        container?.GetComponent<WordListLayoutGroup>()?.Arrange();
        fade?.TweenFade(1f, 0.5f).SetLink(this);
    }

    public void SetWordFound(string word)
    {
        // Recorded before the lookup, so a word missing from this list is still stored; the check
        // stops restored words being added again.
        if (!Config.Dictionary.completedWords.Contains(word)) Config.Dictionary.completedWords.Add(word);
        if (items.TryGetValue(word, out WordListItem? item)) item.SetFound();
        else PPLogger.Warning("[WordList] Word does not exist in the word list: " + word);
    }

    public void Clear()
    {
        foreach (WordListItem item in pool) item.SceneObject.SetActive(false);
        items.Clear();
        if (fade is not null) fade.Alpha = 0f;
    }

    private WordListItem NewItem()
    {
        Image back = SceneArt.Picture((container ?? GetComponent<RectTransform>()!).SceneObject, "word_item", SearchArt.WordItem,
            new Vector2(160, ItemHeight));
        back.Type = ImageType.Sliced;
        var item = back.SceneObject.AddComponent<WordListItem>();
        item.wordText = SceneArt.Label(back.SceneObject, "Text", "", TextSize, new Vector2(0.5f), Vector2.Zero, new Vector2(400, ItemHeight),
            SceneArt.TitleFont, Palette.Ink);
        item.wordText.GetComponent<RectTransform>()!.Stretch();
        item.foundIndicator = SceneArt.Picture(back.SceneObject, "Tick", SearchArt.WordItemTick, new Vector2(40, 40), new Vector2(1f, 1f),
            new Vector2(-6, -6)).SceneObject;
        pool.Add(item);
        return item;
    }
}
