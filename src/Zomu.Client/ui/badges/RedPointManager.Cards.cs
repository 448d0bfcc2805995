namespace Zomu.Client.UI;

/// <summary>
/// The badges of each owned card (advance or up-star, super evolution, a skill to raise, a slot to fill) and of each
/// giant armour part, the card aggregate and the card-fragment badge. The per-card maps are built together by the
/// first card check and then kept entry by entry; bag and card changes ask for the evolution rebuild, which a
/// 2000 ms timer runs once for a whole burst.
/// </summary>
public sealed partial class RedPointManager
{
    /// <summary>How long the evolution rebuild waits after the first request of a burst (ms).</summary>
    public const int EvolutionRecheckDelay = 2000;

    private const int Gold = (int)MoneyType.Gold;
    private const int SkillPoint = (int)MoneyType.SkillPoint;
    private const int MaxEquipWorn = 3;

    private readonly Handler _nextTimeCanCheck;

    // ---- the card aggregate ----------------------------------------------------------------------------

    /// <summary>
    /// The card badge: the fragment badge, or some card's advance, skill or equipment badge (super evolution takes no
    /// part). Maps missing, or empty while the player owns cards, are built first; empty maps of a player without
    /// cards are built ones, so no rebuild follows and the badge is dark.
    /// </summary>
    public void CheckCard()
    {
        var cards = UICardDataMgr.instance.cardAllList;
        if (cardEvolution == null || (cardEvolution.Count == 0 && cards.Count > 0))
        {
            cardEvolution = new Dictionary<long, bool>();
            cardSkill = new Dictionary<long, bool>();
            cardEquip = new Dictionary<long, bool>();
            cardSuperEvolution = new Dictionary<long, bool>();
            // each ends in a check that now finds the maps built
            NextTimeCanCheck();
            RecheckCardSkill();
            RecheckCardEquip();
            return;
        }
        if (cardEvolution.Count == 0)
        {
            CardStatus = false;
            return;
        }
        CardStatus = CardPieceStatus || AnySet(cardEvolution) || AnySet(cardSkill) || AnySet(cardEquip);
    }

    /// <summary>Asks for the evolution rebuild: once, 2000 ms after the first request; requests in between are dropped.</summary>
    public void RecheckCardEvolution()
    {
        if (isEvolutionChecking) return;
        isEvolutionChecking = true;
        TimerManager.instance.DoOnce(EvolutionRecheckDelay, _nextTimeCanCheck, false);
    }

