namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (BuffCfg).</summary>
public enum EBuffRelease
{
    None = 0,
    BeingAttacked = 1,
    Attacked = 2,
    Eva = 3,
    BeingAttackedOrEva = 4,
}
