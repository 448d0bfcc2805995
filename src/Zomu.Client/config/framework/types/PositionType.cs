namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (GuideStepCfg); a corner is the sum of its two sides.</summary>
[Flags]
public enum PositionType
{
    Top = 1,
    Bottom = 2,
    Left = 4,
    Right = 8,
}
