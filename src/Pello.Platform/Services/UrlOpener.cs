using Pello.Platform.Logging;

namespace Pello.Platform.Services;

/// <summary>
/// Opens absolute http and https links, and mailto links addressed only to the support address, with the desktop's
/// opener (xdg-open; open on macOS). Everything else is refused and logged.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class UrlOpener : IUrlOpener
{
    private static readonly string[] AllowedMailFields = { "subject", "body" };

    private readonly IProcessLauncher _launcher;
    private readonly string _supportAddress;
    private readonly string _opener;

    /// <summary>Opens links through <paramref name="launcher"/>; mail only to <paramref name="supportAddress"/>.</summary>
    public UrlOpener(IProcessLauncher launcher, string supportAddress)
    {
        _launcher = launcher ?? throw new ArgumentNullException(nameof(launcher));
        _supportAddress = supportAddress?.Trim() ?? "";
        _opener = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }

    public bool Open(string url)
    {
        string? safe = Check(url, out string? reason);
        if (safe is null)
        {
            Log.Error($"[UrlOpener] Refused to open \"{Shorten(url)}\": {reason}.");
            return false;
        }
        return _launcher.Start(_opener, new[] { safe });
    }

    /// <summary>The link as it will be passed on, or null with the reason it is refused.</summary>
    internal string? Check(string? url, out string? reason)
    {
        reason = null;
        if (string.IsNullOrWhiteSpace(url)) { reason = "empty"; return null; }
        if (url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) { reason = "it contains spaces or control characters"; return null; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { reason = "not an absolute address"; return null; }

        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        {
            if (string.IsNullOrEmpty(uri.Host)) { reason = "no host"; return null; }
            return uri.AbsoluteUri;
        }
        if (uri.Scheme == Uri.UriSchemeMailto) return CheckMail(url, out reason);

        reason = $"the scheme \"{uri.Scheme}\" is not allowed";
        return null;
    }

    private string? CheckMail(string url, out string? reason)
    {
        reason = null;
        string rest = url["mailto:".Length..];
        int q = rest.IndexOf('?');
        string to = Uri.UnescapeDataString(q < 0 ? rest : rest[..q]);
        if (_supportAddress.Length == 0 || !string.Equals(to, _supportAddress, StringComparison.OrdinalIgnoreCase))
        {
            reason = "mail may only go to the support address";
            return null;
        }
        if (q >= 0)
        {
            foreach (string field in rest[(q + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                string name = Uri.UnescapeDataString(field.Split('=', 2)[0]);
                if (!AllowedMailFields.Contains(name, StringComparer.OrdinalIgnoreCase))
                {
                    reason = $"the mail field \"{name}\" is not allowed";
                    return null;
                }
            }
        }
        return url;
    }

    // Links can be long (mail bodies); the log only needs enough to recognise one.
    private static string Shorten(string? url)
    {
        if (url is null) return "";
        string clean = new(url.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return clean.Length <= 120 ? clean : clean[..120] + "...";
    }
}
