namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (EquipCfg).</summary>
public enum EEquipOccupation
{
    Sword = 1,
    Staff = 2,
    Bow = 3,
    Doctor = 4,
    Tank = 5,
    Monster = 6,
}
