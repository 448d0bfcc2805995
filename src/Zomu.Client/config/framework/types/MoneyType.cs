namespace Zomu.Client.Config.Framework;

/// <summary>The currencies; each is also the item id its bag entry and its item row carry. 12 and 14 to 16 are no currency.</summary>
public enum MoneyType
{
    Gold = 1,
    Diamonds = 2,
    Medal = 3,
    Point = 4,
    Power = 5,
    SkillPoint = 6,
    GuildPoint = 7,
    FriendPoint = 8,
    TrainPoint = 9,
    TeamExp = 10,
    VIPExp = 11,
    CuiQu = 13,
    StudentPoint = 17,
}
