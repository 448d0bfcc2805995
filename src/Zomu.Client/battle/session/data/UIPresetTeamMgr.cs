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
