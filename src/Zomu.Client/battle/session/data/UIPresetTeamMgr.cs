namespace Zomu.Client.Battle.Session;

/// <summary>
/// The battle mode the player prepares, and the keys its battle needs. A mode writes them before it opens a
/// team screen; the battle reads them while it runs and when it is left. One per account.
/// </summary>
public sealed class UIPresetTeamMgr : PureSingletonForcible<UIPresetTeamMgr>
{
    /// <summary>The cards a mode without a rule of its own admits.</summary>
    public const int maxIntoNum = 5;

    /// <summary>The mode of the next or running battle; 0, no mode, until one sets it.</summary>
    public EBattleType battleType;

    /// <summary>The story or branch level played: a <see cref="CopyMainCfg"/> or <see cref="CopyBranchCfg"/> key.</summary>
    public int levelId;

    /// <summary>The card borrowed from a friend for this battle (its <see cref="CardVo.FriendId"/> is the friend's), or none.</summary>
    public CardVo? FriendCard;

    /// <summary>The plots of the user-made stage played, one per wave; the plot player takes them when the map loads.</summary>
    public List<PlotVo> plotStr = new();

    /// <summary>How many cards the current mode admits.</summary>
    public int GetMaxNum() => battleType switch
    {
        EBattleType.Main or EBattleType.Branch => UICopyDataMgr.GetMapIntoBattleNum(levelId, battleType),
        EBattleType.JJC or EBattleType.RANK_ARENA => WorldRule.jjc_into_battle_num,
        EBattleType.TeamCopy => 2,
        _ => maxIntoNum,
    };

    /// <summary>
    /// The current mode's team as card ids, in team order: for the modes that play the player's own team its battle
    /// group, pruned of cards no longer owned. The modes with teams of their own keep them in data that is not built
    /// yet, so they have none here.
    /// </summary>
    public List<long> cardIdList
    {
        get
        {
            if (!PlaysDefaultTeam(battleType))
            {
                OutLog.Log("the team of battle type " + battleType + " is not built yet; it holds no card");
                return new List<long>();
            }
            return PlayerData.playerVo?.GetBattleGroup() ?? new List<long>();
        }
    }

    /// <summary>The current team's cards the player holds, in team order.</summary>
    public List<CardVo> cardList => cardIdList.Select(id => UICardDataMgr.instance.GetCard(id)).OfType<CardVo>().ToList();

    public bool ContainsBattleList(long cardId) => cardIdList.Contains(cardId);

    /// <summary>Adds a card to the default team while it has room; the formation is rebuilt with it.</summary>
    public void AddBattleCard(long cardId)
    {
        if (!PlaysDefaultTeam(battleType) || PlayerData.playerVo is not { } player) return;
        if (player.GetBattleGroup().Count >= GetMaxNum()) return;
        player.AddCardId(cardId);
    }

    public void RemoveBattleCard(long cardId)
    {
        if (!PlaysDefaultTeam(battleType) || PlayerData.playerVo is not { } player) return;
        player.RemeoveCardid(cardId);
    }

    /// <summary>The map row the current copy level is fought on; 0 outside the copies or without a level row.</summary>
    public int GetMapData() => levelCfg?.MapId() ?? 0;

    /// <summary>The row of the story or branch level played; none outside the copies or without a level row.</summary>
    public ICopyCfg? levelCfg => battleType switch
    {
        EBattleType.Main => CopyMainCfgHelper.instance.GetBaseCfg(levelId),
        EBattleType.Branch => CopyBranchCfgHelper.instance.GetBaseCfg(levelId),
        _ => null,
    };

    /// <summary>
    /// The formation of a story or branch copy: the player's places, each on a deploy cell of the level's map. A
    /// place at or past the map's deploy cells is left out rather than sent, as the server would put that card
    /// nowhere; none for the modes whose formation is not kept here.
    /// </summary>
    public List<UIJJCNetVo.CardPosVo>? GetBuZhPosVo()
    {
        if (battleType is not (EBattleType.Main or EBattleType.Branch or EBattleType.DIYStage or EBattleType.DIYStage1 or EBattleType.MyDiyStage)) return null;
        if (PlayerData.playerVo is not { } player) return new List<UIJJCNetVo.CardPosVo>();
        var positions = player.ResetcardPos();
        var cells = MapCfgHelper.instance.GetCfg(GetMapData())?.GetPlayerPointA().Count ?? 0;
        if (battleType is not (EBattleType.Main or EBattleType.Branch) || cells == 0) return positions;
        var dropped = positions.FindAll(p => p.index >= cells);
        if (dropped.Count > 0)
            OutLog.LogWarning("formation of level " + levelId + ": cards " + string.Join(",", dropped.Select(p => p.cardId)) + " stand past the map's " + cells + " deploy cells and are not sent");
        return positions.FindAll(p => p.index < cells);
    }

    /// <summary>Sends the current mode's formation; the copies keep it on the copy module.</summary>
    public void SaveBuZhen()
    {
        if (battleType is EBattleType.Main or EBattleType.Branch or EBattleType.DIYStage or EBattleType.DIYStage1 or EBattleType.MyDiyStage)
            UICopyRequest.BuZhengCard();
    }

    /// <summary>Whether the card is in the current team; a borrowed card is when it is the friend's card borrowed now.</summary>
    public bool isInBattle(CardVo card)
    {
        if (card.FriendId != 0) return FriendCard != null && FriendCard.FriendId == card.FriendId;
        return cardIdList.Contains(card.cardId);
    }

    private static bool PlaysDefaultTeam(EBattleType type) => type is not (EBattleType.JJC or EBattleType.RANK_ARENA or EBattleType.Training
        or EBattleType.CopyActivity or EBattleType.TeamCopy or EBattleType.WORLD_BOSS or EBattleType.Drill_Challenge or EBattleType.GiantMain
        or EBattleType.GiantCopilot or EBattleType.Drill_Battle or EBattleType.Escort or EBattleType.Loot);
}
