namespace Zomu.Client.Arena;

/// <summary>The player's escort state; dropped at a forced logout.</summary>
public sealed class UIEscortDataMgr : PureSingletonForcible<UIEscortDataMgr>
{
    /// <summary>The last escort state; none before the first reply.</summary>
    public UIEscortNetVo.ConvoyInfoSVo? escortInfo;

    private readonly CardIdTeam _convoy = new();
    private readonly CardIdTeam _loot = new();

    /// <summary>The vehicle chosen for the next convoy, or none.</summary>
    public ConvoyCfg? CurrentChoose;

    /// <summary>The convoy team being edited.</summary>
    public List<long> tempcarIdList => _convoy.ids;

    public List<CardVo> TempCardList => _convoy.Cards;

    /// <summary>The loot team being edited.</summary>
    public List<long> LootTempCardIdList => _loot.ids;

    public List<CardVo> LootTempCardList => _loot.Cards;

    /// <summary>The loot team as last confirmed.</summary>
    public List<long> LootCardIdList { get; private set; } = new();

    public List<CardVo> LootCardList => LootCardIdList.Select(id => UICardDataMgr.instance.GetCard(id)).OfType<CardVo>().ToList();

    /// <summary>The last loot reply, which the fight replay plays.</summary>
    public UIEscortNetVo.GadGetSVo? gadget;

    /// <summary>The car picked for looting.</summary>
    public UIEscortNetVo.GameConvoySVo? CurrentEnemy;

    /// <summary>The last event log.</summary>
    public UIEscortNetVo.ConvoyRecordSVo? convoyRecord;

    public bool ContainsBattleList(long cardId) => _convoy.Contains(cardId);

    public void AddBattleCard(long cardId) => _convoy.Add(cardId);

    public void RemoveBattleCard(long cardId) => _convoy.Remove(cardId);

    public bool ContainsLootList(long cardId) => _loot.Contains(cardId);

    public void AddLootCard(long cardId) => _loot.Add(cardId);

    public void RemoveLootCard(long cardId) => _loot.Remove(cardId);

    /// <summary>Empties the convoy team, as each showing of its team screen does.</summary>
    public void ClearConvoyTeam() => _convoy.Set([]);

    /// <summary>The loot team edited becomes the loot team.</summary>
    public void SaveLootCard()
    {
        LootCardIdList = new List<long>(_loot.ids);
        MessageCenter.PostMessage(EMessage.Escort_LootCardChange);
    }
}
