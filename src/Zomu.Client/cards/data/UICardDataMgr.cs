using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// The player's cards from login to logout: the owned list in rank order (level, then combat power, both
/// descending), and the library list the card screen's arrows walk, which a card list screen chooses. The one
/// place a changed card is put back in order, and the poster of the events that keep badges and open screens
/// current. Empty until the card list arrives; dropped at a forced logout.
/// </summary>
public sealed class UICardDataMgr : PureSingletonForcible<UICardDataMgr>
{
    private List<PlayerCardRecord> _cardAllList = new();

    /// <summary>Every owned card, in rank order. Setting none leaves it empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public List<PlayerCardRecord> cardAllList
    {
        get => _cardAllList;
        set => _cardAllList = value ?? new List<PlayerCardRecord>();
    }

    /// <summary>The list last chosen by a card list screen; it may be the very object of <see cref="cardAllList"/>.</summary>
    public List<PlayerCardRecord> cardLibliryList = new();

    /// <summary>The card picked as awakening material.</summary>
    public PlayerCardRecord? AwakenSelenCard;

    /// <summary>Set when the player closes the card library; it stays for the login, so the card badge stops lighting the function button.</summary>
    public bool IsOpenCard { get; set; }

    // ---- updates ------------------------------------------------------------------------------------------

    /// <summary>
    /// The card list as the server sends it, ranked. Equal cards keep the server's order. A missing record or
    /// one without an id is logged and left out: nothing could find it, and a request naming id 0 would be refused.
    /// </summary>
    public void SetCardData(IEnumerable<PlayerCardRecord?>? list)
    {
        var cards = new List<PlayerCardRecord>();
        foreach (var card in list ?? [])
        {
            if (IsWhole(card, "the card list")) cards.Add(card!);
        }
        cardAllList = cards.OrderByDescending(c => c.level).ThenByDescending(c => c.fighting).ToList();
        cardLibliryList = new List<PlayerCardRecord>();
        MessageCenter.PostMessage(EMessage.RedPoint_CardPiece_Check);
        MessageCenter.PostMessage(EMessage.RedPoint_Card_Check);
    }

    /// <summary>
    /// A card the server gave: ranked in before the cards it equals, unless it was turned into pieces at once. Every
    /// card, duplicates too, then goes to the reveal.
    /// </summary>
    public void AddCard(PlayerCardRecord? card)
    {
        if (!IsWhole(card, "a new card")) return;
        if (!card!.isDecompose)
        {
            var after = cardAllList.FindLastIndex(c => RanksAbove(c, card));
            cardAllList.Insert(after + 1, card);
            FragmentSynthesisCfgHelper.instance.RefreshList();
            MessageCenter.PostMessage(EMessage.Card_List_Refresh);
            MessageCenter.PostMessage(EMessage.RedPoint_CardPiece_Check);
            MessageCenter.PostMessage(EMessage.RedPoint_Card_CheckOne, card);
        }
        UIGetCardMgr.instance.SaveCard(card);
    }

    /// <summary>Removes the first card with that id; the refresh and the badge's removal are posted whether or not it was owned.</summary>
    public void RemoveCard(long cardId)
    {
        var index = cardAllList.FindIndex(c => c.cardId == cardId);
        if (index >= 0) cardAllList.RemoveAt(index);
        FragmentSynthesisCfgHelper.instance.RefreshList();
        MessageCenter.PostMessage(EMessage.Card_List_Refresh);
        MessageCenter.PostMessage(EMessage.RedPoint_Card_Remove, cardId);
    }

    /// <summary>
    /// A new version of a card, put in its rank in place of the old record, in the library list too when that held
    /// it. The old object is left as it was: screens look the card up again by id on <see cref="EMessage.Card_Change"/>.
    /// A card not owned yet is ranked in as a new one.
    /// </summary>
    public void ChangeCard(PlayerCardRecord? card, bool wantSend)
    {
        if (!IsWhole(card, "a changed card")) return;
        var inLibrary = cardLibliryList.Exists(c => c.cardId == card!.cardId);
        Rerank(cardAllList, card!);
        if (inLibrary && !ReferenceEquals(cardLibliryList, cardAllList)) Rerank(cardLibliryList, card!);
        if (wantSend) MessageCenter.PostMessage(EMessage.Card_Change);
    }

