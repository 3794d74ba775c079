using System.Collections;
using System.Globalization;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>
/// The reward fly-in: currency icons fly from where a reward was shown to its counter, and the counter counts from
/// the old balance to the new one as they arrive. The balance has already changed; this only shows it. Several runs
/// may overlap, each with its own canvas and count.
/// </summary>
/// <remarks>Main thread; a scene singleton of the hub.</remarks>
public class CoinController1 : SingletonComponent<CoinController1>
{
    /// <summary>Seconds between two icons leaving.</summary>
    public const float IconInterval = 0.05f;

    public const string NullAttractorError = "Attractor or its CoinText is null during onParticleFinish";

    /// <summary>Builds the small canvas that carries one emitter whose first child is the fly target.</summary>
    public Func<SceneObject> _ParticleCanvas = CoinParticleCanvas.Build;

    public void ShowAnimation(RectTransform pos, UIAttractor attractor, int fromCoinAmount, int toCoinAmount, int amountToShow,
        float partSize, int layer)
    {
        // The counter shows what the flight counts from the call on, not the paid balance for the frame in between.
        attractor.Hold();
        StartRoutine(AnimateCoins(pos, attractor, fromCoinAmount, toCoinAmount, amountToShow, partSize, layer));
    }

    /// <summary>The flight itself; its caller has put a hold on the attractor, which the flight releases when it ends.</summary>
    public IEnumerator AnimateCoins(RectTransform pos, UIAttractor attractor, int fromCoinAmount, int toCoinAmount, int amountToShow,
        float partSize, int layer)
    {
        yield return WaitForEndOfFrame.Instance;
        if (attractor.IsDestroyed) yield break;
        if (pos.IsDestroyed || amountToShow <= 0)
        {
            if (!pos.IsDestroyed) Show(attractor, toCoinAmount);
            attractor.Release();
            yield break;
        }
        SceneObject canvasObj = _ParticleCanvas();
        canvasObj.SetParent(pos.SceneObject, false);
        // However the flight ends (its last coin, or its screen closing under it), the counter is let go once.
        canvasObj.AddComponent<ReleaseOnDestroy>().Attractor = attractor;
        var emitter = canvasObj.GetComponentInChildren<UiParticleEmitter>(includeInactive: true)!;
        RectTransform target = emitter.SceneObject.Children[0].GetComponent<RectTransform>()!;
        if (canvasObj.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        canvasObj.Transform.LocalScale = System.Numerics.Vector2.One;

        Show(attractor, fromCoinAmount);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ReceivedCoins);
        int count = fromCoinAmount;
        int step = amountToShow == 0 ? 0 : (toCoinAmount - fromCoinAmount) / amountToShow;
        if (attractor._Target is { } counter)
        {
            target.SceneObject.SetParent(counter.SceneObject, false);
            target.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        emitter.AttractTarget = target;
        emitter.ParticleFinished += _ =>
        {
            if (attractor is not { IsDestroyed: false, _CoinText: { IsDestroyed: false } })
            {
                PPLogger.Error(NullAttractorError);
                return;
            }
            count += step;
            Show(attractor, count);
        };
        emitter.Settings.StartSize = new Pello.Platform.Particles.ParticleRange(partSize, partSize);
        emitter.Settings.Texture = attractor._CurrencySpr;
        emitter.SceneObject.Transform.LocalScale = System.Numerics.Vector2.One;
        emitter.LastParticleFinished += () =>
        {
            if (!target.IsDestroyed) target.SceneObject.Destroy();
            if (!canvasObj.IsDestroyed) canvasObj.Destroy();
            if (attractor is { IsDestroyed: false, _CoinText: { IsDestroyed: false } }) Show(attractor, toCoinAmount);
        };
        // The icons leave one after another from time 0, so they arrive one by one and the counter visibly counts.
        emitter.Settings.Bursts.Clear();
        if (amountToShow > 0)
            emitter.Settings.Bursts.Add(new Pello.Platform.Particles.ParticleBurst(0f, 1, amountToShow, IconInterval));
        emitter.Settings.Duration = Math.Max(emitter.Settings.Duration, amountToShow * IconInterval + 0.1f);
        canvasObj.SetActive(true);
        StartRoutine(SortAfter(canvasObj, layer));
        emitter.Play();
    }

    private static IEnumerator SortAfter(SceneObject canvasObj, int layer)
    {
        yield return new WaitForSecondsRealtime(0.01f);
        if (!canvasObj.IsDestroyed && canvasObj.GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = layer;
    }

    private static void Show(UIAttractor attractor, int amount)
    {
        if (attractor._CoinText is { } text) text.Value = amount.ToString("N0", CultureInfo.CurrentCulture);
    }

    private sealed class ReleaseOnDestroy : Component
    {
        public UIAttractor? Attractor;

        protected override void OnDestroy()
        {
            if (Attractor is { IsDestroyed: false } attractor) attractor.Release();
            Attractor = null;
        }
    }
}
