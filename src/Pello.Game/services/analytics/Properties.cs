namespace Services.Analytics;

/// <summary>User-property keys the back end sets at start.</summary>
public static class Properties
{
    public const string Language = "language";
    public const string DeviceLanguage = "device_language";
}
