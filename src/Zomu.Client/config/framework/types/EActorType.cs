namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (MonsterCfg).</summary>
public enum EActorType
{
    Card = 0,
    Monster = 1,
    FriendNpc = 2,
}
