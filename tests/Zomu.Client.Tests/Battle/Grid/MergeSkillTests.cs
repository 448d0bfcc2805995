/*
 * Checks who joins a merge skill, whom it may hit and which cells it shows, by running
 * SkillMergeMgr against small battles. The battle tests open a BattleScope, load the card table
 * with an extra bonded card, stand the units with Begin and then ask the manager. CheckMergeSkill
 * leaves its answer in two places: the isCanMerge flag of the main card, and the attack and target
 * lists held by the one shared manager. Those lists describe the latest check, so they are read
 * before the next one is made.
 */
using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using static Zomu.Client.Tests.Battle.Grid.GridMaps;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>Merge skills: partners from the bond lists around the actor, their group and energy, the targets all of them reach.</summary>
[Collection("EngineLog")]
public sealed class MergeSkillTests
{
    /// <summary>Card 70: like card 7, bonded first to "card_8" and "card_9", else to "card_10".</summary>
    private const int Bonded = 70;

    /// <summary>
    /// Skill id a unit carries unless a test passes another; 0 makes a card without a merge skill.
    /// </summary>
    private const int Merge = 151;

    /// <summary>
    /// Builds card 70 from the row of card 7, so that it differs only in its id and its two bond
    /// lists, and loads the rows through the usual table helper. It comes before Begin, which
    /// stands cards by their BaseId.
    /// </summary>
    private static void Cards(BattleScope scope)
    {
        var rows = ContentFiles.Rows("CardCfg");
        // The tab after the 7 keeps ids such as 70 or 71 from matching, and Single throws if the
        // row is missing or doubled.
        var copy = rows.Single(l => l.StartsWith("7\t", StringComparison.Ordinal)).Split('\t');
        copy[0] = Bonded.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The bond lists are found by position, columns 56 and 57 counted from zero, so a column
        // inserted before them in the table would put these names into other fields.
        copy[56] = "card_8,card_9";
        copy[57] = "card_10";
        rows.Add(string.Join("\t", copy));
        scope.Tables.Load<CardCfgHelper, CardCfg>(rows.ToArray());
    }

    /// <summary>
    /// The default of 120 MP is enough for skill 151, as the merging cases show, while the 10
    /// passed by one case is not.
    /// </summary>
    private static Unit Card(long id, int baseId, int x, int y, EActorCamp side = EActorCamp.Our, int merge = Merge, int mp = 120) =>
        new(side, x, y, id, BaseId: baseId, Merge: merge, Mp: mp, Rage: 50);

    /// <summary>
    /// Keeps the order of the list, so comparing ids also checks the order in which partners were
    /// found.
    /// </summary>
    private static long[] Ids(IEnumerable<BattleActor> actors) => actors.Select(a => a.actorInfo!.cardId).ToArray();

    [Fact]
    public void The_partners_of_the_first_bond_list_come_in_its_order_and_the_second_list_serves_when_one_is_missing()
    {
        using var scope = new BattleScope(scene: true);
        Cards(scope);
        // main on (4, 4); "card_8" to its upper left, "card_9" to its right, "card_10" below; the enemy within every range
        Begin(scope, Open(8, 8), Card(1, Bonded, 4, 4), Card(2, 8, 3, 5), Card(3, 9, 5, 4), Card(4, 10, 4, 3), Theirs(5, 4, 6));
        var merge = SkillMergeMgr.instance;
        merge.CheckMergeSkill(Model(1), false);
        Assert.True(Model(1).isCanMerge);
        Assert.Equal([2L, 3L], Ids(merge.GetAttackList()));
        // The enemy on (4, 6) is two steps from (4, 4) and from (3, 5), and three from (5, 4), so
        // all three cards reach it.
        Assert.Equal([5L], Ids(merge.GetTargetList()));

        // With card 3 gone the first list is incomplete. Card 2 still stands beside the main card,
        // yet it must not be mixed into the second list's group, which is card 4 alone.
        BattleActorMgr.instance.RemoveActor(BattleActorMgr.instance.GetActor(BattleScope.OurGroup, 3)!);
        merge.CheckMergeSkill(Model(1), false);
        Assert.True(Model(1).isCanMerge);
        Assert.Equal([4L], Ids(merge.GetAttackList()));
    }

