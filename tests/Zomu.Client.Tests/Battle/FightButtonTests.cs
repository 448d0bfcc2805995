/*
 * Presses the fight button with a prepared team and checks the requests that leave, the toasts and
 * the questions asked. The state lies in shared managers, chiefly UIPresetTeamMgr and the player's
 * data, so each test opens a CardScope and fills them before it calls OnBattleClick. The table
 * test covers the modes and their smallest teams; the others take single cases where the
 * formation, a dialog or a borrowed card changes what is sent. Where a question is asked, the test
 * runs its onOKClick itself to go on.
 */
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.Giant;
using Zomu.Client.Guild;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Cards;
using Zomu.Client.UI;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Timing;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>The fight button of the battle-start bar for every mode: its count check and toast, and what it sends.</summary>
[Collection("EngineLog")]
public sealed class FightButtonTests
{
    private static UIPresetTeamMgr Team => UIPresetTeamMgr.instance;

    /// <summary>A bar on a bare object: its fight button's work needs none of its widgets.</summary>
    internal static UIBattleStartBarView Bar()
    {
        _ = new EngineHost(new HeadlessClock());
        using (ViewLookup.Quiet()) return new UIBattleStartBarView(new GameObject("bar"), new CardItemOptions());
    }

    /// <summary>
    /// Keeps only module and command, in the order sent. Reading does not empty the record, so a
    /// later call returns the earlier requests too.
    /// </summary>
    private static List<(int module, int cmd)> Sent(CardScope scope) => scope.Sent().ConvertAll(f => (f.module, f.cmd));

