using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>References of the music credit popup.</summary>
public class MusicCreditPopup : Component
{
    public Button? _Youtube, _Spotify;
    public Text? _Description;
}
