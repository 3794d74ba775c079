namespace Pello.Desktop.Tests;

/// <summary>
/// Where the window tests keep their screenshots: the folder named by <c>PELLO_SHOTS</c>, else <c>pello-shots</c> in
/// the temp folder. A picture is named after what it shows, feature first: <c>Path("levelcomplete", "paid", "16x9")</c>
/// is <c>levelcomplete-paid-16x9.png</c>.
/// </summary>
internal static class Shots
{
    public static string Folder
    {
        get
        {
            string? chosen = Environment.GetEnvironmentVariable("PELLO_SHOTS");
            string folder = string.IsNullOrWhiteSpace(chosen)
                ? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pello-shots")
                : chosen;
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>The picture's path in <see cref="Folder"/>: the parts joined by dashes, with ".png".</summary>
    public static string Path(params string[] parts) => System.IO.Path.Combine(Folder, string.Join('-', parts) + ".png");
}
