/*
 * Numbers the card module's messages on the wire: CardCrafts casts DeleteCard to int as its push's
 * command id, so a changed value would reach clients as another message.
 */
namespace Zomu.LocalServers.Game;

/// <summary>The card module's commands this server answers or pushes.</summary>
public enum CardCommand
{
    GetCard = 1,
    AddCard = 2,
    DeleteCard = 3,
    UpgradeCard = 4,
    AdvanceCard = 5,
    AddStarCard = 6,
    Transfer = 7,
    SkillUpgrade = 8,
    SkillAdvance = 9,
    CardCompound = 10,
    BuySkillPoint = 11,
    UpCrystal = 12,
    DownCrystal = 13,
    EatFood = 14,
    CardExtraction = 15,
    TuPo = 16,
    CardUpLevel = 17,
    OneKeyRunes = 18,
    Product = 19,
    SynCardInfo = 10001,
    TwoEnterInfo = 10002,
}
