namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (EscortCfg).</summary>
public enum EscortType
{
    AType = 1,
    BType = 2,
    CType = 3,
}
