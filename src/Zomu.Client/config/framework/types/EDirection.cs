namespace Zomu.Client.Config.Framework;

/// <summary>Facing on the battle grid: Up towards larger y, Right towards larger x.</summary>
public enum EDirection
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}
