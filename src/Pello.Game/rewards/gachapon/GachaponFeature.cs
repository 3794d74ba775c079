using Pello.GachaponGame.LuckyBox;
using Pello.GachaponGame.LuckySpin;
using Pello.Platform.Assets;
using Pello.Platform.Core;

namespace Pello;

/// <summary>The gachapon's registration: the machine, the capsule and the win screen, and the games built so far.</summary>
public static class GachaponFeature
{
    public static void Register(FeatureRegistration r)
    {
        GachaponTemplates.Register(r);
        r.Template(GachaponCatalog.TemplateOf(Enums.GachaponGames.LuckySpin), LuckySpinTemplate.Build)
            .Template(GachaponCatalog.TemplateOf(Enums.GachaponGames.LuckyBox), LuckyBoxGameTemplate.Build)
            .Statics(GachaponGameManager.ResetStatics);
    }

    /// <summary>The hub's service, its slots and its six games with their icons.</summary>
    public static void BuildHub(Scene scene, float match)
    {
        GachaponGameManager manager = GachaponTemplates.BuildService(scene, match);
        manager.gachaponGames = GachaponCatalog.Build(key => Icon(manager, key));
    }

    private static SpriteAsset? Icon(Component owner, string key)
    {
        try
        {
            return GameContent.LoadSprite(owner, key).Result;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or InvalidDataException)
        {
            PPLogger.Warning("[Gachapon] The icon " + key + " could not be loaded: " + e.Message);
            return null;
        }
    }
}
