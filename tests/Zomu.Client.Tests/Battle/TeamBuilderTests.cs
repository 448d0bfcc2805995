/*
 * Exercises the shared team manager by setting its battle type and level, editing or fitting a
 * team, and reading back the list or formation that changed. Apart from the attack order test,
 * each test opens a CardScope first, because the manager, the player record and the mode managers
 * are shared statics. The default team lives in the player's battleGroup, its places in
 * mCardPosList, and the other modes keep their own lists. The tests follow how these stay in step
 * when a team is cut, restored, rearranged or joined by a friend's card. The common xUnit
 * collection keeps them from running in parallel with its other classes.
 */
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Giant;
using Zomu.Client.Guild;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Cards;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The team builder: each mode's team list behind one switch, the team sizes, the borrowed card, and the default
/// team and formation kept whole across screens of other sizes and a dragged arrangement.
/// </summary>
[Collection("EngineLog")]
public sealed class TeamBuilderTests
{
    /// <summary>Story level 13 is fought on the ford, map 4: seven columns, five rows, four start points, three cards.</summary>
    private const int FordLevel = 13;

    private static UIPresetTeamMgr Team => UIPresetTeamMgr.instance;

    private static PlayerRecord Player => PlayerData.playerVo!;

    /// <summary>
    /// A friend's card differs from an own one by its FriendId, which later appears as the playerId
    /// of its place in the formation.
    /// </summary>
    private static PlayerCardRecord Friend(long cardId, long friendId, int baseId = 9) => new() { cardId = cardId, baseId = baseId, FriendId = friendId, FriendName = "Pal", speed = 9 };

    private static void Own(params long[] ids) => CardScope.Cards.SetCardData(ids.Select(id => CardScope.Card(id)));

    /// <summary>
    /// Flattens the places to tuples, so one assertion compares list order, place and owner by
    /// value.
    /// </summary>
    private static List<(long cardId, int index, long playerId)> Positions() => Player.mCardPosList.ConvertAll(p => (p.cardId, p.index, p.playerId));

    /// <summary>Each mode's own list, as the mode's data manager keeps it; none for the default team.</summary>
    public static TheoryData<EBattleType, string> ModeLists => new()
    {
        { EBattleType.Training, "training" },
        { EBattleType.CopyActivity, "activity" },
        { EBattleType.TeamCopy, "team copy" },
        { EBattleType.WORLD_BOSS, "copilots" },
        { EBattleType.GiantCopilot, "copilots" },
        { EBattleType.GiantMain, "main pilots" },
        { EBattleType.Drill_Challenge, "guild attack" },
        { EBattleType.Drill_Battle, "guild defence" },
        { EBattleType.Escort, "convoy" },
        { EBattleType.Loot, "loot" },
    };

    /// <summary>
    /// Loot is served by the last arm, so a name added to ModeLists needs its own arm here, or it
    /// reads the loot list.
    /// </summary>
    private static List<long> ListOf(string mode) => mode switch
    {
        "training" => UITrainingCampDataMgr.instance.tempcarIdList,
        "activity" => UIActivityStageDataMgr.instance.CardIdList,
        "team copy" => UITeamStageDataMgr.instance.CardIdList,
        "copilots" => UIGiantDataMgr.instance.copilotcardList,
        "main pilots" => UIGiantDataMgr.instance.maincardList,
        "guild attack" => GuildWarDataMgr.instance.CardIdChallengeList,
        "guild defence" => GuildWarDataMgr.instance.CardIdList,
        "convoy" => UIEscortDataMgr.instance.tempcarIdList,
        _ => UIEscortDataMgr.instance.LootTempCardIdList,
    };

