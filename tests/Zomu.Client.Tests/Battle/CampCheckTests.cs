/*
 * Checks which camps PresetTeamCampCheck reports when a card joins or leaves a team. Team puts the
 * cards and the chosen group where the check reads them, in the player's data and UIPresetTeamMgr,
 * so it has to run before InitCampList. CheckCampCompleted then judges one card against that
 * state, while GetInCheck is called alone and leaves its result in mNewCampList.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Cards;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// Which camps a card added completes or a card taken out breaks. Camp 1 of the sample tables is Bron, Lysa and Fen
/// (card rows 7, 8 and 9); camp 4 is Mira and Pip (rows 10 and 11).
/// </summary>
[Collection("EngineLog")]
public sealed class CampCheckTests
{
    private static CardCfg Row(int baseId) => CardCfgHelper.instance.GetCfg(baseId)!;

    /// <summary>
    /// Cards are given as own id and row id; two cards may share a row, but camps are about rows.
    /// </summary>
    private static void Team(params (long id, int baseId)[] cards)
    {
        CardScope.Cards.SetCardData(cards.Select(c => CardScope.Card(c.id, baseId: c.baseId)));
        PlayerData.playerVo!.battleGroup = cards.Select(c => c.id).ToList();
        UIPresetTeamMgr.instance.battleType = EBattleType.Main;
        UIPresetTeamMgr.instance.levelId = 3;
    }

    /// <summary>The team chosen, the card just added (true) or taken out, and the camps the check finds.</summary>
    public static TheoryData<string, (long, int)[], int, bool, int[]> Cases => new()
    {
        { "the third member completes the camp", [(1, 7), (2, 8), (3, 9)], 9, true, [1] },
        { "two of three complete nothing", [(1, 7), (2, 8)], 8, true, [] },
        { "the pair completes its camp of two", [(1, 10), (2, 11)], 11, true, [4] },
        { "taking out a member breaks the complete camp", [(1, 7), (2, 8)], 9, false, [1] },
        { "a second copy of the card taken out keeps the camp", [(1, 7), (2, 8), (3, 9)], 9, false, [] },
        { "a member of a camp that was not complete breaks nothing", [(1, 7)], 8, false, [] },
        { "a card of no camp checks nothing", [(1, 4), (2, 12)], 12, true, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_camp_counts_when_every_member_is_chosen(string what, (long, int)[] team, int card, bool added, int[] camps)
    {
        using var scope = new CardScope();
        Team(team);
        var check = new PresetTeamCampCheck(false);

        check.InitCampList();
        var found = check.CheckCampCompleted(Row(card), added);

        Assert.True(camps.SequenceEqual(found ?? []), what + ": " + string.Join(",", found ?? []));
        // Null and an empty list differ: null means the card's row names no camp, empty means its
        // camps were checked and none changed. The line before treats them alike, so this one
        // tells them apart.
        Assert.Equal(Row(card).CampList.Count == 0, found == null);
    }

    [Fact]
    public void A_borrowed_card_counts_as_a_member()
    {
        using var scope = new CardScope();
        Team((1, 7), (2, 8));
        var check = new PresetTeamCampCheck(false);
        // Shares card id 1 with one of the player's own cards, so the camp is complete only if the
        // borrowed card counts beside that one and is not taken for it.
        var fen = new PlayerCardRecord { cardId = 1, baseId = 9, FriendId = 77 };
        UIPresetTeamMgr.instance.FriendCard = fen;

        check.InitCampList();
        Assert.Equal([1], check.CheckCampCompleted(fen.cfg, true));
    }

    [Fact]
    public void Camp_ids_without_rows_are_passed_over_but_end_the_training_camps_check()
    {
        using var scope = new CardScope();
        Team((1, 7), (2, 8), (3, 9));
        UITrainingCampDataMgr.instance.trainingInfo = new() { onBattleCards = CardScope.Cards.cardAllList.ToList() };
        UITrainingCampDataMgr.instance.ResetTempCards();
        // Camp 99 has no row and stands before camp 1, so the result depends on whether the check
        // goes on past it. The ordinary check does and finds 1; the training camp's check stops
        // and returns null.
        var odd = new CardCfg { _name = "card_9", camp = "99|1" };

        var plain = new PresetTeamCampCheck(false);
        plain.InitCampList();
        Assert.Equal([1], plain.CheckCampCompleted(odd, true));

        var training = new PresetTeamCampCheck(true);
        training.InitCampList();
        Assert.Null(training.CheckCampCompleted(odd, true));
    }

    [Fact]
    public void The_check_on_showing_counts_the_last_chosen_card_too_and_forgets_the_borrowed_one()
    {
        using var scope = new CardScope();
        // Fen, the camp's last member, is the last card of the team
        Team((1, 7), (2, 8), (3, 9));
        UIPresetTeamMgr.instance.FriendCard = new PlayerCardRecord { cardId = 9, baseId = 11, FriendId = 77 };
        var check = new PresetTeamCampCheck(false);

        check.GetInCheck();

        // Camp 1 needs the last card of the team as well, so a check that stopped one short would
        // find nothing.
        Assert.Equal([1], check.mNewCampList);
        Assert.Null(UIPresetTeamMgr.instance.FriendCard);
    }
}
