namespace Zomu.Client.Giant;

/// <summary>What the giant screen is opened for.</summary>
public enum EGiantBattleType
{
    None = 0,
    Giant = 1,
}
