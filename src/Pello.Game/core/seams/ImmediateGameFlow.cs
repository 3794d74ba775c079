/// <summary>The stand-in game flow: no pipeline steps, no sharing moment, the continuation at once.</summary>
public sealed class ImmediateGameFlow : IGameFlow
{
    public void UserStartedGame() { }

    public void UserWonGame() { }

    public void UserCompletedGame(Enums.MainGames game, Action continuation) => continuation();

    public bool ShouldShowSharingMoment() => false;

}
