using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The canvas match values per game state and screen class, read by the canvases' scalers. Element i of
/// <see cref="gameStatesAspectRatio"/> serves game state i; a state past the end uses the default record.
/// </summary>
/// <remarks>Main thread. Without a hub registry the default record answers.</remarks>
public class AspectRatioManager : SingletonComponent<AspectRatioManager>
{
    public AspectRatioSettings[] gameStatesAspectRatio = Array.Empty<AspectRatioSettings>();
    public AspectRatioSettings defaultAspectRatioSettings;
    public Camera? _Camera;

    /// <summary>The match value for the current screen and game state.</summary>
    public float GetCanvasScalerSize(bool useDefaultSettings)
    {
        AspectRatioSettings settings = defaultAspectRatioSettings;
        if (!useDefaultSettings && ReferenceHolder.Instance is { } hub)
        {
            int state = (int)hub._GameState;
            if (state >= 0 && state < gameStatesAspectRatio.Length) settings = gameStatesAspectRatio[state];
        }
        return ValueFor(settings, Aspect());
    }

    /// <summary>The match value for the current screen from the default record.</summary>
    public float GetDefault() => ValueFor(defaultAspectRatioSettings, Aspect());

    /// <summary>The record's value for a class; the classes without a field give 1.</summary>
    public static float ValueFor(AspectRatioSettings s, ExtensionMethods.AspectRatios aspect) => aspect switch
    {
        ExtensionMethods.AspectRatios.Sixteen9 => s.Sixteen9,
        ExtensionMethods.AspectRatios.Thirtyseven18 => s.Thirtyseven18,
        ExtensionMethods.AspectRatios.Four3 => s.Four3,
        ExtensionMethods.AspectRatios.Five3 => s.Five3,
        ExtensionMethods.AspectRatios.FortyOneFiftyNine => s.FortyOne59,
        ExtensionMethods.AspectRatios.TwentyOneNine => s.TwentyOne9,
        ExtensionMethods.AspectRatios.OnePointSix => s.OnePoint6,
        ExtensionMethods.AspectRatios.ExtraWide => s.ExtraWide,
        _ => 1f,
    };

    private ExtensionMethods.AspectRatios Aspect()
    {
        _Camera = CameraLookup.Find(_Camera);
        return _Camera is null ? ExtensionMethods.GetAspect(ScreenInfo.Aspect, ExtensionMethods.HasCutouts()) : _Camera.GetAspect();
    }

    /// <summary>Match values, one per screen class that has its own entry.</summary>
    public struct AspectRatioSettings
    {
        public float Sixteen9;
        public float Thirtyseven18;
        public float Four3;
        public float Five3;
        public float FortyOne59;
        public float TwentyOne9;
        public float OnePoint6;
        public float ExtraWide;

        /// <summary>Which game state the record is written for; nothing reads it.</summary>
        public string state;
    }
}
