using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The milk moment: a row of drinks, each a milk of its own colour, filled by holding the pour button. 1.5 s after
/// each release the drops poured since the glass was last emptied are counted: 451 to 579 fill the drink, 580 or
/// more overflow it (the glass empties and the button rests 2 s), fewer wait for more. The last drink wins.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class CozyMilkController : CozyMomentController
{
    public const int FullFrom = 451, FullTo = 579;
    public const float CountDelay = 1.5f, OverflowRest = 2f;
    public const float HapticIntensity = 0.04f, HapticFrequency = 0.156f, HapticSeconds = 10f;

    public Color[] _colors = [];
    public SpriteMaterial?[] _milkMaterials = [];
    public WaterSpawner?[] _waterSpawners = [];
    public SceneObject? _wrongOrder;
    public Image?[] milkUIImages = [];
    public SceneObject?[] milkUICheckmarks = [];
    public SpriteButtonEvents? _spriteButtonEvents;
    public SceneObject? tutorial;
    public SceneObject? jugs;
    public SceneObject? jugCompleted;
    public AudioSource? audioSource;
    public string[] audioClipKeys = [];
    public readonly List<int> _selectedColorIndices = new();
    public int _currentIndex;

    private readonly List<AudioClip?> _clips = new();

    public override Enums.CozyMoments Moment => Enums.CozyMoments.Milk;

    /// <summary>Whether the pour button takes presses now.</summary>
    public bool ButtonOn => _spriteButtonEvents is { Enabled: true };

    protected override void Start()
    {
        base.Start();
        SelectRandomColors();
        UpdateCurrentDrink();
        foreach (var mark in milkUICheckmarks) mark?.SetActive(false);
    }

    public void SelectRandomColors()
    {
        _selectedColorIndices.Clear();
        var pool = Enumerable.Range(0, _colors.Length).ToList();
        int drinks = Math.Min(milkUIImages.Length, _colors.Length);
        for (int i = 0; i < drinks; i++)
        {
            int at = GameRandom.Shared.Range(0, pool.Count);
            int k = pool[at];
            pool.RemoveAt(at);
            _selectedColorIndices.Add(k);
            if (milkUIImages[i] is { } image) image.Color = _colors[k];
        }
    }

    public void UpdateCurrentDrink()
    {
        if (_currentIndex >= _selectedColorIndices.Count) return;
        int k = _selectedColorIndices[_currentIndex];
        if (k >= _milkMaterials.Length) return;
        FluidColourManager.instance?.SetColor(_colors[k]);
        foreach (var spawner in _waterSpawners)
            if (spawner is not null) spawner.dropMaterial = _milkMaterials[k];
    }

    /// <summary>The pour button went down (its spawners start beside this).</summary>
    public void Pressed()
    {
        jugs?.SetActive(true);
        tutorial?.SetActive(false);
        HapticController.Instance?.PlayConstant(HapticIntensity, HapticFrequency, HapticSeconds);
    }

    /// <summary>The pour button went up: each release counts the glass on its own, 1.5 s later.</summary>
    public void Released()
    {
        HapticController.Instance?.Stop();
        After(CountDelay, Check).Forget(this);
    }

    /// <summary>The drops in the glass now: spawners 0, 1 and 2.</summary>
    public int Total()
    {
        int total = 0;
        for (int i = 0; i < Math.Min(3, _waterSpawners.Length); i++) total += _waterSpawners[i]?.totalDropped ?? 0;
        return total;
    }

    private void Check()
    {
        int total = Total();
        if (total >= FullFrom && total <= FullTo) CompleteDrink();
        else if (total > FullTo) Overflow();
    }

    private void Overflow()
    {
        Play(1, 0.5f);
        _wrongOrder?.SetActive(true);
        SetButton(false);
        After(OverflowRest, () =>
        {
            SetButton(true);
            _wrongOrder?.SetActive(false);
            ResetSpawners();
        }).Forget(this);
    }

    public void CompleteDrink()
    {
        Play(0, 1f);
        jugCompleted?.SetActive(true);
        ResetSpawners();
        if (_currentIndex < milkUICheckmarks.Length) milkUICheckmarks[_currentIndex]?.SetActive(true);
        _currentIndex++;
        if (_currentIndex < _selectedColorIndices.Count)
        {
            UpdateCurrentDrink();
            return;
        }
        SetButton(false);
        Win();
    }

    // A button switched off while held ends that pour first, so it never stays pressed (nor the nozzles open).
    private void SetButton(bool on)
    {
        if (_spriteButtonEvents is not { } button) return;
        if (!on && button.isPressed) button.OnPointerUp(new PointerEventData());
        button.Enabled = on;
    }

    private void ResetSpawners()
    {
        for (int i = 0; i < Math.Min(3, _waterSpawners.Length); i++) _waterSpawners[i]?.Reset();
    }

    // The clips load with the first one played, so the moment is set up before any content is read.
    private void Play(int clip, float volume)
    {
        if (_clips.Count == 0) foreach (string key in audioClipKeys) _clips.Add(GameContent.Load<AudioClip>(this, key).Result);
        if (audioSource is not null && clip < _clips.Count) audioSource.PlayOneShot(_clips[clip], volume);
    }
}
