namespace Zomu.Client.Battle.Session;

/// <summary>
/// The battle mode the player prepares, and the keys its battle needs. A mode writes them before it opens a
/// team screen; the battle reads them while it runs and when it is left. It holds no team of its own: every team
/// operation goes by <see cref="battleType"/> to the list the mode's data manager keeps. One per account.
/// </summary>
public sealed class UIPresetTeamMgr : PureSingletonForcible<UIPresetTeamMgr>
{
    /// <summary>The cards a mode without a rule of its own admits.</summary>
    public const int maxIntoNum = 5;

    /// <summary>The mode of the next or running battle; 0, no mode, until one sets it.</summary>
    public EBattleType battleType;

    /// <summary>The story or branch level played: a <see cref="StageMainCfg"/> or <see cref="StageBranchCfg"/> key.</summary>
    public int levelId;

    /// <summary>The map of the user-made stage played.</summary>
    public int DiyMapId;

    /// <summary>The activity stage being prepared, or none.</summary>
    public ActivityStageLevelCfg? stageCfg;

    /// <summary>The card borrowed from a friend for this battle (its <see cref="PlayerCardRecord.FriendId"/> is the friend's), or none.</summary>
    public PlayerCardRecord? FriendCard;

    /// <summary>The plots of the user-made stage played, one per wave; the plot player takes them when the map loads.</summary>
    public List<PlotRecord> plotStr = new();

    /// <summary>
    /// Cards a smaller team screen cut from the default team, in their order. A later screen that admits more puts
    /// back those still owned and not chosen again, so a visit to a smaller screen does not cost the saved team.
    /// </summary>
    public readonly List<long> cutCards = new();

    /// <summary>How many cards the current mode admits.</summary>
    public int GetMaxNum() => battleType switch
    {
        EBattleType.Main or EBattleType.Branch => StoryProgressMgr.GetMapIntoBattleNum(levelId, battleType),
        EBattleType.JJC or EBattleType.RANK_ARENA => WorldRule.jjc_into_battle_num,
        EBattleType.TeamCopy => 2,
        _ => maxIntoNum,
    };

    /// <summary>The current mode's team as card ids, in team order; for every mode but the arenas the mode's own list.</summary>
    public List<long> cardIdList => battleType switch
    {
        EBattleType.JJC or EBattleType.RANK_ARENA => UIArenaDataMgr.instance.ArenaInfoVo?.cardIdList ?? new List<long>(),
        EBattleType.Training => UITrainingCampDataMgr.instance.tempcarIdList,
        EBattleType.CopyActivity => UIActivityStageDataMgr.instance.CardIdList,
        EBattleType.TeamCopy => UITeamStageDataMgr.instance.CardIdList,
        EBattleType.WORLD_BOSS or EBattleType.GiantCopilot => UIGiantDataMgr.instance.copilotcardList,
        EBattleType.Drill_Challenge => GuildWarDataMgr.instance.CardIdChallengeList,
        EBattleType.GiantMain => UIGiantDataMgr.instance.maincardList,
        EBattleType.Drill_Battle => GuildWarDataMgr.instance.CardIdList,
        EBattleType.Escort => UIEscortDataMgr.instance.tempcarIdList,
        EBattleType.Loot => UIEscortDataMgr.instance.LootTempCardIdList,
        _ => PlayerData.playerVo?.GetBattleGroup() ?? new List<long>(),
    };

    /// <summary>The current team's cards the player holds, in team order.</summary>
    public List<PlayerCardRecord> cardList => battleType switch
    {
        EBattleType.JJC or EBattleType.RANK_ARENA => UIArenaDataMgr.instance.ArenaInfoVo?.cardList ?? new List<PlayerCardRecord>(),
        EBattleType.Training => UITrainingCampDataMgr.instance.TempCardList,
        EBattleType.CopyActivity => UIActivityStageDataMgr.instance.CardList,
        EBattleType.TeamCopy => UITeamStageDataMgr.instance.CardList,
        EBattleType.WORLD_BOSS or EBattleType.GiantCopilot => UIGiantDataMgr.instance.CopilotCardList,
        EBattleType.Drill_Challenge => GuildWarDataMgr.instance.CardChallengeList,
        EBattleType.GiantMain => UIGiantDataMgr.instance.MainCardList,
        EBattleType.Drill_Battle => GuildWarDataMgr.instance.CardList,
        EBattleType.Escort => UIEscortDataMgr.instance.TempCardList,
        EBattleType.Loot => UIEscortDataMgr.instance.LootTempCardList,
        _ => PlayerData.playerVo?.cardVoList ?? new List<PlayerCardRecord>(),
    };

