/*
 * Drives the static battle session through short scenarios and checks the state, messages and log
 * lines that come out. A test opens a scope, begins a battle from a JSON push, stands actors on
 * the map where the case needs them, and then names a card through SetActivityActor or, as the
 * server does, SetOffensiveCardId. Session, settings and manager list are static, so the class
 * sits in an xunit collection whose tests run one after another. Order matters: beginning a battle
 * switches auto off, so a test that wants auto on sets it afterwards.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Util;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Resources;

namespace Zomu.Client.Tests.Battle;

/// <summary>The battle session: who the client's AI plays, the card on turn, the start of a battle and the managers' end.</summary>
[Collection("EngineLog")]
public sealed class BattleDataMgrTests
{
    private const long NpcOfTheAi = 31;
    private const long NpcOfThePlayer = 32;
    private const long MatesCard = 33;

    /// <summary>Our side with a friendly unit of each kind and a team mate's card beside our two cards.</summary>
    private static JsonObject PushWithAllies(EBattleType type)
    {
        var push = BattleScope.InitPush(type: type);
        // The added cards must land in this inner array, because it is the list of our side's
        // cards inside the first entry of the army.
        var ours = push["ourarmy"]!["cardSVos"]![0]!["cardSVos"]!.AsArray();
        // Clones our second card and overwrites only the fields that differ, so the ally keeps
        // valid values elsewhere. The clone is needed because a JSON node can have only one
        // parent; adding the same node twice would throw.
        JsonObject Ally(long id, int baseId, int source, long player, int x)
        {
            var card = ours[1]!.DeepClone().AsObject();
            (card["cardId"], card["baseCardId"], card["configSource"], card["playerId"], card["x"]) = (id, baseId, source, player, x);
            return card;
        }
        // The two friendly units share player 0 and config source 1 and differ in base card, 1020
        // or 1021, which decides who plays them. The mate's card has source 0 and the foreign
        // player 777.
        ours.Add(Ally(NpcOfTheAi, 1020, 1, 0, 3));
        ours.Add(Ally(NpcOfThePlayer, 1021, 1, 0, 4));
        ours.Add(Ally(MatesCard, 5, 0, 777, 5));
        return push;
    }

    /// <summary>
    /// The rows pair cases that differ in one input, so a failure points at the rule that broke.
    /// With next main level 2 against the limit 3, our card stays the player's even though ranked
    /// rule and switch are both on; at level 3 the same inputs give it to the AI.
    /// </summary>
    public static TheoryData<string, EBattleType, EBattleType, int, bool, bool, bool, long, bool> AutoCases() => new()
    {
        // case, team builder's type, push type, next main level, ranked auto rule, auto switch, enemy auto, card, AI plays
        { "ranked arena: the enemy always", EBattleType.RANK_ARENA, EBattleType.RANK_ARENA, 1, false, false, false, 11, true },
        { "ranked arena: ours by the rule", EBattleType.RANK_ARENA, EBattleType.RANK_ARENA, 1, true, false, false, BattleScope.StartCard, true },
        { "ranked arena: ours by the switch", EBattleType.RANK_ARENA, EBattleType.RANK_ARENA, 1, false, true, false, BattleScope.StartCard, true },
        { "ranked arena: ours with neither", EBattleType.RANK_ARENA, EBattleType.RANK_ARENA, 1, false, false, false, BattleScope.StartCard, false },
        { "next main 2 against 3: ours stay the player's", EBattleType.Main, EBattleType.Main, 2, true, true, false, BattleScope.StartCard, false },
        { "next main 3 against 3: ours follow the switch", EBattleType.Main, EBattleType.Main, 3, true, true, false, BattleScope.StartCard, true },
        { "next main 2 against 3: an auto enemy is the AI's", EBattleType.Main, EBattleType.Main, 2, false, false, true, 11, true },
        { "an enemy is the server's without enemy auto", EBattleType.Main, EBattleType.Main, 3, false, true, false, 11, false },
        { "team copy: our own card follows the switch", EBattleType.TeamCopy, EBattleType.TeamCopy, 3, false, true, false, BattleScope.StartCard, true },
        { "team copy: a team mate's card never", EBattleType.TeamCopy, EBattleType.TeamCopy, 3, false, true, false, MatesCard, false },
        { "switch off: our card is the player's", EBattleType.Main, EBattleType.Main, 3, false, false, false, BattleScope.StartCard, false },
        { "switch off: a friendly unit of the AI is the AI's", EBattleType.Main, EBattleType.Main, 3, false, false, false, NpcOfTheAi, true },
        { "switch off: a friendly unit of the player is the player's", EBattleType.Main, EBattleType.Main, 3, false, false, false, NpcOfThePlayer, false },
        { "switch on: a friendly unit of the player follows it", EBattleType.Main, EBattleType.Main, 3, false, true, false, NpcOfThePlayer, true },
    };

    [Theory]
    [MemberData(nameof(AutoCases))]
    public void The_ai_plays_the_card_on_turn_by_the_rule(string what, EBattleType preset, EBattleType pushType, int nextMain, bool rankedAuto, bool autoSwitch, bool enemyAuto, long cardId, bool plays)
    {
        // The level limit is 3 in every row, so only nextMain moves a case below it or onto it.
        // Config values are passed as text, hence "True" and "False".
        using var scope = new BattleScope(scene: true, ("battle_to_level_auto", "3"), ("battle_Ranking_isAuto", rankedAuto ? "True" : "False"));
        // a friendly unit like the sample guard, but one a player controls
        scope.AddMonster(1020, 1021, (8, "1"));
        // The progress record holds the last level passed, one less than the next one: nextMain 2
        // is stored as 1.
        StoryProgressMgr.copyInfo = new UIStageRecords.StageInfoReply { lastPassMainId = nextMain - 1 };
        UIPresetTeamMgr.instance.battleType = preset;
        var map = BattleScope.Begin(PushWithAllies(pushType));
        // Both sides need actors on the map, since a card without one is not given to the AI
        // whatever the switches say.
        foreach (var model in map.roleList.Concat(map.enemyList)) scope.Stand(model);
        // Set after Begin, which turns auto battle off; set earlier, the value would be lost and
        // the "switch on" rows would fail.
        SettingData.setting.autoBattle = autoSwitch;
        BattleDataMgr.enemyAutoAi = enemyAuto;

        // Single throws when the id is missing or occurs twice, so a wrong push cannot pass as a
        // rule result.
        var card = map.roleList.Concat(map.enemyList).Single(m => m.cardId == cardId);
        BattleDataMgr.SetActivityActor(card, false);

        // Comparing inside Assert.True lets the failure message carry the row's name, which
        // Assert.Equal has no argument for.
        Assert.True(plays == BattleDataMgr.autoAI, what);
    }

    [Fact]
    public void A_card_on_turn_without_an_actor_on_the_map_is_never_the_ais()
    {
        // No actor is stood on the map here; that absence is the whole case.
        using var scope = new BattleScope(scene: true);
        var map = BattleScope.Begin();
        // With the switch on, an ordinary main battle would hand this card to the AI, so the false
        // below can only come from the missing actor.
        SettingData.setting.autoBattle = true;
        BattleDataMgr.SetActivityActor(map.roleList[0], false);
        // The card is still recorded as the one on turn; only its actor stays null.
        Assert.Same(map.roleList[0], BattleDataMgr.curActorInfo);
        Assert.Null(BattleDataMgr.curActivityActor);
        Assert.False(BattleDataMgr.autoAI);
        Assert.Equal(1, scope.LogLines("the card on turn has no actor on the map"));
        // The missing actor is logged once and the auto controller is not entered at all.
        Assert.Equal(0, scope.LogLines("BattleAutoMgr.AutoState"));
    }

    [Fact]
    public void A_battle_start_turns_auto_off_and_saves_it_so_a_restart_finds_it_off()
    {
        using var resources = new ResourceFixture();
        // The key and IV are static and needed for the settings to be written and read back. They
        // are taken from the engine's defaults here and cleared in the finally block, so later
        // tests do not inherit them.
        var defaults = new Zomu.Client.Core.Net.EngineSettings();
        (Util.KEY_64, Util.IV_64) = (defaults.settingsKey, defaults.settingsIv);
        try
        {
            using var scope = new BattleScope();
            SettingData.ResetForTests();
            BattleDataMgr.autoAI = true;
            SettingData.LoadUserSetting();
            // Auto must be on before the battle begins, otherwise the false asserted afterwards
            // would prove no change.
            Assert.True(SettingData.setting.autoBattle);

            BattleScope.Begin();
            Assert.False(SettingData.setting.autoBattle);
            // Loading again replaces the settings in memory, so the second false shows that the
            // start saved its change and did not only set the field.
            SettingData.LoadUserSetting();
            Assert.False(SettingData.setting.autoBattle);
        }
        finally
        {
            SettingData.ResetForTests();
            (Util.KEY_64, Util.IV_64) = (null, null);
        }
    }

    [Fact]
    public void Naming_the_same_card_twice_does_nothing_the_second_time()
    {
        using var scope = new BattleScope(scene: true);
        var map = BattleScope.Begin();
        // Only our side stands on the map. Without an enemy the auto controller has nothing to
        // fight and ends the turn, which gives the test a message to count its runs by.
        foreach (var model in map.roleList) scope.Stand(model);
        // Watching starts after the set-up, so the counts below cover just the two calls that
        // follow.
        scope.Watch(EMessage.Battle_Current_Actor_Change, EMessage.Battle_Camera_Focus, EMessage.Battle_Can_Back_Move);
        BattleDataMgr.SetActivityActor(map.roleList[0], true);
        BattleDataMgr.SetActivityActor(map.roleList[0], true);
        Assert.Equal(1, scope.PostsOf(EMessage.Battle_Current_Actor_Change));
        // The repeat is not entirely silent: over both calls the camera focus is posted twice,
        // while the actor change stays at one.
        Assert.Equal(2, scope.PostsOf(EMessage.Battle_Camera_Focus));
        // with no enemy on the map the auto controller ends the turn: it ran once
        Assert.Equal(1, scope.PostsOf(EMessage.Battle_Can_Back_Move));
        Assert.False(BattleDataMgr.IsMyGroundId, "outside team copy the side flag is not kept");
    }

    [Fact]
    public void A_card_named_with_a_used_turn_ending_skill_ends_its_turn_at_once()
    {
        using var scope = new BattleScope(scene: true);
        var map = BattleScope.Begin();
        var card = map.roleList[0];
        scope.Stand(card);
        // The attack is entered as used before the card is named, as it would be for a card whose
        // turn was already spent.
        card.battleCardVo.usedSkills.Add((int)ESkillType.Attack);
        BattleDataMgr.SetActivityActor(card, false);
        // No time is run between the call and these asserts, so the turn has to be closed inside
        // SetActivityActor itself.
        Assert.True(card.idleEnd);
        Assert.True(card.battleCardVo.isMoved);
    }

    [Fact]
    public void The_server_naming_a_card_before_the_battle_proper_only_logs_and_later_opens_its_turn()
    {
        using var scope = new BattleScope(scene: true);
        var map = BattleScope.Begin();
        foreach (var model in map.roleList.Concat(map.enemyList)) scope.Stand(model);
        // Watched from before the first call, so the single post asserted at the end belongs to
        // the second call and the first is shown to have posted none.
        scope.Watch(EMessage.Battle_Group_Change);
        // IsBattleing is still false, so the call leaves the current actor null and the group at
        // -1.
        BattleDataMgr.SetOffensiveCardId(BattleScope.EnemyGroup, 11, 0, true);
        Assert.Null(BattleDataMgr.curActorInfo);
        Assert.Equal((-1, 0), (BattleDataMgr.curGroupId, scope.PostsOf(EMessage.Battle_Group_Change)));

        BattleDataMgr.IsBattleing = true;
        var enemy = map.enemyList[0];
        // The enemy gets an idle state and a used skill first, so that the cleared flags and the
        // empty skill list below show a reset and not merely untouched defaults.
        enemy.SetIdle();
        enemy.battleCardVo.usedSkills.Add(1);
        BattleDataMgr.SetOffensiveCardId(BattleScope.EnemyGroup, 11, 0, true);
        Assert.Same(enemy, BattleDataMgr.curActorInfo);
        Assert.Equal((false, false), (enemy.idleEnd, enemy.battleCardVo.isMoved));
        Assert.Empty(enemy.battleCardVo.usedSkills);
        Assert.Equal((BattleScope.EnemyGroup, 1), (BattleDataMgr.curGroupId, scope.PostsOf(EMessage.Battle_Group_Change)));
    }

    [Fact]
    public void In_team_copy_the_next_card_closes_the_turn_of_the_one_before_and_times_it()
    {
        using var scope = new BattleScope(scene: true);
        var map = BattleScope.Begin(BattleScope.InitPush(type: EBattleType.TeamCopy));
        foreach (var model in map.roleList.Concat(map.enemyList)) scope.Stand(model);
        scope.Watch(EMessage.Battle_JJC_time);
        BattleDataMgr.IsBattleing = true;
        // Our own card opens a turn, which sets the side flag; that flag is kept only in team
        // copy.
        BattleDataMgr.SetOffensiveCardId(BattleScope.OurGroup, BattleScope.StartCard, 100, false);
        Assert.True(BattleDataMgr.IsMyGroundId);
        BattleDataMgr.SetOffensiveCardId(BattleScope.EnemyGroup, 11, 200, false);
        // Nobody ended our card's turn explicitly. Naming the enemy's card is what closes it.
        Assert.True(map.roleList[0].idleEnd);
        // The message carries the third argument of the second call, boxed as a long. An int 200
        // would not equal it, so the literal needs its L.
        Assert.Contains((EMessage.Battle_JJC_time, (object?)200L), scope.Posted);
        Assert.False(BattleDataMgr.IsMyGroundId);
    }

    [Fact]
    public void Leaving_disposes_each_battle_manager_once_in_order_and_a_failing_one_stops_none()
    {
        using var scope = new BattleScope();
        var disposed = new List<string>();
        // Emptied first, so the order checked below starts from a known list and not from managers
        // the scope may have listed.
        BattleDataMgr.mgrList.Clear();
        // Reading the instance creates the manager and lists it, so the list becomes actors,
        // failing probe, quads, last probe. The failing one sits in the middle on purpose, with
        // real work after it.
        var actors = BattleActorMgr.instance;
        BattleDataMgr.mgrList.Add(new Probe("failing", disposed, fail: true));
        var quads = BattleQuadMgr.instance;
        BattleDataMgr.mgrList.Add(new Probe("last", disposed, fail: false));

        BattleDataMgr.DisposeBattleManagers();
        // The failing probe records its name before it throws, and "last" after it shows that the
        // loop went on past the exception.
        Assert.Equal(["failing", "last"], disposed);
        Assert.Empty(BattleDataMgr.mgrList);
        // Reading the two instances here also creates the new managers, actors first and quads
        // second, which is the order the list is compared with further down.
        Assert.NotSame(actors, BattleActorMgr.instance);
        Assert.NotSame(quads, BattleQuadMgr.instance);
        Assert.Equal(1, scope.LogLines("dispose of Probe failed"));

        // the next battle's managers are the only ones listed; a stale one disposed again drops nothing live
        var live = BattleActorMgr.instance;
        Assert.Equal([live, BattleQuadMgr.instance], BattleDataMgr.mgrList.Cast<object>());
        actors.Dispose();
        Assert.Same(live, BattleActorMgr.instance);
        BattleDataMgr.DisposeBattleManagers();
        // The second call meets an empty list and must do nothing; the probes' names still occur
        // once each afterwards.
        BattleDataMgr.DisposeBattleManagers();
        Assert.Equal(["failing", "last"], disposed);
    }

    [Fact]
    public void Forgetting_the_battle_keeps_the_wave_and_resets_the_rest()
    {
        using var scope = new BattleScope();
        BattleScope.Begin(BattleScope.InitPush(currWave: 2));
        // Skip flag and group are moved off their resting values first, so the reset to false and
        // -1 is visible.
        BattleDataMgr.isSkipPlot = true;
        BattleDataMgr.curGroupId = 2;
        BattleDataMgr.Clear();
        Assert.Null(BattleDataMgr.mapInfo);
        Assert.Equal((0, -1, false), (BattleDataMgr.curRound, BattleDataMgr.curGroupId, BattleDataMgr.isSkipPlot));
        // The wave came from the push as 2 and has to outlive the reset, unlike round and group.
        Assert.Equal(2, BattleDataMgr.currWave);
    }

    private sealed class Probe(string name, List<string> disposed, bool fail) : IReleasable
    {
        public void Dispose()
        {
            // Recorded before the throw, so a failing probe still shows that it was reached.
            disposed.Add(name);
            if (fail) throw new InvalidOperationException("broken on purpose");
        }
    }
}
