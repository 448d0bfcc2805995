/*
 * Tests how the player's ordered battleGroup of card ids turns into formations, each a list of
 * card id, index and owner. A test opens a CardScope before touching the shared managers, then
 * fills the cards or giants it needs, sets the team and reads the lists back. Rebuilding a
 * formation also draws on UIPresetTeamMgr, whose battle type, level and borrowed FriendCard decide
 * whether a friend's card joins. Giants come in through UIGiantDataMgr, directly or by a network
 * reply, and feed a formation of their own.
 */
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Core.Net;
using Zomu.Client.Giant;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Cards;

/// <summary>The player record's default team and formations, kept in step with the cards owned and a borrowed friend's card.</summary>
[Collection("EngineLog")]
public sealed class DefaultTeamTests
{
    /// <summary>
    /// Reads playerVo afresh at each use, so no test holds on to a record from an earlier one.
    /// </summary>
    private static PlayerRecord Player => PlayerData.playerVo!;

    /// <summary>
    /// Reduces the records to value tuples, so that Assert.Equal compares contents and order;
    /// fields other than these three go unchecked.
    /// </summary>
    private static List<(long cardId, int index, long playerId)> Positions(List<UIArenaRecords.CardPosRecord> list) =>
        list.ConvertAll(p => (p.cardId, p.index, p.playerId));

    /// <summary>
    /// The card id and the friend's id are the two values the team rules are tested on; baseId and
    /// name are mere filler.
    /// </summary>
    private static PlayerCardRecord Friend(long cardId, long friendId) => new() { cardId = cardId, baseId = 9, FriendId = friendId, FriendName = "Pal" };

