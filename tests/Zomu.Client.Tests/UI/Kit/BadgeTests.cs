/*
 * Drives the badge store through its setters, check events and batch calls, and compares the
 * sequence of events it posts. The constructor resets the account, loads sample tables, sets a
 * level 30 player and hooks recorders to the message centre before it creates the store; Dispose
 * undoes this. A recorder turns a post into text such as "281=True", and Posts() hands over and
 * empties that buffer, so a test alternates between an action and a comparison. The managers, the
 * player record and the message centre are reached through static members, so state left behind by
 * one test would reach the next.
 */
using System.Globalization;
using Zomu.Client.Activities;
using Zomu.Client.Arena;
using Zomu.Client.Cards;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Giant;
using Zomu.Client.Guild;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>
/// The badge store over fake data managers: its setters and aggregates, the order of the events it posts, the
/// check events it listens to, and the rule of each feature badge. A fresh account per test.
/// </summary>
[Collection("EngineLog")]
public sealed class BadgeTests : IDisposable
{
    /// <summary>
    /// Check events are requests to the store and are left out by their suffix. The two appended
    /// ones are recorded as well, despite their names, so a new badge event named with the
    /// RedPoint_ prefix is picked up without a change here.
    /// </summary>
    private static readonly EMessage[] BadgeEvents = Enum.GetValues<EMessage>()
        .Where(m => m.ToString().StartsWith("RedPoint_", StringComparison.Ordinal) && !m.ToString().EndsWith("_Check", StringComparison.Ordinal))
        .Append(EMessage.RedPoint_NewPlay_Check).Append(EMessage.RedPoint_Roulette_Check).ToArray();

    private readonly TableScope _tables = new();
    private readonly ServerClock _clock = new();
    private readonly List<string> _posts = new();
    /// <summary>
    /// Holds the delegate instances themselves, since Dispose must remove the same ones that were
    /// added.
    /// </summary>
    private readonly List<(EMessage id, Handler<bool> handler)> _listeners = new();
    private readonly Handler<int, bool> _tab;
    private readonly Handler _refresh;

    public BadgeTests()
    {
        ClientReset.Account();
        // Days noted by an earlier ask stay in this dictionary, so leftovers would answer in place
        // of this test's own login days.
        UIOperationsDataMgr.instance.RedSevenDiscountPoint.Clear();
        _tables.SampleTables();
        _tables.Reload(
            ModuleOpenCfgHelper.instance.ReloadConfig,
            ItemCfgHelper.instance.ReloadConfig,
            EquipCfgHelper.instance.ReloadConfig,
            CraftEquipCfgHelper.instance.ReloadConfig,
            CumulativeActivityCfgHelper.instance.ReloadConfig,
            DayTopupCfgHelper.instance.ReloadConfig,
            OperationsActivityCfgHelper.instance.ReloadConfig,
            PersonFundCfgHelper.instance.ReloadConfig,
            ExchangeCfgHelper.instance.ReloadConfig,
            CollectActivityCfgHelper.instance.ReloadConfig,
            TaskCfgHelper.instance.ReloadConfig);
        // Level 30 opens the features the tests rely on, and single tests lower it to lock one.
        // The 3 login days decide which novice and discount days count as reached.
        PlayerData.playerVo = new PlayerRecord { level = 30, vipLevel = 0, cumulativeLoginDays = 3 };
        foreach (var id in BadgeEvents)
        {
            // The number of the event is written, not its name, so the expected lists below read
            // as event numbers.
            Handler<bool> h = v => _posts.Add((int)id + "=" + v);
            _listeners.Add((id, h));
            MessageCenter.AddMessage(id, h);
        }
        // This event carries a tab and a flag and needs its own handler type; it is recorded as,
        // for example, "515=3,True".
        _tab = (tab, v) => _posts.Add("515=" + tab + "," + v);
        _refresh = () => _posts.Add("248");
        MessageCenter.AddMessage(EMessage.CustomTaps_RedPointCheck, _tab);
        MessageCenter.AddMessage(EMessage.EMail_Refresh_List, _refresh);
        // Created after the recorders are attached. Tests that compare their first Posts() in full
        // therefore also show that creating the store posts nothing they record.
        RedPointManager.Create();
    }

    private static RedPointManager Store => RedPointManager.instance;

    public void Dispose()
    {
        // The recorders come off before the account reset, so nothing posted during the reset
        // reaches them, and none stays attached for a later test.
        foreach (var (id, h) in _listeners) MessageCenter.RemoveMessage(id, h);
        MessageCenter.RemoveMessage(EMessage.CustomTaps_RedPointCheck, _tab);
        MessageCenter.RemoveMessage(EMessage.EMail_Refresh_List, _refresh);
        ClientReset.Account();
        _clock.Dispose();
        _tables.Dispose();
    }

