/// <summary>Which of a hint's two buttons shows.</summary>
public enum HintButtonState
{
    Hidden,
    /// <summary>The price button: buys and uses the hint.</summary>
    Price,
    /// <summary>The locked button: says at which level the hint unlocks.</summary>
    Locked,
}
