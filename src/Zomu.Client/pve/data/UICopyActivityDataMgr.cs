namespace Zomu.Client.Pve;

/// <summary>The team of the activity copy being prepared and its formation; dropped at a forced logout.</summary>
public sealed class UICopyActivityDataMgr : PureSingletonForcible<UICopyActivityDataMgr>
{
    private readonly CardIdTeam _team = new();

    /// <summary>One place per card of the team, rebuilt in team order on every change.</summary>
    public List<UIJJCNetVo.CardPosVo> mCardPosList = new();

    public List<long> CardIdList => _team.ids;

    public List<CardVo> CardList => _team.Cards;

    public bool ContainsBattleList(long cardId) => _team.Contains(cardId);

    public void AddBattleCard(long cardId)
    {
        if (_team.Add(cardId)) ResetCardPos();
    }

    public void RemoveBattleCard(long cardId)
    {
        if (_team.Remove(cardId)) ResetCardPos();
    }

    /// <summary>Empties the team, as each showing of its team screen does.</summary>
    public void ClearTeam()
    {
        _team.Set([]);
        ResetCardPos();
    }

    public List<UIJJCNetVo.CardPosVo> ResetCardPos()
    {
        var guid = PlayerData.playerVo?.guid ?? 0;
        mCardPosList.Clear();
        for (var i = 0; i < _team.ids.Count; i++) mCardPosList.Add(new UIJJCNetVo.CardPosVo { cardId = _team.ids[i], index = i, playerId = guid });
        return mCardPosList;
    }
}
