namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (deployment grid cells).</summary>
public enum MapItemType
{
    NotGo = 0,
    PlayerBZh = 1,
    Enemy = 2,
}
