namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (EquipCfg).</summary>
public enum EEquipType
{
    LowEquip = 1,
    SeniorEquip = 2,
    Exclusive = 3,
}
