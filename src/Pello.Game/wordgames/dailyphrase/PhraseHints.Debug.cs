#if DEBUG
namespace Pello;

public sealed partial class PhraseHints
{
    /// <summary>Debug builds only: a single hint of type "ad" without the ad.</summary>
    public void Hint2() => RevealOneLetter("ad");
}
#endif