    /// <summary>Marks the pieces of the list the equipment bag knows as worn by the card; a missing or empty list does nothing.</summary>
    public void SetZhuangBei(List<string>? uids, long cardId)
    {
        if (uids == null) return;
        foreach (var uid in uids)
        {
            if (UIEquipDataMgr.instance.GetEquipment(uid) is not { } piece) continue;
            piece.isEquip = true;
            piece.cardId = cardId;
        }
    }

    /// <summary>The training camp starts again: every card alive and full. Its SP share is the camp's own and stays.</summary>
    public void OnResetTraining()
    {
        foreach (var card in cardAllList)
        {
            card.isTrainDead = false;
            card.trainHp = 1;
            card.trainMp = 1;
        }
    }

    // ---- lookups ------------------------------------------------------------------------------------------

    /// <summary>The owned card with that id, or none.</summary>
    public PlayerCardRecord? GetCard(long cardId) => cardAllList.Find(c => c.cardId == cardId);

    /// <summary>The first owned card of that kind (card table row), or none.</summary>
    public PlayerCardRecord? GetCardByCfgID(int id) => cardAllList.Find(c => c.baseId == id);

    /// <summary>The first owned card whose row belongs to that card family (the row's own "baseId" text), or none.</summary>
    public PlayerCardRecord? GetCard(string? baseId) => cardAllList.Find(c => c.cfg is { } row && row.baseId == baseId);

    /// <summary>The first owned card whose row has that name key, or none.</summary>
    public PlayerCardRecord? GetCardName(string? name) => cardAllList.Find(c => c.cfg is { } row && row._name == name);

    public bool HaveThisCard(string? name) => GetCardName(name) != null;

    /// <summary>Whether an owned card's pieces include the row's own piece: the player holds a form of that card.</summary>
    public bool HaveThisCard(CardCfg? cardCfg)
    {
        if (cardCfg is not { pcs: [var own, ..] }) return false;
        return cardAllList.Exists(c => c.cfg is { } row && row.pcs.Contains(own));
    }

    // ---- lists --------------------------------------------------------------------------------------------

    /// <summary>
    /// The cards of a career tab (0: all, else an <see cref="ECareerType"/> number). All careers give the owned list
    /// itself, so the library walks later changes too; a career's piece page has no cards. The result, but for the
    /// piece page, becomes the library list.
    /// </summary>
    public List<PlayerCardRecord> GetByCareerList(int career, EUICardType cardType)
    {
        if (career == 0)
        {
            cardLibliryList = cardAllList;
            return cardAllList;
        }
        if (cardType == EUICardType.Debris) return new List<PlayerCardRecord>();
        var list = SetCardList(cardAllList).FindAll(c => (int)c.career == career);
        cardLibliryList = list;
        return list;
    }

    /// <summary>A new list without the cards of careers the player's level does not show yet; the order stays.</summary>
    public List<PlayerCardRecord> SetCardList(List<PlayerCardRecord> list)
    {
        var hidden = CardCareerDisplay.HiddenCareers(PlayerData.playerVo?.level ?? 0);
        return list.FindAll(c => !hidden.Contains((int)c.career));
    }

    /// <summary>The shown cards of an element (0: all), and of the row's second element; the library list stays.</summary>
    public List<PlayerCardRecord> GetByElementList(int element, int element2)
    {
        var shown = SetCardList(cardAllList);
        if (element == 0) return shown;
        return shown.FindAll(c => (int)c.element == element && c.cfg is { } row && row.element2 == element2);
    }

    /// <summary>The cards at their star cap with spare pieces; the result becomes the library list.</summary>
    public List<PlayerCardRecord> GetByExtractionList()
    {
        var list = cardAllList.FindAll(c => c.IsFullStar);
        cardLibliryList = list;
        return list;
    }

    /// <summary>
    /// The cards an activity copy admits: its type row's career, element, sex and card-type limits in that order, each
    /// only when set, then the career tab. With none of them the result is the owned list itself.
    /// </summary>
    public List<PlayerCardRecord> GetListByStage(int career, ActivityStageLevelCfg? fubenCfg)
    {
        var list = cardAllList;
        if (fubenCfg?.TypeCfg is { } type)
        {
            if (type.careerlimit.Count > 0) list = list.FindAll(c => c.cfg is { } row && type.careerlimit.Contains(row.career));
            if (type.attributelimit.Count > 0) list = list.FindAll(c => c.cfg is { } row && type.attributelimit.Contains(row.element));
            if (type.sexlimit.Count > 0) list = list.FindAll(c => c.cfg is { } row && type.sexlimit.Contains(row.sex));
            if (type.transfer > 0) list = list.FindAll(c => c.cfg is { } row && row.type >= type.transfer);
        }
        if (career != 0) list = list.FindAll(c => (int)c.career == career);
        return list;
    }

