/*
 * Feeds JSON replies to the giant module's reception and checks the stored data, the posted
 * messages and the requests sent back. The constructor subscribes recorders to the watched
 * messages and seeds two giants; a test then calls Receive and compares _posted, Sent and the data
 * manager. The data manager, message centre and wait indicator are shared statics, so Dispose
 * unsubscribes the recorders and closes the card scope. Tests that check a second reply clear
 * _posted first, because it gathers across replies.
 */
using System.Text;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Giant;
using Zomu.Client.Session;
using Zomu.Client.Tests.Cards;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Giant;

/// <summary>The giant module's replies: what each keeps and announces, what a refusal or a broken reply leaves, and the wait indicator.</summary>
[Collection("EngineLog")]
public sealed class GiantReceptionTests : IDisposable
{
    /// <summary>
    /// A test that asserts an empty _posted speaks only for these six messages; one outside the
    /// list could be posted unnoticed.
    /// </summary>
    private static readonly EMessage[] Watched =
        [EMessage.Giant_All_Refresh, EMessage.Giant_Parts_LvUp, EMessage.WorldBoss_FightTimes, EMessage.WorldBoss_info_Refresh, EMessage.Open_View, EMessage.Hide_View];

    private readonly CardScope _scope = new();
    private readonly List<string> _posted = new();
    /// <summary>
    /// Keeps the very delegates that were added, so that Dispose can hand the same instances back
    /// for removal.
    /// </summary>
    private readonly List<(EMessage id, Delegate handler)> _handlers = new();

    public GiantReceptionTests()
    {
        // A message may be posted with no, one or two arguments, so a recorder of each shape is
        // subscribed. Opening the hub is therefore recorded as "Open_View Giant", while a message
        // without arguments leaves just its name.
        foreach (var id in Watched)
        {
            Watch(id, new Handler(() => _posted.Add(id.ToString())));
            Watch(id, new Handler<object?>(a => _posted.Add(id + " " + a)));
            // The second argument is accepted but not recorded, so no test here can tell two posts
            // apart by it.
            Watch(id, new Handler<object?, object?>((a, b) => _posted.Add(id + " " + a)));
        }
        // Ids 11 and 12 are the starting point for the tests that replace a giant, keep the list
        // or send the whole group.
        UIGiantDataMgr.instance.GiantVoList = [new GiantRecord { id = 11, _baseId = 1 }, new GiantRecord { id = 12, _baseId = 2 }];
    }

    public void Dispose()
    {
        foreach (var (id, handler) in _handlers) MessageCenter.Remove(id, handler);
        _scope.Dispose();
    }

    private static UIGiantDataMgr Data => UIGiantDataMgr.instance;

    private void Watch(EMessage id, Delegate handler)
    {
        _handlers.Add((id, handler));
        MessageCenter.Add(id, handler);
    }

