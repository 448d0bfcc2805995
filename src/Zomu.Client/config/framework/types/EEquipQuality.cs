namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (EquipCfg).</summary>
public enum EEquipQuality
{
    Common = 1,
    Advanced = 2,
    Exclusive = 3,
    Legend = 4,
    sup5 = 5,
    Sup6 = 6,
    Sup7 = 7,
}
