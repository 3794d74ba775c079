using System.Numerics;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello.Desktop.Tests;

/// <summary>
/// Pello three times on the garden, each in another look: the starting look from the profile (left), the rainy-day
/// set (middle) and a summer look with a bag and a lollipop (right), each playing its own animation.
/// </summary>
internal static class PelloShowcase
{
    public const string Name = "pello-showcase";
    public const float Ground = -3.6f;
    public const float UnitScale = 0.009f;
    public static readonly float[] Xs = [-4.3f, 0f, 4.3f];

    public static SceneCatalog Register(SceneCatalog catalog, AssetStore store) => catalog.Register(Name, s => Build(s, store));

    private static void Build(Scene scene, AssetStore store)
    {
        GardenStage.Add(scene);

        App.m_PlayerProfile = new PlayerProfile();
        foreach (float x in Xs) PelloFigure.CreateWorld(scene, null, new Vector2(x, Ground), UnitScale, store);
    }

    /// <summary>Once the characters are live: the try-on looks of the middle and right ones, and their animations.</summary>
    public static void Dress(Engine engine)
    {
        var pellos = engine.FindObjectsByType<PelloCharacter>().OrderBy(p => p.Transform.Position.X).ToArray();
        var rainy = Look(("o_ducky_raincoat", "h_short_hair", "s_ducky_boots", "a_ducky_hat", "none", "none"));
        pellos[1].TestSkin(rainy);
        var summer = Look(("o_floral_sleeveless_dress", "h_bun", "s_candy_sneakers", "a_bow", "b_lollipop", "b_bunny_bag"));
        pellos[2].TestSkin(summer);
        Play(engine, Enums.PelloAnimation.Breathe, Enums.PelloAnimation.Walk, Enums.PelloAnimation.LittleDance);
        pellos[2].FlipRight();
    }

    /// <summary>Plays one animation on each character, left to right.</summary>
    public static void Play(Engine engine, params Enums.PelloAnimation[] animations)
    {
        var pellos = engine.FindObjectsByType<PelloCharacter>().OrderBy(p => p.Transform.Position.X).ToArray();
        for (int i = 0; i < pellos.Length && i < animations.Length; i++) pellos[i].SetAnimation(animations[i]);
    }

    private static Dictionary<Enums.OutfitCategory, string> Look((string Outfit, string Hair, string Shoe, string Head, string Hand, string Bag) s) =>
        new OutfitSkins.PelloSkins { Outfit = s.Outfit, Hair = s.Hair, Shoe = s.Shoe, Head = s.Head, Hand = s.Hand, Bag = s.Bag }.ToTryOnMap();
}
