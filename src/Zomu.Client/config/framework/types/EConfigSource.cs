namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (BattleCardRecord (which table a battle card's row comes from)).</summary>
public enum EConfigSource
{
    Card = 0,
    Monster = 1,
}
