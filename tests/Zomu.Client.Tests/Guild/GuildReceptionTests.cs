/*
 * Feeds JSON bodies to the guild's reception and compares the cache and the visible effects with
 * expected strings. For the table of replies, Received fills the cache, Fields takes a picture of
 * it before and after, and Changed lists the differences. Trace turns the recorded events,
 * screens, dialogs, toasts and queued socket frames into one line. The remaining tests cover
 * pushes that come before their data, unreadable bodies and a refused battle. The cache manager,
 * player and socket are process-wide, so the constructor resets them for each test.
 */
using System.Globalization;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;
using static Zomu.Client.Guild.UIGuildRecords;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// Every reply and push of the guild's membership, building and boss commands from a small body: what it changes in
/// the cache (as the fields that differ afterwards), what it announces, opens, hides, says and sends. A refused reply
/// says so and changes nothing; a push for data not received yet is dropped.
/// </summary>
[Collection("EngineLog")]
public sealed class GuildReceptionTests : IDisposable
{
    /// <summary>
    /// The events a test can notice. One that is missing here leaves no mark in the trace, so a new
    /// guild event has to be added before a row can expect it.
    /// </summary>
    private static readonly EMessage[] Watched =
    [
        EMessage.Guild_OnChangeMessage, EMessage.Guild_Member_Refresh, EMessage.Guild_Request_Refresh, EMessage.Guild_MyRequest_Refresh,
        EMessage.Guild_WorldTree_Set, EMessage.Guild_WorldTree_Refresh, EMessage.Guild_WorldTree_Feed, EMessage.Guild_Smelting_Set,
        EMessage.Guild_Smelting_Refresh, EMessage.Guild_Smelting_Smelt, EMessage.Guild_Temple_Set, EMessage.Guild_Temple_Pray,
        EMessage.Guild_Boss_Set, EMessage.Guild_Boss_Refresh, EMessage.Guild_Boss_HPRefresh, EMessage.Guild_Boss_GetDamage,
        EMessage.Guild_Boss_OnClose,
    ];

    /// <summary>
    /// Takes the requests a reply causes; their bytes stay in its queue, where Trace reads them
    /// back as frames.
    /// </summary>
    private readonly GameSocket _socket = new() { callback = new Support.RecordingCallback() };
    /// <summary>
    /// Watering gives 5 guild honour and the other amounts are 0. An amount of 0 raises no toast,
    /// so the watering row expects a single one and the ore row none.
    /// </summary>
    private readonly GlobalRules _rules = new(("guild_water_get_honor", "5"), ("guild_water_get_myHonor", "0"), ("guild_mineral_get_honor", "0"), ("guild_mineral_get_myHonor", "0"));

    public GuildReceptionTests()
    {
        UIGuildDataMgr.Existing?.Dispose();
        // Id 1 is what marks a request as the player's own: bodies with requestPlayerId 1 change
        // myRequest as well.
        PlayerData.playerVo = new PlayerRecord { guid = 1, name = "Warden" };
        GameInitRequest.isInitRequest = false;
    }

    public void Dispose()
    {
        _rules.Dispose();
        // Drops the cache a test has filled, so the next one does not start with its guild,
        // requests or boss.
        UIGuildDataMgr.Existing?.Dispose();
        PlayerData.playerVo = null;
        UIWaiting.Hide();
    }

    /// <summary>
    /// Looked up on each use, because the manager is disposed between tests and a kept reference
    /// would point to the old one.
    /// </summary>
    private static UIGuildDataMgr Data => UIGuildDataMgr.instance;

    /// <summary>A guild with each building and the boss received, and the player's own fragment request.</summary>
    private static void Received()
    {
        Data.guildData = new GetGuildInfoReply { guildLv = 3, honor = 500, myHonor = 10, treeLevel = 1, smeltLevel = 1, templeLevel = 1 };
        Data.worldTree = new WorldTreeReply { currLevel = 1, currMaturityPoint = 2, fertilizeNum = 1 };
        Data.smeltingInfo = new SmeltingFurnaceReply { furnaceLevel = 1, currFurnaceLaunchPoint = 2, sparNum = 1 };
        Data.templeInfo = new GetTempleInfoReply();
        Data.bossInfo = new GetBossInfoReply { currBossId = 1, bossHP = 1000, restCallCount = 3 };
        // Of 7 pieces given, 3 were collected, so 4 are waiting. Collecting raises the second
        // number to the first and gives 1:7/7.
        Data.myRequest = new FragmentRequestRecord { requestPlayerId = 1, requestItem = 10101, currNum = 7, receiveNum = 3 };
        // Put in directly and not through SetRequestList, which drops requests that have already
        // ended; this one has no end time set.
        Data.requestList = [new FragmentRequestRecord { requestPlayerId = 9 }];
    }