    [Theory]
    [MemberData(nameof(ModeLists))]
    public void Every_team_operation_goes_to_the_modes_own_list_and_leaves_the_default_team(EBattleType type, string mode)
    {
        using var scope = new CardScope();
        Own(1, 2, 3, 4, 5, 6, 7);
        // Card 7 is owned but stands only in the default team, so the later ContainsBattleList(7)
        // shows which list is being asked.
        Player.battleGroup = [7];
        Team.battleType = type;
        // the camp's team is edited from the camp, so its run is known
        if (type == EBattleType.Training) UITrainingCampDataMgr.instance.trainingInfo = new();

        // Cards 1 and 2 enter, the second 2 and the unowned 99 are refused, 3, 4 and 5 fill the
        // list to five, and 6 finds it full. Taking out 3 leaves 1, 2, 4, 5. The stop at five
        // holds for TeamCopy too, although GetMaxNum gives 2 for that mode, so adding does not
        // apply the mode's own size.
        foreach (var id in new long[] { 1, 2, 2, 99, 3, 4, 5, 6 }) Team.AddBattleCard(id);
        Team.RemoveBattleCard(3);

        // a card not owned or chosen twice is refused, and the list stops at five
        Assert.Equal([1L, 2, 4, 5], ListOf(mode));
        // The getter hands out the mode's list itself and not a copy, so a change made through it
        // would change the team.
        Assert.Same(ListOf(mode), Team.cardIdList);
        Assert.Equal([1L, 2, 4, 5], Team.cardList.Select(c => c.cardId));
        Assert.True(Team.ContainsBattleList(4));
        Assert.False(Team.ContainsBattleList(3));
        Assert.False(Team.ContainsBattleList(7));
        Assert.Equal([7L], Player.battleGroup);
    }

    [Fact]
    public void The_arena_team_is_its_places_numbered_again_on_each_add()
    {
        using var scope = new CardScope();
        Own(1, 2, 3);
        // The arena team is stored in this reply's cardPoslist, so the reply has to be there
        // before a card is added.
        UIArenaDataMgr.instance.ArenaInfoVo = new UIArenaRecords.GetArenaInfoReply();
        Team.battleType = EBattleType.JJC;

        Team.AddBattleCard(1);
        Team.AddBattleCard(2);
        Team.AddBattleCard(3);
        // After three adds the places are 1 at 0, 2 at 1 and 3 at 2. Card 1 leaves and is added
        // again at the end, and the numbering then runs 2 at 0, 3 at 1, 1 at 2, with no gap and no
        // place used twice.
        Team.RemoveBattleCard(1);
        Team.AddBattleCard(1);

        var places = UIArenaDataMgr.instance.ArenaInfoVo.cardPoslist.ConvertAll(p => (p.cardId, p.index));
        Assert.Equal([(2L, 0), (3L, 1), (1L, 2)], places);
        Assert.Equal([2L, 3, 1], Team.cardIdList);
        Assert.Empty(Player.battleGroup);
    }

    /// <summary>
    /// For the story the size comes from the level: 3 on the ford, 5 at level 3, and 0 for level
    /// 999, which has no map row. The other rows pass level 0 and still get a size, so theirs does
    /// not depend on a story level.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.Main, FordLevel, 3)]
    [InlineData(EBattleType.Main, 3, 5)]
    [InlineData(EBattleType.Main, 999, 0)]
    [InlineData(EBattleType.JJC, 0, 5)]
    [InlineData(EBattleType.RANK_ARENA, 0, 5)]
    [InlineData(EBattleType.TeamCopy, 0, 2)]
    [InlineData(EBattleType.Escort, 0, 5)]
    [InlineData((EBattleType)0, 0, 5)]
    public void Each_mode_admits_its_team_size(EBattleType type, int level, int max)
    {
        using var scope = new CardScope();
        Team.battleType = type;
        Team.levelId = level;
        Assert.Equal(max, Team.GetMaxNum());
    }

    [Fact]
    public void A_borrowed_card_is_known_by_its_lender_even_when_its_id_is_an_own_cards()
    {
        using var scope = new CardScope();
        Own(5);
        Player.battleGroup = [5];
        Team.battleType = EBattleType.Main;
        Team.levelId = 3;
        // The lent card has the same card id as the own card 5, so only the lender can tell the
        // two apart.
        var lent = Friend(5, 77);

        Assert.True(Team.isInBattle(CardScope.Card(5)));
        Assert.False(Team.isInBattle(lent));
        Team.FriendCard = lent;
        Assert.True(Team.isInBattle(lent));
        // Same card id but lender 78 instead of 77: a match needs both values.
        Assert.False(Team.isInBattle(Friend(5, 78)));

        // the lent card takes its own place under its lender, beside the own card of the same id
        Player.ResetcardPos();
        Assert.Equal([(5L, 0, CardScope.Guid), (5L, 1, 77L)], Positions());
        // Syncing a formation that already fits must change nothing; matching by card id alone
        // would confuse the two places of card 5.
        Team.SyncFormation();
        Assert.Equal([(5L, 0, CardScope.Guid), (5L, 1, 77L)], Positions());
    }

