namespace Pello;

/// <summary>The hub's main buttons that <see cref="CoreButtonController"/> switches.</summary>
public enum ButtonType
{
    Navigation = 0,
    SongInfo = 1,
    SpecialOffers = 2,
    Avatar = 3,
    Activities = 4,
    DecorationPello = 5,
    OpenNavigationButton = 6,
}
