using Pello;

public partial class PlayerProfile
{
    /// <summary>
    /// Takes the device-only fields from the local record (saves of version 16 kept them there). The profile gets its
    /// own copies of the collections; handedness goes through <see cref="RightHanded"/>; the wheel currency ends at CLOVER.
    /// </summary>
    public void SetDetailsToLocalProfile()
    {
        PPLogger.Debug("UPDATING LOCAL TO REMOTE PLAYER PROFILE");
        if (App.m_PlayerLocalProfile is not { } local)
        {
            PPLogger.Error("[PlayerProfile] No local profile to copy from; the profile keeps its own values");
            return;
        }
        ProfileFields.CopyFromLocal(this, local);
        _NextSpinCurrency = Enums.Currency.CLOVER;
    }
}
