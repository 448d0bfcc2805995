namespace Zomu.Client.Giant;

/// <summary>The player's giants; none until the giant list arrives, dropped at a forced logout.</summary>
public sealed class UIGiantDataMgr : PureSingletonForcible<UIGiantDataMgr>
{
    /// <summary>What the giant screen opens for: the player's own giants or a giant battle.</summary>
    public GiantEBattleType giantEBattleType;

    /// <summary>The fight allowance the hub shows in a fight mode; the screen that opens the hub so fills it.</summary>
    public GiantModuleInfo info = new();

    /// <summary>The world bosses last listed; none before the world-boss screen asks.</summary>
    public WorldBossReply? worldBossList;

    /// <summary>The world boss being fought.</summary>
    public int BossId;

    /// <summary>The last world-boss ranking; none before the ranking is asked for.</summary>
    public UIGiantRecords.BossScoreReply? score;

    /// <summary>The player's giants in the server's order; none before the first list.</summary>
    public List<GiantRecord>? GiantVoList { get; set; }

    // one entry per world-boss info request not yet answered, in sending order: whether the screen's poll sent it
    private readonly Queue<bool> _infoPolls = new();

    /// <summary>Notes a world-boss info request going out, and whether it is the screen's poll.</summary>
    public void InfoSent(bool poll) => _infoPolls.Enqueue(poll);

    /// <summary>Whether the world-boss info reply now arriving answers the screen's poll; a reply nobody is waiting for is none.</summary>
    public bool InfoAnswered() => _infoPolls.TryDequeue(out var poll) && poll;

    /// <summary>
    /// The giants' ids in list order, a new list at every read: a battle keeps the list it was given as its group,
    /// so a later read must not change it.
    /// </summary>
    public List<long> GiantidList => (GiantVoList ?? []).ConvertAll(g => g.id);

