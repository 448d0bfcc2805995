using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>
/// What the draw on show gave, as the draw result screen took it in: its items (then the pieces of every card that
/// came as pieces), the cards that stay cards, and one text per converted card, read again by the draw preview.
/// </summary>
public sealed class UIDrawResultData
{
    private static UIDrawResultData? _instance;

    /// <summary>The pool of the draw on show; the draw-again buttons draw from it.</summary>
    public int HuoDongID;

    public List<int> itemIDList = new();
    public List<int> itemNumList = new();
    public List<int> CardIDList = new();
    public List<int> CardNumList = new();
    public List<DrawCard> changeCard = new();

    /// <summary>One text per converted card: its pieces as "name" "x" count, joined by ",".</summary>
    public List<string> StrList = new();

    public List<previewItemData> previewdatalist = new();

    public static UIDrawResultData instance => _instance ??= new UIDrawResultData();

    /// <summary>Forgets the account's last draw: the next account's preview must not list it.</summary>
    public static void Forget() => _instance = null;

    /// <summary>
    /// Takes in a draw: each card's waiting record comes out of the new-card queue, and a card whose record says it
    /// became pieces, or a second copy within the draw, counts as its pieces. A card without its record is taken as
    /// a new card. The draw's texts replace the last draw's, so a later preview lists this draw's only.
    /// </summary>
    public void TakeIn(UIShopRecords.OpenTreasureReply draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        HuoDongID = draw.tresureType;
        var result = draw.rewardResultVo ?? new RewardResultRecord();
        itemIDList = new List<int>();
        itemNumList = new List<int>();
        foreach (var item in result.items ?? new List<RewardItemRecord>())
        {
            itemIDList.Add(item.itemId);
            itemNumList.Add(item.num);
        }
        CardIDList = new List<int>();
        CardNumList = new List<int>();
        changeCard = new List<DrawCard>();
        StrList.Clear();
        foreach (var card in result.cards ?? new List<RewardCardRecord>())
        {
            var record = UIGetCardMgr.instance.GetTreasureCard(card.cardBaseId);
            if (record == null) OutLog.LogError("draw result: card kind " + card.cardBaseId + " at place " + card.index + " has no waiting record; it is shown as a new card", Environment.StackTrace);
            var converted = record != null && (record.isDecompose || CardIDList.Contains(card.cardBaseId));
            if (!converted || record == null)
            {
                CardIDList.Add(card.cardBaseId);
                CardNumList.Add(card.star);
                continue;
            }
            var entries = new List<string>();
            foreach (var (piece, count) in Pieces(record))
            {
                itemIDList.Add(piece);
                itemNumList.Add(count);
                entries.Add(ItemCfgHelper.Counted(ItemCfgHelper.instance.GetItemName(piece), count));
            }
            changeCard.Add(new DrawCard(record, card.index));
            StrList.Add(string.Join(",", entries));
        }
    }

    /// <summary>The pieces a converted card became: entry i of its piece row is of the card's piece item i.</summary>
    public static List<(int item, int count)> Pieces(PlayerCardRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var list = new List<(int, int)>();
        if (record.FragmentCfg is not { } pcs)
        {
            OutLog.LogError("draw result: card kind " + record.baseId + " at " + record.star + " stars has no piece row; its pieces are not listed", Environment.StackTrace);
            return list;
        }
        var items = record.cfg?.pcs ?? new List<int>();
        for (var i = 0; i < pcs.value.Count; i++)
        {
            if (i >= items.Count)
            {
                OutLog.LogError("draw result: card kind " + record.baseId + " lists fewer piece items than its piece row's counts", Environment.StackTrace);
                break;
            }
            list.Add((items[i], pcs.value[i]));
        }
        return list;
    }

    /// <summary>Takes out the first converted card of that kind at that place of the draw; none for a card that stayed one.</summary>
    public DrawCard? GetDecomposedCardVo(int baseId, int index)
    {
        var at = changeCard.FindIndex(c => c.vo.baseId == baseId && c.index == index);
        if (at < 0) return null;
        var found = changeCard[at];
        changeCard.RemoveAt(at);
        return found;
    }

    /// <summary>The preview: the items, then the cards that stay cards; the card lists are emptied afterwards.</summary>
    public List<previewItemData> BackPreviewData()
    {
        var list = new List<previewItemData>();
        for (var i = 0; i < itemIDList.Count && i < itemNumList.Count; i++) list.Add(new previewItemData { card = "Item", id = itemIDList[i], num = itemNumList[i] });
        for (var i = 0; i < CardIDList.Count && i < CardNumList.Count; i++) list.Add(new previewItemData { card = TreasureTypeCfg.CardMark, id = CardIDList[i], num = CardNumList[i] });
        CardIDList.Clear();
        CardNumList.Clear();
        previewdatalist = list;
        return list;
    }
}
