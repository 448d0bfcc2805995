/*
 * Checks the lists in which BattleActorMgr keeps the actors of a battle: visible and hidden ones,
 * ours and theirs, beside the models the battle map holds in its own roleList and enemyList. Begin
 * or Stand sets the actors up, and the tests then drive BattleActorMgr directly or through
 * BattleActorUtil and compare card ids in list order. Being in a hidden list and being gone from
 * the map are separate things, and several tests check both sides of that. The closing test covers
 * BattleAIUtil's search for a free cell, which decides where a plot's actor ends up when its own
 * cell is taken.
 */
using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Diystage;
using Zomu.Platform.Objects;
using static Zomu.Client.Tests.Battle.Grid.GridMaps;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>
/// The actors on the map: lookups by card, cell and alias, hidden actors, what changed since the init push, our
/// attack order, the scene actors a plot adds, shows, hides and kills, and the nearest free cell.
/// </summary>
[Collection("EngineLog")]
public sealed class ActorRegistryTests
{
    /// <summary>
    /// Asks for the instance on each use, because the end of a battle replaces it; a kept reference
    /// would go on pointing at the old one.
    /// </summary>
    private static BattleActorMgr Actors => BattleActorMgr.instance;

    /// <summary>
    /// Looks through visible and hidden lists alike. Single throws when the id is in none of them
    /// or in more than one, so an actor that was removed has to be fetched beforehand.
    /// </summary>
    private static BattleActor Actor(long id) =>
        Actors.roleList.Concat(Actors.enemyList).Concat(Actors.roleHideList).Concat(Actors.enemyHideList).Single(a => a.actorInfo!.cardId == id);

    private static long[] Ids(IEnumerable<BattleActor> actors) => actors.Select(a => a.actorInfo!.cardId).ToArray();

    /// <summary>
    /// The single lookup knows the boss's block of nine cells, the list lookup only the cell an
    /// actor stands on. For (4, 4) the first gives the boss and the second nothing.
    /// </summary>
    [Fact]
    public void On_a_shared_cell_the_later_actor_answers_and_the_list_holds_both_while_a_large_boss_answers_on_its_whole_block()
    {
        using var scope = new BattleScope(scene: true);
        Begin(scope, Open(7, 7), Ours(1, 2, 2), Theirs(2, 2, 2), Theirs(3, 5, 5, baseId: 1010, boss: true));
        Assert.Equal(2L, Actors.GetPositionTarget(2, 2)!.actorInfo!.cardId);
        Assert.Equal([1L, 2L], Ids(Actors.GetPositionTargetList(new Vector2(2, 2))));
        Assert.Same(Actors.GetPositionTarget(2, 2), Actors.GetSelectTarget(2, 2));
        // The fractions are cut off, not rounded: (6.6, 6.3) is still cell (6, 6), while rounding
        // would give (7, 6), outside the block.
        foreach (var (x, y) in new[] { (4, 4), (6, 6), (5, 4), (4, 6), (5, 5) }) Assert.Equal(3L, Actors.GetPositionTarget(new Vector2(x + 0.6f, y + 0.3f))!.actorInfo!.cardId);
        Assert.Null(Actors.GetPositionTarget(7, 7));
        Assert.Empty(Actors.GetPositionTargetList(new Vector2(4, 4)));
        Assert.Equal([3L], Ids(Actors.GetPositionTargetList(new Vector2(5, 5))));
    }