    /// <summary>
    /// The cards an awakening row lets <paramref name="card"/> consume, by the row's kind (1: its career, 2: its
    /// element, else any), the card itself left out; whether each has the stars and quality is <see cref="MeetsAwakening"/>.
    /// </summary>
    public List<PlayerCardRecord> GetAwakenMaterials(PlayerCardRecord card, CardEvolutionCfg row)
    {
        var kind = row.copyCard switch
        {
            1 => GetByCareerList((int)(card.cfg?.career ?? card.career), EUICardType.Card),
            2 => GetByElementList((int)card.element, card.cfg?.element2 ?? 0),
            _ => GetByElementList((int)EElementType.None, 0),
        };
        return kind.FindAll(c => c.cardId != card.cardId);
    }

    /// <summary>Whether a card has the stars and quality an awakening row asks of the card consumed.</summary>
    public static bool MeetsAwakening(PlayerCardRecord material, CardEvolutionCfg row) =>
        material.star >= row.copyCardStar && (material.cfg?.Quality() ?? 0) >= row.copyCardQuality;

    /// <summary>Whether the card's empty slot could take an unworn piece the card may wear.</summary>
    public bool GetCardIsCanEquip(PlayerCardRecord card, EEquipSlot slot)
    {
        if (card.cfg is not { } row || row.occupation.Count == 0) return false;
        if (card.WornIn(slot) != null) return false;
        return UIEquipDataMgr.instance.NotEquipList.Exists(p => p.slot == slot && row.occupation.Contains(p.equipId));
    }

    // ---- the library walk ---------------------------------------------------------------------------------

    public int GetCardLibliryIndex(PlayerCardRecord card) => cardLibliryList.FindIndex(c => c.cardId == card.cardId);

    /// <summary>The card before it in the library; the card itself at the start.</summary>
    public PlayerCardRecord GetCardLibliryLastIndex(PlayerCardRecord card)
    {
        var index = GetCardLibliryIndex(card);
        return index < 1 ? card : cardLibliryList[index - 1];
    }

    /// <summary>The card after it in the library; the card itself at the end. A card the library lacks leads to its first card.</summary>
    public PlayerCardRecord GetCardLibliryNextIndex(PlayerCardRecord card)
    {
        var index = GetCardLibliryIndex(card);
        if (index < 0) return cardLibliryList.Count > 0 ? cardLibliryList[0] : card;
        return index + 1 < cardLibliryList.Count ? cardLibliryList[index + 1] : card;
    }

    // ---- ranking ------------------------------------------------------------------------------------------

    private static bool RanksAbove(PlayerCardRecord a, PlayerCardRecord b) => a.level > b.level || (a.level == b.level && a.fighting > b.fighting);

    /// <summary>
    /// Takes out every record of the card and puts the new one in: at the front when no card outranks it at the head,
    /// else after the last card above or level with it.
    /// </summary>
    private static void Rerank(List<PlayerCardRecord> list, PlayerCardRecord card)
    {
        list.RemoveAll(c => c.cardId == card.cardId);
        if (list.Count == 0)
        {
            list.Add(card);
            return;
        }
        var first = list[0];
        if (first.level > card.level || first.fighting > card.fighting)
        {
            var after = list.FindLastIndex(c => c.level > card.level || (c.level == card.level && c.fighting >= card.fighting));
            list.Insert(after + 1, card);
            return;
        }
        list.Insert(0, card);
    }

    /// <summary>A record a card can be kept by: present and with its id. Anything else is logged, naming where it came from.</summary>
    internal static bool IsWhole(PlayerCardRecord? card, string what)
    {
        if (card is { cardId: not 0 }) return true;
        OutLog.LogError(card == null
            ? "card data: " + what + " holds no card record; left out"
            : string.Format(CultureInfo.InvariantCulture, "card data: {0} holds a card of kind {1} without an id; left out", what, card.baseId));
        return false;
    }
}