    /// <summary>The badge events posted since the last call, as "id=value".</summary>
    private List<string> Posts()
    {
        // Copied before the clear, as the caller would otherwise get the emptied list. A test that
        // ignores the result uses the call to drop the posts of its set-up.
        var all = _posts.ToList();
        _posts.Clear();
        return all;
    }

    /// <summary>
    /// Sends the check without an argument, so it reaches only handlers that take none.
    /// </summary>
    private static void Post(EMessage check) => MessageCenter.PostMessage(check);

    // ---- the store and its events --------------------------------------------------------------------

    [Fact]
    public void The_store_listens_to_its_41_check_events_from_the_player_record_on_and_drops_them_at_logout()
    {
        // Drops the store made by the constructor, so that setting the player record is what
        // starts the listening here.
        ClientReset.Account();
        PlayerData.SetPlayerBaseVo(new PlayerRecord { level = 30 });
        Assert.Equal(41, Store.Subscriptions.Count);
        // Pins the first and the last subscription, which fixes the ends of the list as well as
        // its length.
        Assert.Equal((EMessage.Friend_Accept_Refresh, EMessage.RedPointEmuPanel), (Store.Subscriptions[0], Store.Subscriptions[^1]));
        UIFriendDataMgr.instance.AcceptFriendList = [new OtherPlayerRecord()];
        Post(EMessage.Friend_Accept_Refresh);
        Assert.Equal(["268=True"], Posts());

        ClientReset.Account();
        Post(EMessage.Friend_Accept_Refresh);
        Assert.Empty(Posts());
        PlayerData.SetPlayerBaseVo(new PlayerRecord { level = 30 });
        // After the second login the friend flag is back to false, though it was lit before the
        // logout. The welfare flag is null, not false, until something computes it.
        Assert.False(Store.FriendPointStatus);
        Assert.Null(Store.WelfarePointStatus);
    }

    [Fact]
    public void A_setter_posts_on_every_write_and_a_check_of_another_argument_count_reaches_nothing()
    {
        Store.ChatPointStatus = true;
        // Writing the same value again posts again: the setter does not compare with the old
        // value.
        Store.ChatPointStatus = true;
        Assert.Equal(["273=True", "273=True"], Posts());
        MessageCenter.PostMessage(EMessage.RedPoint_Card_CheckOne);
        Assert.Empty(Posts());
        UIFriendDataMgr.instance.AcceptFriendList = [new OtherPlayerRecord()];
        // This check is posted with a long argument and does reach the store, unlike the one
        // above, which was posted without the argument its handler takes.
        MessageCenter.PostMessage(EMessage.Friend_Accept_Remove, 42L);
        Assert.Equal(["268=True"], Posts());
    }

    [Fact]
    public void The_welfare_entry_stays_dark_while_the_welfare_feature_is_locked()
    {
        // Level 0 locks the welfare feature: the sign-in badge still posts True as 281, while the
        // entry it feeds, 308, is posted as False.
        PlayerData.playerVo!.level = 0;
        Store.SignPointStatus = true;
        Assert.Equal(["281=True", "308=False"], Posts());
        PlayerData.playerVo.level = 30;
        Store.TopupPointStatus = true;
        Assert.Equal(["283=True", "308=True"], Posts());
        // The entry goes dark although the top-up badge was last set to true, so in this state
        // that flag alone does not light it.
        Store.SignPointStatus = false;
        Assert.Equal(["281=False", "308=False"], Posts());
    }

