using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A hub clock: the device's local time on the 12-hour clock, in capitals ("9:05 PM").</summary>
/// <remarks>Main thread.</remarks>
public class DisplayLocalTime : Component
{
    public Text? _Text;

    protected override void Awake() => _Text = GetComponent<Text>();

    protected override void Update()
    {
        if (_Text is not null) _Text.Value = Format(GameClock.Now);
    }

    public static string Format(DateTime local) => local.ToString("h:mm tt", CultureInfo.CurrentCulture).ToUpper(CultureInfo.CurrentCulture);
}
