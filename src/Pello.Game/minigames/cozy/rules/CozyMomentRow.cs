namespace Pello;

/// <summary>What one cozy moment does at its start and its end.</summary>
/// <param name="SceneKey">The scene the moment plays in.</param>
/// <param name="EndGameName">The name the analytics and the level-complete screen use.</param>
/// <param name="StepName">The first-run step logged when the chain moves on after this moment.</param>
/// <param name="ReportsStart">Whether the scene reports a started game.</param>
/// <param name="WinDelay">Seconds from the win to the completed pipeline.</param>
/// <param name="NextSceneAtOnce">Inside the chain, the next moment loads at once instead of the progress wheel.</param>
public sealed record CozyMomentRow(Enums.CozyMoments Moment, string SceneKey, string EndGameName, string StepName,
    bool ReportsStart, float WinDelay, bool NextSceneAtOnce);