    /// <summary>A mode made ready with <c>cards</c> of the player's own in its team; what the button sends, or the toast it shows.</summary>
    public static TheoryData<string, EBattleType, int, (int, int)[], string?> Rows => new()
    {
        { "story: formation, then the battle", EBattleType.Main, 2, [(7, 11), (6, 6)], null },
        { "story: an empty team", EBattleType.Main, 0, [], "battle_into_num:3" },
        { "branch: formation, then the battle", EBattleType.Branch, 1, [(7, 11), (6, 6)], null },
        { "mining boss", EBattleType.MiningBoss, 2, [(6, 6)], null },
        { "mining boss: an empty team", EBattleType.MiningBoss, 0, [], "battle_into_num:5" },
        { "arena: places, then the match", EBattleType.JJC, 5, [(9, 2), (9, 3)], null },
        { "arena: too few", EBattleType.JJC, 4, [], "battle_jjc_into_num:5" },
        { "ranked arena: places only", EBattleType.RANK_ARENA, 5, [(9, 2)], null },
        { "training camp: its fighters", EBattleType.Training, 0, [(19, 2)], null },
        { "guild boss", EBattleType.UnionBoss, 1, [(18, 37)], null },
        { "guild boss: an empty team", EBattleType.UnionBoss, 0, [], "battle_into_num:5" },
        { "activity copy: formation, then the battle", EBattleType.CopyActivity, 1, [(23, 4), (23, 2)], null },
        { "activity copy: an empty team", EBattleType.CopyActivity, 0, [], "battle_into_num:5" },
        { "team copy: two cards", EBattleType.TeamCopy, 2, [(25, 5)], null },
        { "team copy: one card", EBattleType.TeamCopy, 1, [], "ui_teamCopy_enterTips:2" },
        { "user-made stage, even empty", EBattleType.DIYStage, 0, [(7, 11), (6, 6)], null },
        { "guild war attack", EBattleType.Drill_Challenge, 0, [(18, 45)], null },
        { "guild war defence", EBattleType.Drill_Battle, 1, [(18, 41)], null },
        { "giant main pilots", EBattleType.GiantMain, 1, [(31, 4)], null },
        { "giant copilots", EBattleType.GiantCopilot, 1, [(31, 4)], null },
        { "escort with a free car", EBattleType.Escort, 1, [(21, 5)], null },
        { "escort: an empty team", EBattleType.Escort, 0, [], "error_2108" },
        { "loot: the team kept, nothing sent", EBattleType.Loot, 1, [], null },
        { "miracle: its own screen, nothing sent", EBattleType.Miracle, 1, [], null },
        { "a friendly duel starts nothing", EBattleType.FriendPk, 1, [], null },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_fight_button_sends_the_modes_request_after_its_count_check(string what, EBattleType type, int cards, (int, int)[] sent, string? toast)
    {
        using var scope = new CardScope();
        // The high fighting keeps the question about too weak a team out of these cases; a lone
        // card already has the 99,999 that level 15 asks for in the test of that question.
        CardScope.Cards.SetCardData(Enumerable.Range(1, 6).Select(i => CardScope.Card(i, fighting: 99999)));
        // the hunt's screen opens from level 12; below it the screen's lock would answer instead of the button
        if (type == EBattleType.Miracle) PlayerData.playerVo!.level = 12;
        Team.battleType = type;
        Team.levelId = type == EBattleType.Branch ? 101 : 13;
        // From here on the data of the various modes is filled in whatever the mode, so that a row
        // needs only its type and card count. The escort car costs no diamonds, since a price
        // would bring up a question before anything is sent.
        UIArenaDataMgr.instance.ArenaInfoVo = new UIArenaRecords.GetArenaInfoReply();
        UIGiantDataMgr.instance.CurrentGiant = new GiantRecord { id = 3 };
        GuildWarDataMgr.instance.challengStronghold = new UIGuildRecords.StrongholdRecord { id = 4 };
        GuildWarDataMgr.instance.playId = 77;
        UIEscortDataMgr.instance.CurrentChoose = new EscortCfg { id = 1, needDiamond = 0 };
        Team.stageCfg = new ActivityStageLevelCfg { id = 5 };
        for (var i = 1; i <= cards; i++) Team.AddBattleCard(i);
        // Guards the setup: if a mode refused one of the cards, the result below would belong to a
        // smaller team than the row says.
        Assert.Equal(cards, Team.cardIdList.Count);

        Bar().OnBattleClick();

        Assert.True(sent.SequenceEqual(Sent(scope)), what + ": " + string.Join(" ", Sent(scope)));
        // "battle_into_num:3" becomes the text battle_into_num with the argument 3, while
        // "error_2108" has no colon and is looked up without one.
        var expected = toast == null ? [] : new[] { toast.Contains(':', StringComparison.Ordinal)
            ? Language.text(toast.Split(':')[0], int.Parse(toast.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture)) : Language.text(toast) };
        Assert.Equal(expected, scope.Toasts);
    }

    [Fact]
    public void A_borrowed_card_travels_as_its_lenders_id_with_the_formation_first()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1, fighting: 99999), CardScope.Card(2, fighting: 99999)]);
        Team.battleType = EBattleType.Main;
        Team.levelId = 13;
        PlayerData.playerVo!.battleGroup = [1, 2];
        // The borrowed card has the same id, 2, as one of the player's own, so only the lender's
        // id 77 can tell them apart in the requests.
        Team.FriendCard = new PlayerCardRecord { cardId = 2, baseId = 9, FriendId = 77, fighting = 10 };
        Team.RemoveFriendFormationCardPosVo();

        Bar().OnBattleClick();

        var frames = scope.Sent();
        Assert.Equal([(7, 11), (6, 6)], frames.Select(f => (f.module, f.cmd)));
        Assert.Contains("\"cardId\":2,\"index\":2,\"playerId\":77", frames[0].body, StringComparison.Ordinal);
        // The group holds bare card ids, and the lender is named once for the whole battle,
        // whereas the formation names the lender at the card's own seat.
        Assert.Equal("""{"battleType":1,"group":[1,2],"playerId":77}""", frames[1].body);
    }

    [Fact]
    public void A_scripted_seat_held_by_another_card_is_named_after_the_formation_went()
    {
        using var scope = new CardScope();
        // level 14 waits for Aria (card_4) at the first seat and Lysa (card_8) at the second
        CardScope.Cards.SetCardData([CardScope.Card(1, fighting: 99999, baseId: 4), CardScope.Card(2, fighting: 99999, baseId: 7)]);
        // Each card takes the name from its row, the same kind of key by which the level's seats
        // are described above.
        foreach (var c in CardScope.Cards.cardAllList) c.name = c.cfg!._name;
        Team.battleType = EBattleType.Main;
        Team.levelId = 14;
        PlayerData.playerVo!.battleGroup = [1, 2];

        Bar().OnBattleClick();

        // The formation is sent before the seats are checked, so it is out even though the battle
        // request is held back. The first seat fits, and the toast names the second with the card
        // expected there.
        Assert.Equal([(7, 11)], Sent(scope));
        var lysa = Language.text("card_8");
        Assert.Equal([Language.text("ui_battle_tips", Language.text("ui_whithSeat", 2) + lysa)], scope.Toasts);
    }

    [Fact]
    public void A_story_team_below_the_levels_force_is_asked_first_and_a_branch_team_never()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1, fighting: 100)]);
        PlayerData.playerVo!.battleGroup = [1];
        Team.battleType = EBattleType.Main;
        Team.levelId = 15;

        Bar().OnBattleClick();
        var ask = Assert.Single(scope.Dialogs.Saying(Language.text("UI_Copy_NeedForce_Tips", 100L, 99999)));
        // The team's 100 is below the 99,999 asked for. The formation has already gone when the
        // question appears; only the battle waits for the answer.
        Assert.Equal([(7, 11)], Sent(scope));
        ask.onOKClick!();
        // Confirming adds the battle request alone; the formation is not sent a second time.
        Assert.Equal([(7, 11), (6, 6)], Sent(scope));
    }

    [Fact]
    public void A_power_past_what_its_number_holds_leaves_the_figure_empty_and_the_story_battle_entered()
    {
        using var scope = new CardScope();
        // a hostile reply may give any fighting; two of the largest overflow the sum
        CardScope.Cards.SetCardData([CardScope.Card(1, fighting: long.MaxValue), CardScope.Card(2, fighting: long.MaxValue)]);
        PlayerData.playerVo!.battleGroup = [1, 2];
        Team.battleType = EBattleType.Main;
        Team.levelId = 15;
        // This test builds its own bar instead of using Bar, because the label has to exist when
        // the bar looks for its widgets; so it needs its own host too.
        _ = new EngineHost(new HeadlessClock());
        var root = new GameObject("bar");
        var figure = new GameObject("Num");
        figure.transform.SetParent(Child(Child(root, "Guide_Fight_FightBtn"), "Combat").transform, false);
        var label = figure.AddComponent<UILabel>();
        // A figure already standing there, so the empty text at the end must have been written by
        // the bar.
        label.text = "0";
        UIBattleStartBarView bar;
        using (ViewLookup.Quiet()) bar = new UIBattleStartBarView(root, new CardItemOptions());

        bar.UpdateList(Team.cardList, true);
        bar.OnBattleClick();

        Assert.Equal(string.Empty, label.text);
        // Level 15 would question a weak team, but a sum that cannot be held is not taken for a
        // low one, and the battle request goes out with no dialog.
        Assert.Empty(scope.Dialogs.Dialogs);
        Assert.Equal([(7, 11), (6, 6)], Sent(scope));
    }

    [Fact]
    public void An_escort_car_that_costs_diamonds_asks_before_the_convoy()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1)]);
        Team.battleType = EBattleType.Escort;
        Team.AddBattleCard(1);
        // The price of 30 diamonds is what brings up the question; the free car in the table test
        // sends at once.
        UIEscortDataMgr.instance.CurrentChoose = new EscortCfg { id = 2, needDiamond = 30 };

        Bar().OnBattleClick();

        Assert.Empty(Sent(scope));
        var ask = Assert.Single(scope.Dialogs.Dialogs).data;
        ask.onOKClick!();
        var convoy = Assert.Single(scope.Sent());
        // The type sent is the id of the chosen car, 2, and the cards go as a list of ids.
        Assert.Equal("""{"type":2,"cardId":[1]}""", convoy.body);
    }

    /// <summary>
    /// Returns the new object so that calls can be nested: the inner call's result is the parent
    /// for the next level down.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }
}
