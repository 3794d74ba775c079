using System.Numerics;
using Pello.Game.Tests.Runtime;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Skeletal;

namespace Pello.Game.Tests.Character;

/// <summary>
/// The shipped Pello rig in the world of a headless scene, for a profile the test prepares before the scene builds.
/// </summary>
internal sealed class CharacterRig : IDisposable
{
    public static readonly AssetStore Store = new AssetStore(AssetRoot.Locate(quiet: true)!, loadInBackground: false).AddRigs();

    private readonly RuntimeHost _host;

    public CharacterRig(Action<PlayerProfile>? prepare = null, int characters = 1)
    {
        _host = new RuntimeHost(scene =>
        {
            var profile = new PlayerProfile();
            prepare?.Invoke(profile);
            App.m_PlayerProfile = profile;
            for (int i = 0; i < characters; i++) Characters.Add(PelloFigure.CreateWorld(scene, null, new Vector2(i, 0), store: Store));
        });
    }

    public List<PelloCharacter> Characters { get; } = new();

    public PelloCharacter Pello => Characters[0];

    public PlayerProfile Profile => App.m_PlayerProfile!;

    public IReadOnlyList<string> Errors => _host.Logs.Lines;

    public Pello.Platform.Hosting.HeadlessHost Host => _host.Host;

    public static Skeleton SkeletonOf(PelloCharacter c) => c.Rig!.Skeleton!;

    /// <summary>The part drawn in each slot that shows one, as "slot=part".</summary>
    public static IReadOnlyList<string> Shown(PelloCharacter c)
    {
        var skeleton = SkeletonOf(c);
        var shown = new List<string>();
        foreach (var slot in skeleton.Slots)
            if (slot.Attachment is { } a) shown.Add(slot.Data.Name + "=" + PartName(a));
        return shown;
    }

    private static string PartName(AttachmentData a) => Path.GetFileName(a.SpriteKey);

    public void Dispose() => _host.Dispose();
}
