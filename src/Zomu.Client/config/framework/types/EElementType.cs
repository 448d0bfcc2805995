namespace Zomu.Client.Config.Framework;

/// <summary>Element of a card or monster; buff element lists name these numbers.</summary>
public enum EElementType
{
    None = 0,
    Water = 1,
    Fire = 2,
    Wood = 3,
    Thunder = 4,
    Dark = 5,
    Light = 6,
}
