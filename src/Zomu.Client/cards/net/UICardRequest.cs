namespace Zomu.Client.Cards;

/// <summary>
/// Senders of the card module. Each shows the wait first; the reception closes it for every message of the module.
/// The rune and meal requests and the breakthrough are remembered, so their reply is handed the request it answers.
/// </summary>
public static class UICardRequest
{
    /// <summary>What the analytics purchase of a skill point is named.</summary>
    public const string SkillPointPurchase = "购买技能点";

    public static void RequestCardList() => Send(ECardCmd.GET_CARD, null);

    public static void DeleteCard(long cardId) => Send(ECardCmd.DELETE_CARD, new CardRecords.DeleteCardArgs { card = cardId });

    public static void UpgradeCard(long cardId, int item, int num) =>
        Send(ECardCmd.UPGRADE_CARD, new CardRecords.UpgradeCardArgs { card = cardId, item = item, number = num });

    public static void AdvanceCard(long cardId) => Send(ECardCmd.ADVANCE_CARD, new CardRecords.AdvanceCardArgs { card = cardId });

    public static void StarUpCard(long cardId) => Send(ECardCmd.ADD_STAR_CARD, new CardRecords.StarUpCardArgs { card = cardId });

    public static void TransferCard(long cardId, long gulpCard) =>
        Send(ECardCmd.CARD_TRANSFER, new CardRecords.AwakenCardArgs { cardId = cardId, gulpCard = gulpCard });

    public static void SkillLevelUp(long cardId, int skillType) =>
        Send(ECardCmd.SKILL_UPGRADE, new CardRecords.CardSkillUpArgs { cardId = cardId, skillType = skillType });

    public static void SkillAdvanced(long cardId, int skillType) =>
        Send(ECardCmd.SKILL_ADANCE, new CardRecords.CardSkillAdvanceArgs { cardId = cardId, skillType = skillType });

    public static void SynthesisCard(int itemId) => Send(ECardCmd.CARD_COMPOUND, new CardRecords.CardSynthesisArgs { itemId = itemId });

    /// <summary>Buys a skill point, and records the diamonds spent for analytics.</summary>
    public static void BuySkillPoint()
    {
        Send(ECardCmd.BUY_SKILL_POINT, null);
        AnalyticsUtil.OnPurchase(SkillPointPurchase, 1, WorldRule.card_buy_skill_point);
    }

    public static void UpRune(long cardId, int area, int grid, int itemId) =>
        Send(ECardCmd.UP_CRSTALDATA, new CardRecords.UpRuneDataArgs { cardId = cardId, area = area, grid = grid, itemId = itemId }, true);

    public static void DownRune(long cardId, int area, int grid) =>
        Send(ECardCmd.DOWN_CRSTALDATA, new CardRecords.DownRuneDataArgs { cardId = cardId, area = area, grid = grid }, true);

    public static void EatFood(int itemId, long cardId) => Send(ECardCmd.EAT_FOOD, new CardRecords.EatFoodArgs { cardId = cardId, itemId = itemId }, true);

    public static void CardExctaration(long cardId, int count) => Send(ECardCmd.CARD_EXCTRACTION, new CardRecords.ExtractCardArgs { card = cardId, count = count });

    public static void CardBreakthrough(long cardId, int skillType) => Send(ECardCmd.Card_TuPo, new CardRecords.CardBreakthroughArgs { cardId = cardId, skillType = skillType }, true);

    public static void CardUpLevel(long cardId) => Send(ECardCmd.Card_UpLevel, new CardRecords.UpgradeCardArgs { card = cardId });

    /// <summary>Fills the card's rune grid in one touch; the server picks the runes and their cells.</summary>
    public static void YIJianJN(long cardId) => Send(ECardCmd.Card_YIJianJN, new CardRecords.UpRuneDataArgs { cardId = cardId }, true);

    /// <summary>Quality up of a card.</summary>
    public static void UpCard(long cardId) => Send(ECardCmd.CARD_PRODUCT, new CardRecords.UpCardArgs { card = cardId });

    private static void Send(ECardCmd cmd, object? body, bool remember = false)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.Card, (int)cmd, body, remember);
    }
}
