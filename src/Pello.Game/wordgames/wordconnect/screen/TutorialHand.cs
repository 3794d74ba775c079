using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>The first level's hand: it traces the letters of the word the player must find next, over and over.</summary>
/// <remarks>Main thread; a child of the wheel, in its local space.</remarks>
public sealed class TutorialHand : Component
{
    public const float StepSeconds = 0.45f;
    public const float PauseSeconds = 0.6f;

    private readonly List<Vector2> path = new();
    private float time;

    /// <summary>The letters the hand traces, in wheel-local points; empty while hidden.</summary>
    public IReadOnlyList<Vector2> Path => path;

    /// <summary>Traces <paramref name="word"/> on the wheel, or hides for null.</summary>
    public void Show(WordData? word, LetterWheelView? wheel)
    {
        path.Clear();
        time = 0f;
        if (word is not null && wheel is not null)
        {
            var used = new HashSet<int>();
            foreach (char c in word.Word)
            {
                int i = Enumerable.Range(0, wheel.Selection.Letters.Length).FirstOrDefault(k => !used.Contains(k) && wheel.Selection.Letters[k] == c, -1);
                if (i < 0) continue;
                used.Add(i);
                path.Add(wheel.LetterLocal(i));
            }
        }
        SceneObject.SetActive(path.Count > 1);
        SceneObject.SetAsLastSibling();
        Place();
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        if (path.Count < 2) return;
        float cycle = (path.Count - 1) * StepSeconds + PauseSeconds;
        float t = time % cycle;
        int leg = Math.Min(path.Count - 2, (int)(t / StepSeconds));
        float f = Math.Clamp((t - leg * StepSeconds) / StepSeconds, 0f, 1f);
        // The fingertip sits at the top left of the picture.
        GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Lerp(path[leg], path[leg + 1], f) + new Vector2(13, -68);
    }
}
