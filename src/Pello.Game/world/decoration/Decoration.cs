using Pello;
using System.Numerics;
using Pello.Platform.Core;

/// <summary>
/// A decoration spot: a fixed row of option objects of which one shows. The first option is the default and counts as
/// owned without being listed.
/// </summary>
/// <remarks>Main thread.</remarks>
public class Decoration : Component
{
    public DecorationItem? decorationItem;
    public DecorationGuid[] options = [];
    public SceneObject? activeOption;
    public float zoom = -1f;
    public float orthoSizeScreenshot = -1f;
    public Vector3 offset;
    public Enums.DecorationAppearEffect appearEffect;
    public string persistentID = string.Empty;

    protected override void Awake() => persistentID = GetComponent<PersistentObject>()?.GetGuid() ?? string.Empty;

    /// <summary>The first shown option (remembered), else the first option without remembering it.</summary>
    public Transform? GetActiveOption()
    {
        foreach (var option in options)
        {
            if (option.SceneObject.ActiveSelf)
            {
                activeOption = option.SceneObject;
                return option.Transform;
            }
        }
        return options.Length > 0 ? options[0].Transform : null;
    }

    public void EnabledOption() => activeOption = GetActiveOption()?.SceneObject;

    public string GetActiveOptionGuid()
    {
        foreach (var option in options)
            if (option.SceneObject.ActiveSelf) return option.guid;
        return options.Length > 0 ? options[0].guid : string.Empty;
    }

    /// <summary>Shows exactly the option with this id; with no match every option is hidden.</summary>
    public void SetOption(string id)
    {
        activeOption = null;
        foreach (var option in options)
        {
            bool match = string.Equals(option.guid, id, StringComparison.Ordinal);
            option.SceneObject.SetActive(match);
            if (match) activeOption = option.SceneObject;
        }
    }

    /// <summary>True when an option carries this id.</summary>
    public bool HasOption(string? id) => id is not null && options.Any(o => string.Equals(o.guid, id, StringComparison.Ordinal));

    /// <summary>Hides every option, then shows the remembered one again.</summary>
    public void Reset()
    {
        foreach (var option in options) option.SceneObject.SetActive(false);
        activeOption?.SetActive(true);
    }

    /// <summary>The spot id and the shown option's id (none when the spot has no option).</summary>
    public (string A, string? B) Save() => (persistentID, GetActiveOption() is null ? null : GetActiveOptionGuid());

    public bool AllOwned() => options.Skip(1).All(o => IsOwned(o.guid));

    public bool AllOwnedWithLogging()
    {
        foreach (var option in options.Skip(1))
        {
            if (IsOwned(option.guid)) continue;
            PPLogger.Log("We don't own: " + option.guid);
            return false;
        }
        return true;
    }

    public int CountOwnedItems() => options.Length == 0 ? 0 : 1 + options.Skip(1).Count(o => IsOwned(o.guid));

    /// <summary>The renderers to highlight while the spot is edited.</summary>
    public SpriteRenderer[] GetSelectedSprites()
    {
        var active = GetActiveOption();
        if (active is null) return [];
        if (active.SceneObject.GetComponent<GlowSprites>() is { } glow) return glow.GetSprites();
        return active.SceneObject.GetComponent<SpriteRenderer>() is { } sprite ? [sprite] : [];
    }

    public static bool IsOwned(string id) => App.m_PlayerProfile?._ItemsOwned.Contains(id) == true;
}
