/*
 * Calls the BattleRequest senders and reads back from BattleScope the command numbers and JSON
 * bodies that went out. What a sender does depends on static state set beforehand: the battle
 * begun from an init push, BattleDataMgr.IsBattleing, the battle type in UIPresetTeamMgr and the
 * captain named in the push. Tests therefore begin the battle first, then set the flag and the
 * type, then send. UIWaiting.isShowing is checked as a second result, since some requests go out
 * without blocking the screen. Because that state is shared, the tests depend on the collection to
 * run one at a time.
 */
using System.Text.Json;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config.Framework;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>What each battle sender puts on the wire, when it sends nothing, and when it shows the wait.</summary>
[Collection("EngineLog")]
public sealed class BattleRequestTests
{
    private static readonly List<Point2> Path = [new(1, 1), new(1, 2)];

    [Fact]
    public void Entering_a_battle_asks_with_the_type_and_the_cards_and_shows_the_wait()
    {
        using var scope = new BattleScope();
        BattleRequest.EnterBattleScene((int)EBattleType.Main, new List<long>());
        var sent = Assert.Single(scope.SentBattle());
        // The body is compared as text, so the order of the keys and the written zero of playerId
        // are part of the check. An empty card list is still sent.
        Assert.Equal((6, """{"battleType":1,"group":[],"playerId":0}"""), (sent.cmd, sent.body));
        Assert.True(UIWaiting.isShowing);
    }

    /// <summary>
    /// Five cards fill a team. With four own cards and a borrowed one all four are sent; with five
    /// the last is cut, leaving 1 to 4. The borrowed card itself is not in the group: playerId 77
    /// stands for it.
    /// </summary>
    [Theory]
    [InlineData("no borrowed card: the whole team", 5, 0L, """{"battleType":0,"group":[1,2,3,4,5],"playerId":0}""")]
    [InlineData("a borrowed card beside a team with room", 4, 77L, """{"battleType":0,"group":[1,2,3,4],"playerId":77}""")]
    [InlineData("a borrowed card beside a full team: the last own card makes room", 5, 77L, """{"battleType":0,"group":[1,2,3,4],"playerId":77}""")]
    public void A_borrowed_card_travels_as_its_lender_and_takes_the_last_place_of_a_full_team(string what, int own, long lender, string body)
    {
        using var scope = new BattleScope();
        var team = UIPresetTeamMgr.instance;
        team.battleType = 0;
        // A lender of 0 stands for no borrowed card. The card's own id, 900, appears in no
        // expected body, because only FriendId travels.
        team.FriendCard = lender == 0 ? null : new PlayerCardRecord { cardId = 900, FriendId = lender };
        var group = Enumerable.Range(1, own).Select(i => (long)i).ToList();

        BattleRequest.EnterBattleScene(0, group);

        Assert.True(body == Assert.Single(scope.SentBattle()).body, what);
        // the list is the player's saved team: the request cuts a copy
        Assert.Equal(own, group.Count);
    }

    /// <summary>
    /// Each sender is kept as an action so that the test can make the same call before and after
    /// the flag changes.
    /// </summary>
    public static TheoryData<string, Action> InBattleSenders => new()
    {
        { "move", () => BattleRequest.CardMove(BattleScope.OurGroup, BattleScope.StartCard, Path, true) },
        { "skill", () => BattleRequest.UseSkill(new List<AttackRecord>(), 3, 4, BattleScope.OurGroup, BattleScope.StartCard, 101) },
        { "round over", () => BattleRequest.CardRoundOver(BattleScope.OurGroup, BattleScope.StartCard, BattleScope.Guid) },
    };

    [Theory]
    [MemberData(nameof(InBattleSenders))]
    public void Moves_skills_and_round_ends_go_out_only_while_the_battle_proper_runs(string what, Action send)
    {
        using var scope = new BattleScope();
        // Having received the init push is not enough: until IsBattleing is set, the senders
        // neither send nor show the wait.
        BattleScope.Begin();
        send();
        Assert.True(scope.SentBattle().Count == 0, what + " was sent before the battle proper");
        Assert.False(UIWaiting.isShowing);

        BattleDataMgr.IsBattleing = true;
        send();
        Assert.Single(scope.SentBattle());
        Assert.True(UIWaiting.isShowing, what + " shows the wait outside team copy");
    }

    [Fact]
    public void Outside_team_copy_the_skill_and_round_end_carry_no_player_card_or_skill()
    {
        using var scope = new BattleScope();
        BattleScope.Begin();
        BattleDataMgr.IsBattleing = true;
        // Real card, skill and player ids are passed in, yet the expected body has 0 for all
        // three. The attack entry inside keeps its card id.
        BattleRequest.UseSkill([new AttackRecord { cardId = BattleScope.StartCard, skillType = ESkillType.Attack }], 7, 7, BattleScope.OurGroup, BattleScope.StartCard, 101);
        BattleRequest.CardRoundOver(BattleScope.OurGroup, BattleScope.StartCard, BattleScope.Guid);
        var sent = scope.SentBattle();
        using var skill = JsonDocument.Parse(sent[0].body);
        Assert.Equal((0L, 0L, 0), (skill.RootElement.GetProperty("playerId").GetInt64(), skill.RootElement.GetProperty("cardId").GetInt64(), skill.RootElement.GetProperty("skillId").GetInt32()));
        Assert.Equal(3000000001L, skill.RootElement.GetProperty("attacks")[0].GetProperty("cardId").GetInt64());
        // The round end still names its group and card; only the player is zeroed.
        Assert.Equal((3, """{"groupId":1,"cardId":3000000001,"playerId":0}"""), (sent[1].cmd, sent[1].body));
    }

