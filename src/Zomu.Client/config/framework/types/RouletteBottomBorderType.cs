namespace Zomu.Client.Config.Framework;

/// <summary>The frame of a roulette slot, as the roulette table numbers it.</summary>
public enum RouletteBottomBorderType
{
    No_Border = 0,
    Type1_Border = 1,
    Type2_Border = 2,
}
