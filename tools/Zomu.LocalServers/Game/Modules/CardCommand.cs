namespace Zomu.LocalServers.Game;

/// <summary>The card module's commands this server answers or pushes.</summary>
public enum CardCommand
{
    GetCard = 1,
    AddCard = 2,
    UpgradeCard = 4,
    AdvanceCard = 5,
    AddStarCard = 6,
    SkillUpgrade = 8,
    SkillAdvance = 9,
    BuySkillPoint = 11,
    CardUpLevel = 17,
    SynCardInfo = 10001,
    TwoEnterInfo = 10002,
}