    private static readonly Dictionary<string, Unit> NotPartners = new()
    {
        ["of the other group"] = Card(3, 9, 5, 4, side: EActorCamp.Enemy),
        ["without the MP for its merge skill"] = Card(3, 9, 5, 4, mp: 10),
        ["without a merge skill"] = Card(3, 9, 5, 4, merge: 0),
        ["two cells away"] = Card(3, 9, 6, 4),
    };

    /// <summary>
    /// Only the keys go to the theory; the test looks the unit up, and the key names the failed
    /// condition in the results.
    /// </summary>
    public static TheoryData<string> NoPartners => new(NotPartners.Keys);

    [Theory]
    [MemberData(nameof(NoPartners))]
    public void A_neighbour_of_the_right_name_is_no_partner(string what)
    {
        using var scope = new BattleScope(scene: true);
        Cards(scope);
        // Card 2 is a fit partner and no "card_10" stands on the map, so the outcome hangs on card
        // 3 alone.
        Begin(scope, Open(8, 8), Card(1, Bonded, 4, 4), Card(2, 8, 3, 5), NotPartners[what], Theirs(5, 4, 6));
        SkillMergeMgr.instance.CheckMergeSkill(Model(1), false);
        Assert.False(Model(1).isCanMerge, what);
        // Card 2 matched, but half a group is not left behind in the list.
        Assert.Empty(SkillMergeMgr.instance.GetAttackList());
        Assert.Empty(SkillMergeMgr.instance.GetTargetList());
    }

    [Fact]
    public void Partners_without_a_target_they_all_reach_do_not_merge_and_the_lists_are_emptied()
    {
        using var scope = new BattleScope(scene: true);
        Cards(scope);
        // (3, 1) is in the main card's range but four steps from the partner on its right
        Begin(scope, Open(8, 8), Card(1, 7, 3, 4), Card(2, 8, 4, 4), Theirs(5, 3, 1));
        var merge = SkillMergeMgr.instance;
        // The main card alone does have a target, three steps away, so the refusal below comes
        // from the partner's reach and not from an empty range.
        Assert.Single(BattleAttackTargetUtil.GetAttackTarget(SkillUtil.GetSkillRangeList(Model(1), Model(1).mergeSkill), ETargetType.EnemySeveral));
        merge.CheckMergeSkill(Model(1), false);
        Assert.False(Model(1).isCanMerge);
        Assert.Empty(merge.GetAttackList());
        Assert.Empty(merge.GetTargetList());
        // The lists are emptied but their two keys stay, so both can still be looked up after a
        // failed check.
        Assert.Equal([SkillMergeMgr.ATTACK, SkillMergeMgr.TARGET], merge.GetMergeList().Keys.Order());
    }

    [Fact]
    public void The_ai_may_ask_while_it_plays_the_card_and_an_enemy_never_merges()
    {
        using var scope = new BattleScope(true, ("battle_to_level_auto", "0"));
        Cards(scope);
        StoryProgressMgr.copyInfo = new UIStageRecords.StageInfoReply { lastPassMainId = 5 };
        Begin(scope, Open(8, 8), Card(1, 7, 4, 4), Card(2, 8, 4, 5), Card(3, 7, 6, 6, side: EActorCamp.Enemy), Card(4, 8, 6, 7, side: EActorCamp.Enemy), Theirs(5, 4, 6));
        // The setting is static, so the finally block puts it back even when an assertion throws;
        // left on, it could reach later tests.
        SettingData.setting.autoBattle = true;
        try
        {
            // Without auto play really running, the refusal of the first request below would prove
            // nothing.
            Assert.True(BattleDataMgr.autoAI);
            var merge = SkillMergeMgr.instance;
            // The flag is raised beforehand so that the check has to clear it. The second argument
            // tells whether the AI asks: false is refused during auto play, true is judged as
            // usual.
            Model(1).isCanMerge = true;
            merge.CheckMergeSkill(Model(1), false);
            Assert.False(Model(1).isCanMerge);
            merge.CheckMergeSkill(Model(1), true);
            Assert.True(Model(1).isCanMerge);

            // Cards 3 and 4 are the same neighbouring pair as cards 1 and 2, on the enemy's side,
            // and even a request by the AI clears the flag.
            Model(3).isCanMerge = true;
            merge.CheckMergeSkill(Model(3), true);
            Assert.False(Model(3).isCanMerge);
        }
        finally
        {
            SettingData.setting.autoBattle = false;
        }
    }

