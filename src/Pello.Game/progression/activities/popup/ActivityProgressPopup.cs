using System.Globalization;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// One activity payment on screen: the title and what was achieved (typed in for a secret activity), the stars
/// flying into the counter towards the next world scene, the star bar and the activity's step bar; the rainbow
/// when the next scene becomes affordable. Everything runs on unscaled time. It closes by its button or a tap on
/// the dim background, and its entry then leaves the queue.
/// </summary>
/// <remarks>Main thread.</remarks>
public class ActivityProgressPopup : Component
{
    public const string TemplateKey = "ActivityProgress";
    public const string Hidden = "???";
    public const float PlayAt = 1f, EmissionGap = 0.1f, FlightSeconds = 0.5f;
    public const float StarBarAt = 0.8f, StarBarSeconds = 2f, StepBarAt = 1f, StepBarSeconds = 1f;
    public const float TitleTypeAt = 1f, DescriptionTypeAt = 1.25f, TypeSeconds = 0.5f;

    public Text? _ActivityTitle, _ActivityDescription, _StarRewardText, _MainStarText;
    public Image? _ProgressSlider, _StarSlider, _NextSceneIcon;
    public SceneObject? _Rainbow, _StarParticle, _Pin;

    /// <summary>Invoked after each popup is set up, when set.</summary>
    public static Action? gotStar;

    private ActivityProgressManager.Entry entry;
    private string title = string.Empty, description = string.Empty;
    private int pre, stars, cost, counter, completedSteps, totalSteps;
    private bool hasNext, affordable, hidden, reported;
    private readonly List<(SceneObject Star, float Start)> flying = new();
    private int emitted;

    /// <summary>Seconds since the popup was set up, unscaled.</summary>
    public float Elapsed { get; private set; }

    public int Counter => counter;

    public void Setup(ActivityProgressManager.Entry shown)
    {
        entry = shown;
        ActivityData a = shown.Activity;
        LocalizationManager words = LocalizationManager.Instance;
        stars = shown.Reward.starsAmount;
        pre = shown.StarsBefore;
        counter = pre;
        completedSteps = a.steps.Count(s => s.isCompleted);
        totalSteps = Math.Max(a.steps.Count, 1);
        hidden = a.IsHidden;
        if (_StarRewardText is not null) _StarRewardText.Value = "+" + stars.ToString(CultureInfo.InvariantCulture) + " <sprite=11>";

        title = words.GetLocalizedValue(a.activityName);
        description = shown.IsLastStep
            ? words.GetLocalizedValue(a.activityDescription)
            : shown.Step.condition switch
            {
                StatCondition { rewards.Count: > 0 } stat => stat.GetCompletedProcessedDescription(),
                { } condition => condition.GetProcessedDescription(),
                null => words.GetLocalizedValue(a.activityDescription),
            };

        DecorationScene? next = DecorationSceneManager.Instance?.GetNextNotUnlockedScene();
        hasNext = next is not null;
        cost = next?.starCost ?? 0;
        affordable = hasNext && pre + stars >= cost;
        if (_NextSceneIcon is not null)
        {
            _NextSceneIcon.SceneObject.SetActive(hasNext);
            if (next is not null) _NextSceneIcon.Sprite = WorldSceneArt.IconOf(next.scene);
        }
        _Rainbow?.SetActive(false);
        Elapsed = 0f;
        Show();
        gotStar?.Invoke();
    }

    protected override void Update()
    {
        if (reported) return;
        Elapsed += Time.UnscaledDeltaTime;
        Show();
    }