    [Fact]
    public void A_hidden_actor_is_found_only_by_the_hidden_alias_lookup_until_a_show_moves_it_ours_first()
    {
        using var scope = new BattleScope(scene: true);
        var map = BattleScope.Begin(Push(1, Ours(1, 1, 1) with { Alias = "twin" }, Theirs(2, 3, 3) with { Alias = "twin" }, Ours(3, 2, 1) with { Alias = "solo" }));
        // Card 3 is stood up inactive, which puts it in the hidden list though its model is on the
        // map like the others.
        foreach (var model in map.roleList.Concat(map.enemyList)) scope.Stand(model, active: model.cardId != 3);
        Assert.Equal([1L], Ids(Actors.roleList));
        Assert.Equal([3L], Ids(Actors.roleHideList));
        Assert.Null(Actors.GetActor(BattleScope.OurGroup, 3));
        Assert.Null(Actors.GetActorInfo(BattleScope.OurGroup, 3));
        Assert.Null(Actors.GetPositionTarget(2, 1));
        Assert.Null(Actors.GetAliasByTarget("solo"));
        Assert.Equal(3L, Actors.GetAliasByHideTarget("solo")!.actorInfo!.cardId);
        Assert.Same(map.roleList[0], Actors.GetActorInfo(BattleScope.OurGroup, 1));
        // The group is part of the key: card 1 is ours and is not found among the enemies.
        Assert.Null(Actors.GetActor(BattleScope.EnemyGroup, 1));

        // both twins hidden, then shown: ours comes back first and alone
        Assert.Equal(1L, Actors.GetAliasToHideTarget("twin")!.actorInfo!.cardId);
        // One call moves one actor, so two with the same alias need two calls, and a third finds
        // no visible one and gives null.
        Assert.Equal(2L, Actors.GetAliasToHideTarget("twin")!.actorInfo!.cardId);
        Assert.Null(Actors.GetAliasToHideTarget("twin"));
        Assert.Equal(1L, Actors.GetAliasToShowTarget("twin")!.actorInfo!.cardId);
        Assert.Equal([2L], Ids(Actors.enemyHideList));
        Assert.Null(Actors.GetAliasToShowTarget("nobody"));
        Assert.Equal(2L, Actors.GetAliasToShowTarget("twin")!.actorInfo!.cardId);
        Assert.Equal([2L], Ids(Actors.enemyList));
        // IsRole asks about the visible list only: card 3 is on our side but hidden, and gets
        // false.
        Assert.True(Actors.IsRole(Actor(1)) && Actors.IsEnemy(Actor(2)) && !Actors.IsRole(Actor(3)));
    }

