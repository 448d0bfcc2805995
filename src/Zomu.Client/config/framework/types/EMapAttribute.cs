namespace Zomu.Client.Config.Framework;

/// <summary>Terrain attribute of a map cell. Barrier cells cannot be entered; the others choose move cost and minimap sprite.</summary>
public enum EMapAttribute
{
    Brownness = 0,
    Barrier = 1,
    Gray = 2,
    Green = 3,
    Orange = 4,
    Cyan = 5,
    Yellow = 6,
    Black = 7,
    Purple = 8,
    Red = 9,
    LightGray = 10,
    Blue = 11,
}
