namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (BuffCfg).</summary>
public enum EBuffStateType
{
    Beneficial = 0,
    Harmful = 1,
}
