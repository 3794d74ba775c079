using Pello.Platform.Core;

namespace Pello;

public partial class ReferenceHolder
{
    /// <summary>The winning-moment share popup's template, queued from the level-complete screen.</summary>
    public AssetReference _ShareWinningMomentPopup = new(ShareWinningMomentTemplate.Key);
}