    [Fact]
    public void Three_own_cards_and_a_friends_stand_at_places_0_to_3_of_a_team_of_five()
    {
        using var scope = new CardScope();
        Own(1, 2, 3);
        Team.battleType = EBattleType.Main;
        Team.levelId = 3;
        Player.battleGroup = [1, 2, 3];
        Team.FriendCard = Friend(900, 77);

        // Despite its name, this call leaves the lent card in the formation: the own cards take
        // places 0 to 2 and the friend's card follows at 3 under lender 77.
        Team.RemoveFriendFormationCardPosVo();

        Assert.Equal([(1L, 0, CardScope.Guid), (2L, 1, CardScope.Guid), (3L, 2, CardScope.Guid), (900L, 3, 77L)], Positions());
    }

    [Fact]
    public void A_smaller_screen_cuts_the_saved_team_and_a_larger_one_puts_the_cut_cards_back_in_order()
    {
        using var scope = new CardScope();
        Own(1, 2, 3, 4, 5);
        Player.battleGroup = [1, 2, 3, 4, 5];

        Team.battleType = EBattleType.Main;
        Team.levelId = FordLevel;
        // The first fit cuts 4 and 5, the second, for a size of two, cuts 3 as well. The cut cards
        // are remembered across both, so the later fit to five restores 3, 4, 5 in their old order
        // and not in the order they were cut.
        Team.FitDefaultTeam(Team.GetMaxNum());
        Assert.Equal([1L, 2, 3], Player.battleGroup);
        Team.battleType = EBattleType.TeamCopy;
        Team.FitDefaultTeam(Team.GetMaxNum());
        Assert.Equal([1L, 2], Player.battleGroup);
        Assert.Equal([(1L, 0, CardScope.Guid), (2L, 1, CardScope.Guid)], Positions());

        Team.battleType = EBattleType.Main;
        Team.levelId = 3;
        Team.FitDefaultTeam(Team.GetMaxNum());
        Assert.Equal([1L, 2, 3, 4, 5], Player.battleGroup);
        Assert.Equal([0, 1, 2, 3, 4], Player.mCardPosList.Select(p => p.index));
    }

    [Fact]
    public void A_cut_card_given_up_chosen_again_or_taken_out_does_not_come_back()
    {
        using var scope = new CardScope();
        Own(1, 2, 3, 4, 5, 6);
        Player.battleGroup = [1, 2, 3, 4, 5];
        Team.battleType = EBattleType.Main;
        Team.levelId = 999;
        // a level without a map row admits nothing: the whole team is cut
        Team.FitDefaultTeam(Team.GetMaxNum());
        Assert.Empty(Player.battleGroup);

        Team.levelId = 3;
        // Choosing card 3 by hand takes it off the cut cards, or the next fit would add it a
        // second time.
        Team.AddBattleCard(3);
        Team.AddBattleCard(6);
        CardScope.Cards.RemoveCard(4);
        Team.FitDefaultTeam(Team.GetMaxNum());

        // The hand-picked 3 and 6 stay in front. Of the cut cards 1 to 5, 3 is already in the team
        // and 4 is no longer owned, so 1, 2 and 5 follow and fill the five places.
        Assert.Equal([3L, 6, 1, 2, 5], Player.battleGroup);
        Team.RemoveBattleCard(5);
        Team.levelId = FordLevel;
        // Fitting to three leaves 3, 6, 1 and cuts 2. The next fit to five brings back only 2,
        // because 5 was taken out by the player and not by a cut.
        Team.FitDefaultTeam(Team.GetMaxNum());
        Team.levelId = 3;
        Team.FitDefaultTeam(Team.GetMaxNum());
        Assert.Equal([3L, 6, 1, 2], Player.battleGroup);
    }

    [Fact]
    public void A_dragged_arrangement_survives_until_the_team_changes()
    {
        using var scope = new CardScope();
        Own(1, 2, 3);
        Team.battleType = EBattleType.Main;
        Team.levelId = FordLevel;
        Player.battleGroup = [1, 2];
        Player.ResetcardPos();
        // Stands in for a drag: card 1 moves from place 0 to the free place 3.
        Player.mCardPosList[0].index = 3;

        Team.SyncFormation();
        Assert.Equal([(1L, 3, CardScope.Guid), (2L, 1, CardScope.Guid)], Positions());

        // Adding a card discards the arrangement and numbers the places from 0 again, so card 1
        // loses place 3.
        Team.AddBattleCard(3);
        Assert.Equal([0, 1, 2], Player.mCardPosList.Select(p => p.index));
    }