    [Theory]
    [InlineData(nameof(RedPointManager.SignPointStatus), EMessage.RedPoint_Sign, EMessage.RedPoint_Welfare)]
    [InlineData(nameof(RedPointManager.TopupPointStatus), EMessage.RedPoint_Topup, EMessage.RedPoint_Welfare)]
    [InlineData(nameof(RedPointManager.FundStatus), EMessage.RedPoint_Fund, EMessage.RedPoint_Welfare)]
    [InlineData(nameof(RedPointManager.ExchangeStatus), EMessage.RedPoint_Exchange, EMessage.RedPoint_Welfare)]
    [InlineData(nameof(RedPointManager.MonthCardStatus), EMessage.RedPoint_MonthCard, EMessage.RedPoint_Welfare)]
    [InlineData(nameof(RedPointManager.AchievementStatus), EMessage.RedPoint_Achievement, EMessage.RedPoint_Function)]
    [InlineData(nameof(RedPointManager.EquipStatus), EMessage.RedPoint_Equip, EMessage.RedPoint_Function)]
    [InlineData(nameof(RedPointManager.GiantStatus), EMessage.RedPoint_Giant, EMessage.RedPoint_Function)]
    [InlineData(nameof(RedPointManager.CardStatus), EMessage.RedPoint_Card, EMessage.RedPoint_Function)]
    [InlineData(nameof(RedPointManager.Festivalcollect), EMessage.RedPoint_FestivalCollect, EMessage.RedPoint_Operate)]
    [InlineData(nameof(RedPointManager.FirstTopupPointStatus), EMessage.RedPoint_FirstTopup, null)]
    [InlineData(nameof(RedPointManager.EscortPointStatus), EMessage.RedPoint_Escort, null)]
    [InlineData(nameof(RedPointManager.foodPointStatus), EMessage.RedPoint_WorkShop, null)]
    [InlineData(nameof(RedPointManager.MonthlySignInStatus), EMessage.RedPoint_NewSing, null)]
    public void A_badge_write_posts_its_own_event_then_recomputes_the_entry_it_feeds(string badge, EMessage own, EMessage? entry)
    {
        // Reached by name through reflection, so one test body covers every listed property;
        // nameof keeps the names in step with a rename.
        var property = typeof(RedPointManager).GetProperty(badge)!;
        property.SetValue(Store, true);
        var posts = Posts();
        Assert.Equal((int)own + "=True", posts[0]);
        // Only the number of the follow-up event is compared, because the entry's value also
        // depends on other state, such as whether its feature is open. A null entry means that
        // nothing may follow the badge's own event.
        Assert.Equal(entry is { } e ? [(int)e] : Array.Empty<int>(), posts.Skip(1).Select(p => int.Parse(p.Split('=')[0], CultureInfo.InvariantCulture)));
        Assert.True((bool)property.GetValue(Store)!);
    }

    [Fact]
    public void The_bag_badge_carries_both_bag_flags_and_each_write_recomputes_the_function_button()
    {
        // One write posts three events: 275 for both bag flags together, 276 or 277 for the flag
        // written, then 307 for the function button.
        Store.BagPointStatus = true;
        Assert.Equal(["275=True", "276=True", "307=True"], Posts());
        // 277 goes out as False but 275 stays True, because the other flag is still set. Only when
        // both are false, after the next write, does 275 turn False.
        Store.RedBagPoint = false;
        Assert.Equal(["275=True", "277=False", "307=True"], Posts());
        Store.BagPointStatus = false;
        Assert.Equal(["275=False", "276=False", "307=False"], Posts());
        Store.RedBagPoint = true;
        Assert.Equal(["275=True", "277=True", "307=True"], Posts());
    }

    [Fact]
    public void Once_the_bag_and_the_card_library_were_closed_their_badges_stop_lighting_the_function_button()
    {
        // With both marks set, a lit bag and a lit card badge leave the function button dark. The
        // equipment badge has no such mark here and lights it by itself.
        UIBagDataMgr.instance.IsOpenBag = true;
        UICardDataMgr.instance.IsOpenCard = true;
        Store.BagPointStatus = true;
        Store.CardStatus = true;
        Assert.False(Store.FunctionPointStatus);
        Store.EquipStatus = true;
        Assert.True(Store.FunctionPointStatus);
    }

    [Fact]
    public void A_guild_badge_lights_the_guild_entry_before_it_posts_itself()
    {
        // The order is the reverse of the welfare badges: the entry 309 goes first and the badge's
        // own event second. The 309 value already includes the new flag, as the first write shows.
        Store.GuildApplyStatus = true;
        Assert.Equal(["309=True", "310=True"], Posts());
        // 309 remains True here because the apply badge is still lit; it turns False once that one
        // is cleared too.
        Store.GuildEventStatus = false;
        Assert.Equal(["309=True", "312=False"], Posts());
        Store.GuildApplyStatus = false;
        Assert.Equal(["309=False", "310=False"], Posts());
        Assert.False(Store.CheckGuild());
    }

    [Fact]
    public void The_operations_and_new_player_entries_are_posted_and_not_kept()
    {
        Store.CumulativeTopupStatus = true;
        Store.NoviceStatus = true;
        // Drops the posts of the two setters, so that the next comparison sees only what the two
        // calls below send.
        Posts();
        Store.Checkoperate();
        Store.NewPlay();
        Assert.Equal(["316=True", "323=True"], Posts());
        // The festival badge itself is False, but it still recomputes 316, which stays True with
        // the cumulative top-up badge lit.
        Store.Festivalcollect = false;
        Assert.Equal(["327=False", "316=True"], Posts());
    }

    [Fact]
    public void A_failing_check_is_logged_keeps_its_badge_and_never_reaches_the_poster_and_the_batch_goes_on()
    {
        using var log = new LogCapture();
        // Lit beforehand, so a failed check that wrote False would show up as a changed badge.
        Store.EscortPointStatus = true;
        Posts();
        // No escort reply has been set, so this check fails inside the store. The call returns
        // normally, posts nothing and leaves its trace in the log file only.
        Post(EMessage.RedPoint_Escort_Check);
        Assert.Empty(Posts());
        Assert.True(Store.EscortPointStatus);
        Assert.Contains("badge check CheckHusong failed: the escort state has not arrived", log.File());

        Store.CheckAll();
        var posts = Posts();
        // The failed escort check is missing from the batch, while 340, the last post of the whole
        // run, still arrives.
        Assert.DoesNotContain("338=False", posts);
        Assert.Equal("340=True", posts[^1]);
    }