    [Fact]
    public void The_team_is_pruned_of_cards_no_longer_owned_while_its_cards_skip_them_without_pruning()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1), CardScope.Card(2), CardScope.Card(3)]);
        Player.battleGroup = [3, 1, 2];
        CardScope.Cards.RemoveCard(1);

        // Read before GetBattleGroup on purpose: cardVoList passes over the removed card 1 but
        // leaves its id in battleGroup, while GetBattleGroup takes the id out.
        Assert.Equal([3L, 2], Player.cardVoList.Select(c => c.cardId));
        Assert.Equal([3L, 1, 2], Player.battleGroup);
        var pruned = Player.GetBattleGroup();
        Assert.Equal([3L, 2], pruned);
        // The list returned is the stored team itself, so a caller that changes it changes the
        // team. cardVoList, by contrast, builds a new list at each read.
        Assert.Same(pruned, Player.battleGroup);
        Assert.NotSame(Player.cardVoList, Player.cardVoList);
    }

    [Fact]
    public void Adding_and_removing_rebuild_the_formation_and_an_added_card_may_stand_twice()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1), CardScope.Card(2)]);
        Player.battleGroup = [1];

        Player.AddCardId(2);
        Player.AddCardId(1);
        // AddCardId appends without looking for a duplicate: [1] becomes [1, 2], then [1, 2, 1],
        // and the second card 1 gets index 2 of its own.
        Assert.Equal([1L, 2, 1], Player.battleGroup);
        Assert.Equal([(1L, 0, CardScope.Guid), (2L, 1, CardScope.Guid), (1L, 2, CardScope.Guid)], Positions(Player.mCardPosList));

        // Only the first occurrence goes: [1, 2, 1] becomes [2, 1], and the indexes are renumbered
        // from 0 with no hole left.
        Player.RemeoveCardid(1);
        Assert.Equal([2L, 1], Player.battleGroup);
        Assert.Equal([(2L, 0, CardScope.Guid), (1L, 1, CardScope.Guid)], Positions(Player.mCardPosList));
    }

    /// <summary>
    /// The limit holds back the friend's card and not the own ones: with three own cards a fourth
    /// place is free, with four none is, and the last row still places both own cards although its
    /// limit is 0.
    /// </summary>
    [Theory]
    [InlineData("one short: the friend's card is added after the own", 1, 3, new long[] { 1, 2, 3, 900 }, new[] { 0, 1, 2, 3 })]
    [InlineData("full: the own cards keep their places and the friend's card stays out", 1, 4, new long[] { 1, 2, 3, 4 }, new[] { 0, 1, 2, 3 })]
    [InlineData("a level without a row admits none: no place for the friend's card", 0, 2, new long[] { 1, 2 }, new[] { 0, 1 })]
    public void A_borrowed_friends_card_joins_the_formation_within_the_modes_limit(string what, int levelId, int ownCards, long[] cards, int[] indexes)
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1), CardScope.Card(2), CardScope.Card(3), CardScope.Card(4)]);
        // main level 1 is played on map 1, which takes four cards
        UIPresetTeamMgr.instance.battleType = EBattleType.Main;
        UIPresetTeamMgr.instance.levelId = levelId;
        Player.battleGroup = new long[] { 1, 2, 3, 4 }.Take(ownCards).ToList();
        UIPresetTeamMgr.instance.FriendCard = Friend(900, 77);

        // battleGroup, FriendCard, battle type and level must all be set by now, as the rebuild
        // reads them.
        var formation = Positions(Player.ResetcardPos());

        Assert.True(cards.SequenceEqual(formation.Select(p => p.cardId)), what);
        Assert.Equal(indexes, formation.Select(p => p.index));
        // A borrowed position carries the friend's id, 77, as its owner, where an own card carries
        // the player's.
        Assert.All(formation, p => Assert.Equal(p.cardId == 900 ? 77 : CardScope.Guid, p.playerId));
    }

    [Fact]
    public void A_friends_card_counts_as_in_the_team_only_while_it_is_the_one_borrowed()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1)]);
        Player.battleGroup = [1];
        var team = UIPresetTeamMgr.instance;

        // Card id 1 is in the battle group, yet a friend's card with that id does not count:
        // friends' cards are not looked up among the own ids.
        Assert.False(team.isInBattle(Friend(1, 77)));
        team.FriendCard = Friend(900, 77);
        // The match goes by the friend and not by the card: card 5 of friend 77 counts because 77
        // lent card 900, while card 900 of friend 78 does not.
        Assert.True(team.isInBattle(Friend(5, 77)));
        Assert.False(team.isInBattle(Friend(900, 78)));
        Assert.True(team.isInBattle(CardScope.Card(1)));
        Assert.False(team.isInBattle(CardScope.Card(2)));

        // a mode with a team of its own keeps it elsewhere, not in the player's battle group
        team.battleType = EBattleType.JJC;
        Assert.False(team.isInBattle(CardScope.Card(1)));
    }

    [Theory]
    [InlineData(EBattleType.Main, 4)]
    [InlineData(EBattleType.Branch, 0)]
    [InlineData(EBattleType.TeamCopy, 2)]
    [InlineData(EBattleType.Miracle, 5)]
    [InlineData((EBattleType)0, 5)]
    public void Each_mode_admits_its_number_of_cards(EBattleType type, int max)
    {
        using var scope = new CardScope();
        UIPresetTeamMgr.instance.battleType = type;
        // The level is the same for every row, so the differing limits come from the battle type
        // alone.
        UIPresetTeamMgr.instance.levelId = 1;
        Assert.Equal(max, UIPresetTeamMgr.instance.GetMaxNum());
    }

    [Fact]
    public void A_leftover_borrowed_position_goes_when_no_friends_card_is_borrowed()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1), CardScope.Card(2)]);
        Player.battleGroup = [1, 2];
        var team = UIPresetTeamMgr.instance;
        team.FriendCard = Friend(900, 77);
        // Puts the friend's card in third place, behind own cards 1 and 2, which gives the later
        // steps a borrowed position to keep or drop.
        Player.ResetcardPos();

        // While the loan stands, this check must leave all three positions alone; once FriendCard
        // is null, the same call drops the third and the own cards keep indexes 0 and 1.
        Player.IsUpCardPosVo();
        Assert.Equal(3, Player.mCardPosList.Count);

        team.FriendCard = null;
        Player.IsUpCardPosVo();
        Assert.Equal([(1L, 0, CardScope.Guid), (2L, 1, CardScope.Guid)], Positions(Player.mCardPosList));
    }

    [Fact]
    public void The_troops_formation_places_every_giant_in_list_order_and_no_giants_place_none()
    {
        using var scope = new CardScope();
        // A stale position is planted first, so that the empty result below shows it is not
        // carried over.
        Player.troopsCardPosList = [new UIArenaRecords.CardPosRecord { cardId = 5 }];

        // The giant list is null, not empty, until one arrives, and ResetGiantPos has to cope with
        // that.
        Assert.Null(UIGiantDataMgr.instance.GiantVoList);
        Assert.Empty(Player.ResetGiantPos());

        // An id of 1L << 40 does not fit in 32 bits and would become 0 if cut to an int. It also
        // stands before 7, so sorting by id would show.
        UIGiantDataMgr.instance.GetGiantData([new GiantRecord { id = 1L << 40 }, new GiantRecord { id = 7 }]);
        Assert.Equal([(1L << 40, 0, CardScope.Guid), (7L, 1, CardScope.Guid)], Positions(Player.ResetGiantPos()));
    }

    [Fact]
    public void A_giant_list_marks_the_cards_that_pilot_a_giant()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1), CardScope.Card(2), CardScope.Card(3)]);

        // Both driver lists mark their cards: 1 through mainDriver, 3 through copilot. Id 99
        // belongs to no owned card and must be passed over without an error.
        UIGiantDataMgr.instance.GetGiantData([new GiantRecord { id = 7, mainDriver = [1, 99], copilot = [3] }]);

        Assert.Equal([true, false, true], new long[] { 1, 2, 3 }.Select(id => CardScope.Cards.GetCard(id)!.isGiant));
    }

    [Fact]
    public void The_giant_list_reply_fills_the_giants_and_a_refused_one_leaves_them()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1), CardScope.Card(2)]);
        // Registers the handlers for the giant module, so it has to run before the first Reply.
        UIGiantReception.Init(ENetModule.GIANT);
        static void Reply(string json) => NetReceptionMgr.PostReception(new Msg(0, ENetModule.GIANT, 1, System.Text.Encoding.UTF8.GetBytes(json)), string.Empty);

        // A result other than 0 counts as a refusal, and the list stays null as it was.
        Reply("{\"result\":5}");
        Assert.Null(UIGiantDataMgr.instance.GiantVoList);
        // This reply has no result field and is taken as a success. The key toopList has to keep
        // this spelling to be read, and 4398046511104 is 1L << 42, again beyond 32 bits.
        Reply("{\"toopList\":[{\"id\":4398046511104,\"_baseId\":1,\"mainDriver\":[2],\"copilot\":[]}]}");

        Assert.Equal(1L << 42, Assert.Single(UIGiantDataMgr.instance.GiantVoList!).id);
        Assert.True(CardScope.Cards.GetCard(2)!.isGiant);
        Assert.Equal([(1L << 42, 0, CardScope.Guid)], Positions(Player.ResetGiantPos()));
    }
}