    /// <summary>
    /// Whether the card is in the current mode's team. The world boss's screens show the copilot selection, so its
    /// team operations work on that same list and never on the default team.
    /// </summary>
    public bool ContainsBattleList(long cardId) => battleType switch
    {
        EBattleType.JJC or EBattleType.RANK_ARENA => UIArenaDataMgr.instance.ContainsBattleList(cardId),
        EBattleType.Training => UITrainingCampDataMgr.instance.ContainsBattleList(cardId),
        EBattleType.CopyActivity => UIActivityStageDataMgr.instance.ContainsBattleList(cardId),
        EBattleType.TeamCopy => UITeamStageDataMgr.instance.ContainsBattleList(cardId),
        EBattleType.WORLD_BOSS or EBattleType.GiantCopilot => UIGiantDataMgr.instance.ContainsCopilotList(cardId),
        EBattleType.Drill_Challenge => GuildWarDataMgr.instance.ContainsChallengeList(cardId),
        EBattleType.GiantMain => UIGiantDataMgr.instance.ContainsMainList(cardId),
        EBattleType.Drill_Battle => GuildWarDataMgr.instance.ContainsBattleList(cardId),
        EBattleType.Escort => UIEscortDataMgr.instance.ContainsBattleList(cardId),
        EBattleType.Loot => UIEscortDataMgr.instance.ContainsLootList(cardId),
        _ => PlayerData.playerVo?.GetBattleGroup().Contains(cardId) ?? false,
    };

    /// <summary>Puts a card into the current mode's team, within the mode's own limits; the default team only while it has room.</summary>
    public void AddBattleCard(long cardId)
    {
        switch (battleType)
        {
            case EBattleType.JJC or EBattleType.RANK_ARENA: UIArenaDataMgr.instance.AddBattleCard(cardId); break;
            case EBattleType.Training: UITrainingCampDataMgr.instance.AddBattleCard(cardId); break;
            case EBattleType.CopyActivity: UIActivityStageDataMgr.instance.AddBattleCard(cardId); break;
            case EBattleType.TeamCopy: UITeamStageDataMgr.instance.AddBattleCard(cardId); break;
            case EBattleType.WORLD_BOSS or EBattleType.GiantCopilot: UIGiantDataMgr.instance.AddCopilotCard(cardId); break;
            case EBattleType.Drill_Challenge: GuildWarDataMgr.instance.AddChallengeCard(cardId); break;
            case EBattleType.GiantMain: UIGiantDataMgr.instance.AddMainCard(cardId); break;
            case EBattleType.Drill_Battle: GuildWarDataMgr.instance.AddBattleCard(cardId); break;
            case EBattleType.Escort: UIEscortDataMgr.instance.AddBattleCard(cardId); break;
            case EBattleType.Loot: UIEscortDataMgr.instance.AddLootCard(cardId); break;
            default:
                if (PlayerData.playerVo is not { } player || player.GetBattleGroup().Count >= GetMaxNum()) return;
                player.AddCardId(cardId);
                cutCards.Remove(cardId);
                break;
        }
    }

