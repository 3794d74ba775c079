/*
 * Turns the children of a background's "Buildings" object into tappable buildings. Attach walks
 * them, Create picks the behaviour from the object's name, and Location derives the map location
 * from that same name. The names are thus the contract with the background: a child with an
 * unlisted name gets no click area.
 */
using Pello.Platform.Core;

namespace Pello;

/// <summary>Makes a world background's buildings tappable: a click area on each picture and the building's own behaviour.</summary>
public static class MapBuildings
{
    public static void Attach(SceneObject? background)
    {
        if (background?.Children.FirstOrDefault(c => c.Name == "Buildings") is not { } buildings) return;
        foreach (SceneObject obj in buildings.Children.ToList())
        {
            // A child that already has a behaviour is skipped, so attaching the same background
            // twice adds no second click area or hand.
            if (obj.GetComponent<MapBuilding>() is not null || Create(obj) is not { } building) continue;
            obj.AddComponent<ClickArea>();
            building._Icon = obj.GetComponent<SpriteRenderer>();
            if (building is MapBoba) MapBoba.BuildPlayHand(obj);
        }
    }

    private static MapBuilding? Create(SceneObject obj)
    {
        MapBuilding? b = obj.Name switch
        {
            "Building_Games" => obj.AddComponent<MapBoba>(),
            "Building_School" => obj.AddComponent<MapSchool>(),
            "Building_Frog" => obj.AddComponent<MapFrog>(),
            "Building_Studio" => obj.AddComponent<MapStudio>(),
            "Building_Shop" => obj.AddComponent<MapShop>(),
            "Building_Library" => obj.AddComponent<MapLibrary>(),
            "Building_Closet" => obj.AddComponent<MapCloset>(),
            "Building_Community" => obj.AddComponent<MapCommunity>(),
            "Building_ClawMachine" => obj.AddComponent<MapClawMachine>(),
            "Building_Decorate" => obj.AddComponent<MapDecorate>(),
            "Building_Map" => obj.AddComponent<MapScene>(),
            "Building_Cozy" => obj.AddComponent<MapCozy>(),
            _ => null,
        };
        if (b is not null) b._Location = Location(obj.Name);
        return b;
    }

    /// <summary>
    /// The slice needs the whole prefix, which the names matched in Create guarantee:
    /// "Building_Closet" becomes "Closet" and parses to that member, while a remainder that doesn't
    /// parse gives null.
    /// </summary>
    private static Enums.MapLocations? Location(string name) => name switch
    {
        "Building_Games" => Enums.MapLocations.GameSelector,
        "Building_School" or "Building_Frog" => null,
        _ => Enum.TryParse(name["Building_".Length..], out Enums.MapLocations l) ? l : null,
    };
}
