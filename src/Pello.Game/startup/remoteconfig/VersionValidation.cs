/// <summary>The outcome of checking the app's version against the remote minimum and latest versions.</summary>
/// <remarks>Immutable.</remarks>
public sealed record VersionValidation(bool IsValid, GameVersion Current, GameVersion Minimum, GameVersion Latest, string ErrorType, string ErrorMessage)
{
    public static VersionValidation Valid(GameVersion current, GameVersion minimum, GameVersion latest) => new(true, current, minimum, latest, "", "");

    public static VersionValidation Invalid(string errorType, string message) => new(false, default, default, default, errorType, message);
}