    /// <summary>The cache as named fields, so a case states only those its body changes.</summary>
    private static Dictionary<string, string> Fields()
    {
        var d = Data;
        // Formats with the invariant culture, so the strings do not vary with the machine.
        string S(object? o) => Convert.ToString(o, CultureInfo.InvariantCulture) ?? "none";
        // The order of the entries is the order in the expected strings, so a new one belongs
        // where the rows can take it. Joined values go by position: tree=1/7/1/True/False is
        // level, maturity, fertilizer count, watered, picked. The requests entry lists askers
        // alone, so a change inside a request does not show.
        return new Dictionary<string, string>
        {
            ["lv"] = S(d.guildData?.guildLv),
            ["honor"] = S(d.guildData?.honor),
            ["myHonor"] = S(d.guildData?.myHonor),
            ["treeLevel"] = S(d.guildData?.treeLevel),
            ["smelteLevel"] = S(d.guildData?.smeltLevel),
            ["templeLevel"] = S(d.guildData?.templeLevel),
            ["tree"] = d.worldTree is { } t ? $"{t.currLevel}/{t.currMaturityPoint}/{t.fertilizeNum}/{t.watering}/{t.pick}" : "none",
            ["furnace"] = d.smeltingInfo is { } f ? $"{f.furnaceLevel}/{f.currFurnaceLaunchPoint}/{f.sparNum}/{f.isMineral}/{f.isCoin}" : "none",
            ["prayed"] = d.templeInfo is { } p ? string.Join(",", p.hasPrayed) : "none",
            ["boss"] = d.bossInfo is { } b ? $"{b.currBossId}/{b.bossHP}/{b.maxBossHp}/{b.leaveTime}/{b.restCallCount}" : "none",
            ["rank"] = d.damageRank is { } r ? $"{r.myRank}/{r.damage}" : "none",
            ["mine"] = d.myRequest is { } m ? $"{m.requestPlayerId}:{m.currNum}/{m.receiveNum}" : "none",
            ["requests"] = d.requestList is { } l ? string.Join(",", l.Select(q => q.requestPlayerId)) : "none",
        };
    }

    /// <summary>The fields that differ, as "name=value" in the order of <see cref="Fields"/>.</summary>
    private static string Changed(Dictionary<string, string> before, Dictionary<string, string> after) =>
        string.Join(" ", after.Where(kv => before[kv.Key] != kv.Value).Select(kv => kv.Key + "=" + kv.Value));

    /// <summary>What the reply did besides the cache: events, screens, texts and requests, in that order.</summary>
    private string Trace(MessageRecorder messages, DialogRecorder dialogs)
    {
        // The groups have a fixed order, so a trace tells the order of the events among themselves
        // but not whether a dialog came before or after an event.
        var parts = new List<string>();
        parts.AddRange(messages.Events.Select(e => e.ToString()));
        parts.AddRange(messages.Views.Select(v => v.what + " " + v.id));
        parts.AddRange(dialogs.Dialogs.Select(d => "dialog " + d.data.Text));
        // The notice for features not open yet is left out, so it cannot disturb the comparison.
        parts.AddRange(dialogs.Toasts.Where(t => t != UILogicManager.NotOpenYetKey).Select(t => "toast " + t));
        parts.AddRange(Support.Frames.Read(_socket.QueuedSpan.ToArray()).Select(f => "sent " + f.module + "/" + f.cmd));
        return string.Join(" | ", parts);
    }