    /// <summary>
    /// Init runs before each post so that the module's handlers are registered; the request text
    /// that goes with the reply is left empty.
    /// </summary>
    private static void Receive(UIGiantCmd cmd, string body)
    {
        UIGiantReception.Init(ENetModule.GIANT);
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.GIANT, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);
    }

    /// <summary>
    /// Folds module and command into one number, module times 100 plus command: 3101 is module 31,
    /// command 1, and 606 is module 6, command 6. Requests of modules other than giant and battle
    /// are dropped, so they can't disturb the counts.
    /// </summary>
    private List<(int cmd, string body)> Sent() => _scope.Sent().Where(f => f.module == (int)ENetModule.GIANT || f.module == (int)ENetModule.Battle).Select(f => (f.module * 100 + f.cmd, f.body)).ToList();

    [Fact]
    public void A_list_replaces_the_giants_and_marks_their_pilots()
    {
        // Cards 7 and 8 are named as pilots in the reply below and 9 is not, which shows that the
        // mark goes to pilots of either side and no further.
        CardScope.Cards.SetCardData([CardScope.Card(7), CardScope.Card(8), CardScope.Card(9)]);
        Receive(UIGiantCmd.GET_GIANT_LIST, """{"toopList":[{"id":21,"_baseId":3,"mainDriver":[7],"copilot":[8],"armorId1":1,"armorLevel1":2,"hp":123456,"jump":1.5,"_attackSkillSVo":{"id":101,"level":1}}]}""");

        var giant = Assert.Single(Data.GiantVoList!);
        Assert.Equal((21L, 3, 2, 123456, 1.5f, 101), (giant.id, giant._baseId, giant.armorLevel1, giant.hp, giant.jump, giant.GetGiantSkill(0)!.id));
        // The reply fills just the attack skill, which is slot 0; a slot that was not sent reads
        // as null.
        Assert.Null(giant.GetGiantSkill(3));
        Assert.Equal((true, true, false), (CardScope.Cards.GetCard(7)!.isGiant, CardScope.Cards.GetCard(8)!.isGiant, CardScope.Cards.GetCard(9)!.isGiant));
        Assert.Equal(["Giant_All_Refresh"], _posted);
    }

    /// <summary>
    /// The three bodies are a reply with no list, a list of the wrong type and an empty body. Each
    /// must leave an error in the log and the old list object in place.
    /// </summary>
    [Theory]
    [InlineData("{\"result\":0}")]
    [InlineData("{\"toopList\":7}")]
    [InlineData("")]
    public void A_list_reply_without_its_list_keeps_the_giants(string body)
    {
        var kept = Data.GiantVoList;
        Receive(UIGiantCmd.GET_GIANT_LIST, body);
        Assert.Same(kept, Data.GiantVoList);
        Assert.Equal(2, kept!.Count);
        Assert.Empty(_posted);
        Assert.Contains("Error]", _scope.Log.File(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The accepted upgrade names giant 12, which sits at index 1: its record is swapped there and
    /// also becomes the current giant. Giant 99 is not held, so its record is neither added nor put
    /// in another's place.
    /// </summary>
    [Fact]
    public void A_part_upgrade_replaces_the_giant_in_place_and_a_refusal_or_an_unknown_giant_changes_nothing()
    {
        Receive(UIGiantCmd.GIANT_PARTS_UP, """{"result":0,"troops":{"id":12,"_baseId":2,"armorId1":1,"armorLevel1":5}}""");
        Assert.Equal((12L, 5), (Data.GiantVoList![1].id, Data.GiantVoList[1].armorLevel1));
        Assert.Same(Data.GiantVoList[1], Data.CurrentGiant);
        Assert.Equal(["Giant_Parts_LvUp"], _posted);

        _posted.Clear();
        Receive(UIGiantCmd.GIANT_PARTS_UP, """{"result":3}""");
        Receive(UIGiantCmd.GIANT_PARTS_UP, """{"result":0,"troops":{"id":99,"_baseId":2,"armorLevel1":9}}""");
        Assert.Empty(_posted);
        // The refusal and the unknown giant together raise one toast.
        Assert.Single(_scope.Toasts);
        Assert.Equal(new long[] { 11, 12 }, Data.GiantVoList.Select(g => g.id));
        Assert.Equal(5, Data.GiantVoList[1].armorLevel1);
    }

    /// <summary>
    /// Neither reply carries a list, so each one asks the server for it, giving 3101 twice. The
    /// screen change waits for the second reply, and the team view is hidden before the hub is
    /// opened.
    /// </summary>
    [Fact]
    public void Skills_then_pilots_saved_back_to_back_ask_for_the_list_twice_and_reopen_the_hub_after_the_second()
    {
        UIPresetTeamMgr.instance.battleType = EBattleType.GiantMain;
        Data.giantEBattleType = GiantEBattleType.Giant;

        Receive(UIGiantCmd.GIANT_SKILL, """{"result":0}""");
        Assert.Empty(_posted);
        Receive(UIGiantCmd.GIANT_SETCARD, """{"result":0}""");

        Assert.Equal(new[] { 3101, 3101 }, Sent().Select(f => f.cmd));
        Assert.Equal(["Hide_View GiantMainTeam", "Open_View Giant"], _posted);
    }

    [Fact]
    public void A_challenge_enters_the_world_boss_battle_with_every_giant()
    {
        Receive(UIGiantCmd.GIANT_WORLD_BOSS, """{"result":0,"skilltype":0}""");
        var (cmd, body) = Assert.Single(Sent());
        Assert.Equal(606, cmd);
        Assert.Contains("\"battleType\":14", body, StringComparison.Ordinal);
        // The group holds the ids of the two giants seeded in the constructor, in list order.
        Assert.Contains("\"group\":[11,12]", body, StringComparison.Ordinal);
    }

    [Fact]
    public void The_buttons_info_opens_the_world_boss_screen_and_the_polls_opens_nothing_and_leaves_the_wait()
    {
        // The request made beforehand decides what the reply does: the same command opens the
        // screen after this call and stays quiet after the poll further down.
        UIGiantRequest.GetWordBossInfo();
        Receive(UIGiantCmd.GIANT_WORLD_INFO, """{"result":0,"bossInfo":[{"id":1,"bossHp":5000000000,"levelTime":1800000000000,"isOpen":true}],"buyBossCount":1,"freeBossCount":9}""");
        Assert.Equal(["Open_View GiantWorldBoss"], _posted);
        Assert.Equal(GiantEBattleType.WorldBoss, Data.giantEBattleType);
        // Five thousand million is past the int limit of 2,147,483,647, so the boss's health has
        // to stay a long all the way from the JSON.
        Assert.Equal(5_000_000_000L, Data.worldBossList!.bossInfo[0].bossHp);

        _posted.Clear();
        UIGiantRequest.GetWordBossBuyNum();
        UIGiantRequest.PollWordBossInfo();
        Receive(UIGiantCmd.GIANT_WORLD_INFO, """{"result":0,"bossInfo":[{"id":1,"bossHp":400}],"buyBossCount":1,"freeBossCount":8}""");
        // The poll's reply leaves the indicator up, although the same command closes it in
        // Every_reply_closes_the_wait. Its data is still stored: health 400 and 8 free fights.
        Assert.True(UIWaiting.isShowing);
        Assert.Empty(_posted);
        Assert.Equal((400L, 8), (Data.worldBossList!.bossInfo[0].bossHp, Data.worldBossList.freeBossCount));
    }

    [Fact]
    public void A_buy_changes_only_the_counts_and_waits_for_the_info_before_it()
    {
        // With no boss info held there is nothing to patch, so the counts are dropped and no
        // message is posted.
        Receive(UIGiantCmd.GIANT_WORLD_BUY, """{"result":0,"buyBossCount":2,"freeBossCount":1}""");
        Assert.Null(Data.worldBossList);
        Assert.Empty(_posted);

        var bosses = new List<BossInfo> { new() { id = 1 } };
        Data.worldBossList = new WorldBossReply { bossInfo = bosses, buyBossCount = 0, freeBossCount = 0 };
        Receive(UIGiantCmd.GIANT_WORLD_BUY, """{"result":0,"buyBossCount":2,"freeBossCount":1}""");
        Assert.Equal((2, 1), (Data.worldBossList.buyBossCount, Data.worldBossList.freeBossCount));
        // Checking the same list object proves that the purchase patched the held reply instead of
        // replacing it, which would have lost the bosses.
        Assert.Same(bosses, Data.worldBossList.bossInfo);
        Assert.Equal(["WorldBoss_FightTimes"], _posted);
    }

    [Fact]
    public void The_own_score_fills_the_allowance_and_opens_the_hub_in_fight_mode()
    {
        // The hurt value goes to Highest and the score to Score; the differing numbers would
        // expose a swap.
        Receive(UIGiantCmd.GIANT_GET_SCORE, """{"result":0,"currOneBossHurt":4200,"score":420}""");
        Assert.Equal((4200, 420), (Data.info.Highest, Data.info.Score));
        Assert.Equal(["Open_View Giant"], _posted);
    }

    [Fact]
    public void An_empty_ranking_is_kept_and_opens_the_ranking()
    {
        Receive(UIGiantCmd.GIANT_WORLD_SCORE, """{"result":0}""");
        // The reply has no list at all, yet the stored list is empty and not null, so the ranking
        // can open on it.
        Assert.Empty(Data.score!.scoreList);
        Assert.Equal(["Open_View GiantWorldBossScore"], _posted);
    }

    /// <summary>Every command closes the wait indicator, a refused one and the list in the start-up batch among them.</summary>
    [Theory]
    [InlineData(UIGiantCmd.GET_GIANT_LIST, "{\"toopList\":[]}")]
    [InlineData(UIGiantCmd.GIANT_REFRESH, "{\"result\":0}")]
    [InlineData(UIGiantCmd.GIANT_CARD_POS, "{\"result\":0,\"skilltype\":0}")]
    [InlineData(UIGiantCmd.GIANT_SETCARD, "{\"result\":472}")]
    [InlineData(UIGiantCmd.GIANT_WORLD_INFO, "{\"result\":0}")]
    public void Every_reply_closes_the_wait(UIGiantCmd cmd, string body)
    {
        // Only the list case runs as part of the start-up batch. The flag is static, so it is put
        // back in the finally block even when the assertion fails.
        GameInitRequest.isInitRequest = cmd == UIGiantCmd.GET_GIANT_LIST;
        try
        {
            UIWaiting.Show();
            Receive(cmd, body);
            Assert.False(UIWaiting.isShowing);
        }
        finally
        {
            GameInitRequest.isInitRequest = false;
        }
    }
}