    public void RemoveBattleCard(long cardId)
    {
        switch (battleType)
        {
            case EBattleType.JJC or EBattleType.RANK_ARENA: UIArenaDataMgr.instance.RemoveBattleCard(cardId); break;
            case EBattleType.Training: UITrainingCampDataMgr.instance.RemoveBattleCard(cardId); break;
            case EBattleType.CopyActivity: UIActivityStageDataMgr.instance.RemoveBattleCard(cardId); break;
            case EBattleType.TeamCopy: UITeamStageDataMgr.instance.RemoveBattleCard(cardId); break;
            case EBattleType.WORLD_BOSS or EBattleType.GiantCopilot: UIGiantDataMgr.instance.RemoveCopilotCard(cardId); break;
            case EBattleType.Drill_Challenge: GuildWarDataMgr.instance.RemoveChallengeCard(cardId); break;
            case EBattleType.GiantMain: UIGiantDataMgr.instance.RemoveMainCard(cardId); break;
            case EBattleType.Drill_Battle: GuildWarDataMgr.instance.RemoveBattleCard(cardId); break;
            case EBattleType.Escort: UIEscortDataMgr.instance.RemoveBattleCard(cardId); break;
            case EBattleType.Loot: UIEscortDataMgr.instance.RemoveLootCard(cardId); break;
            default:
                PlayerData.playerVo?.RemeoveCardid(cardId);
                // a card the player takes out is not put back by a later, larger screen
                cutCards.Remove(cardId);
                break;
        }
    }

    /// <summary>The map row of the battle being prepared; 0 for the modes without a map formation or without a level row.</summary>
    public int GetMapData() => battleType switch
    {
        EBattleType.Main or EBattleType.Branch => levelCfg?.MapId() ?? 0,
        EBattleType.CopyActivity => stageCfg?.mapId ?? 0,
        EBattleType.DIYStage or EBattleType.DIYStage1 or EBattleType.MyDiyStage => DiyMapId,
        _ => 0,
    };

    /// <summary>The row of the story or branch level played; none outside the copies or without a level row.</summary>
    public IStageCfg? levelCfg => battleType switch
    {
        EBattleType.Main => StageMainCfgHelper.instance.GetBaseCfg(levelId),
        EBattleType.Branch => StageBranchCfgHelper.instance.GetBaseCfg(levelId),
        _ => null,
    };

    /// <summary>The current mode's formation, as the records the formation screen edits; none for the modes without one.</summary>
    public List<UIArenaRecords.CardPosRecord>? GetFormationPosVo() => battleType switch
    {
        EBattleType.Main or EBattleType.Branch or EBattleType.DIYStage or EBattleType.DIYStage1 or EBattleType.MyDiyStage
            => PlayerData.playerVo?.mCardPosList ?? new List<UIArenaRecords.CardPosRecord>(),
        EBattleType.CopyActivity => UIActivityStageDataMgr.instance.mCardPosList,
        _ => null,
    };

    /// <summary>
    /// The formation that goes to the server: the mode's records, less any place at or past the map's start
    /// points (logged), as the server would put that card nowhere.
    /// </summary>
    public List<UIArenaRecords.CardPosRecord> FormationToSend()
    {
        var positions = GetFormationPosVo() ?? new List<UIArenaRecords.CardPosRecord>();
        var cells = MapCfgHelper.instance.GetCfg(GetMapData())?.GetPlayerPointA().Count ?? 0;
        if (cells == 0) return positions;
        var dropped = positions.FindAll(p => p.index >= cells || p.index < 0);
        if (dropped.Count > 0)
            OutLog.LogWarning("formation of battle type " + battleType + ": cards " + string.Join(",", dropped.Select(p => p.cardId)) + " stand outside the map's " + cells + " start points and are not sent");
        return positions.FindAll(p => p.index < cells && p.index >= 0);
    }

    /// <summary>Sends the current mode's formation: the copies keep it on the copy module, the activity copies on theirs.</summary>
    public void SaveBuZhen()
    {
        if (battleType is EBattleType.Main or EBattleType.Branch or EBattleType.DIYStage or EBattleType.DIYStage1 or EBattleType.MyDiyStage)
            UIStageRequest.FormationCard();
        else if (battleType == EBattleType.CopyActivity)
            UIActivityStageRequest.SavePosCard();
    }

    /// <summary>Rebuilds the player's formation after the borrowed card was set or cleared (story and branch copies).</summary>
    public void RemoveFriendFormationCardPosVo()
    {
        if (battleType is EBattleType.Main or EBattleType.Branch) PlayerData.playerVo?.ResetcardPos();
    }