    /// <summary>
    /// Each row holds a label for failures, the command, the body, the changed fields and the
    /// trace; empty strings mean that nothing may differ or be announced. In the trace a tilde
    /// parts a text key from its arguments. The request list has 6 ending after 5, so it is stored
    /// as 6,5, with ends far enough ahead not to be dropped. A push from asker 9, who is already
    /// listed, replaces the entry and changes no field, while one from 5 is put in front. A boss
    /// that is gone resets its numbers but keeps the 3 calls left.
    /// </summary>
    public static TheoryData<string, UIGuildCmd, string, string, string> Replies => new()
    {
        { "a founding", UIGuildCmd.CREATE_UNION, "{\"result\":0}", "", "hide GuildJoin | dialog ui_guild_CreateSuccess | sent 18/2" },
        { "an application", UIGuildCmd.APPLY_UNION, "{\"result\":0}", "", "dialog ui_guild_SendApplySuccess" },
        { "leaving", UIGuildCmd.EXIT_UNION, "{\"result\":0}", "", "hide Guild" },
        { "the notice", UIGuildCmd.SET_NOTICE, "{\"result\":0}", "", "dialog ui_guild_SetNoticeSuccess" },
        { "the icon", UIGuildCmd.SET_ICON, "{\"result\":0}", "", "dialog ui_guild_SetIconSuccess" },
        { "the join condition", UIGuildCmd.SET_APP_CONDITION, "{\"result\":0}", "", "" },
        { "a kick", UIGuildCmd.KICK_MENEBER, "{\"result\":0}", "", "dialog ui_guild_kickSuccess" },
        { "a rank", UIGuildCmd.SET_POSITION, "{\"result\":0,\"meneberVo\":{\"position\":1}}", "", "dialog ui_guild_ChangePositionSuccess" },
        { "the presidency", UIGuildCmd.NEGOTIABLE, "{\"result\":0,\"playerId\":4}", "", "dialog ui_guild_transferSuccess" },
        { "the own request", UIGuildCmd.MY_REQUEST_GIVE_INFO, "{\"result\":0,\"myGiveVo\":{\"requestPlayerId\":1,\"currNum\":2}}", "mine=1:2/0", "Guild_MyRequest_Refresh" },
        { "the requests, the latest ending first", UIGuildCmd.REQUEST_LIST, "{\"result\":0,\"requestList\":[{\"requestPlayerId\":5,\"endTime\":9000000000000},{\"requestPlayerId\":6,\"endTime\":9900000000000}]}", "requests=6,5", "open GuildHeroGet" },
        { "a gift", UIGuildCmd.GIVE_ITEM, "{\"result\":0}", "", "dialog ui_guild_GiveSuccess" },
        { "collecting 7 given of which 3 were collected", UIGuildCmd.RECIVE_GIVE, "{\"result\":0}", "mine=1:7/7", "dialog ui_guild_reciveGiveSuccess" },
        { "a request", UIGuildCmd.ADD_REQUEST, "{\"result\":0}", "", "dialog ui_guild_SendRequest" },
        { "a level", UIGuildCmd.ADD_UNION_LEVEL, "{\"result\":0,\"unionLevel\":4,\"honor\":100}", "lv=4 honor=100", "Guild_OnChangeMessage" },
        { "a refused level", UIGuildCmd.ADD_UNION_LEVEL, "{\"result\":1835}", "", "toast error_1835" },
        { "a refusal pushed", UIGuildCmd.PUSH_REFUSE, "{\"refuseInfo\":{\"name\":\"Sentry\"},\"position\":1,\"unionName\":\"Lanterns\"}", "", "dialog ui_guild_refuseApply~Lanterns~ui_guild_Veteran~Sentry" },
        { "another's request pushed", UIGuildCmd.PUSH_GIVE_REQUEST, "{\"requestGiveVo\":{\"requestPlayerId\":5}}", "requests=5,9", "Guild_Request_Refresh" },
        { "a changed request pushed", UIGuildCmd.PUSH_GIVE_REQUEST, "{\"requestGiveVo\":{\"requestPlayerId\":9,\"currNum\":4}}", "", "Guild_Request_Refresh" },
        { "the own request pushed", UIGuildCmd.PUSH_GIVE_REQUEST, "{\"requestGiveVo\":{\"requestPlayerId\":1,\"currNum\":8,\"receiveNum\":3}}", "mine=1:8/3 requests=1,9", "Guild_MyRequest_Refresh | Guild_Request_Refresh" },
        { "the fruit", UIGuildCmd.ADD_PICK, "{\"result\":0}", "tree=1/2/1/False/True", "Guild_WorldTree_Refresh" },
        { "the tree", UIGuildCmd.GET_UNION_TREE_INFO, "{\"result\":0,\"currLevel\":2,\"currMaturityPoint\":5,\"watering\":true,\"fertilizeNum\":3}", "tree=2/5/3/True/False", "Guild_WorldTree_Set" },
        { "the tree's level", UIGuildCmd.UPDATE_WORLD_TREE, "{\"result\":0,\"treeLevel\":2,\"honor\":300,\"TreeMaturityPoint\":0}", "honor=300 treeLevel=2 tree=2/0/1/False/False", "Guild_WorldTree_Refresh | Guild_OnChangeMessage" },
        { "watering", UIGuildCmd.ADD_WATER_FERTILIZED, "{\"result\":0,\"type\":0,\"currMaturityPoint\":7,\"watering\":true,\"fertilizeNum\":1,\"honor\":510,\"myHonor\":12}", "honor=510 myHonor=12 tree=1/7/1/True/False", "Guild_WorldTree_Feed | Guild_OnChangeMessage | toast ui_guild_pray_getTips~ui_guild_honor~5" },
        { "ore", UIGuildCmd.REQUEST_USE_SMELTE, "{\"result\":0,\"type\":0,\"mineral\":true,\"currFurnaceLaunchPoint\":9,\"sparNum\":1,\"honor\":520,\"myHonor\":13}", "honor=520 myHonor=13 furnace=1/9/1/True/False", "Guild_Smelting_Smelt | Guild_OnChangeMessage" },
        { "the furnace's reward", UIGuildCmd.REQUEST_GET_SMELTE_REWARD, "{\"result\":0}", "furnace=1/2/1/False/True", "Guild_Smelting_Refresh" },
        { "the furnace", UIGuildCmd.GET_SMELTE_INFO, "{\"result\":0,\"furnaceLevel\":2,\"currFurnaceLaunchPoint\":4,\"sparNum\":2}", "furnace=2/4/2/False/False", "Guild_Smelting_Set" },
        { "the furnace's level", UIGuildCmd.REQUEST_UPDATE_SMELTE, "{\"result\":0,\"smelteLevel\":2,\"honor\":400,\"FurnaceLaunchPoint\":0}", "honor=400 smelteLevel=2 furnace=2/0/1/False/False", "Guild_Smelting_Refresh | Guild_OnChangeMessage" },
        { "the temple's level", UIGuildCmd.UPDATE_TEMPLE, "{\"result\":0,\"templeLevel\":2,\"honor\":450}", "honor=450 templeLevel=2", "Guild_OnChangeMessage" },
        { "the temple", UIGuildCmd.GET_TEMPLE_INFO, "{\"result\":0,\"hasPrayed\":[1,3]}", "prayed=1,3", "Guild_Temple_Set" },
        { "a refused temple", UIGuildCmd.GET_TEMPLE_INFO, "{\"result\":1844}", "", "toast error_1844" },
        { "the boss", UIGuildCmd.GET_BOSS_INFO, "{\"result\":0,\"currBossId\":0,\"restCallCount\":2}", "boss=0/0/0/0/2", "Guild_Boss_Set" },
        { "a called boss", UIGuildCmd.CALL_BOSS, "{\"result\":0,\"bossId\":2,\"unionHonor\":200,\"restCallCount\":2}", "honor=200 boss=2/0/0/0/2", "Guild_Boss_Refresh | Guild_OnChangeMessage" },
        { "the damage ranking", UIGuildCmd.GET_DAMAGE_RANK, "{\"result\":0,\"myRank\":3,\"damage\":50,\"damageList\":[]}", "rank=3/50", "Guild_Boss_GetDamage" },
        { "the boss's health", UIGuildCmd.PUSH_BOSS_HP, "{\"bossHp\":99}", "boss=1/99/0/0/3", "Guild_Boss_HPRefresh" },
        { "the boss gone", UIGuildCmd.PUSH_BOSS_CLOSE, "{\"isWin\":true}", "boss=0/0/0/0/3", "Guild_Boss_OnClose" },
        { "a boss called by another", UIGuildCmd.PUSH_BOSS_CALLED, "{\"bossId\":2,\"bossHP\":500,\"leaveTime\":9,\"maxBossHp\":800}", "boss=2/500/800/9/3", "Guild_Boss_Refresh" },
        { "another's smelting", UIGuildCmd.PUSH_SMELTE_INFO, "{\"honor\":600,\"furnaceLevel\":3,\"currFurnaceLaunchPoint\":4}", "honor=600 smelteLevel=3 furnace=3/4/1/False/False", "Guild_Smelting_Refresh | Guild_OnChangeMessage" },
        { "another's tree care", UIGuildCmd.PUSH_TREE_INFO, "{\"treeLevel\":3,\"currTreeMaturityPoint\":8,\"honor\":650}", "honor=650 treeLevel=3 tree=3/8/1/False/False", "Guild_WorldTree_Feed | Guild_OnChangeMessage" },
        { "the boss's counts", UIGuildCmd.PUSH_BOSS_COUNT, "{\"freeCount\":1,\"buyCount\":0}", "", "" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void EachReplyChangesAndAnnouncesWhatItCarries(string what, UIGuildCmd cmd, string json, string changed, string trace)
    {
        // The cache is filled before the picture is taken and before the recorders start, so none
        // of the setup counts as an effect of the reply.
        Received();
        var before = Fields();
        using var messages = new MessageRecorder().Watch(Watched);
        using var dialogs = new DialogRecorder();

        new UIGuildReception().ProcessNetMessage((int)cmd, json, string.Empty);

        Assert.True(changed == Changed(before, Fields()), what + ": " + Changed(before, Fields()));
        // ShownTexts.Of turns the keys of the row into the texts on screen, the form in which
        // Trace reports them. The condition is asserted as true so that the failure message can
        // name the row and what really happened.
        Assert.True(ShownTexts.Of(trace) == Trace(messages, dialogs), what + ": " + Trace(messages, dialogs));
    }

    /// <summary>
    /// Each body is readable, but the tree, furnace, boss or request list it would update has not
    /// been received. Two of them also carry a new guild honour.
    /// </summary>
    public static TheoryData<string, UIGuildCmd, string> PushesBeforeTheirData => new()
    {
        { "the boss's health", UIGuildCmd.PUSH_BOSS_HP, "{\"bossHp\":99}" },
        { "the boss gone", UIGuildCmd.PUSH_BOSS_CLOSE, "{}" },
        { "another's smelting", UIGuildCmd.PUSH_SMELTE_INFO, "{\"honor\":600,\"furnaceLevel\":3}" },
        { "another's tree care", UIGuildCmd.PUSH_TREE_INFO, "{\"treeLevel\":3,\"honor\":650}" },
        { "another's request", UIGuildCmd.PUSH_GIVE_REQUEST, "{\"requestGiveVo\":{\"requestPlayerId\":5}}" },
    };

    [Theory]
    [MemberData(nameof(PushesBeforeTheirData))]
    public void APushForDataNotReceivedYetIsDropped(string what, UIGuildCmd cmd, string json)
    {
        // The guild itself is known, so the honour could be updated. It must stay at 500 even
        // where the body says 600 or 650: such a push is dropped whole, not in part.
        Data.guildData = new GetGuildInfoReply { honor = 500 };
        using var messages = new MessageRecorder().Watch(Watched);

        new UIGuildReception().ProcessNetMessage((int)cmd, json, string.Empty);

        Assert.True(messages.Events.Count == 0, what + ": " + string.Join(",", messages.Events));
        Assert.Equal(500, Data.guildData.honor);
        Assert.Null(Data.bossInfo);
        Assert.Null(Data.requestList);
    }

    /// <summary>
    /// The exception to dropping early pushes: this body brings the boss's id, health and maximum
    /// itself, so the boss information is created from it.
    /// </summary>
    [Fact]
    public void ABossCalledBeforeAnyBossInformationStartsIt()
    {
        new UIGuildReception().ProcessNetMessage((int)UIGuildCmd.PUSH_BOSS_CALLED, "{\"bossId\":2,\"bossHP\":500,\"leaveTime\":9,\"maxBossHp\":800}", string.Empty);

        Assert.Equal((2, 500L, 800L), (Data.bossInfo!.currBossId, Data.bossInfo.bossHP, Data.bossInfo.maxBossHp));
    }

    [Fact]
    public void AnUnreadablePushIsLoggedAndChangesNothing()
    {
        Received();
        var before = Fields();
        using var log = new LogCapture();

        // Two kinds of bad body: text that is not JSON, and an empty one. Neither may throw, and
        // for the first the log names the reply type that could not be read.
        new UIGuildReception().ProcessNetMessage((int)UIGuildCmd.PUSH_BOSS_HP, "not json", string.Empty);
        new UIGuildReception().ProcessNetMessage((int)UIGuildCmd.PUSH_ADD, string.Empty, string.Empty);

        Assert.Equal(string.Empty, Changed(before, Fields()));
        Assert.Contains("PushBossHpReply", log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void AFailedBossBattleStartsNoBattle()
    {
        using var dialogs = new DialogRecorder();

        // A result other than 0 is a refusal. It must end in the error toast for its number, with
        // no request left in the socket's queue.
        new UIGuildReception().ProcessNetMessage((int)UIGuildCmd.BATTLE_BOSS, "{\"result\":1848}", string.Empty);

        Assert.Empty(Support.Frames.Read(_socket.QueuedSpan.ToArray()));
        Assert.Equal(["error_1848"], dialogs.Toasts.Where(t => t != UILogicManager.NotOpenYetKey));
    }
}
