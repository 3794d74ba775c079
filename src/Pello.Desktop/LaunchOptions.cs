/*
 * Turns the command-line arguments into an immutable record. Parse walks them once from left to
 * right and replaces the record with a changed copy at each option, so a repeated option keeps its
 * last value. The first wrong argument ends the walk with null and a message, which Main prints
 * above the usage text.
 */
using System.Globalization;

namespace Pello.Desktop;

/// <summary>The command line of the game.</summary>
public sealed record LaunchOptions
{
    public const string Usage =
        "usage: Pello.Desktop [--frames N] [--screenshot PATH] [--data-dir DIR] [--offline]\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot PATH  save the last frame as PNG\n" +
        "  --data-dir DIR     keep saves and settings in DIR\n" +
        "  --offline          start without the network";

    /// <summary>Quit after this many frames; null runs until the window is closed.</summary>
    public long? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDir { get; init; }

    public bool Offline { get; init; }

    /// <summary>
    /// Parsing goes on after this is set, so a wrong argument later on still gives an error and not
    /// the help.
    /// </summary>
    public bool Help { get; init; }

    /// <summary>Parses the arguments; null with a message for the player when they are wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument and moves i past it, so the loop does not read it as an
            // option. One starting with "--" stays put: "--frames --offline" reports a missing
            // number.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--frames":
                    var text = Value();
                    // NumberStyles.None takes digits only, so "+5", " 5" and "1,000" fail, as do a
                    // missing value and one too large for long; "0" parses but falls to the lower
                    // bound.
                    if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{text ?? ""}'.";
                        return null;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    // The pattern refuses a missing value and an empty one alike.
                    if (Value() is not { Length: > 0 } shot) { error = "--screenshot needs a file path."; return null; }
                    options = options with { ScreenshotPath = shot };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) { error = "--data-dir needs a folder."; return null; }
                    options = options with { DataDir = dir };
                    break;
                case "--offline":
                    options = options with { Offline = true };
                    break;
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                default:
                    // Stray values end here too: "--offline yes" stops at "yes".
                    error = $"Unknown option '{arg}'.";
                    return null;
            }
        }
        return options;
    }
}