    [Fact]
    public void The_merge_range_shown_is_the_main_ranges_cells_each_partner_reaches_too()
    {
        using var scope = new BattleScope(scene: true);
        Cards(scope);
        // The cell offsets count from the caster: "0,1" is the cell above it, so 923 cast from (5,
        // 3) covers (4, 4) and (5, 4).
        SkillRangeTests.Skills(scope, (921, ETargetType.EnemySeveral, "0,1", "0,0"), (922, ETargetType.EnemySeveral, "0,1|1,1", "0,0"),
            (923, ETargetType.EnemySeveral, "-1,1|0,1", "0,0"));
        // the main range holds only (4, 4); the partner on the left reaches (3, 4) and (4, 4)
        Begin(scope, Open(8, 8), Card(1, 7, 4, 3, merge: 921), Card(2, 8, 3, 3, merge: 922), Theirs(5, 4, 4));
        var merge = SkillMergeMgr.instance;
        merge.CheckMergeSkill(Model(1), false);
        Assert.True(Model(1).isCanMerge);
        Assert.Equal([(4, 4)], Cells(merge.GetAttackRange(Model(1))));

        // two partners reaching the same cell list it once for each
        BattleExitUtil.DestroyBattleData();
        // The main card is now card 70, whose first list needs both neighbours. Each of them
        // reaches (4, 4), the single cell of the main range.
        Begin(scope, Open(8, 8), Card(1, Bonded, 4, 3, merge: 921), Card(2, 8, 3, 3, merge: 922), Card(3, 9, 5, 3, merge: 923), Theirs(5, 4, 4));
        merge.CheckMergeSkill(Model(1), false);
        Assert.Equal([2L, 3L], Ids(merge.GetAttackList()));
        Assert.Equal([(4, 4), (4, 4)], Cells(merge.GetAttackRange(Model(1))));
    }

    /// <summary>
    /// Null and the empty text give an empty list, not one blank name, so a card without bonds asks
    /// for no partner.
    /// </summary>
    [Theory]
    [InlineData("card_8,card_9", new[] { "card_8", "card_9" })]
    [InlineData("card_8", new[] { "card_8" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void A_bond_list_names_raw_name_keys_joined_by_commas(string? fetters, string[] names) =>
        Assert.Equal(names, SkillMergeMgr.GetTargetList(fetters));

    [Fact]
    public void A_partner_is_the_first_neighbour_of_the_name_clockwise_from_the_upper_left()
    {
        using var scope = new BattleScope(scene: true);
        Cards(scope);
        // No enemy stands here: GetCanMerge looks for a partner only, and targets are a later step
        // of the check.
        Begin(scope, Open(8, 8), Card(1, Bonded, 4, 4), Card(2, 8, 3, 3), Card(3, 8, 5, 5), Card(4, 8, 4, 5));
        Assert.Equal([new Vector2(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0)], SkillMergeMgr.assist);
        // Card 4 lies at offset (0, 1), second in the order, before card 3 at (1, 1) and card 2 at
        // (-1, -1). Neither the lowest id nor the order of placing decides.
        Assert.Equal(4L, SkillMergeMgr.GetCanMerge(Model(1), "card_8")!.actorInfo!.cardId);
        Assert.Null(SkillMergeMgr.GetCanMerge(Model(1), "card_9"));
    }
}
