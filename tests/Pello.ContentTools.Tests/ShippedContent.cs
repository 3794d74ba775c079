using Pello.ContentTools.Validation;

namespace Pello.ContentTools.Tests;

/// <summary>The repository's inputs and shipped assets, loaded once for all tests that read them.</summary>
public sealed class ShippedContent
{
    public ShippedContent()
    {
        Root = ContentPaths.FindRepoRoot();
        Assets = Path.Combine(Root, "assets");
        Inputs = ContentInputs.Load(Root);
        Report = new ContentValidator(Inputs.BlockList, Inputs.Words).ValidateAssets(Assets);
    }

    public string Root { get; }
    public string Assets { get; }
    public ContentInputs Inputs { get; }
    public ValidationReport Report { get; }

    public string Read(string relative) => File.ReadAllText(Path.Combine(Assets, relative));
}
