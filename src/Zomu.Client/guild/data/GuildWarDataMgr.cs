namespace Zomu.Client.Guild;

/// <summary>
/// What the server told of the guild war (the overview, the shop) and the two teams the team builder edits (defence
/// and attack), with the stronghold and defender chosen for the next attack; dropped at a forced logout. The pushes
/// may come before any overview or shop list: each changes what is there to change and never throws.
/// </summary>
public sealed class GuildWarDataMgr : PureSingletonForcible<GuildWarDataMgr>
{
    private readonly CardIdTeam _defence = new();
    private readonly CardIdTeam _attack = new();

    /// <summary>The war shop; none until its first list.</summary>
    public List<UIGuildRecords.GuildWarShopInfo>? shopList;

    /// <summary>The last war overview; none until the first.</summary>
    public UIGuildRecords.GuildWarOverviewReply? guildWarInfo;

    /// <summary>The stronghold last opened in detail, the one an attack is made on.</summary>
    public UIGuildRecords.StrongholdRecord? challengStronghold;

    /// <summary>The defender to attack; 0 for none.</summary>
    public long playId;

    public List<long> CardIdList => _defence.ids;

    public List<PlayerCardRecord> CardList => _defence.Cards;

    public List<long> CardIdChallengeList => _attack.ids;

    public List<PlayerCardRecord> CardChallengeList => _attack.Cards;

    public bool ContainsBattleList(long cardId) => _defence.Contains(cardId);

    public void AddBattleCard(long cardId) => _defence.Add(cardId);

    public void RemoveBattleCard(long cardId) => _defence.Remove(cardId);

    public bool ContainsChallengeList(long cardId) => _attack.Contains(cardId);

    public void AddChallengeCard(long cardId) => _attack.Add(cardId);

    public void RemoveChallengeCard(long cardId) => _attack.Remove(cardId);

    /// <summary>An overview: kept with its strongholds in type order, the defence team read from it, the hub opened.</summary>
    public void OnGuildWarInfo(UIGuildRecords.GuildWarOverviewReply info)
    {
        ArgumentNullException.ThrowIfNull(info);
        guildWarInfo = info;
        if (info.storongholdList == null) OutLog.LogWarning("guild war: the overview lists no strongholds");
        if (info.memberList == null) OutLog.LogWarning("guild war: the overview lists no members");
        info.storongholdList?.RemoveAll(s => s == null);
        info.memberList?.RemoveAll(m => m == null);
        // a stable sort, so strongholds of one type keep the server's order
        if (info.storongholdList is { } list)
        {
            var sorted = list.OrderBy(s => s.type).ToList();
            list.Clear();
            list.AddRange(sorted);
        }
        if (GetMyMemberInfo() is { } mine) RebuildDefence(mine);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildDrill);
    }

    /// <summary>The player's own entry of the overview's members; none (logged) without one.</summary>
    public UIGuildRecords.GuildWarMemberInfo? GetMyMemberInfo()
    {
        var me = PlayerData.playerVo?.guid ?? 0;
        var mine = guildWarInfo?.memberList?.Find(m => m.playerId == me);
        if (mine == null) OutLog.Log("guild war: the player is not among the war's members");
        return mine;
    }

    /// <summary>The overview's strongholds of one state (<see cref="UIGuildRecords.StrongholdRecord.GetState"/>), in list order.</summary>
    public List<UIGuildRecords.StrongholdRecord> GetStrongholdList(int state) =>
        guildWarInfo?.storongholdList?.Where(s => s.GetState() == state).ToList() ?? [];

    /// <summary>A changed stronghold: put in its place, the dispatch flags copied, then told.</summary>
    public void PushStrongholdInfo(UIGuildRecords.StrongholdInfoReply vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        if (guildWarInfo == null)
        {
            OutLog.LogWarning("guild war: a stronghold push came before any overview; kept for no screen");
            return;
        }
        if (vo.StrongHoldSVo is { } changed && guildWarInfo.storongholdList is { } list)
        {
            var at = list.FindIndex(s => s.id == changed.id);
            if (at >= 0) list[at] = changed;
            else OutLog.LogWarning($"guild war: a push names stronghold {changed.id}, which the overview lacks");
        }
        if (vo.defourplayerlist != null && guildWarInfo.memberList is { } members)
        {
            foreach (var pushed in vo.defourplayerlist)
            {
                if (pushed != null && members.Find(m => m.playerId == pushed.playerId) is { } member) member.isSend = pushed.isSend;
            }
        }
        MessageCenter.PostMessage(EMessage.GHYX_STRONGHOLD_UPDATE, vo);
        MessageCenter.PostMessage(EMessage.GHYX_STRONGHOLD_REFRESH);
    }

    /// <summary>A changed member: replaced in place, the player's own defence team read again; an unknown one is ignored.</summary>
    public void PushMemberInfo(UIGuildRecords.GuildWarMemberInfo vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        var members = guildWarInfo?.memberList;
        var at = members?.FindIndex(m => m.playerId == vo.playerId) ?? -1;
        if (members == null || at < 0)
        {
            OutLog.LogWarning($"guild war: a push names member {vo.playerId}, who is not among the war's members; ignored");
            return;
        }
        members[at] = vo;
        if (vo.playerId == (PlayerData.playerVo?.guid ?? 0)) RebuildDefence(vo);
        MessageCenter.PostMessage(EMessage.GHYX_MEMBER_UPDATE, vo);
    }

    public void OnShopList(List<UIGuildRecords.GuildWarShopInfo>? shop)
    {
        if (shop == null) OutLog.LogWarning("guild war: the shop came without its list; shown empty");
        shopList = shop?.Where(s => s != null).ToList() ?? [];
    }

    /// <summary>A purchase: the entry's count and the guild's reputation, then told; either may be missing.</summary>
    public void PushShopInfo(UIGuildRecords.BuyShopReply shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        if (shop.shopInfo is { } info)
        {
            if (shopList?.Find(s => s.id == info.id) is { } entry)
            {
                entry.id = info.id;
                entry.upperLimit = info.upperLimit;
            }
            else
            {
                OutLog.LogWarning($"guild war: a purchase names shop entry {info.id}, which the shop list lacks");
            }
        }
        if (guildWarInfo != null) guildWarInfo.reputation = shop.point;
        else OutLog.LogWarning("guild war: a purchase came before any overview; its reputation waits for the next one");
        MessageCenter.PostMessage(EMessage.GHYX_SHOP_UPDATE, shop);
    }

    /// <summary>The defence team from a member entry: the player's own card of each row; rows no card of the player is of are left out.</summary>
    private void RebuildDefence(UIGuildRecords.GuildWarMemberInfo mine)
    {
        var ids = new List<long>();
        foreach (var card in mine.guildCardList ?? [])
        {
            if (card == null) continue;
            if (UICardDataMgr.instance.GetCardByCfgID(card.baseId) is { } owned) ids.Add(owned.cardId);
            else OutLog.LogWarning($"guild war: the defence team names card row {card.baseId}, which the player no longer owns; left out");
        }
        _defence.Set(ids);
    }
}
