/// <summary>The music studio screen as the hub reaches it; the studio itself comes with the music studio.</summary>
/// <remarks>Main thread; a scene singleton that callers check for first.</remarks>
public class StudioManager : SingletonComponent<StudioManager>
{
    /// <summary>Songs whose cassette was refreshed because they became owned.</summary>
    public List<Song> UnlockedSongs { get; } = new();

    public void Close() => SceneObject.SetActive(false);

    public void SongUnlocked(Song song) => UnlockedSongs.Add(song);
}