    /// <summary>
    /// The player is the host when captainId equals the player's own id. Captain 0 with the enemy
    /// group sends nothing, captain 0 with the own group sends, and the host may send for the enemy
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(0L, BattleScope.EnemyGroup, false)]
    [InlineData(0L, BattleScope.OurGroup, true)]
    [InlineData(BattleScope.Guid, BattleScope.EnemyGroup, true)]
    public void In_team_copy_only_the_host_moves_the_enemy_side(long captainId, int group, bool sent)
    {
        using var scope = new BattleScope();
        var push = BattleScope.InitPush(type: EBattleType.TeamCopy);
        // The captain has to be in the push before Begin hands it over.
        push["captainId"] = captainId;
        BattleScope.Begin(push);
        BattleDataMgr.IsBattleing = true;
        UIPresetTeamMgr.instance.battleType = EBattleType.TeamCopy;

        // Card 11 is used in all rows, so the outcome turns on the group and the captain alone.
        BattleRequest.CardMove(group, 11, Path, true);

        Assert.Equal(sent, scope.SentBattle().Count == 1);
        Assert.Equal(sent, UIWaiting.isShowing);
        if (sent)
        {
            using var body = JsonDocument.Parse(scope.SentBattle()[0].body);
            Assert.Equal(BattleScope.Guid, body.RootElement.GetProperty("playerId").GetInt64());
        }
    }

    [Fact]
    public void In_team_copy_the_skill_names_player_card_and_skill_and_the_round_end_its_player_without_the_wait()
    {
        using var scope = new BattleScope();
        BattleScope.Begin(BattleScope.InitPush(type: EBattleType.TeamCopy));
        BattleDataMgr.IsBattleing = true;
        UIPresetTeamMgr.instance.battleType = EBattleType.TeamCopy;
        // The round end goes first and the wait is checked before the skill is sent, so a wait
        // raised by the skill cannot blur the result. Its player, 42, goes out as passed in, while
        // the skill takes no player argument and still names 5000000123.
        BattleRequest.CardRoundOver(BattleScope.OurGroup, BattleScope.StartCard, 42);
        Assert.False(UIWaiting.isShowing);
        BattleRequest.UseSkill(new List<AttackRecord>(), 3, 4, BattleScope.OurGroup, BattleScope.StartCard, 102);
        var sent = scope.SentBattle();
        Assert.Equal("""{"groupId":1,"cardId":3000000001,"playerId":42}""", sent[0].body);
        Assert.Equal("""{"playerId":5000000123,"skillId":102,"cardId":3000000001,"attacks":[],"x":3,"y":4,"groupId":1}""", sent[1].body);
    }

    [Fact]
    public void A_reconnection_sends_the_running_battles_start_again_but_never_an_earlier_battles()
    {
        using var scope = new BattleScope();
        BattleScope.Begin();
        // The call with three arguments sends a start and keeps it; the call without arguments
        // repeats the one kept.
        BattleRequest.StartBattle(null, null, null);
        var first = scope.SentBattle()[^1];
        // Hidden by hand so that the wait found below can only come from the repeated start.
        UIWaiting.Hide();
        BattleRequest.StartBattle();
        Assert.Equal((7, first.body), (scope.SentBattle()[^1].cmd, scope.SentBattle()[^1].body));
        Assert.True(UIWaiting.isShowing);

        // the next battle's init push comes before its start was sent: there is nothing to send again
        var count = scope.SentBattle().Count;
        BattleScope.Receive(EBattleCmd.PUSH_INIT_BATTLE, BattleScope.InitPush().ToJsonString());
        // The init push has dropped the kept start, so this call sends nothing and logs one line
        // instead. Otherwise a reconnection would start the new battle with the old one's cards.
        BattleRequest.StartBattle();
        Assert.Equal(count, scope.SentBattle().Count);
        Assert.Equal(1, scope.LogLines("请求开始战斗，请求数据为空"));

        // and leaving a battle forgets its start as well
        BattleRequest.StartBattle(null, null, null);
        BattleDataMgr.Clear();
        Assert.Null(BattleRequest.sceneCVo);
    }

    [Fact]
    public void The_speed_guard_report_goes_out_without_a_battle_and_without_the_wait()
    {
        using var scope = new BattleScope();
        BattleRequest.AcceleratorOutGame();
        // No battle has been begun, so this request does not pass the check on IsBattleing that
        // holds back moves and skills. Its body is empty.
        Assert.Equal([(6, 11, "")], scope.Sent());
        Assert.False(UIWaiting.isShowing);
    }

    [Fact]
    public void The_team_copy_start_opens_the_ready_screen_instead_of_the_wait()
    {
        using var scope = new BattleScope();
        UIPresetTeamMgr.instance.battleType = EBattleType.TeamCopy;
        // The start is kept in sceneCVo here too, with the cards it was given, so a later call
        // without arguments has something to repeat.
        BattleRequest.StartBattle([BattleScope.Record()], null, null);
        var (id, data) = Assert.Single(scope.Messages.OpenedWithData);
        Assert.Equal((EPanelID.ReadyFight, true), (id, data.data));
        Assert.False(UIWaiting.isShowing);
        Assert.Equal(BattleScope.Record().cardId, BattleRequest.sceneCVo!.ourarmy![0].cardId);
    }
}
