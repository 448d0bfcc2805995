using static Zomu.Client.Guild.UIGuildRecords;

namespace Zomu.Client.Guild;

/// <summary>
/// The player's guild as the server last told it: the guild record with its members, the join list, the
/// applications, the fragment requests, the event log, the buildings and the boss. Each change is announced for the
/// open screens; the guild record is kept after leaving a guild until another arrives. Dropped at a forced logout.
/// </summary>
public sealed class UIGuildDataMgr : PureSingletonForcible<UIGuildDataMgr>
{
    /// <summary>Null until the guild information arrives.</summary>
    public GetGuildInfoReply? guildData;

    public List<GuildRecord>? guildList;

    /// <summary>Applications waiting for an answer; none until they arrive.</summary>
    public List<OtherPlayerRecord>? applyList;

    public List<FragmentRequestRecord>? requestList;
    public FragmentRequestRecord? myRequest;

    /// <summary>The guild's event log, oldest first.</summary>
    public List<GuildEventRecord> eventList = new();

    public WorldTreeReply? worldTree;
    public SmeltingFurnaceReply? smeltingInfo;
    public GetTempleInfoReply? templeInfo;

    /// <summary>The guild's boss; null until its information arrives.</summary>
    public GetBossInfoReply? bossInfo;

    public GetDamageRankReply? damageRank;

    /// <summary>Notice kinds whose parameters name who acted: the player's own are read already.</summary>
    private static readonly int[] OwnActionNotices = [9, 10, 13];

    /// <summary>Some guild event is unread.</summary>
    public bool GetEventPoint() => eventList?.Exists(e => !e.isRead) ?? false;

    /// <summary>Officers first, then by level, the highest first.</summary>
    public static List<GuildMemberRecord> Sorted(IEnumerable<GuildMemberRecord> members) =>
        members.OrderByDescending(m => m.position).ThenByDescending(m => m.infoVo?.level ?? 0).ToList();