    [Fact]
    public void The_main_city_batch_recomputes_in_its_order()
    {
        // Without an escort reply that check would fail and 338 would be missing from the sequence
        // below.
        UIEscortDataMgr.instance.escortInfo = new UIEscortRecords.EscortInfoReply();
        UISignDataMgr.instance.firstChargeSvo = new SignInRecords.FirstTopupStatusReply();
        // At 13:00 with no meal claimed the sign-in badge is due, which gives 281=True and lights
        // the welfare entry.
        _clock.Shows("2024/05/01 13:00:00");
        Store.CheckAll();
        // 308 and 309 appear several times because each welfare or guild badge recomputes its
        // entry when written. A new or moved check in the batch changes this list, and a badge
        // that feeds an entry changes it by two posts.
        Assert.Equal(
        [
            "268=False", "269=False", "271=False",
            "281=True", "308=True", "285=False", "308=True", "287=False", "308=True", "289=False", "324=False", "308=True",
            "309=False", "310=False", "309=False", "312=False", "334=False", "338=False", "316=False", "279=False", "267=True", "515=3,True",
            "317=False", "289=False", "320=False", "322=True", "323=True", "476=True", "479=False", "340=True",
        ], Posts());
    }

    [Fact]
    public void The_top_bar_batch_writes_the_card_and_giant_badges_dark_without_cards_or_giants()
    {
        Store.CheckMainTop();
        var posts = Posts();
        // Chat comes first, then the two bag flags with three posts each, which makes seven. What
        // follows is only searched, so its order is not fixed by this test.
        Assert.Equal(["273=False", "275=False", "276=False", "307=False", "275=False", "277=False", "307=False"], posts.Take(7));
        Assert.Contains("295=False", posts);
        Assert.Contains("342=False", posts);
        // The flags are checked along with the posts, since a flag that was never written would
        // read false as well.
        Assert.False(Store.CardStatus);
        Assert.False(Store.GiantStatus);
    }

    // ---- social, mail, chat and play features --------------------------------------------------------

    [Fact]
    public void Mail_chat_guild_and_friend_badges_follow_their_lists()
    {
        // Four events give five posts: no mail and a read mail stay dark, an unread one lights
        // 269, and adding a mail repeats 269 and also asks the list to refresh with 248.
        Post(EMessage.RedPoint_EMail_Check);
        UIEmailDataMgr.instance.mailList = [new EmailInfoRecord { isRead = true }];
        Post(EMessage.RedPoint_EMail_Check);
        UIEmailDataMgr.instance.mailList.Add(new EmailInfoRecord());
        Post(EMessage.RedPoint_EMail_Check);
        Post(EMessage.EMail_Add_Mail);
        Assert.Equal(["269=False", "269=False", "269=True", "269=True", "248"], Posts());

        // An unread message in channel 0 does not light the badge, but one in the private channel
        // does. Once that is read, the guild flag alone keeps it lit.
        UIChatDataMgr.instance.AllChatData = [new UIChatMessageRecord { channel = 0 }];
        Post(EMessage.RedPoint_Chat_Check);
        UIChatDataMgr.instance.AllChatData.Add(new UIChatMessageRecord { channel = UIChatDataMgr.PrivateChannel });
        Post(EMessage.RedPoint_Chat_Check);
        UIChatDataMgr.instance.AllChatData[1].isRead = true;
        UIChatDataMgr.instance.guildNewMessage = true;
        Post(EMessage.RedPoint_Chat_Check);
        Assert.Equal(["273=False", "273=True", "273=True"], Posts());

        UIGuildDataMgr.instance.eventList = [new UIGuildRecords.GuildEventRecord { isRead = true }];
        Post(EMessage.RedPoint_GuildEvent_Check);
        UIGuildDataMgr.instance.applyList = [];
        Post(EMessage.RedPoint_GuildApply_Check);
        Assert.Equal(["309=False", "312=False", "309=False", "310=False"], Posts());
    }

