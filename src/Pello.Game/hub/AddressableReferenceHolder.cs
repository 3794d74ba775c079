/// <summary>The keys of the hub's popup templates.</summary>
public static class AddressableReferenceHolder
{
    /// <summary>The forced-update popup's template.</summary>
    public const string ForcedVersionPopup = "popups/forced_update";
}
