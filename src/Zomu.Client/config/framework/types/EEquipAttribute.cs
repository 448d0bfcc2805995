namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (EquipCfg, EquipStarUpCfg, EatFoodCfg, AttributeValue).</summary>
public enum EEquipAttribute
{
    None = 0,
    HP = 1,
    MP = 2,
    Patk = 3,
    Matk = 4,
    Pdef = 5,
    Mdef = 6,
    Hit = 7,
    Eva = 8,
    Critical = 9,
    ResistCritical = 10,
    Movement = 11,
    Speed = 12,
    SP = 13,
    PatkAndMatk = 14,
}