    /// <summary>Without a borrowed card, a friend's place left from an earlier battle leaves the formation (story and branch copies).</summary>
    public void IsUpFriendFormationCardPosVo()
    {
        if (battleType is EBattleType.Main or EBattleType.Branch && FriendCard == null) PlayerData.playerVo?.IsUpCardPosVo();
    }

    /// <summary>Whether the card is in the current team; a borrowed card is when it is the friend's card borrowed now.</summary>
    public bool isInBattle(PlayerCardRecord card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.FriendId != 0) return FriendCard != null && FriendCard.FriendId == card.FriendId;
        return cardIdList.Contains(card.cardId);
    }

    /// <summary>
    /// Brings the default formation in line with the team, keeping every place that still fits: places of cards that
    /// left the team (or are no longer owned) and second places of one card go (logged), and a card of the team
    /// without a place takes the lowest place nobody holds. A formation that already matches is left as it is, so
    /// an arrangement made on the formation grid lasts until the team itself changes.
    /// </summary>
    public void SyncFormation()
    {
        if (PlayerData.playerVo is not { } player || !PlaysDefaultTeam()) return;
        var own = player.GetBattleGroup();
        var friend = FriendCard is { } lent && isInBattle(lent) ? lent : null;
        var positions = player.mCardPosList;
        var seen = new HashSet<(long, long)>();
        var stale = positions.RemoveAll(p =>
        {
            if (p == null) return true;
            var fits = p.playerId == player.guid ? own.Contains(p.cardId) : friend != null && p.playerId == friend.FriendId && p.cardId == friend.cardId;
            return !fits || !seen.Add((p.playerId, p.cardId));
        });
        if (stale > 0) OutLog.LogWarning("the formation held " + stale + " places of cards outside the team; they are dropped and the others kept");
        foreach (var id in own)
        {
            if (positions.Exists(p => p.playerId == player.guid && p.cardId == id)) continue;
            OutLog.LogWarning("the formation had no place for card " + id + " of the team; it takes the lowest free one");
            positions.Add(new UIArenaRecords.CardPosRecord { cardId = id, index = LowestFreeIndex(positions), playerId = player.guid });
        }
        if (friend != null && positions.Count < GetMaxNum() && !positions.Exists(p => p.playerId == friend.FriendId))
            positions.Add(new UIArenaRecords.CardPosRecord { cardId = friend.cardId, index = LowestFreeIndex(positions), playerId = friend.FriendId });
    }

    /// <summary>
    /// Cuts the default team to <paramref name="max"/> cards, remembering the cards cut; with more room, first puts
    /// back the cards an earlier screen cut, in their order, while still owned and not chosen again.
    /// </summary>
    public void FitDefaultTeam(int max)
    {
        if (PlayerData.playerVo is not { } player) return;
        var group = player.GetBattleGroup();
        var changed = false;
        if (group.Count > max)
        {
            var cut = group.GetRange(max, group.Count - max);
            group.RemoveRange(max, group.Count - max);
            cutCards.InsertRange(0, cut.Where(id => !cutCards.Contains(id)));
            changed = true;
        }
        else
        {
            cutCards.RemoveAll(id => group.Contains(id) || UICardDataMgr.instance.GetCard(id) == null);
            while (group.Count < max && cutCards.Count > 0)
            {
                group.Add(cutCards[0]);
                cutCards.RemoveAt(0);
                changed = true;
            }
        }
        if (changed) player.ResetcardPos();
    }

    /// <summary>Whether the current mode plays the player's default team.</summary>
    public bool PlaysDefaultTeam() => battleType is not (EBattleType.JJC or EBattleType.RANK_ARENA or EBattleType.Training or EBattleType.CopyActivity
        or EBattleType.TeamCopy or EBattleType.WORLD_BOSS or EBattleType.Drill_Challenge or EBattleType.GiantMain or EBattleType.GiantCopilot
        or EBattleType.Drill_Battle or EBattleType.Escort or EBattleType.Loot);

    private static int LowestFreeIndex(List<UIArenaRecords.CardPosRecord> positions)
    {
        var index = 0;
        while (positions.Exists(p => p.index == index)) index++;
        return index;
    }
}
