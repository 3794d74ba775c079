using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The word search's highlight opacity: a slider with a percentage label that stores the choice in the profile and
/// announces every change to the highlights that are enabled.
/// </summary>
/// <remarks>Main thread.</remarks>
public class OpacityController : Component
{
    public delegate void OpacityChangeDelegate(float opacity);

    public Slider? _Slider;
    public Text? _Percent;

    private static event OpacityChangeDelegate? OnOpacityChanged;

    public static void Subscribe(OpacityChangeDelegate handler) => OnOpacityChanged += handler;

    public static void Unsubscribe(OpacityChangeDelegate handler) => OnOpacityChanged -= handler;

    protected override void Awake() => _Slider?.OnValueChanged.AddListener(ChangeOpacity);

    // Enabling republishes the stored value, so enabled highlights take it at once.
    protected override void OnEnable()
    {
        if (_Slider is null) return;
        if (App.m_PlayerProfile is { } profile) _Slider.Value = profile._WordSearchOpacity;
        ChangeOpacity(_Slider.Value);
    }

    public void ChangeOpacity(float opacity)
    {
        float rounded = SettingsRounding.TwoDecimals(opacity);
        if (App.m_PlayerProfile is { } profile) profile._WordSearchOpacity = rounded;
        if (_Percent is not null) _Percent.Value = Math.Round(rounded * 100.0).ToString(CultureInfo.InvariantCulture) + "%";
        OnOpacityChanged?.Invoke(rounded);
    }
}
