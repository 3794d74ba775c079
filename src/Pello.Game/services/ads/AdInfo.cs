namespace Services.Ads;

/// <summary>What the ad SDK tells about one ad: who served it, its format and what it earned (US dollars).</summary>
public sealed record AdInfo(
    string NetworkName = "",
    string DspName = "",
    string AdFormat = "REWARDED",
    string CreativeId = "",
    string NetworkPlacement = "",
    string Placement = "",
    double Revenue = 0)
{
    /// <summary>The five fields the crash log gets for a loaded or displayed ad.</summary>
    internal string CrashFields => $"{NetworkName} : {DspName} : {AdFormat} : {CreativeId} : {NetworkPlacement}";
}
