namespace Zomu.Client.Config.Unlock;

/// <summary>Whether a feature is open for the player, and if not, why.</summary>
public enum OpenFlag
{
    Open = 0,
    Low_Level = 1,
    Low_VipLevel = 2,
    High_Level = 3,
    Close = 4,
}
