using System.Numerics;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Skeletal;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Builds the character ready to show: its rig loaded, the equipped look on, breathing. In the world it stands on
/// its object's position with a drop shadow object below it; on a canvas it stands on its rect's pivot.
/// </summary>
/// <remarks>Main thread, while a scene builds or later.</remarks>
public static class PelloFigure
{
    public const string RigKey = "rigs/pello";
    public const string ShadowKey = "art/characters/pello_shadow";

    /// <summary>A world character under <paramref name="parent"/> (or at the scene root), its feet on the object's origin.</summary>
    /// <param name="unitScale">World units per rig unit; the character is about 420 rig units tall.</param>
    public static PelloCharacter CreateWorld(Scene scene, SceneObject? parent, Vector2 position, float unitScale = 0.004f, AssetStore? store = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = new SceneObject("Pello");
        obj.SetActive(false);
        if (parent is not null) obj.SetParent(parent, false);
        else scene.Add(obj);
        obj.Transform.LocalPosition2D = position;

        var rig = obj.AddComponent<WorldRig>();
        (rig.AnimationName, rig.UnitScale) = (PelloCharacter.AnimationName(Enums.PelloAnimation.Breathe), unitScale);
        rig.Load(store ?? GameContent.Assets, RigKey);

        var shadowObj = new SceneObject("Shadow", obj);
        shadowObj.Transform.LocalPosition2D = new Vector2(0f, 8f * unitScale);
        var shadow = shadowObj.AddComponent<SpriteRenderer>();
        (shadow.SpriteKey, shadow.Size) = (ShadowKey, new Vector2(260f, 40f) * unitScale);

        var character = obj.AddComponent<PelloCharacter>();
        character._Shadow = shadow;
        character.SetSortingOrder(0);
        obj.SetActive(true);
        return character;
    }

    /// <summary>A character on a canvas with its shadow, its feet on <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    /// <param name="unitScale">Canvas units per rig unit.</param>
    public static PelloCharacter CreateInterface(SceneObject canvasParent, Vector2 anchor, Vector2 position, float unitScale = 1f, AssetStore? store = null)
    {
        ArgumentNullException.ThrowIfNull(canvasParent);
        var size = new Vector2(420f, 440f) * unitScale;
        // Drawn before the rig, so below it.
        SceneArt.Picture(canvasParent, "PelloShadow", ShadowKey, new Vector2(260f, 40f) * unitScale, anchor, position + new Vector2(0f, 8f) * unitScale);
        var rect = Ui.CreateChild(canvasParent, "Pello", size).Place(anchor, position, size, new Vector2(0.5f, 0f));
        var obj = rect.SceneObject;
        obj.SetActive(false);

        var rig = obj.AddComponent<InterfaceRig>();
        (rig.StartingAnimation, rig.UnitScale, rig.RaycastTarget) = (PelloCharacter.AnimationName(Enums.PelloAnimation.Breathe), unitScale, false);
        rig.Load(store ?? GameContent.Assets, RigKey);

        obj.AddComponent<PelloCharacter>();
        obj.SetActive(true);
        return obj.GetComponent<PelloCharacter>()!;
    }
}