    /// <summary>The advance and super-evolution badges of every card, then the aggregate.</summary>
    public void NextTimeCanCheck()
    {
        var cards = UICardDataMgr.instance.cardAllList;
        var evolution = ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.CardMain_Evolution, false);
        var super = ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.CardEvolution, false);
        foreach (var card in cards)
        {
            AddToEvolution(card.cardId, evolution != OpenFlag.Close && CheckCardEvolution(card));
            AddToSuperEvolution(card.cardId, super != OpenFlag.Close && CheckCardSuperEvolution(card));
        }
        MessageCenter.PostMessage(EMessage.RedPoint_CardEvolution);
        if (cardEquip != null) CheckCard();
        isEvolutionChecking = false;
    }

    public void RecheckCardSkill()
    {
        var gate = ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.CardMain_SkillUpLv, false);
        foreach (var card in UICardDataMgr.instance.cardAllList) AddToSkill(card.cardId, gate != OpenFlag.Close && CheckCardSkill(card));
        MessageCenter.PostMessage(EMessage.RedPoint_CardSkill);
        if (cardEquip != null) CheckCard();
    }

    public void RecheckCardEquip()
    {
        var gate = ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.CardMain_Equip, false);
        foreach (var card in UICardDataMgr.instance.cardAllList) AddToEquip(card.cardId, gate != OpenFlag.Close && CheckCardEquip(card));
        CheckCard();
        MessageCenter.PostMessage(EMessage.RedPoint_CardEquip);
    }

    /// <summary>A card just added: its four badges alone, each false unless its feature is open; nothing is posted.</summary>
    public void RefreshCard(PlayerCardRecord card)
    {
        ArgumentNullException.ThrowIfNull(card);
        AddToEvolution(card.cardId, Open(ModuleType.CardMain_Evolution) && CheckCardEvolution(card));
        AddToSuperEvolution(card.cardId, Open(ModuleType.CardEvolution) && CheckCardSuperEvolution(card));
        AddToSkill(card.cardId, Open(ModuleType.CardMain_SkillUpLv) && CheckCardSkill(card));
        AddToEquip(card.cardId, Open(ModuleType.CardMain_Equip) && CheckCardEquip(card));
    }

    /// <summary>A card gone: its entries go with it.</summary>
    public void RemoveCard(long cardId)
    {
        if (cardEvolution == null || !cardEvolution.ContainsKey(cardId)) return;
        cardEvolution.Remove(cardId);
        cardSuperEvolution?.Remove(cardId);
        cardSkill?.Remove(cardId);
        cardEquip?.Remove(cardId);
    }

    public void AddToEvolution(long cardID, bool havePoint)
    {
        if (cardEvolution != null) cardEvolution[cardID] = havePoint;
    }

    public void AddToSuperEvolution(long cardID, bool havePoint)
    {
        if (cardSuperEvolution != null) cardSuperEvolution[cardID] = havePoint;
    }

    public void AddToSkill(long cardID, bool havePoint) => (cardSkill ??= new Dictionary<long, bool>())[cardID] = havePoint;

    public void AddToEquip(long cardID, bool havePoint) => (cardEquip ??= new Dictionary<long, bool>())[cardID] = havePoint;

    // ---- queries of the card screens -------------------------------------------------------------------

    /// <summary>The card cell's mark: dark once the card library was closed in this login; a card no map holds yet rebuilds the aggregate and answers false.</summary>
    public bool GetCardPoint(long cardId)
    {
        if (UICardDataMgr.instance.IsOpenCard) return false;
        if (!Holds(cardEvolution, cardId) || !Holds(cardSkill, cardId) || !Holds(cardEquip, cardId) || !Holds(cardSuperEvolution, cardId))
        {
            CheckCard();
            return false;
        }
        return cardEvolution![cardId] || cardSkill![cardId] || cardEquip![cardId] || cardSuperEvolution![cardId];
    }

    public bool GetCardEvolutionPoint(long cardId) => Entry(cardEvolution, cardId);

    public bool GetCardSkillPoint(long cardId) => Entry(cardSkill, cardId);

    public bool GetCardEquipPoint(long cardId) => Entry(cardEquip, cardId);

    public bool GetCardSuperEvolutionPoint(long cardId) => Entry(cardSuperEvolution, cardId);

    // ---- the per-card rules ----------------------------------------------------------------------------

    /// <summary>An advance whose gold, level and items are there, or else an up-star whose gold and pieces are.</summary>
    public bool CheckCardEvolution(PlayerCardRecord card)
    {
        try
        {
            if (card.cfg is not { } cfg)
            {
                NoRow(card);
                return false;
            }
            if (cfg.advanceTo != 0 && card.AdvanceCfg is { } advance && CanAdvance(card, advance)) return true;
            if (card.StarUpCfg is not { } upstar || Held(Gold) < upstar.coin) return false;
            for (var i = 0; i < cfg.pcs.Count; i++)
            {
                var need = i < upstar.num.Count ? upstar.num[i] : 0;
                if (Held(cfg.pcs[i]) < need) return false;
            }
            return true;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            return false;
        }
    }

    /// <summary>Gold and stars for the row, and some other card of the kind it asks for, with the stars and quality it asks.</summary>
    public bool CheckCardSuperEvolution(PlayerCardRecord card)
    {
        try
        {
            if (card.cfg is not { } cfg)
            {
                NoRow(card);
                return false;
            }
            if (cfg.super_evolution_id == 0 || card.EvolutionCfg is not { } row) return false;
            var material = UICardDataMgr.instance.GetAwakenMaterials(card, row).Exists(c => UICardDataMgr.MeetsAwakening(c, row));
            return Held(Gold) >= row.gold && card.star >= row.star && material;
        }
        catch (Exception e)
        {
            EngineLog.Error("super evolution badge of card " + card.cardId + " failed: " + e);
            return false;
        }
    }

    /// <summary>A skill below the card's level that the skill points and gold can raise, or one whose evolution item is held.</summary>
    public bool CheckCardSkill(PlayerCardRecord card)
    {
        try
        {
            var skills = card.skillList;
            if (card.cfg == null)
            {
                NoRow(card);
                return false;
            }
            for (var i = 0; i < skills.Count; i++)
            {
                var skill = skills[i];
                if (skill?.cfgSkill is not { } skillCfg)
                {
                    OutLog.Log("currSkill==" + skill + ",curSkillCfgID=" + (skill?.id ?? 0));
                    continue;
                }
                if (Held(SkillPoint) > 0 && skillCfg.upgradeType == ESkillUpgradeType.Upgrade)
                {
                    if (skill.level < card.level && Held(Gold) >= skill.UpSkillNeedMoney()) return true;
                }
                else if (skillCfg.upgradeType == ESkillUpgradeType.Evolve && skillCfg.evolveConsume is { } consume && Held(consume.item) >= consume.num)
                {
                    return true;
                }
            }
            return false;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            return false;
        }
    }

    /// <summary>An empty slot an unworn piece fits, on a card wearing no more than three pieces.</summary>
    public bool CheckCardEquip(PlayerCardRecord card)
    {
        try
        {
            if (card.cfg == null)
            {
                NoRow(card);
                return false;
            }
            if (UIEquipDataMgr.instance.NotEquipList.Count == 0 || card.TheEquipList.Count > MaxEquipWorn) return false;
            var data = UICardDataMgr.instance;
            foreach (var slot in new[] { EEquipSlot.Weapon, EEquipSlot.Helmet, EEquipSlot.Clothing, EEquipSlot.Shoe })
            {
                if (data.GetCardIsCanEquip(card, slot)) return true;
            }
            return false;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            return false;
        }
    }

    /// <summary>The fragment badge: some synthesis still open has every piece of its card in number.</summary>
    public void CheckCardPiece()
    {
        bool ready;
        try
        {
            ready = FragmentSynthesisCfgHelper.instance.GetCfgByCareer(EUICareerType.All).Exists(Ready);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            ready = false;
        }
        CardPieceStatus = ready;
    }

    private static bool CanAdvance(PlayerCardRecord card, CardAdvanceCfg advance) =>
        Held(Gold) >= advance.coin && card.level >= advance.level && advance.needItem.TrueForAll(i => Held(i.item) >= i.num);

    private static bool Ready(FragmentSynthesisCfg synthesis)
    {
        if (synthesis.TargetCardCfg is not { pcs.Count: > 0 } target) return false;
        for (var i = 0; i < target.pcs.Count; i++)
        {
            var need = i < synthesis.num.Count ? synthesis.num[i] : 0;
            if (Held(target.pcs[i]) < need) return false;
        }
        return true;
    }

    // ---- giant parts -----------------------------------------------------------------------------------

    /// <summary>
    /// Every armour part of every giant: red when the gold and the part's item pay for its next level and the part is
    /// below the player's level. The giant badge is lit by a red part while the giants are open.
    /// </summary>
    public void CheckGiant()
    {
        giantRed = new List<GiantBadgeInfo>();
        var playerLevel = PlayerData.playerVo?.level ?? 0;
        foreach (var giant in UIGiantDataMgr.instance.GiantVoList ?? [])
        {
            foreach (var armorId in giant.GiantArmorList)
            {
                if (GiantPartsCfgHelper.instance.GetCfg(armorId) is not { } part) continue;
                var level = giant.GetGiantArmorLevel(armorId);
                var red = Held(Gold) >= part.UpgradeGold(level) && Held(part.itemID) >= (long)level * WorldRule.Giant_Parts_Upgrade_Items && level < playerLevel;
                AddToGiant(giant.id, armorId, red);
            }
        }
        GiantStatus = giantRed.Exists(g => g.isGiantRed) && Open(ModuleType.Giant);
    }

    public void AddToGiant(long giantId, int armorId, bool isGiantRed)
    {
        giantRed ??= new List<GiantBadgeInfo>();
        var entry = giantRed.Find(g => g.giantId == giantId && g.armorId == armorId);
        if (entry != null) entry.isGiantRed = isGiantRed;
        else giantRed.Add(new GiantBadgeInfo { giantId = giantId, armorId = armorId, isGiantRed = isGiantRed });
    }

    /// <summary>The entry of one part of one giant; the parts are checked first when none is kept for it.</summary>
    public GiantBadgeInfo? GetGiantPartsRed(long id, int armorId)
    {
        if (giantRed == null || !giantRed.Exists(g => g.giantId == id && g.armorId == armorId)) CheckGiant();
        return giantRed?.Find(g => g.giantId == id && g.armorId == armorId);
    }

    /// <summary>Whether some part of the giant can be upgraded; the parts are checked first when none is kept for it.</summary>
    public bool GetGiantPartUpRed(long id)
    {
        if (giantRed == null || !giantRed.Exists(g => g.giantId == id)) CheckGiant();
        return giantRed?.Exists(g => g.giantId == id && g.isGiantRed) ?? false;
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private static long Held(int id) => UIBagDataMgr.instance.GetItemNum(id);

    private static bool Open(ModuleType gate) => ModuleOpenCfgHelper.CheackOpenFlag(gate, false) == OpenFlag.Open;

    private static bool AnySet(Dictionary<long, bool>? map) => map != null && map.ContainsValue(true);

    private static bool Holds(Dictionary<long, bool>? map, long cardId) => map != null && map.ContainsKey(cardId);

    private static void NoRow(PlayerCardRecord card) => OutLog.Log("CurrnetCard id is not found ..id=" + card.baseId);

    private bool Entry(Dictionary<long, bool>? map, long cardId)
    {
        if (map == null || !map.TryGetValue(cardId, out var value))
        {
            CheckCard();
            return false;
        }
        return value;
    }

    /// <summary>One armour part of a giant and whether it can be upgraded.</summary>
    public sealed class GiantBadgeInfo
    {
        public long giantId { get; set; }

        public int armorId { get; set; }

        public bool isGiantRed { get; set; }
    }
}