    private void Show()
    {
        float t = Elapsed;
        if (_ActivityTitle is not null) _ActivityTitle.Value = hidden ? Typed(title, t - TitleTypeAt) : title;
        if (_ActivityDescription is not null) _ActivityDescription.Value = hidden ? Typed(description, t - DescriptionTypeAt) : description;

        while (emitted < stars && t >= PlayAt + emitted * EmissionGap)
        {
            flying.Add((Particle(), PlayAt + emitted * EmissionGap));
            emitted++;
        }
        for (int i = flying.Count - 1; i >= 0; i--)
        {
            (SceneObject star, float start) = flying[i];
            float k = Math.Clamp((t - start) / FlightSeconds, 0f, 1f);
            Place(star, k);
            if (k < 1f) continue;
            star.Destroy();
            flying.RemoveAt(i);
            counter++;
        }
        if (_MainStarText is not null) _MainStarText.Value = hasNext ? StarProgressFigures.For(new DecorationScene { starCost = cost }, counter).Counter : counter.ToString(CultureInfo.InvariantCulture);

        if (_StarSlider is not null)
        {
            if (!hasNext) _StarSlider.FillAmount = 0f;
            else
            {
                float from = Math.Min(pre, cost) / (float)Math.Max(cost, 1), to = Math.Min(pre + stars, cost) / (float)Math.Max(cost, 1);
                _StarSlider.FillAmount = from + (to - from) * Ease((t - StarBarAt) / StarBarSeconds);
            }
        }
        float k2 = Ease((t - StepBarAt) / StepBarSeconds);
        float stepFrom = Math.Max(completedSteps - 1, 0) / (float)totalSteps, stepTo = completedSteps / (float)totalSteps;
        if (_ProgressSlider is not null) _ProgressSlider.FillAmount = stepFrom + (stepTo - stepFrom) * k2;
        if (t >= StepBarAt + StepBarSeconds && hasNext) _Rainbow?.SetActive(affordable);
    }

    private static float Ease(float k) => Math.Clamp(k, 0f, 1f) is var c ? 1f - (1f - c) * (1f - c) : 0f;

    private static string Typed(string text, float since)
    {
        if (since < 0f) return Hidden;
        int n = (int)Math.Round(text.Length * Math.Clamp(since / TypeSeconds, 0f, 1f));
        return n == 0 ? Hidden : text[..n];
    }

    // The emitter, the reward text and the counter share one parent and its centre anchor, so positions compare.
    private SceneObject Particle() =>
        _StarParticle is null ? new SceneObject(StarName) : SceneArt.Picture(_StarParticle, StarName, StarSprite, new Vector2(72, 72), new Vector2(0.5f)).SceneObject;

    public const string StarName = "Star", StarSprite = "art/world/icons/star";

    private void Place(SceneObject star, float k)
    {
        if (_StarRewardText is null || _MainStarText is null || star.GetComponent<RectTransform>() is not { } rect) return;
        Vector2 p = Vector2.Lerp(_StarRewardText.RectTransform.AnchoredPosition, _MainStarText.RectTransform.AnchoredPosition, k);
        p.Y += MathF.Sin(k * MathF.PI) * 120f; // a small arc
        rect.AnchoredPosition = p;
    }

    /// <summary>The close button and a tap on the dim background.</summary>
    public void Close()
    {
        if (reported || closing) return;
        closing = true;
        if (GetComponent<PopupAnimation>() is { } animation) animation.Close();
        else SceneObject.Destroy();
    }

    private bool closing;

    protected override void OnDestroy()
    {
        if (reported) return;
        reported = true;
        ActivityProgressManager.PopupClosed();
    }

    /// <summary>Shows the entry over the hub; false when there is no hub to show it in (the entry waits).</summary>
    public static bool Open(ActivityProgressManager.Entry shown)
    {
        if (Engine.Current is not { } engine || !engine.Templates.Contains(TemplateKey) || ReferenceHolder.Instance is not { } hub) return false;
        hub.OpenPopupByTemplate(new AssetReference(TemplateKey), true, ReferenceHolder.DefaultFade, ReferenceHolder.DefaultScaler,
            popup => popup?.GetComponent<ActivityProgressPopup>()?.Setup(shown), false);
        return true;
    }
}
