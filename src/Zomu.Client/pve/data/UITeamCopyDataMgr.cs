namespace Zomu.Client.Pve;

/// <summary>The cards the player brings into a team copy's room; dropped at a forced logout.</summary>
public sealed class UITeamCopyDataMgr : PureSingletonForcible<UITeamCopyDataMgr>
{
    private readonly CardIdTeam _team = new();

    public List<long> CardIdList => _team.ids;

    public List<CardVo> CardList => _team.Cards;

    public bool ContainsBattleList(long cardId) => _team.Contains(cardId);

    public void AddBattleCard(long cardId) => _team.Add(cardId);

    public void RemoveBattleCard(long cardId) => _team.Remove(cardId);
}