    /// <summary>The hub opens to fight in <paramref name="mode"/> with <paramref name="allowance"/>, which it keeps as <see cref="info"/>.</summary>
    public void OpenToFight(GiantEBattleType mode, GiantModuleInfo allowance)
    {
        giantEBattleType = mode;
        info = allowance;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Giant, new PanelData(true, info));
    }

    /// <summary>The first giant of table row <paramref name="id"/>; none when no giant has it.</summary>
    public GiantRecord? GetGiantVo(int id) => GiantVoList?.Find(g => g._baseId == id);

    /// <summary>The giant whose own id is <paramref name="id"/>; none when absent.</summary>
    public GiantRecord? GetGiantSVo(long id) => GiantVoList?.Find(g => g.id == id);

    /// <summary>The giant at <paramref name="index"/> of the list becomes the current one; an index outside the list leaves none.</summary>
    public void SetCurrentGiant(int index) =>
        CurrentGiant = GiantVoList is { } list && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>
    /// The upgraded giant takes its old place in the list and becomes the current giant. A giant the list does not
    /// hold is logged and changes nothing: the server answers only for giants it sent. False then.
    /// </summary>
    public bool SetGiantPatsUp(GiantRecord vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        var list = GiantVoList;
        var at = list?.FindIndex(g => g.id == vo.id) ?? -1;
        if (list == null || at < 0)
        {
            OutLog.LogError($"a part upgrade came for giant {vo.id}, which the giant list does not hold; the list stays", Environment.StackTrace);
            return false;
        }
        list.RemoveAll(g => g.id == vo.id);
        list.Insert(Math.Min(at, list.Count), vo);
        CurrentGiant = vo;
        return true;
    }

    /// <summary>A pilot team was saved: the giants are asked for again, the team screen closes and the hub opens in its mode.</summary>
    public void SetGiantPreset()
    {
        UIGiantRequest.RequestGiantList();
        switch (UIPresetTeamMgr.instance.battleType)
        {
            case EBattleType.GiantMain: MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GiantMainTeam); break;
            case EBattleType.GiantCopilot: MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GiantCopilotTeam); break;
        }
        UIPanelWaiting.Show();
        var fight = giantEBattleType is GiantEBattleType.WorldBoss or GiantEBattleType.activity;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Giant, fight ? new PanelData(true, info) : new PanelData(false));
    }

    /// <summary>
    /// A giant list: it becomes the list as it is, and every card piloting a giant is marked so. The current giant
    /// becomes its new record, so a screen showing it reads the saved skills and pilots whichever screen refreshes first.
    /// </summary>
    public void GetGiantData(List<GiantRecord>? list)
    {
        GiantVoList = list;
        if (CurrentGiant is { } current) CurrentGiant = list?.Find(g => g.id == current.id);
        foreach (var giant in list ?? []) OnSetBattle(giant);
    }

    /// <summary>Marks the giant's pilots, main pilots first; ids no owned card has are passed over. Nothing is unmarked here.</summary>
    public void OnSetBattle(GiantRecord vo)
    {
        foreach (var id in vo.mainDriver.Concat(vo.copilot))
        {
            if (UICardDataMgr.instance.GetCard(id) is { } card) card.isGiant = true;
        }
    }

    private readonly CardIdTeam _main = new();
    private readonly CardIdTeam _copilot = new();

    /// <summary>The giant whose pilots are being chosen, or none.</summary>
    public GiantRecord? CurrentGiant;

    /// <summary>The main pilots being chosen.</summary>
    public List<long> maincardList => _main.ids;

    public List<PlayerCardRecord> MainCardList => _main.Cards;

    /// <summary>The copilots being chosen.</summary>
    public List<long> copilotcardList => _copilot.ids;

    public List<PlayerCardRecord> CopilotCardList => _copilot.Cards;

    public bool ContainsMainList(long cardId) => _main.Contains(cardId);

    public void AddMainCard(long cardId) => _main.Add(cardId);

    public void RemoveMainCard(long cardId) => _main.Remove(cardId);

    public bool ContainsCopilotList(long cardId) => _copilot.Contains(cardId);

    public void AddCopilotCard(long cardId) => _copilot.Add(cardId);

    public void RemoveCopilotCard(long cardId) => _copilot.Remove(cardId);

    /// <summary>Marks every card piloting any giant, so the pilot screens grey them.</summary>
    public void GetSetIsGiant()
    {
        foreach (var giant in GiantVoList ?? []) OnSetBattle(giant);
    }

    /// <summary>
    /// Where the current giant's chosen skill of slot <paramref name="Skill"/> stands among the slot's choices, from 0;
    /// the last place when it stands in several, 0 when it stands in none or there is no giant or no chosen skill.
    /// </summary>
    public int FirstChang(int Skill)
    {
        if (CurrentGiant is not { } giant || giant.GetGiantSkill(Skill) is not { } chosen) return 0;
        var choices = giant.GetGiantSkillIdList(Skill);
        return Math.Max(0, choices.LastIndexOf(chosen.id));
    }

    /// <summary>
    /// The current giant's choice for career <paramref name="type"/> (from 1) of each slot in slot order; a slot
    /// with fewer choices gives none, so the list is one per slot only when every slot has the choice.
    /// </summary>
    public List<int> GetGiantSkillList(int type)
    {
        var skills = new List<int>();
        if (CurrentGiant is not { } giant || type < 1) return skills;
        for (var slot = 0; slot < GiantCfg.SlotCount; slot++)
        {
            var choices = giant.GetGiantSkillIdList(slot);
            if (choices.Count >= type) skills.Add(choices[type - 1]);
        }
        return skills;
    }

    /// <summary>Whether a chosen skill of the main pilots' slots (attack, active, area) is one no main pilot being chosen can use.</summary>
    public bool isMain => ChoiceUnfit(MainCardList, 0);

    /// <summary>Whether a chosen skill of the copilots' slots (the three spirit skills) is one no copilot being chosen can use.</summary>
    public bool isCopilot => ChoiceUnfit(CopilotCardList, 3);

    /// <summary>A slot's choice fits a career (its place + 1): unfit when that career is one none of the pilots has.</summary>
    private bool ChoiceUnfit(List<PlayerCardRecord> pilots, int firstSlot)
    {
        var careers = pilots.Select(c => (int)c.career).ToHashSet();
        for (var slot = firstSlot; slot < firstSlot + 3; slot++)
        {
            var career = FirstChang(slot) + 1;
            if (career is >= 1 and <= 6 && !careers.Contains(career)) return true;
        }
        return false;
    }

    /// <summary>The selections start again from the current giant's pilots.</summary>
    public void ResetMainCards() => _main.Set(CurrentGiant?.mainDriver ?? []);

    public void ResetCopilotCards() => _copilot.Set(CurrentGiant?.copilot ?? []);
}