    [Fact]
    public void Mining_escort_and_workshop_compare_their_finish_times_with_the_server_clock()
    {
        // The limits differ. At 10,000 a sweep or an escort that ends at 10,000 counts as
        // finished, but a workshop product with the same time does not; it lights one millisecond
        // later, at 10,001.
        TimerManager.serviceTime = 10_000;
        Post(EMessage.RedPoint_Mining_Check);
        UIMiningDataMgr.instance.sweeps = [new UIMiningRecords.SweepRecord { finishTime = 10_001 }];
        // Removing a sweep triggers the same mining check as the plain check event, hence the
        // second 271=False.
        Post(EMessage.Mining_Sweep_Remove);
        UIMiningDataMgr.instance.sweeps.Add(new UIMiningRecords.SweepRecord { finishTime = 10_000 });
        Post(EMessage.RedPoint_Mining_Check);
        UIEscortDataMgr.instance.escortInfo = new UIEscortRecords.EscortInfoReply { myEscortList = [new UIEscortRecords.EscortDetailRecord { finishTime = 10_000 }] };
        Post(EMessage.RedPoint_Escort_Check);
        UIWorkShopDataMgr.instance.workShopInfo = new UIWorkShopRecords.GetWorkShopInfoReply
        {
            machineList = [new UIWorkShopRecords.MachineRecord { currProductVo = new UIWorkShopRecords.ProductRecord { finishTime = 10_000 } }],
        };
        Post(EMessage.RedPoint_WorkShop_Check);
        TimerManager.serviceTime = 10_001;
        Post(EMessage.RedPoint_WorkShop_Check);
        Post(EMessage.RedPoint_MainWorkShop_Check);
        Assert.Equal(["271=False", "271=False", "271=True", "338=True", "336=False", "336=True", "334=True"], Posts());
    }

    [Fact]
    public void The_copy_badge_the_draw_button_and_the_VIP_gifts()
    {
        StoryProgressMgr.IsRedStarReward = true;
        Post(EMessage.RedPointEmuPanel);
        Post(EMessage.RedPoint_chouKa_Check);
        // The draw button works the other way round from most flags here: it is lit until this
        // mark is set, then goes dark.
        UiTopAndShopDataMgr.OneOpenCardPool = true;
        Post(EMessage.RedPoint_chouKa_Check);
        Store.CheckVIP();
        // At VIP level 0 the unbought gift 0 lights the badge and buying it clears it. Level 1
        // then brings a further gift and lights it again. Each check posts 267 and the shop tab's
        // 515 with the same value.
        UIShopDataMgr.instance.VIPGiftBuyID.Add(0);
        Store.CheckVIP();
        PlayerData.playerVo!.vipLevel = 1;
        Store.CheckVIP();
        Assert.Equal(["479=True", "340=True", "340=False", "267=True", "515=3,True", "267=False", "515=3,False", "267=True", "515=3,True"], Posts());
    }

    // ---- bag, equipment and tasks --------------------------------------------------------------------

