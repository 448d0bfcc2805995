namespace Zomu.Client.Giant;

/// <summary>The player's giants; none until the giant list arrives, dropped at a forced logout.</summary>
public sealed class UIGiantDataMgr : PureSingletonForcible<UIGiantDataMgr>
{
    /// <summary>What the giant screen opens for: the player's own giants or a giant battle.</summary>
    public EGiantBattleType giantEBattleType;

    /// <summary>The world bosses last listed; none before the world-boss screen asks.</summary>
    public WorldBossListVo? worldBossList;

    /// <summary>The world boss being fought.</summary>
    public int BossId;

    /// <summary>The player's giants in the server's order; none before the first list.</summary>
    public List<GiantVo>? GiantVoList { get; set; }

    /// <summary>A giant list: it becomes the list as it is, and every card piloting a giant is marked so.</summary>
    public void GetGiantData(List<GiantVo>? list)
    {
        GiantVoList = list;
        foreach (var giant in list ?? []) OnSetBattle(giant);
    }

    /// <summary>Marks the giant's pilots, main pilots first; ids no owned card has are passed over. Nothing is unmarked here.</summary>
    public void OnSetBattle(GiantVo vo)
    {
        foreach (var id in vo.mainDriver.Concat(vo.copilot))
        {
            if (UICardDataMgr.instance.GetCard(id) is { } card) card.isGiant = true;
        }
    }

    private readonly CardIdTeam _main = new();
    private readonly CardIdTeam _copilot = new();

    /// <summary>The giant whose pilots are being chosen, or none.</summary>
    public GiantVo? CurrentGiant;

    /// <summary>The main pilots being chosen.</summary>
    public List<long> maincardList => _main.ids;

    public List<CardVo> MainCardList => _main.Cards;

    /// <summary>The copilots being chosen.</summary>
    public List<long> copilotcardList => _copilot.ids;

    public List<CardVo> CopilotCardList => _copilot.Cards;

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
    private bool ChoiceUnfit(List<CardVo> pilots, int firstSlot)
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
