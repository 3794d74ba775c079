namespace Pello.Platform.Audio;

/// <summary>A sound that started on the silent back end: its clip key, whether it was a one-shot, and how loud it
/// would have been (the channel's and the shot's volume with the master volume, 0 for silence).</summary>
public readonly record struct PlayedSound(string Key, bool OneShot, float Audible);