    [Fact]
    public void A_stored_formation_with_strays_keeps_what_fits_and_places_the_rest()
    {
        using var scope = new CardScope();
        Own(1, 2, 3);
        Team.battleType = EBattleType.Main;
        Team.levelId = FordLevel;
        Player.battleGroup = [1, 2, 3];
        // The entries are a good place, a second place for card 1, a card that is not owned, and a
        // place beyond the map's start points. Card 3 has no entry at all.
        Player.mCardPosList =
        [
            new() { cardId = 1, index = 2, playerId = CardScope.Guid },
            new() { cardId = 1, index = 0, playerId = CardScope.Guid },
            new() { cardId = 44, index = 1, playerId = CardScope.Guid },
            new() { cardId = 2, index = 7, playerId = CardScope.Guid },
        ];

        // Card 2 keeps place 7 here although the map has four start points; only FormationToSend
        // drops it. The stored formation may therefore hold places that are not sent.
        Team.SyncFormation();

        // the second place of card 1 and the place of a card no longer owned go; card 3 takes the lowest free place
        Assert.Equal([(1L, 2, CardScope.Guid), (2L, 7, CardScope.Guid), (3L, 0, CardScope.Guid)], Positions());
        // Two entries are dropped and two lines are logged; keeping place 7 adds none.
        Assert.Equal(2, scope.LogLines("formation"));
        // a place past the map's four start points is not sent
        Assert.Equal([1L, 3], Team.FormationToSend().Select(p => p.cardId));
        Assert.Equal([1L, 2, 3], Player.battleGroup);
    }

    [Theory]
    [InlineData(new[] { 10, 12, 10, 8 }, new[] { 2, 1, 3, 4 })]
    [InlineData(new[] { 8, 8, 8 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 5, 15 }, new[] { 2, 1 })]
    public void Equal_speeds_take_consecutive_attack_places_in_the_order_shown(int[] speeds, int[] places)
    {
        // For 10, 12, 10, 8 the sorted list is 12, 10, 10, 8. The first 10 gets place 2, 12 gets
        // 1, the second 10 gets 3 and 8 gets 4. Equal speeds pass the same arguments yet get
        // different answers, so a call leaves a mark that the next one reads: ask once per card,
        // in the order shown.
        var order = speeds.OrderByDescending(s => s).ToList();
        Assert.Equal(places, speeds.Select(s => UIBattleStartBarView.QuListIndex(order, s)));
        // a speed the list does not hold is first
        Assert.Equal(1, UIBattleStartBarView.QuListIndex(order, 99));
    }

    [Fact]
    public void The_world_boss_screens_edit_the_copilots_the_getters_show_and_never_the_default_team()
    {
        using var scope = new CardScope();
        Own(1, 2);
        Player.battleGroup = [1];
        Team.battleType = EBattleType.WORLD_BOSS;

        Team.AddBattleCard(2);
        Assert.True(Team.ContainsBattleList(2));
        // Card 1 is only in the default team, so removing it here must change neither list.
        Team.RemoveBattleCard(1);

        Assert.Equal([2L], Team.cardIdList);
        Assert.Equal([1L], Player.battleGroup);
    }

    /// <summary>
    /// The story takes its map from the level and the DIY stage from DiyMapId. The arena gives 0
    /// even with a level set, so a level left over from a story battle does not leak into it.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.Main, FordLevel, 4)]
    [InlineData(EBattleType.CopyActivity, 0, 0)]
    [InlineData(EBattleType.DIYStage1, 0, 2)]
    [InlineData(EBattleType.JJC, FordLevel, 0)]
    public void The_map_of_the_battle_prepared_follows_the_mode(EBattleType type, int level, int map)
    {
        using var scope = new CardScope();
        Team.battleType = type;
        Team.levelId = level;
        Team.DiyMapId = 2;
        Assert.Equal(map, Team.GetMapData());
        // A map of 0 does not by itself mean there are no formation places: the activity row has
        // map 0 too, yet only the arena row expects null.
        Assert.Equal(type is EBattleType.JJC, Team.GetFormationPosVo() == null);
    }
}
