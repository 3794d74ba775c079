namespace WGK.WordSearch;

/// <summary>
/// Which of the game's controls show for a level: the first level's guide hides most of them so the grid is all the
/// player sees; the back button always shows.
/// </summary>
public readonly record struct TopBarLayout(bool Back, bool Settings, bool Dictionary, bool Coins, bool ExtraWords, bool HintPanel)
{
    public static TopBarLayout For(bool isInFute, int levelCounter)
    {
        bool guideOnFirst = isInFute && levelCounter == 0;
        return new TopBarLayout(
            Back: true,
            Settings: !guideOnFirst,
            Dictionary: !isInFute,
            Coins: !isInFute || levelCounter == 1,
            ExtraWords: !isInFute,
            HintPanel: !guideOnFirst);
    }
}
