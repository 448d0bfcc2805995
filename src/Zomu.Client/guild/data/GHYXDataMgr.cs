namespace Zomu.Client.Guild;

/// <summary>The guild war's two teams being edited (defence and attack) and the stronghold chosen; dropped at a forced logout.</summary>
public sealed class GHYXDataMgr : PureSingletonForcible<GHYXDataMgr>
{
    private readonly CardIdTeam _defence = new();
    private readonly CardIdTeam _attack = new();

    /// <summary>The stronghold to attack, or none.</summary>
    public UIGuildNetVo.StrongholdVo? challengStronghold;

    /// <summary>The defender to attack; 0 for none.</summary>
    public long playId;

    public List<long> CardIdList => _defence.ids;

    public List<CardVo> CardList => _defence.Cards;

    public List<long> CardIdChallengeList => _attack.ids;

    public List<CardVo> CardChallengeList => _attack.Cards;

    public bool ContainsBattleList(long cardId) => _defence.Contains(cardId);

    public void AddBattleCard(long cardId) => _defence.Add(cardId);

    public void RemoveBattleCard(long cardId) => _defence.Remove(cardId);

    public bool ContainsChallengeList(long cardId) => _attack.Contains(cardId);

    public void AddChallengeCard(long cardId) => _attack.Add(cardId);

    public void RemoveChallengeCard(long cardId) => _attack.Remove(cardId);
}