    [Fact]
    public void Removing_flags_the_actor_dead_and_drops_a_visible_ones_model_from_the_battle_but_not_a_hidden_ones()
    {
        using var scope = new BattleScope(scene: true);
        var map = Begin(scope, Open(5, 5), Ours(1, 1, 1), Ours(2, 2, 1), Theirs(3, 5, 5));
        var hidden = Actor(2);
        // The actor is moved between the lists by hand, so its object and model stay as they were.
        Actors.roleList.Remove(hidden);
        Actors.roleHideList.Add(hidden);

        var enemy = Model(3);
        Actors.RemoveActor(Actor(3));
        Assert.True(enemy.isDeath);
        Assert.Empty(Actors.enemyList);
        Assert.Empty(map.enemyList);
        Actors.RemoveHideActor(hidden);
        Assert.True(hidden.actorInfo!.isDeath);
        Assert.Empty(Actors.roleHideList);
        // Card 2 is flagged dead yet its model stays in the map's list, so whoever reads that list
        // after a hidden removal has to look at isDeath.
        Assert.Equal([1L, 2L], map.roleList.Select(m => m.cardId));

        // an actor in no list is still flagged, and nothing else moves
        var stray = scope.Stand(BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(id: 9)));
        Actors.roleList.Remove(stray);
        Actors.RemoveActor(stray);
        Assert.True(stray.actorInfo!.isDeath);
        Assert.Equal([1L], Ids(Actors.roleList));
    }

    [Fact]
    public void Connecting_appends_whole_lists_in_order_and_empties_the_given_one_when_asked()
    {
        using var scope = new BattleScope(scene: true);
        Begin(scope, Open(5, 5), Ours(1, 1, 1), Ours(2, 2, 1), Theirs(3, 5, 5), Theirs(4, 4, 5));
        // A copy, since the next call empties the list itself.
        var ours = Actors.roleList.ToList();
        Actors.ConnectToHideRole(Actors.roleList, true);
        Assert.Empty(Actors.roleList);
        Assert.Equal([1L, 2L], Ids(Actors.roleHideList));
        Actors.ConnectToRole(ours, false);
        Assert.Equal([1L, 2L], Ids(ours));
        Assert.Equal([1L, 2L], Ids(Actors.roleList));
        Actors.ConnectToHideEnemy(Actors.enemyList.ToList(), false);
        // The list is handed to itself with emptying asked for: the two actors must come out once
        // each and in order, neither doubled nor lost.
        Actors.ConnectToEnemy(Actors.enemyList, true);
        Assert.Equal([3L, 4L], Ids(Actors.enemyList));
        Assert.Equal([1L, 2L], Actors.GetRoleBattleCardVo().Select(c => c.cardId));
        Assert.Equal([3L, 4L], Actors.GetEnemyActorInfo().Select(m => m.cardId));
        Actors.Clear();
        Assert.Empty(Actors.roleList.Concat(Actors.enemyList).Concat(Actors.roleHideList).Concat(Actors.enemyHideList));
    }

    [Fact]
    public void The_cards_changed_since_the_init_push_are_those_new_or_moved_hurt_turned_or_renamed_with_their_new_records()
    {
        using var scope = new BattleScope(scene: true);
        Begin(scope, Open(5, 5), Ours(1, 1, 1), Ours(2, 2, 1), Ours(3, 3, 1), Ours(4, 4, 1), Theirs(5, 5, 5));
        // Card 1 changes in sp and level alone, and neither counts as a change, so it is missing
        // from the result.
        Model(1).battleCardVo.sp = 40;
        Model(1).battleCardVo.level = 9;
        Model(2).battleCardVo.hp = 10;
        Model(3).battleCardVo.x = 3;
        // Card 3 began at (3, 1), so y alone differs, and that is enough.
        Model(3).battleCardVo.y = 2;
        Model(4).battleCardVo.alias = "renamed";
        // Card 77 was not in the init push, so there is nothing to compare it with and it counts
        // as changed.
        var plotCard = scope.Stand(BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(id: 77)));
        var changed = Actors.GetChargeRoleBattleCardVo();
        Assert.Equal([2L, 3L, 4L, 77L], changed.Select(c => c.cardId));
        // The record handed out is the live one of the model, not a copy, so writing to it would
        // change the battle.
        Assert.Same(Model(3).battleCardVo, changed[1]);
        Assert.Equal((3, 2), (changed[1].x, changed[1].y));
        Assert.Same(plotCard.actorInfo!.battleCardVo, changed[3]);
        Assert.Empty(Actors.GetChargeEnemyBattleCardVo());
    }

    /// <summary>
    /// First round: 10 and 20 share speed 9 and the lower id leads, then comes 30 with speed 5.
    /// </summary>
    [Fact]
    public void Our_attack_order_puts_those_still_to_act_first_then_the_fastest_then_the_lowest_card_id_keeping_ties_in_place()
    {
        using var scope = new BattleScope(scene: true);
        scope.Watch(EMessage.Battle_Reset_Attack_Order);
        var map = Begin(scope, Open(6, 6),
            Ours(30, 1, 1) with { Speed = 5 }, Ours(20, 2, 1) with { Speed = 9 }, Ours(10, 3, 1) with { Speed = 9 }, Theirs(40, 6, 6));
        Actors.SortAttackOrder();
        Assert.Equal([10L, 20L, 30L], map.roleList.Select(m => m.cardId));
        Assert.Equal(1, scope.PostsOf(EMessage.Battle_Reset_Attack_Order));

        Model(10).idleEnd = true;
        Model(30).isDeath = true;
        Actors.SortAttackOrder();
        // 10 has finished its turn and 30 is dead, so both fall behind 20 despite 10's lower id.
        // Between those two the speed decides again, 9 before 5.
        Assert.Equal([20L, 10L, 30L], map.roleList.Select(m => m.cardId));
        Assert.Equal([40L], map.enemyList.Select(m => m.cardId));

        // equal keys keep the order they had, whichever it was
        var (a, b, c) = (Model(10), Model(30), Model(20));
        (a.battleCardVo.cardId, a.battleCardVo.speed, a.isDeath) = (30, 5, true);
        // a and b now agree in all that is compared: out of action, speed 5, id 30. List.Sort does
        // not promise to keep equal items in place, so both starting orders are tried.
        map.roleList = [c, b, a];
        Actors.SortAttackOrder();
        Assert.Equal([c, b, a], map.roleList);
        map.roleList = [a, b, c];
        Actors.SortAttackOrder();
        Assert.Equal([c, a, b], map.roleList);
    }

    [Fact]
    public void The_next_battle_gets_a_fresh_registry()
    {
        using var scope = new BattleScope(scene: true);
        Begin(scope, Open(5, 5), Ours(1, 1, 1));
        var first = Actors;
        Assert.Contains(first, BattleDataMgr.mgrList);
        // The end of the battle empties the old registry, which first still refers to, and the
        // next access to Actors makes a new one.
        BattleExitUtil.DestroyBattleData();
        Assert.Empty(first.roleList);
        Assert.NotSame(first, Actors);
        Assert.Empty(Actors.roleList);
    }

    /// <summary>
    /// With reconnection set, the first actors are in the visible lists without a show. Their order
    /// is that of the push.
    /// </summary>
    [Fact]
    public void Actor_objects_come_from_the_template_hidden_until_shown_except_in_a_resumed_battle()
    {
        using var scope = new BattleScope(scene: true);
        BattleScope.Begin(BattleScope.InitPush(reconnection: true));
        BattleActorUtil.CreateActor();
        Assert.Equal([BattleScope.StartCard, 2L], Ids(Actors.roleList));
        Assert.Equal([11L, 12L], Ids(Actors.enemyList));
        Assert.All(Actors.roleList, a => Assert.IsType<BattleRole>(a));
        Assert.Equal(1, scope.EngineLines("生成战斗角色:1_hero_" + BattleScope.StartCard));

        // a later wave's actors wait hidden for their entrance
        BattleActorUtil.CreateActor([BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(1003, EConfigSource.Monster, BattleScope.EnemyGroup, 21))], false);
        // The side comes from the record's group, the hidden list from the false passed in.
        Assert.Equal([21L], Ids(Actors.enemyHideList));
        Assert.False(Actor(21).gameObject.activeSelf);
    }

    [Fact]
    public void A_plot_monster_takes_the_nearest_free_cell_its_rows_numbers_and_the_side_of_its_kind()
    {
        using var scope = new BattleScope(scene: true);
        var map = Begin(scope, Open(5, 5), Ours(1, 3, 3), Theirs(2, 5, 5));
        // Reading npcCardId uses up a number, so it is read once and kept; the second read below
        // takes first + 1, and the friend therefore gets first + 2.
        var first = BattleActorUtil.npcCardId;
        Assert.Equal(first + 1, BattleActorUtil.npcCardId);

        var record = new BattleCardRecord { cardId = first, baseCardId = 1001, groupId = 7, x = 3, y = 3, rage = 90 };
        var enemy = BattleActorUtil.CreateActor(record, true, new DIYCharacterModel { edit_character_icon = "icon_a", edit_character_texture = "tex_a" });
        // Card 1 holds (3, 3), so the monster goes to the left neighbour. The caller's own record
        // is rewritten with the new cell, and so are its rage, source and group.
        Assert.Equal((2, 3), (record.x, record.y));
        Assert.Equal((0, EConfigSource.Monster, BattleScope.EnemyGroup), (record.rage, record.configSource, record.groupId));
        Assert.True(record.hp > 0 && record.hp == record.maxHp);
        Assert.StartsWith("7_", enemy.name, StringComparison.Ordinal);
        Assert.Contains(enemy, Actors.enemyList);
        // The model is appended to the map's list as well, so the monster takes part in the battle
        // and is not just an object in the scene.
        Assert.Same(enemy.actorInfo, map.enemyList[^1]);
        Assert.Equal("icon_a", ((BattleMonsterInfo)enemy.actorInfo!).edit_character_icon);

        // a friendly unit joins our side, hidden as asked
        var friend = BattleActorUtil.CreateActor(new BattleCardRecord { cardId = first + 2, baseCardId = 1020, x = 1, y = 1 }, false, null);
        Assert.Contains(friend, Actors.roleHideList);
        // No group was given here; the row's kind puts the unit on our side.
        Assert.Equal(BattleScope.OurGroup, friend.actorInfo!.groupId);
        Assert.Same(friend.actorInfo, map.roleList[^1]);

        var before = Actors.enemyList.Count + Actors.enemyHideList.Count;
        // An id without a row is logged and then thrown on, and the counts below show that no
        // half-made actor is left in the lists.
        Assert.Throws<InvalidOperationException>(() => BattleActorUtil.CreateActor(new BattleCardRecord { baseCardId = 4242, x = 1, y = 2 }, true, null));
        Assert.Equal(1, scope.LogLines("Monster Config is null , id = 4242"));
        Assert.Equal(before, Actors.enemyList.Count + Actors.enemyHideList.Count);
    }

    [Fact]
    public void Shown_onto_a_taken_cell_an_actor_steps_to_the_nearest_free_one_and_hiding_all_empties_the_visible_lists()
    {
        using var scope = new BattleScope(scene: true);
        // Cards 1 and 2 start on the same cell, so showing 2 finds it taken by 1.
        Begin(scope, Open(5, 5), Ours(1, 3, 3), Ours(2, 3, 3), Theirs(3, 5, 5));
        BattleActorUtil.ShowHideActor(Actor(2), true);
        Assert.Equal(new Vector2(2, 3), Model(2).vector2);
        // An object stands in the middle of its cell: cell (2, 3) gives x 1.5 and z 2.5, half a
        // unit less each, with the cell's y becoming z.
        Assert.Equal(new Vector3(1.5f, 0, 2.5f), Actor(2).transform.localPosition);
        BattleActorUtil.ShowHideActor(Actor(1), false);
        Assert.False(Actor(1).gameObject.activeSelf);
        // Hiding keeps the cell in the model, so the actor is still known to stand at (3, 3).
        Assert.Equal(new Vector2(3, 3), Model(1).vector2);

        BattleActorUtil.HideAllActor(true);
        Assert.Empty(Actors.roleList);
        Assert.Empty(Actors.enemyList);
        // Card 1 was hidden already and is listed once, not a second time.
        Assert.Equal([1L, 2L], Ids(Actors.roleHideList));
        Assert.Equal([3L], Ids(Actors.enemyHideList));
        Assert.All(Actors.roleHideList, a => Assert.False(a.gameObject.activeSelf));
    }

    [Fact]
    public void A_killed_or_removed_actor_leaves_the_map_and_a_gone_one_is_left_alone()
    {
        using var scope = new BattleScope(scene: true);
        var map = Begin(scope, Open(5, 5), Ours(1, 1, 1), Theirs(2, 5, 5), Theirs(3, 4, 4));
        var killed = Actor(2);
        BattleActorUtil.DeathActor(killed);
        // The checks run after one tick of the scene, so they do not promise that the object is
        // gone within the call itself.
        scope.Scene!.Tick();
        Assert.True(killed.actorInfo!.isDeath);
        Assert.Equal([3L], map.enemyList.Select(m => m.cardId));
        Assert.False(EngineObject.IsAlive(killed.gameObject));
        Assert.Equal(1, scope.EngineLines(" 死亡"));
        // Null is accepted and does nothing.
        BattleActorUtil.DeathActor(null);

        var removed = Actor(3);
        BattleActorUtil.RemoveActor(removed);
        Assert.Empty(Actors.enemyList);
        var hidden = Actor(1);
        Actors.roleList.Remove(hidden);
        Actors.roleHideList.Add(hidden);
        BattleActorUtil.RemoveHideActor(hidden);
        Assert.Empty(Actors.roleHideList);
        // As with the registry's own call, removing a hidden actor leaves its model on the map.
        Assert.Single(map.roleList);
    }

    /// <summary>
    /// Columns are the case, the map's rows, the cell asked for and the answer. With all four
    /// neighbours of (3, 3) walled, the next ring again begins on the left, at (1, 3). In the last
    /// row the answer is the occupied cell itself, so a caller cannot take the result as proof of a
    /// free cell.
    /// </summary>
    public static TheoryData<string, string[], (int, int), (int, int)> Vacancies => new()
    {
        { "a free cell is its own answer", GridMaps.Open(5, 5), (1, 1), (1, 1) },
        { "the first free neighbour in ring order: left, right, down, up", GridMaps.Open(5, 5), (3, 3), (2, 3) },
        { "barriers are passed over", GridMaps.With(5, 5, (2, 3)), (3, 3), (4, 3) },
        { "cells off the map are passed over", GridMaps.Open(5, 5), (5, 5), (4, 5) },
        { "a full ring sends the search further out", GridMaps.With(5, 5, (3, 2), (2, 3), (3, 4), (4, 3)), (3, 3), (1, 3) },
        { "nothing free: the cell itself", GridMaps.With(1, 2, (1, 2)), (1, 1), (1, 1) },
    };

    /// <summary>
    /// The case name is more than a label: one that starts with "a free" puts the actor on (3, 3),
    /// away from the cell asked for, and any other puts it on that cell. Rewording a name can thus
    /// change the setup.
    /// </summary>
    [Theory]
    [MemberData(nameof(Vacancies))]
    public void The_nearest_free_cell_is_the_first_empty_one_on_the_map_ring_by_ring(string what, string[] rows, (int x, int y) at, (int x, int y) free)
    {
        using var scope = new BattleScope(scene: true);
        // an actor stands on the asked cell except where it is asked free
        var units = what.StartsWith("a free", StringComparison.Ordinal) ? new[] { Ours(1, 3, 3) } : new[] { Ours(1, at.x, at.y) };
        Begin(scope, rows, units);
        Assert.True(new Vector2(free.x, free.y) == BattleAIUtil.GetTargetNearbyVacancy(new Vector2(at.x, at.y)), what);
    }
}
