namespace Zomu.Client.Config.Framework;

/// <summary>A card's sex, a filter of the card lists.</summary>
public enum ESex
{
    Man = 0,
    Woman = 1,
    San = 2,
}