    [Fact]
    public void The_bag_check_counts_the_recipes_but_lights_only_with_combining_open()
    {
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = 10101, goodsNum = 5 }, new GoodsRecord { baseId = 10303, goodsNum = 1 }]);
        Post(EMessage.RedPoint_Bag_Check);
        // The count is asserted apart from the badge because the two part ways below, where the
        // level drops.
        Assert.True(Store.bagPointNum > 0);
        Assert.Equal(["275=True", "276=True", "307=True", "275=True", "277=True", "307=True"], Posts());

        // Level 1 closes combining: the count stays above zero but 276 turns False. 275 and 307
        // remain True because the other bag flag is still lit.
        PlayerData.playerVo!.level = 1;
        Post(EMessage.RedPoint_Bag_Check);
        Assert.True(Store.bagPointNum > 0);
        Assert.Equal(["275=True", "276=False", "307=True", "275=True", "277=True", "307=True"], Posts());
        // With the bag marked as opened, this check writes its flag as false, and with both flags
        // down 275 and 307 follow.
        UIBagDataMgr.instance.IsOpenBag = true;
        Store.CheckRedBag();
        Assert.Equal(["275=False", "277=False", "307=False"], Posts());
    }

    [Fact]
    public void The_equipment_check_needs_a_held_recipe_and_the_equipment_feature()
    {
        Post(EMessage.RedPoint_Equip_Check);
        // These goods are enough for a recipe, so the next check lights 293. Dropping to level 2
        // then locks the feature and darkens it with the same goods in the bag.
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = 10104, goodsNum = 2 }, new GoodsRecord { baseId = 10101, goodsNum = 5 }]);
        Post(EMessage.RedPoint_Equip_Check);
        PlayerData.playerVo!.level = 2;
        Post(EMessage.RedPoint_Equip_Check);
        // Leaves out the combined bag event, so only the equipment badge and the function button
        // are compared.
        Assert.Equal(["293=False", "307=False", "293=True", "307=True", "293=False", "307=False"], Posts().Where(p => !p.StartsWith("275", StringComparison.Ordinal)));
    }

    [Fact]
    public void Tasks_light_the_achievement_badge_and_the_novice_badge_by_reached_day()
    {
        var tasks = UITaskDataMgr.instance;
        Post(EMessage.RedPoint_Achievement_Check);
        // The daily task is still in progress, so it is the weekly box with state 1 that lights
        // the badge in this step.
        tasks.TaskDic[TaskType.EveryDay] = [new UITaskRecords.TaskRecord { state = TaskState.Doing }];
        UIWelfareDataMgr.WeekActivityVo = [new UIWeekBoxRecords.WeekBoxRecord { state = 1 }];
        Post(EMessage.RedPoint_EveryDay_Check);
        // Cleared so that the finished achievement is the only thing left that can light the
        // badge.
        UIWelfareDataMgr.WeekActivityVo = [];
        tasks.TaskDic[TaskType.Achievement] = [new UITaskRecords.TaskRecord { state = TaskState.Finished }];
        Post(EMessage.RedPoint_Achievement_Check);
        Assert.Equal(["291=False", "307=False", "291=True", "307=True", "291=True", "307=True"], Posts());

        Post(EMessage.RedPoint_Novice_Check);
        tasks.TaskDic[TaskType.NoviceWelfare] = [];
        // The account has 3 login days, so a finished task of day 4 does not count yet. The day 3
        // task added next does, and only day 3 is noted in RedNovicePoint.
        tasks.NoviceWelfareList = [new UITaskRecords.TaskRecord { day = 4, state = TaskState.Finished }];
        Post(EMessage.RedPoint_Novice_Check);
        tasks.NoviceWelfareList.Add(new UITaskRecords.TaskRecord { day = 3, state = TaskState.Finished });
        Post(EMessage.RedPoint_Novice_Check);
        Assert.Equal(["289=False", "289=False", "289=True"], Posts());
        Assert.Equal([3], tasks.RedNovicePoint.Keys);
    }

    // ---- welfare -------------------------------------------------------------------------------------

    [Theory]
    [InlineData("05:59:00", false, false, false, false)]
    [InlineData("06:00:00", false, false, false, true)]
    [InlineData("11:30:00", true, false, false, false)]
    [InlineData("12:00:00", true, false, false, true)]
    [InlineData("21:00:00", true, true, true, false)]
    [InlineData("23:59:00", true, true, false, true)]
    public void The_meal_time_sign_in_follows_the_server_hour(string time, bool first, bool second, bool third, bool lit)
    {
        // Meals open by server hour: nothing is due at 05:59, the first from 06:00 and the second
        // by 12:00. A claimed meal no longer lights the badge, so 11:30 with the first one taken
        // is dark, while 23:59 with the third one open is lit.
        _clock.Shows("2024/05/01 " + time);
        var sign = UISignDataMgr.instance;
        (sign.firstIsRevive, sign.twoIsRevive, sign.threeIsRevive) = (first, second, third);
        Post(EMessage.RedPoint_Sign_Check);
        // Only the first post is the sign-in badge; the welfare entry follows it.
        Assert.Equal("281=" + lit, Posts()[0]);
    }

    [Fact]
    public void The_first_top_up_writes_false_first_and_true_at_the_first_unclaimed_entry()
    {
        UISignDataMgr.instance.firstChargeSvo = new SignInRecords.FirstTopupStatusReply
        {
            charge = [new() { id = 1, status = 1 }, new() { id = 2, status = 0 }, new() { id = 3, status = 0 }],
        };
        Post(EMessage.RedPoint_FirstTopup_Check);
        // Three entries give a single True, so the walk stops at the one that lights the badge.
        // The leading False is written before the walk and would stand if no entry matched.
        Assert.Equal(["279=False", "279=True"], Posts());
    }

    /// <summary>
    /// The third case is the telling one: both cards are bought, the extreme card's day is taken
    /// and the month card's is not, yet the badge stays dark. With only one card bought, that
    /// card's own unclaimed day decides.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false, true)]
    [InlineData(false, false, true, true, false)]
    [InlineData(true, true, true, false, false)]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, false, false, false, false)]
    public void The_month_card_badge_counts_only_the_extreme_card_when_both_are_bought(bool extreme, bool extremeTaken, bool month, bool monthTaken, bool lit)
    {
        UIOperationsDataMgr.instance.cardVo = new UIOperationsRecords.MonthAndExtremeCardActivityReply
        {
            isBuyedExtremeCard = extreme,
            isExtremeDayGeted = extremeTaken,
            isBuyedMonthCard = month,
            isMonthDayGeted = monthTaken,
        };
        Post(EMessage.RedPoint_MonthCard_Check);
        Assert.Equal("324=" + lit, Posts()[0]);
    }

    [Fact]
    public void The_daily_top_up_needs_its_page_its_step_row_and_the_target()
    {
        var welfare = UIWelfareDataMgr.instance;
        var step = DayTopupCfgHelper.instance.GetAllCfg()[0];
        welfare.currCharegeId = step.id;
        // Set exactly to the target, so reaching it is enough and exceeding it is not needed.
        welfare.currChargeValue = step.target;
        Post(EMessage.RedPoint_Topup_Check);
        // The expected value is read from the page's own state, so the test holds whether or not
        // the tables open that page. The two later checks are dark either way.
        var openPage = UIWelfareDataMgr.GetWelfareIsOpen(UIWelfareType.RedeemCode);
        welfare.isGetDayChargeReward = true;
        Post(EMessage.RedPoint_Topup_Check);
        // An id without a row in the table leaves the badge dark even though the reward is
        // unclaimed again.
        welfare.currCharegeId = 987654;
        welfare.isGetDayChargeReward = false;
        Post(EMessage.RedPoint_Topup_Check);
        Assert.Equal(["283=" + openPage, "283=False", "283=False"], Posts().Where(p => p.StartsWith("283", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_fund_and_the_exchange_follow_their_records()
    {
        var welfare = UIWelfareDataMgr.instance;
        Post(EMessage.RedPoint_Fund_Check);
        welfare.isBuyFund = true;
        Post(EMessage.RedPoint_Fund_Check);
        // Marks each fund row as collected, which leaves nothing to claim and darkens the badge
        // although the fund is bought.
        welfare.hasGetList.AddRange(PersonFundCfgHelper.instance.GetAllCfg().Select(r => r.id));
        Post(EMessage.RedPoint_Fund_Check);
        Assert.Equal(["285=False", "285=True", "285=False"], Posts().Where(p => p.StartsWith("285", StringComparison.Ordinal)));

        var exchange = ExchangeCfgHelper.instance.GetAllCfg()[0];
        // The second record has an id with no row, and the check has to get past it without
        // failing.
        welfare.exchanges = [new UIWelfareRecords.ExchangeRecord { exchangeId = exchange.id }, new UIWelfareRecords.ExchangeRecord { exchangeId = 987654 }];
        // Exactly the amount one exchange costs, so the badge is lit at the limit if the page is
        // open. Using up the allowed exchanges then darkens it.
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = exchange.sourceItemId, goodsNum = exchange.sourceItemNum }]);
        Post(EMessage.RedPoint_Exchange_Check);
        welfare.exchanges[0].exchangeNum = exchange.maxExchangeNum;
        Post(EMessage.RedPoint_Exchange_Check);
        Assert.Equal(["287=" + UIWelfareDataMgr.GetWelfareIsOpen(UIWelfareType.Exchange), "287=False"], Posts().Where(p => p.StartsWith("287", StringComparison.Ordinal)));
    }

    // ---- operations activities and new-player events -------------------------------------------------

    [Fact]
    public void A_cumulative_walk_posts_for_each_unreached_step_and_ignores_a_record_of_the_other_activity()
    {
        // Rows 1 and 2 belong to activity 1 with targets 100 and 300, and row 3 to activity 2 with
        // target 50.
        _tables.Load<CumulativeActivityCfgHelper, CumulativeActivityCfg>(
            RowText.Of<CumulativeActivityCfg>(("id", 1), ("activityId", 1), ("finishTarget", 100)),
            RowText.Of<CumulativeActivityCfg>(("id", 2), ("activityId", 1), ("finishTarget", 300)),
            RowText.Of<CumulativeActivityCfg>(("id", 3), ("activityId", 2), ("finishTarget", 50)));
        var operate = UIOperationsDataMgr.instance;
        operate.cumulativeVoRed = new UIOperationsRecords.CumulativeActivityReply
        {
            openInfoVos = new UIOperationsRecords.OpenInfoRecord { activityId = 1, isOpen = true },
            currValue = 200,
            hasGetRewardList = [1],
        };
        Post(EMessage.RedPoint_Cumulative_Check);
        // The first False is written before the walk. Step 1 is already claimed and posts nothing,
        // and step 2 posts the second False because 200 is below 300.
        Assert.Equal(["331=False", "331=False"], Posts());
        operate.cumulativeVoRed.hasGetRewardList.Clear();
        Post(EMessage.RedPoint_Cumulative_Check);
        // Step 1 is now unclaimed and 200 reaches 100, which posts True. The walk ends there, or
        // step 2 would add another False.
        Assert.Equal(["331=False", "331=True"], Posts());
        // The value 200 would reach the target 50 of activity 2, but this check does not take a
        // record of that activity, so only the leading False is left.
        operate.cumulativeVoRed.openInfoVos.activityId = 2;
        Post(EMessage.RedPoint_Cumulative_Check);
        Assert.Equal(["331=False"], Posts());

        operate.CumulativeCostRed = new UIOperationsRecords.CumulativeActivityReply { openInfoVos = new UIOperationsRecords.OpenInfoRecord { activityId = 2, isOpen = false }, currValue = 60 };
        Post(EMessage.RedPoint_CumulativeCost_Check);
        operate.CumulativeCostRed.openInfoVos.isOpen = true;
        Post(EMessage.RedPoint_CumulativeCost_Check);
        // A closed activity gives only the leading False. Once open, the 60 reaches the target 50
        // and True follows.
        Assert.Equal(["333=False", "333=False", "333=True"], Posts());
    }

    [Fact]
    public void Festival_roulette_seven_day_and_monthly_sign_in_badges()
    {
        UIActivityMgr.FestivalList.Add(new UIOperationsRecords.FestivalLoginDay { state = 1 });
        Post(EMessage.RedPoint_FestivalLogin_Check);
        Post(EMessage.RedPoint_FestivalCollect_Check);
        UIOperationsDataMgr.instance.IsNewRoulette = true;
        Store.CheckRouletteRedPoint();
        // 316 is True although the collect badge, 327, is False. The single roulette call is
        // expected to post 344 twice.
        Assert.Equal(["329=True", "327=False", "316=True", "344=True", "344=True"], Posts());

        Post(EMessage.RedPoint_SevenSign_Check);
        // Seven finished days with the reward unclaimed light 317, claiming it darkens it, and the
        // data passed to SplitString lights it again.
        UIOperationsDataMgr.instance.sevenVo = new UIOperationsRecords.SevenDayActivityReply { currFinishDays = 7 };
        Post(EMessage.RedPoint_SevenSign_Check);
        UIOperationsDataMgr.instance.sevenVo.isGetSevenReward = true;
        Post(EMessage.RedPoint_SevenSign_Check);
        UIOperationsDataMgr.instance.SplitString(["2_1"]);
        Post(EMessage.RedPoint_SevenSign_Check);
        Assert.Equal(["317=False", "317=True", "317=False", "317=True"], Posts());
        Assert.True(Store.InitSevenBool());

        SevenDayDataMgr.instance.NewPlayerItemlist.Add(new NewPlayerMessage { state = 1 });
        Post(EMessage.RedPoint_TopupResPoint_Check);
        Post(EMessage.RedPoint_SevenDayDisCount_Check);
        Post(EMessage.RedPoint_NewSing_Check);
        // The month badge is lit before any month record is there, and goes dark once today's id,
        // 101, is among the signed days.
        UIMonthSignInDataMgr.instance.GetMonthVo = new GetMonthSign { monthSign = [101] };
        UIMonthSignInDataMgr.instance.IntraDayId = 101;
        Post(EMessage.RedPoint_NewSing_Check);
        Assert.Equal(["320=True", "322=True", "476=True", "476=False"], Posts());
    }

    /// <summary>
    /// The walk notes each reached day as due and stops after the first unreached one: 3 login days
    /// give 1, 2, 3 as due and 4 as not due, with nothing noted for 5 to 7. With 9 days, all seven
    /// are due and none is left over.
    /// </summary>
    [Theory]
    [InlineData(3, "1,2,3", "4")]
    [InlineData(0, "", "")]
    [InlineData(9, "1,2,3,4,5,6,7", "")]
    public void The_seven_day_discount_notes_the_reached_days_at_its_first_ask(int days, string due, string notDue)
    {
        UIOperationsDataMgr.instance.RedSevenDiscountPoint.Clear();
        PlayerData.playerVo!.cumulativeLoginDays = days;
        // The answer is true exactly when at least one day is due, so it is false for zero login
        // days.
        Assert.Equal(due.Length > 0, UIOperationsDataMgr.instance.SevenDisCountPoint());
        Assert.Equal(due, string.Join(',', UIOperationsDataMgr.instance.RedSevenDiscountPoint.Where(d => d.Value).Select(d => d.Key)));
        Assert.Equal(notDue, string.Join(',', UIOperationsDataMgr.instance.RedSevenDiscountPoint.Where(d => !d.Value).Select(d => d.Key)));
        UIOperationsDataMgr.instance.RedSevenDiscountPoint.Clear();
    }

    /// <summary>The badge is asked before the player record comes; the days noted then would stay for the whole login.</summary>
    [Fact]
    public void An_ask_before_the_login_days_are_known_notes_nothing_and_the_next_ask_notes_them()
    {
        UIOperationsDataMgr.instance.RedSevenDiscountPoint.Clear();
        // Zero stands for login days that are not known yet; the ask must leave the dictionary
        // empty, or the next one would not note the days anew.
        PlayerData.playerVo!.cumulativeLoginDays = 0;
        Assert.False(UIOperationsDataMgr.instance.SevenDisCountPoint());
        PlayerData.playerVo.cumulativeLoginDays = 2;
        Assert.True(UIOperationsDataMgr.instance.SevenDisCountPoint());
        // Only due days are compared, as the first unreached day may be noted as well.
        Assert.Equal("1,2", string.Join(',', UIOperationsDataMgr.instance.RedSevenDiscountPoint.Where(d => d.Value).Select(d => d.Key)));
        UIOperationsDataMgr.instance.RedSevenDiscountPoint.Clear();
    }
}
