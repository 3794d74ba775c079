using Pello.Platform.Core;

namespace Pello;

public partial class ReferenceHolder
{
    /// <summary>The winning-moment share popup's template, queued from the level-complete screen.</summary>
    public AssetReference _ShareWinningMomentPopup = new(ShareWinningMomentTemplate.Key);

    /// <summary>The decoration-moment share popup's template, queued by the decoration shop's share button.</summary>
    public AssetReference _ShareDecorationMomentPopup = new(ShareDecorationMomentTemplate.Key);
}
