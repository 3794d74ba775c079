#if DEBUG
using Pello.Platform.Audio;
using Pello.Platform.Services.AssetPacks;
using Pello.Platform.Storage;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub;

public class AssetPackAudioPlayerTests
{
    private static (AssetPackAudioPlayer Player, Text Status) Player(HubHost hub, bool online, IPreferences prefs, string pack = "audio_clip_demo")
    {
        var obj = new Pello.Platform.Core.SceneObject("PackPlayer");
        obj.SetActive(false);
        hub.Engine.Scenes.ActiveScene!.Add(obj);
        var player = obj.AddComponent<AssetPackAudioPlayer>();
        Text status = Ui.CreateChild(obj, "Status").SceneObject.AddComponent<Text>();
        player._Status = status;
        player._PlayButton = obj.AddComponent<Button>();
        player._Source = obj.AddComponent<AudioSource>();
        player._Clip = new AssetReference("audio/sfx/Pop");
        player._PackLabel = pack;
        player.Packs = new LocalAssetPackService(["audio_clip_demo"]);
        player.Preferences = prefs;
        player.IsOnline = () => online;
        obj.SetActive(true);
        return (player, status);
    }

    [Theory]
    [InlineData(true, "audio_clip_demo", "Playing")]
    [InlineData(false, "audio_clip_demo", "No Internet - Cannot Download")]
    [InlineData(true, "unknown_pack", "Download Failed")]
    public void AnUncachedPack_DownloadsAndPlays_OrSaysWhyNot(bool online, string pack, string after)
    {
        using var hub = new HubHost();
        HubAssets.Store = new Pello.Platform.Assets.AssetStore(Pello.Platform.Assets.AssetRoot.Locate()!, loadInBackground: false);
        var prefs = new InMemoryPreferences();
        var (player, status) = Player(hub, online, prefs, pack);
        hub.Host.Step(2);
        Assert.Equal("Not Cached", status.Value);

        player.OnPlayClicked();
        hub.Host.StepSeconds(1f);
        Assert.Equal(after, status.Value);
        Assert.Equal(after == "Playing", player._Source!.Clip?.Key == "audio/sfx/Pop");
        Assert.Equal(after == "Playing" ? 1 : 0, prefs.GetInt(AssetPackAudioPlayer.CachedKeyPrefix + pack));
        Assert.True(player._PlayButton!.Interactable);
    }
}
#endif