    public void SetGuildData(GetGuildInfoReply data)
    {
        data.guildMenList = Sorted(data.guildMenList?.Where(m => m != null) ?? []);
        guildData = data;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Guild);
    }

    /// <summary>A change of the guild's own fields: the members stand as they are.</summary>
    public void ChangeGuildData(GetGuildInfoReply data)
    {
        if (guildData == null) return;
        data.guildMenList = guildData.guildMenList;
        guildData = data;
        MessageCenter.PostMessage(EMessage.Guild_OnChangeMessage);
    }

    public void SetGuildList(List<GuildRecord> list)
    {
        guildList = list;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildJoin);
    }

    public void SetApplyList(List<OtherPlayerRecord> list)
    {
        applyList = list;
        MessageCenter.PostMessage(EMessage.RedPoint_GuildApply_Check);
    }

    /// <summary>A new applicant; one that comes before any list was received starts the list.</summary>
    public void AddApply(OtherPlayerRecord info)
    {
        (applyList ??= new List<OtherPlayerRecord>()).Add(info);
        MessageCenter.PostMessage(EMessage.Guild_Apply_Refresh);
        MessageCenter.PostMessage(EMessage.RedPoint_GuildApply_Check);
    }

    public void RemoveApply(long playerID)
    {
        applyList?.RemoveAll(a => a.playerId == playerID);
        MessageCenter.PostMessage(EMessage.Guild_Apply_Refresh);
        MessageCenter.PostMessage(EMessage.RedPoint_GuildApply_Check);
    }

    public void AddMember(GuildMemberRecord member)
    {
        if (guildData == null)
        {
            OutLog.LogWarning($"guild member {member.infoVo?.playerId} came before the guild record; left out");
            return;
        }
        Insert(guildData.guildMenList, member);
        MessageCenter.PostMessage(EMessage.Guild_Member_Refresh);
    }

    /// <summary>
    /// Places a member without sorting the list again: before the first of its rank with a lower level; when there
    /// is none, an elder goes before the first plain member, and anyone else to the end.
    /// </summary>
    public static void Insert(List<GuildMemberRecord> list, GuildMemberRecord member)
    {
        var level = member.infoVo?.level ?? 0;
        var at = list.FindIndex(m => m.position == member.position && (m.infoVo?.level ?? 0) < level);
        if (at < 0 && member.position == (int)GuildPosition.ELDERS) at = list.FindIndex(m => m.position == (int)GuildPosition.MEMENBER);
        if (at < 0) at = list.Count;
        list.Insert(at, member);
    }

    public void RemoveMember(long playerId)
    {
        if (guildData == null) return;
        guildData.guildMenList.RemoveAll(m => m.infoVo?.playerId == playerId);
        MessageCenter.PostMessage(EMessage.Guild_Member_Refresh);
    }

    public void ChangeMember(long playerID, int newPosition)
    {
        if (guildData == null)
        {
            OutLog.LogWarning($"a rank change of {playerID} came before the guild record; left out");
            return;
        }
        if (playerID == MyId) guildData.myPosition = newPosition;
        if (newPosition == (int)GuildPosition.PRESIDENT)
        {
            TransferGuild(playerID);
            return;
        }
        var list = guildData.guildMenList;
        var member = list.Find(m => m.infoVo?.playerId == playerID);
        if (member == null)
        {
            OutLog.LogWarning($"a rank change names {playerID}, who is not among the guild's members; nothing changes");
        }
        else
        {
            list.Remove(member);
            member.position = newPosition;
            Insert(list, member);
        }
        MessageCenter.PostMessage(EMessage.Guild_Member_Refresh);
    }

    /// <summary>The member becomes president, first in the list; the old president goes back among the plain members.</summary>
    public void TransferGuild(long playerID)
    {
        if (guildData == null) return;
        var list = guildData.guildMenList;
        var next = list.Find(m => m.infoVo?.playerId == playerID);
        if (next == null)
        {
            OutLog.LogWarning($"the presidency passes to {playerID}, who is not among the guild's members; nothing changes");
            MessageCenter.PostMessage(EMessage.Guild_Member_Refresh);
            return;
        }
        list.Remove(next);
        var old = list.Find(m => m.position == (int)GuildPosition.PRESIDENT);
        if (old != null)
        {
            list.Remove(old);
            if (old.infoVo?.playerId == MyId) guildData.myPosition = (int)GuildPosition.MEMENBER;
            old.position = (int)GuildPosition.MEMENBER;
        }
        next.position = (int)GuildPosition.PRESIDENT;
        list.Insert(0, next);
        if (old != null) Insert(list, old);
        MessageCenter.PostMessage(EMessage.Guild_Member_Refresh);
    }

    /// <summary>The longest one-shot a timer takes; a request ending later is looked at again then.</summary>
    public const long LongestExpiryDelay = int.MaxValue;

    /// <summary>The one-shots that take the cached requests out at their ends; a new list drops them all.</summary>
    private readonly List<Handler> _expiryTimers = new();

    /// <summary>The guild's open fragment requests, the latest ending first; each leaves the list at its end time.</summary>
    public void SetRequestList(List<FragmentRequestRecord> list)
    {
        foreach (var timer in _expiryTimers) TimerManager.instance.RemoveHandler(timer);
        _expiryTimers.Clear();
        list.RemoveAll(r => r == null);
        requestList = list;
        // an ended request's timer may run at once and take it out of the list
        foreach (var request in list.ToList())
        {
            if (request.endTime <= TimerManager.serviceTime)
                OutLog.LogWarning($"the fragment request of {request.requestPlayerId} came already ended ({request.endTime}); it leaves the list at once");
            ExpireAt(request.requestPlayerId, request.endTime);
        }
        list.Sort((a, b) => b.endTime.CompareTo(a.endTime));
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildHeroGet);
    }

    /// <summary>A pushed request replaces the asker's entry; one with a new end still ahead gets a timer of its own.</summary>
    public void AddRequest(FragmentRequestRecord vo)
    {
        if (vo.requestPlayerId == MyId) SetMyRequest(vo);
        if (requestList == null) return;
        var at = requestList.FindIndex(r => r.requestPlayerId == vo.requestPlayerId);
        var newEnd = (at < 0 || requestList[at].endTime != vo.endTime) && vo.endTime > TimerManager.serviceTime;
        if (at >= 0) requestList[at] = vo;
        else requestList.Insert(0, vo);
        if (newEnd) ExpireAt(vo.requestPlayerId, vo.endTime);
        MessageCenter.PostMessage(EMessage.Guild_Request_Refresh);
    }

    /// <summary>
    /// A one-shot for the asker's request that ends at <paramref name="endTime"/>. The delay is capped, and a timer
    /// that fires early sets the next; it removes only that request, never a newer one of the same asker.
    /// </summary>
    private void ExpireAt(long requester, long endTime)
    {
        var delay = Math.Clamp(endTime - TimerManager.serviceTime, 0L, LongestExpiryDelay);
        Handler? timer = null;
        timer = () =>
        {
            _expiryTimers.Remove(timer!);
            if (endTime > TimerManager.serviceTime) ExpireAt(requester, endTime);
            else RemoveRequest(requester, endTime);
        };
        _expiryTimers.Add(timer);
        TimerManager.instance.DoOnce((int)delay, timer);
    }

    /// <summary>Takes out the asker's request that ends at <paramref name="endTime"/>; another of the asker's stays.</summary>
    public void RemoveRequest(long playerID, long endTime)
    {
        if (requestList == null || requestList.RemoveAll(r => r.requestPlayerId == playerID && r.endTime == endTime) == 0) return;
        MessageCenter.PostMessage(EMessage.Guild_Request_Refresh);
    }

    public void SetMyRequest(FragmentRequestRecord? vo)
    {
        myRequest = vo;
        MessageCenter.PostMessage(EMessage.Guild_MyRequest_Refresh);
    }

    /// <summary>A fetched log counts as read; outside the start-up data it opens the log.</summary>
    public void SetGuildEventList(List<GuildEventRecord> events)
    {
        eventList = events;
        foreach (var e in events) e.isRead = true;
        MessageCenter.PostMessage(EMessage.RedPoint_GuildEvent_Check);
        if (!GameInitRequest.isInitRequest) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildEvent);
    }

    /// <summary>A pushed event is unread, unless it is one of the player's own actions of the kinds that name who acted.</summary>
    public void AddEvent(GuildEventRecord e)
    {
        e.isRead = false;
        if (OwnActionNotices.Contains(e.noticeId))
        {
            var me = PlayerData.playerVo?.name;
            var shown = TextUtil.ParamToLocal(e._paramArr) ?? [];
            if (!string.IsNullOrEmpty(me) && shown.Contains(me)) e.isRead = true;
        }
        eventList.Add(e);
        MessageCenter.PostMessage(EMessage.RedPoint_GuildEvent_Check);
    }

    public void GuildUpLevel(int level, int honor)
    {
        if (guildData == null) return;
        guildData.guildLv = level;
        guildData.honor = honor;
        MessageCenter.PostMessage(EMessage.Guild_OnChangeMessage);
    }

    public void SetWorldTree(WorldTreeReply tree)
    {
        worldTree = tree;
        MessageCenter.PostMessage(EMessage.Guild_WorldTree_Set);
    }

    public void WorldTreeGetState(bool state)
    {
        if (worldTree != null) worldTree.pick = state;
        MessageCenter.PostMessage(EMessage.Guild_WorldTree_Refresh);
    }

    public void WorldTreeUpLevel(int treeLevel, int honor, int TreeMaturityPoint)
    {
        if (guildData != null) guildData.treeLevel = treeLevel;
        if (worldTree != null)
        {
            worldTree.currLevel = treeLevel;
            worldTree.currMaturityPoint = TreeMaturityPoint;
        }
        if (guildData != null) guildData.honor = honor;
        MessageCenter.PostMessage(EMessage.Guild_WorldTree_Refresh);
        MessageCenter.PostMessage(EMessage.Guild_OnChangeMessage);
    }

    public void OnFertilization(FertilizationReply r)
    {
        if (worldTree != null)
        {
            worldTree.currMaturityPoint = r.currMaturityPoint;
            worldTree.fertilizeNum = r.fertilizeNum;
            worldTree.watering = r.watering;
        }
        TakeHonours(r.honor, r.myHonor);
        ActionGains(r.type == 0, WorldRule.guild_water_get_honor, WorldRule.guild_water_get_myHonor, FertilizeNumCfgHelper.instance.GetCfg(r.fertilizeNum));
        MessageCenter.PostMessage(EMessage.Guild_WorldTree_Feed);
        MessageCenter.PostMessage(EMessage.Guild_OnChangeMessage);
    }

    public void SetSmelting(SmeltingFurnaceReply info)
    {
        smeltingInfo = info;
        MessageCenter.PostMessage(EMessage.Guild_Smelting_Set);
    }

    public void SmeltGetState(bool state)
    {
        if (smeltingInfo != null) smeltingInfo.isCoin = state;
        MessageCenter.PostMessage(EMessage.Guild_Smelting_Refresh);
    }

    public void OnUseSmelt(SmeltReply r)
    {
        if (smeltingInfo != null)
        {
            smeltingInfo.isMineral = r.mineral;
            smeltingInfo.currFurnaceLaunchPoint = r.currFurnaceLaunchPoint;
            smeltingInfo.sparNum = r.sparNum;
        }
        TakeHonours(r.honor, r.myHonor);
        ActionGains(r.type == 0, WorldRule.guild_mineral_get_honor, WorldRule.guild_mineral_get_myHonor, SparNumCfgHelper.instance.GetCfg(r.sparNum));
        MessageCenter.PostMessage(EMessage.Guild_Smelting_Smelt);
        MessageCenter.PostMessage(EMessage.Guild_OnChangeMessage);
    }

    public void SmeltUpLevel(SmeltingFurnaceUpdateReply r)
    {
        if (smeltingInfo != null)
        {
            smeltingInfo.furnaceLevel = r.smeltLevel;
            smeltingInfo.currFurnaceLaunchPoint = r.FurnaceLaunchPoint;
        }
        if (guildData != null)
        {
            guildData.smeltLevel = r.smeltLevel;
            guildData.honor = r.honor;
        }
        MessageCenter.PostMessage(EMessage.Guild_Smelting_Refresh);
        MessageCenter.PostMessage(EMessage.Guild_OnChangeMessage);
    }

    public void TempleUpLevel(UpdateTempleLevelReply r)
    {
        if (guildData != null)
        {
            guildData.templeLevel = r.templeLevel;
            guildData.honor = r.honor;
        }
        MessageCenter.PostMessage(EMessage.Guild_OnChangeMessage);
    }

    public void SetTempleInfo(GetTempleInfoReply info)
    {
        templeInfo = info;
        MessageCenter.PostMessage(EMessage.Guild_Temple_Set);
    }

    public void OnPray(GuildPrayReply r)
    {
        if (templeInfo != null) templeInfo.hasPrayed = r.hasPrayed ?? new List<int>();
        TakeHonours(r.guildHonor, r.myHonor);
        if (GuildPrayCfgHelper.instance.GetCfg(r.prayId) is { } row)
        {
            var effect = GuildTempleCfgHelper.instance.GetCfg(guildData?.templeLevel ?? 0)?.addEffect ?? 0f;
            GainToast(ItemCfgHelper.instance.GetItemName((int)MoneyType.GuildPoint), row.addUnionMoney, effect);
            GainToast("ui_guild_honor", row.addHonor, effect);
            GainToast("ui_guild_myHonor", row.addMyHonor, effect);
        }
        MessageCenter.PostMessage(EMessage.Guild_Temple_Pray);
        MessageCenter.PostMessage(EMessage.Guild_OnChangeMessage);
    }

    /// <summary>What a prayer's row value brings in a temple of that effect: cut toward zero, in single precision.</summary>
    public static int PrayGain(int rowValue, float addEffect) => (int)(rowValue * (1f + addEffect));

    public void SetBossInfo(GetBossInfoReply info)
    {
        bossInfo = info;
        MessageCenter.PostMessage(EMessage.Guild_Boss_Set);
    }

    public void OnCallBoss(CallBossReply r)
    {
        bossInfo ??= new GetBossInfoReply();
        bossInfo.currBossId = r.bossId;
        if (guildData != null) guildData.honor = r.guildHonor;
        bossInfo.bossHP = GuildBossCfgHelper.instance.GetCfg(r.bossId)?.bossHp ?? 0;
        bossInfo.restCallCount = r.restCallCount;
        MessageCenter.PostMessage(EMessage.Guild_Boss_Refresh);
        MessageCenter.PostMessage(EMessage.Guild_OnChangeMessage);
    }

    public void GetDamageRank(GetDamageRankReply r)
    {
        damageRank = r;
        MessageCenter.PostMessage(EMessage.Guild_Boss_GetDamage);
    }

    public void OnBossHpChange(PushBossHpReply r)
    {
        if (bossInfo == null)
        {
            OutLog.LogWarning($"the guild boss's HP {r.bossHp} came before any boss information; left out");
            return;
        }
        bossInfo.bossHP = r.bossHp;
        MessageCenter.PostMessage(EMessage.Guild_Boss_HPRefresh);
        if (InBossBattle) MessageCenter.PostMessage(EMessage.Battle_Update_BossHp, r.bossHp);
    }

    public void OnBossClose()
    {
        if (bossInfo == null)
        {
            OutLog.LogWarning("the guild boss's end came before any boss information; left out");
            return;
        }
        bossInfo.currBossId = 0;
        bossInfo.bossHP = 0;
        bossInfo.leaveTime = 0;
        MessageCenter.PostMessage(EMessage.Guild_Boss_OnClose);
        if (InBossBattle) MessageCenter.PostMessage(EMessage.Battle_Update_BossHp, 0L);
    }

    public void OnBossOpen(PushBossOpenReply r)
    {
        bossInfo ??= new GetBossInfoReply();
        bossInfo.currBossId = r.bossId;
        bossInfo.bossHP = r.bossHP;
        bossInfo.leaveTime = r.leaveTime;
        bossInfo.maxBossHp = r.maxBossHp;
        MessageCenter.PostMessage(EMessage.Guild_Boss_Refresh);
    }

    public void OnSmeltChange(PushSmeltReply r)
    {
        if (smeltingInfo == null) return;
        smeltingInfo.furnaceLevel = r.furnaceLevel;
        smeltingInfo.currFurnaceLaunchPoint = r.currFurnaceLaunchPoint;
        if (guildData != null)
        {
            guildData.honor = r.honor;
            guildData.smeltLevel = r.furnaceLevel;
        }
        MessageCenter.PostMessage(EMessage.Guild_Smelting_Refresh);
        MessageCenter.PostMessage(EMessage.Guild_OnChangeMessage);
    }

    public void OnTreeChange(PushWorldTreeReply r)
    {
        if (worldTree == null) return;
        worldTree.currLevel = r.treeLevel;
        worldTree.currMaturityPoint = r.currTreeMaturityPoint;
        if (guildData != null)
        {
            guildData.honor = r.honor;
            guildData.treeLevel = r.treeLevel;
        }
        MessageCenter.PostMessage(EMessage.Guild_WorldTree_Feed);
        MessageCenter.PostMessage(EMessage.Guild_OnChangeMessage);
    }

    private static long MyId => PlayerData.playerVo?.guid ?? 0;

    private static bool InBossBattle => BattleDataMgr.mapInfo?.battleType == EBattleType.UnionBoss;

    private void TakeHonours(int honor, int myHonor)
    {
        if (guildData == null) return;
        guildData.honor = honor;
        guildData.myHonor = myHonor;
    }

    /// <summary>The free action's gains are the rules'; the paid one's are its price row's.</summary>
    private static void ActionGains(bool free, int honor, int myHonor, GuildPaidActionCfg? paid)
    {
        if (!free)
        {
            honor = paid?.getHonor ?? 0;
            myHonor = paid?.getContribution ?? 0;
        }
        GainToast("ui_guild_honor", honor, 0f);
        GainToast("ui_guild_myHonor", myHonor, 0f);
    }

    /// <summary>A gain worth telling: the test is on the row's value, the amount shown is with the temple's effect.</summary>
    private static void GainToast(string name, int rowValue, float addEffect)
    {
        if (rowValue <= 0) return;
        UIDialog.JustShowText(Language.text("ui_guild_pray_getTips", name, PrayGain(rowValue, addEffect)));
    }
}
