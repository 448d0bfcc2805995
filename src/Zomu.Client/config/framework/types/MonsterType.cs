namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (MonsterCfg).</summary>
public enum MonsterType
{
    BeforCard = 0,
    ThreeDTemplate = 1,
    PixelTemplate = 2,
}
