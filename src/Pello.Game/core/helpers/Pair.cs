/// <summary>Two values travelling together, such as a decoration spot and its chosen option.</summary>
public record struct Pair<T1, T2>(T1 A, T2 B);
