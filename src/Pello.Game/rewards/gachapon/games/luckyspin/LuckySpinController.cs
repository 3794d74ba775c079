using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello.GachaponGame.LuckySpin;

/// <summary>
/// The lucky spin: a wheel of eight segments with the prize's three entries on random segments and decoys on the
/// rest; three spins land on the prize segments in entry order, each dropping its icon into a box. After the third
/// the prize goes to the win screen.
/// </summary>
/// <remarks>Main thread; the game's screen, made by the machine under the state GachaponGame.</remarks>
public class LuckySpinController : Component
{
    public const int Spins = 3;
    public const float WinDelay = 2f;
    public const float NarrowMatch = 0.46f;

    public Button? spinButton;
    public RectTransform? toSpin;
    public RectTransform?[] _Sections = [];
    public Func<SceneObject, SceneObject>? _Triangle;
    public Image?[] _Icons = [];
    public SceneObject?[] _BoxIcons = [];

    public float spinTime = 2f;
    public int totalSegments = 8;

    public Structs.Prize prize;
    public readonly List<int> winningSegments = new();
    public readonly List<string?> assignedSprites = new();
    public int spinCount, targetAngle, winSegment;

    protected override void Start() => Begin().Forget(this);

    private async Task Begin()
    {
        spinButton?.OnClick.AddListener(Spin);
        totalSegments = 8;
        AssignPrizes();
        await NextFrame();
        await NextFrame();
        if (CameraLookup.MainAspect() is ExtensionMethods.AspectRatios.Four3 or ExtensionMethods.AspectRatios.Five3
            && GetComponent<CanvasScaler>() is { } scaler)
            scaler.MatchWidthOrHeight = NarrowMatch;
    }

    public void AssignPrizes() => AssignPrizes(GachaponGameManager.PrizeFor(Enums.GachaponGames.LuckySpin));

    /// <summary>Lays the prize on the wheel: its entries (padded to three) on random segments, decoys on the rest.</summary>
    public void AssignPrizes(Structs.Prize drawn)
    {
        prize = drawn;
        winningSegments.Clear();
        assignedSprites.Clear();
        Enum[] types = prize.type ?? [];
        int[] amounts = prize.quantity ?? [];
        if (types.Length < Spins)
        {
            // Short prizes are padded with acorns, which show on the wheel and grant nothing.
            int old = types.Length;
            Array.Resize(ref types, Spins);
            Array.Resize(ref amounts, Spins);
            for (int i = old; i < Spins; i++) (types[i], amounts[i]) = (Enums.Acorn.Acorn, 1);
            (prize.type, prize.quantity) = (types, amounts);
        }
        var free = Enumerable.Range(0, totalSegments).ToList();
        foreach (Enum kind in types)
        {
            if (free.Count == 0) break;
            int at = GameRandom.Shared.Range(0, free.Count);
            int segment = free[at];
            free.RemoveAt(at);
            winningSegments.Add(segment);
            string? icon = GachaponCatalog.IconOf(kind);
            SetIcon(segment, icon);
            assignedSprites.Add(icon);
        }
        foreach (int segment in free) SetIcon(segment, GetRandomSprite());
        for (int i = 0; i < _Icons.Length; i++)
            if (_Icons[i] is { } image && image.SceneObject.Parent is { } parent)
                image.Transform.LocalRotation = -parent.Transform.LocalRotation;
    }

    /// <summary>A decoy: mostly a currency icon not among the prizes (silver and stars show an acorn), else an acorn.</summary>
    public string? GetRandomSprite()
    {
        var candidates = new List<string>();
        int notes = Enum.GetValues<Enums.Currency>().Length;
        if (GameRandom.Shared.Value < 0.7f)
        {
            for (int i = 0; i < notes; i++)
            {
                string note = CurrencyIcons.For((Enums.Currency)i);
                if (assignedSprites.Contains(note)) continue;
                candidates.Add(i == 0 || i == notes - 1 ? GachaponCatalog.AcornIcon : note);
            }
        }
        else candidates.Add(GachaponCatalog.AcornIcon);
        if (candidates.Count == 0) candidates.AddRange(Enumerable.Range(0, notes).Select(i => CurrencyIcons.For((Enums.Currency)i)));
        return candidates[GameRandom.Shared.Range(0, candidates.Count)];
    }

    /// <summary>Takes the next prize segment and gives the wheel's angle that brings it under the pointer.</summary>
    public int CalculateTargetAngle()
    {
        winSegment = winningSegments[0];
        winningSegments.RemoveAt(0);
        return 360 - 360 / totalSegments * winSegment;
    }

    public void Spin()
    {
        if (spinCount == Spins - 1) spinButton?.SceneObject.SetActive(false);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        if (spinCount > Spins - 1)
        {
            PPLogger.Warning("Cannot spin more than 3 times");
            return;
        }
        if (winningSegments.Count == 0 || toSpin is null) return;
        if (spinButton is not null) spinButton.Interactable = false;
        spinCount++;
        targetAngle = CalculateTargetAngle();
        float from = ((toSpin.Transform.LocalRotation % 360f) + 360f) % 360f;
        toSpin.Transform.LocalRotation = from;
        toSpin.Transform.TweenLocalRotate(-(targetAngle + 1800), spinTime, RotateMode.FastBeyond360).SetEase(Ease.OutCirc).SetLink(this)
            .OnComplete(Landed);
    }

    private void Landed()
    {
        if (spinButton is not null) spinButton.Interactable = true;
        if (_Triangle is not null && winSegment < _Sections.Length && _Sections[winSegment] is { } section)
        {
            SceneObject marker = _Triangle(section.SceneObject);
            if (marker.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new Vector2(0, 80);
            marker.SetActive(true);
        }
        int filled = spinCount + 2, empty = spinCount - 1;
        if (filled < _BoxIcons.Length && _BoxIcons[filled] is { } box)
        {
            if (box.GetComponentInChildren<Image>(includeInactive: true) is { } image && winSegment < _Icons.Length)
                image.Sprite = _Icons[winSegment]?.Sprite;
            box.SetActive(true);
        }
        if (empty < _BoxIcons.Length) _BoxIcons[empty]?.SetActive(false);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Pop);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Reward);
        if (spinCount == Spins)
            Tween.DelayedCall(WinDelay, () => GachaponGameManager.FinishGame(this, Enums.GachaponGames.LuckySpin, prize), ignoreTimeScale: true)
                .SetLink(this);
    }

    private void SetIcon(int segment, string? icon)
    {
        if (segment < _Icons.Length && _Icons[segment] is { } image) image.Sprite = icon;
    }
}
