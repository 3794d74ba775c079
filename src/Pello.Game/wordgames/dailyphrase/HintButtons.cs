namespace Pello;

/// <summary>Which of the daily phrase's four hint buttons show.</summary>
public readonly record struct HintButtons(bool Cost, bool Ad, bool Multi, bool Bullseye);
