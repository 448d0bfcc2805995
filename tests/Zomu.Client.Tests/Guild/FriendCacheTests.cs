/*
 * Feeds reply and push bodies of the friend module to UIFriendReception and checks what
 * UIFriendDataMgr then holds and what gets announced. The table-driven test seeds the lists with
 * Received, starts the recorders, posts one body through Receive, then compares Lists, a text of
 * the cached state, with Trace, a text of the recorded messages, views, dialogs, toasts and queued
 * frames, each against its expected string. The manager, the player record and the server clock
 * are static, so the constructor resets them and Dispose clears up. Further tests cover list
 * order, the request made by reading the recommendations, and the time since logout.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// The friend module's replies and pushes from small bodies: what each keeps, announces, says and sends, the list's
/// order, what a refusal leaves, and the time since a player left the game.
/// </summary>
[Collection("EngineLog")]
public sealed class FriendCacheTests : IDisposable
{
    private const long Now = 1_772_622_000_000;

    /// <summary>
    /// Recorded as bare events, which Trace prints by name. Messages that carry a player id are
    /// listed in WatchedWithId instead, so that the id becomes part of the expected text, as in
    /// Friend_Remove 3.
    /// </summary>
    private static readonly EMessage[] Watched =
        [EMessage.Friend_List_Refresh, EMessage.Friend_Accept_Refresh, EMessage.Friend_Recommend_Refresh, EMessage.Friend_AssistCardFinished, EMessage.Friend_Assist_GetList, EMessage.Friend_Assist_GetMyCard, EMessage.Friend_Assist_GetRewardFinished];

    private static readonly EMessage[] WatchedWithId =
        [EMessage.Friend_Remove, EMessage.Friend_Accept_Remove, EMessage.Friend_Add_SendSuccess, EMessage.Friend_Give_Streng];

    /// <summary>
    /// Requests made during a test end up in this socket's queue. Reading the queue copies it
    /// without emptying it, so frames add up over a test and expected lists count from its start.
    /// </summary>
    private readonly GameSocket _socket = new() { callback = new Support.RecordingCallback() };
    private readonly long _serviceTime = TimerManager.serviceTime;

    public FriendCacheTests()
    {
        // xUnit builds a new object for each case, so each one starts by dropping the manager an
        // earlier test may have left, with the lists cached in it.
        UIFriendDataMgr.Existing?.Dispose();
        PlayerData.playerVo = new PlayerRecord { guid = 1, name = "Warden" };
        GameInitRequest.isInitRequest = false;
        TimerManager.serviceTime = Now;
    }

    public void Dispose()
    {
        UIFriendDataMgr.Existing?.Dispose();
        PlayerData.playerVo = null;
        TimerManager.serviceTime = _serviceTime;
        UIWaiting.Hide();
    }

    private static UIFriendDataMgr Data => UIFriendDataMgr.instance;

    /// <summary>
    /// Passes a body straight to the reception, with no socket in between. clientJson is the body
    /// of the request being answered; the lent card needs it, because that reply carries just a
    /// result and the cardId 55 is taken from the request.
    /// </summary>
    private static void Receive(EFriendCmd cmd, string json, string clientJson = "") =>
        new UIFriendReception().ProcessNetMessage((int)cmd, json, clientJson);

    /// <summary>
    /// The booleans are spelled out since C# would print True and False, which JSON does not
    /// accept. given becomes isAcceptStrength, the flag Lists marks with a star.
    /// </summary>
    private static string Friend(long id, bool online, long left, bool given = false) =>
        $"{{\"playerInfoVo\":{{\"playerId\":{id},\"name\":\"F{id}\",\"isOnline\":{(online ? "true" : "false")},\"leaveGameTime\":{left}}},\"isAcceptStrength\":{(given ? "true" : "false")}}}";

    /// <summary>Friends 2 and 3, applicants 7 and 8, recommended 5 and 6: each list received once.</summary>
    private static void Received()
    {
        Receive(EFriendCmd.FRIEND_LIST, "{\"friendList\":[" + Friend(2, true, 0) + "," + Friend(3, false, Now - 1000) + "],\"acceptNum\":1,\"giveNum\":2}");
        Receive(EFriendCmd.WAIT_ACCEPT_LIST, "{\"acceptFriendList\":[{\"playerId\":7},{\"playerId\":8}]}");
        Receive(EFriendCmd.FRIEND_RECOMMEND, "{\"recommendPlayers\":[{\"playerId\":5},{\"playerId\":6}]}");
    }

    /// <summary>
    /// Needs Received to have run: the lists are used without a null check, and reading
    /// RecommendPlayers while it is null queues a request that Trace would then show. An empty list
    /// prints nothing between its label and the next, which leaves two spaces in the expected text.
    /// </summary>
    private static string Lists()
    {
        var d = Data;
        return "friends " + string.Join(",", d.friendAllList!.Select(f => f.playerInfoVo!.playerId + (f.isAcceptStrength ? "*" : string.Empty)))
            + " asks " + string.Join(",", d.AcceptFriendList!.Select(a => a.playerId))
            + " recommended " + string.Join(",", d.RecommendPlayers!.Select(a => a.playerId))
            + " given " + d.giveNum + " lent " + (d.MyAssistCard?.cardId.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none");
    }

    /// <summary>
    /// Parts are grouped by kind, not by time: events, messages with an id, views, dialogs, toasts,
    /// frames. A case therefore fixes the order within a kind, such as Friend_Give_Streng 3 before
    /// 2, but not whether a dialog came before a message.
    /// </summary>
    private string Trace(MessageRecorder messages, DialogRecorder dialogs)
    {
        var parts = new List<string>();
        parts.AddRange(messages.Events.Select(e => e.ToString()));
        parts.AddRange(messages.Posted.Select(p => p.id + " " + p.arg));
        parts.AddRange(messages.Views.Select(v => v.what + " " + v.id));
        parts.AddRange(dialogs.Dialogs.Select(d => "dialog " + d.data.Text));
        parts.AddRange(dialogs.Toasts.Where(t => t != UILogicManager.NotOpenYetKey).Select(t => "toast " + t));
        // No expected trace in Replies has a sent part, so each case there also checks that
        // handling the body queues no request.
        parts.AddRange(Support.Frames.Read(_socket.QueuedSpan.ToArray()).Select(f => "sent " + f.module + "/" + f.cmd + " " + f.body));
        return string.Join(" | ", parts);
    }

    private const string Start = "friends 2,3 asks 7,8 recommended 5,6 given 2 lent none";

    /// <summary>
    /// Columns are the case name, the command, the reply body, the request body, the expected Lists
    /// and the expected Trace. Texts appear as keys, with ~ before each argument, and the test
    /// turns them into shown texts with ShownTexts.Of. The codes for REPLY_ASK split in two: 0,
    /// 1004, 1005 and 1015 take the application off the list, while 1006 keeps it. giveNum is taken
    /// from the reply even when the receiver is not listed: player 44 raises it to 3 without a
    /// message.
    /// </summary>
    public static TheoryData<string, EFriendCmd, string, string, string, string> Replies => new()
    {
        { "an application sent", EFriendCmd.FRIEND_ADD, "{\"error\":0,\"playerId\":5}", "", "friends 2,3 asks 7,8 recommended 6 given 2 lent none", "Friend_Add_SendSuccess 5 | dialog ui_friend_SendAddSuccess" },
        { "an application refused by its own key", EFriendCmd.FRIEND_ADD, "{\"error\":1001,\"playerId\":5}", "", Start, "toast error_1001" },
        { "a later list opens the friend screen", EFriendCmd.FRIEND_LIST, "{\"friendList\":[" + Friend(4, false, 1) + "],\"giveNum\":0}", "", "friends 4 asks 7,8 recommended 5,6 given 0 lent none", "open Friend" },
        { "applications", EFriendCmd.WAIT_ACCEPT_LIST, "{\"acceptFriendList\":[{\"playerId\":9}]}", "", "friends 2,3 asks 9 recommended 5,6 given 2 lent none", "Friend_Accept_Refresh" },
        { "an absent application list is empty", EFriendCmd.WAIT_ACCEPT_LIST, "{}", "", "friends 2,3 asks  recommended 5,6 given 2 lent none", "Friend_Accept_Refresh" },
        { "recommendations", EFriendCmd.FRIEND_RECOMMEND, "{\"recommendPlayers\":[{\"playerId\":4}]}", "", "friends 2,3 asks 7,8 recommended 4 given 2 lent none", "Friend_Recommend_Refresh" },
        { "an application answered", EFriendCmd.REPLY_ASK, "{\"result\":0,\"playerId\":7}", "", "friends 2,3 asks 8 recommended 5,6 given 2 lent none", "Friend_Accept_Remove 7 | dialog ui_friend_doSomethingSuccess" },
        { "an application withdrawn meanwhile", EFriendCmd.REPLY_ASK, "{\"result\":1005,\"playerId\":7}", "", "friends 2,3 asks 8 recommended 5,6 given 2 lent none", "Friend_Accept_Remove 7 | toast error_1005" },
        { "either side full", EFriendCmd.REPLY_ASK, "{\"result\":1004,\"playerId\":8}", "", "friends 2,3 asks 7 recommended 5,6 given 2 lent none", "Friend_Accept_Remove 8 | toast error_1004" },
        { "the answerer full", EFriendCmd.REPLY_ASK, "{\"result\":1015,\"playerId\":8}", "", "friends 2,3 asks 7 recommended 5,6 given 2 lent none", "Friend_Accept_Remove 8 | toast error_1015" },
        { "an answer refused otherwise", EFriendCmd.REPLY_ASK, "{\"result\":1006,\"playerId\":7}", "", Start, "toast error_1006" },
        { "a friend removed", EFriendCmd.FRIEND_REMOVE, "{\"result\":0,\"playerId\":3}", "", "friends 2 asks 7,8 recommended 5,6 given 2 lent none", "Friend_Remove 3 | dialog ui_friend_DeleteFriendSuccess" },
        { "a removal refused", EFriendCmd.FRIEND_REMOVE, "{\"result\":1008,\"playerId\":3}", "", Start, "toast error_1008" },
        { "stamina given", EFriendCmd.FRIEND_GIVE_STRENGTH, "{\"result\":0,\"giveNum\":3,\"playerId\":2}", "", "friends 2*,3 asks 7,8 recommended 5,6 given 3 lent none", "Friend_Give_Streng 2 | dialog ui_friend_GetPowerOne" },
        { "stamina to someone not listed", EFriendCmd.FRIEND_GIVE_STRENGTH, "{\"result\":0,\"giveNum\":3,\"playerId\":44}", "", "friends 2,3 asks 7,8 recommended 5,6 given 3 lent none", "dialog ui_friend_GetPowerOne" },
        { "stamina to all", EFriendCmd.ONEKEY_GIVE, "{\"result\":0,\"giveSuccessIds\":[3,2],\"giveNum\":4}", "", "friends 2*,3* asks 7,8 recommended 5,6 given 4 lent none", "Friend_Give_Streng 3 | Friend_Give_Streng 2 | dialog ui_friend_GetPowerMore~2" },
        { "stamina to none", EFriendCmd.ONEKEY_GIVE, "{\"result\":0,\"giveSuccessIds\":[],\"giveNum\":2}", "", Start, "dialog ui_friend_GetPowerZero" },
        { "a friendly battle asked", EFriendCmd.FRIEND_PK, "{\"result\":0}", "", Start, "dialog ui_friend_pkSendSuccess" },
        { "a friendly battle refused", EFriendCmd.FRIEND_PK, "{\"result\":1013}", "", Start, "toast error_1013" },
        { "an answer to a friendly battle", EFriendCmd.HANDLE_PK, "{\"result\":0}", "", Start, "" },
        { "a card lent", EFriendCmd.ASSIST_CARD, "{\"result\":0}", "{\"cardId\":55}", "friends 2,3 asks 7,8 recommended 5,6 given 2 lent 55", "Friend_AssistCardFinished" },
        { "a card refused", EFriendCmd.ASSIST_CARD, "{\"result\":1014}", "{\"cardId\":55}", Start, "toast error_1014" },
        { "the own lent card", EFriendCmd.GET_MY_ASSIST_CARD, "{\"result\":0,\"cardId\":66,\"currFriendMoney\":5}", "", "friends 2,3 asks 7,8 recommended 5,6 given 2 lent 66", "Friend_Assist_GetMyCard" },
        { "the friend money", EFriendCmd.GET_ASSIST_REWARD, "{\"result\":0}", "", Start, "Friend_Assist_GetRewardFinished | toast ui_friend_assist_getRewardSuccess" },
        { "an answer pushed", EFriendCmd.PUSH_REPLY_RESULT, "{\"rePlayerInfoVo\":{\"name\":\"Lamplighter\"},\"isAgree\":1}", "", Start, "dialog ui_friend_AddFriendResult~Lamplighter~ui_friend_Agree" },
        { "removed by a friend", EFriendCmd.Push_Removed, "{\"removePlayer\":{\"playerId\":2}}", "", "friends 3 asks 7,8 recommended 5,6 given 2 lent none", "Friend_Remove 2" },
        { "removed by a player not listed", EFriendCmd.Push_Removed, "{\"removePlayer\":{\"playerId\":40}}", "", Start, "Friend_Remove 40" },
        { "an application pushed", EFriendCmd.PUSH_ADD_ASK, "{\"askPlayerVo\":{\"playerId\":9}}", "", "friends 2,3 asks 7,8,9 recommended 5,6 given 2 lent none", "Friend_Accept_Refresh" },
        { "a new friend pushed goes first", EFriendCmd.PUSH_ADD_FRIEND, "{\"friendInfo\":" + Friend(9, false, 5) + "}", "", "friends 9,2,3 asks 7,8 recommended 5,6 given 2 lent none", "Friend_List_Refresh" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void EachReplyKeepsAndAnnouncesWhatItCarries(string what, EFriendCmd cmd, string json, string clientJson, string lists, string trace)
    {
        // Seeding comes before the recorders, so its own messages stay out of the trace. It also
        // makes a FRIEND_LIST case the second list, the one that opens the screen.
        Received();
        using var messages = new MessageRecorder().Watch(Watched).WatchArgument(WatchedWithId);
        using var dialogs = new DialogRecorder();

        Receive(cmd, json, clientJson);

        Assert.True(lists == Lists(), what + ": " + Lists());
        Assert.True(ShownTexts.Of(trace) == Trace(messages, dialogs), what + ": " + Trace(messages, dialogs));
    }

    [Fact]
    public void TheStartUpListIsOnlyStoredAndTheNextOpensTheFriendScreen()
    {
        using var messages = new MessageRecorder();

        Receive(EFriendCmd.FRIEND_LIST, "{\"friendList\":[]}");
        Assert.Empty(messages.Opened);

        // The same body as before, so nothing but the earlier arrival can make the screen open.
        Receive(EFriendCmd.FRIEND_LIST, "{\"friendList\":[]}");
        Assert.Equal([EPanelID.Friend], messages.Opened);
    }

    [Fact]
    public void OnlineFriendsComeFirstThenTheLatestToLeaveOnTheFullSixtyFourBits()
    {
        const long early = 4_000_000_000_000;
        // Thirty days are 2,592,000,000 ms, more than the 2,147,483,647 an int holds. A comparer
        // that cut the difference to 32 bits would get -1,702,967,296 and put friend 3 on the
        // wrong side of friend 1.
        const long later = early + (30L * 24 * 3_600_000);

        // Sent in the order 1, 2, 3, 4: the online friend 2 moves to the front, then 3 as the
        // latest to leave, then 4, which left one millisecond after 1.
        Receive(EFriendCmd.FRIEND_LIST, "{\"friendList\":[" + Friend(1, false, early) + "," + Friend(2, true, 0) + "," + Friend(3, false, later) + "," + Friend(4, false, early + 1) + "]}");

        Assert.Equal([2L, 3, 4, 1], Data.friendAllList!.ConvertAll(f => f.playerInfoVo!.playerId));
        Assert.Equal((0, 0), (Data.acceptNum, Data.giveNum));
    }

    [Fact]
    public void RecommendationsAreAskedForOnceWhileTheRequestIsUnansweredAndAgainAfterARefusal()
    {
        // Reading the property is what sends the request. The second read finds it unanswered and
        // sends nothing.
        Assert.Null(Data.RecommendPlayers);
        Assert.Null(Data.RecommendPlayers);
        var one = ((int)ENetModule.FRIEND, (int)EFriendCmd.FRIEND_RECOMMEND);
        Assert.Equal([one], Support.Frames.Read(_socket.QueuedSpan.ToArray()).ConvertAll(f => (f.module, f.cmd)));

        // A refusal ends the wait without supplying a list, so the next read asks again. Once a
        // list is stored, further reads ask nothing and the count stays at two.
        Receive(EFriendCmd.FRIEND_RECOMMEND, "{\"result\":13}");
        Assert.Null(Data.RecommendPlayers);
        Assert.Null(Data.RecommendPlayers);
        Assert.Equal([one, one], Support.Frames.Read(_socket.QueuedSpan.ToArray()).ConvertAll(f => (f.module, f.cmd)));

        Receive(EFriendCmd.FRIEND_RECOMMEND, "{\"recommendPlayers\":[{\"playerId\":4}]}");
        Assert.Equal([4L], Data.RecommendPlayers!.ConvertAll(p => p.playerId));
        Assert.Equal(2, Support.Frames.Read(_socket.QueuedSpan.ToArray()).Count);
    }

    [Fact]
    public void RemovingAnAbsentFriendOrApplicationChangesNothingAndStillTells()
    {
        Received();
        using var messages = new MessageRecorder().WatchArgument(WatchedWithId);

        Data.RemoveFriend(40);
        Data.RemoveAccept(41);

        Assert.Equal(Start, Lists());
        // The ids travel boxed as long, and a boxed int of the same value would not be equal, so
        // the L suffixes matter.
        Assert.Equal([(EMessage.Friend_Remove, (object?)40L), (EMessage.Friend_Accept_Remove, 41L)], messages.Posted);
    }

    [Fact]
    public void AFriendIsKnownByItsPlayerId()
    {
        Received();

        Assert.True(Data.IsFriend(3));
        Assert.False(Data.IsFriend(7));
    }

    [Fact]
    public void AFriendlyBattleInvitationAsksWithACountdownAndTheAnswerSendsIt()
    {
        using var dialogs = new DialogRecorder();

        Receive(EFriendCmd.PUSH_RECIEVE_PK, "{\"requestPlayer\":{\"playerId\":2,\"name\":\"Lamplighter\"}}");

        var asked = Assert.Single(dialogs.Dialogs).data;
        Assert.Equal(UIFriendReception.PkAnswerSeconds, asked.Counter);
        // Runs the handler directly rather than waiting for the counter. The playerId 2 in the
        // sent body comes from the push, and the whole queue is compared, so showing the question
        // must not send anything itself.
        asked.onOKClick!();
        Assert.Equal(["10/11 {\"isAccept\":true,\"playerId\":2}"], Support.Frames.Read(_socket.QueuedSpan.ToArray()).ConvertAll(f => f.module + "/" + f.cmd + " " + f.body));
    }

    /// <summary>
    /// The day limits are exclusive: 24 hours stays 24 hours and 25 hours becomes 1 day, while
    /// exactly 7 days falls through to 168 hours. 8 days gives 7 with the DaysAgo unit. The hour
    /// limit is inclusive, so 60 minutes is 1 hour. 30 seconds and a negative span both give 1
    /// minute.
    /// </summary>
    [Theory]
    [InlineData("59 min 59 s", 3_599_000L, 59, "ui_friend_outLineTime_Minutes")]
    [InlineData("exactly 60 min", 3_600_000L, 1, "ui_friend_outLineTime_Hours")]
    [InlineData("25 h", 90_000_000L, 1, "ui_friend_outLineTime_Days")]
    [InlineData("exactly 7.0 days", 604_800_000L, 168, "ui_friend_outLineTime_Hours")]
    [InlineData("8 days", 691_200_000L, 7, "ui_friend_outLineTime_DaysAgo")]
    [InlineData("30 s", 30_000L, 1, "ui_friend_outLineTime_Minutes")]
    [InlineData("a leave time ahead of the clock", -120_000L, 1, "ui_friend_outLineTime_Minutes")]
    [InlineData("exactly one day", 86_400_000L, 24, "ui_friend_outLineTime_Hours")]
    public void TheTimeSinceLogoutTakesItsUnitByTheFirstRuleThatHolds(string what, long elapsedMs, int value, string unit)
    {
        Assert.True((value, unit) == UIFriendUtil.OutLineSpan(TimeSpan.FromMilliseconds(elapsedMs)), what);
    }

    /// <summary>The shipped texts of a time since logout in days: one day is "day", more are "days"; Chinese has one form.</summary>
    [Theory]
    [InlineData(SettingInfo.LanguageId.english, 90_000_000L, "1 day ago")]
    [InlineData(SettingInfo.LanguageId.english, 180_000_000L, "2 days ago")]
    [InlineData(SettingInfo.LanguageId.simplified_chinese, 90_000_000L, "1天前")]
    public void ADayCountSinceLogoutTakesTheFormOfItsFigure(SettingInfo.LanguageId language, long elapsedMs, string shown)
    {
        using var scope = new TableScope();
        var keys = new[] { "ui_friend_outLineTime", "ui_friend_outLineTime_Days" };
        // Loads just the two text rows the result is built from, found by the key in the first
        // tab-separated column. The rows have to be in the scope before ReloadConfig reads them.
        scope.Rows<LanguageCfg>(ContentFiles.Rows<LanguageCfg>().Where(r => keys.Contains(r.Split('\t')[0])).ToArray());
        scope.Rows<LanguageTypeCfg>(ContentFiles.Rows<LanguageTypeCfg>().ToArray());
        LanguageCfgHelper.instance.ReloadConfig();
        LanguageTypeCfgHelper.instance.ReloadConfig();
        SettingData.setting.language = language;

        Assert.Equal(shown, UIFriendUtil.GetOutLineString(Now - elapsedMs));
    }

    /// <summary>
    /// The constructor set the server clock to Now, so three hours come out; measured against the
    /// machine's clock the figure would differ.
    /// </summary>
    [Fact]
    public void TheTimeSinceLogoutReadsTheServerClock() =>
        Assert.Equal(Language.text("ui_friend_outLineTime", "3" + Language.text("ui_friend_outLineTime_Hours")), UIFriendUtil.GetOutLineString(Now - (3 * 3_600_000)));
}
