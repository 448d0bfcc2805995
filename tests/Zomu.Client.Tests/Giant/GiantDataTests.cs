/*
 * Checks the pilot and part rules of a giant record and the lookups and pilot lists of the giant
 * manager. Each test opens a scope first, which loads one giant row and six cards, and then works
 * on the manager's shared instance. Since that instance is shared, the tests must not run side by
 * side, which their common collection ensures. The pilot tests add cards without clearing the
 * lists, so they rely on a scope starting with empty ones.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Giant;
using Zomu.Client.Tests.Cards;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Giant;

/// <summary>The giant record's pilot and part rules and the giant manager's lookups and pilot lists, against a small giant row.</summary>
[Collection("EngineLog")]
public sealed class GiantDataTests
{
    private static UIGiantDataMgr Data => UIGiantDataMgr.instance;

    /// <summary>Cards 1 to 6 of careers Sword to Pet, and giant row 9 on unit 1020 whose slot s offers skill 1000 + 10 s + c for career c.</summary>
    private static CardScope Scope()
    {
        var scope = new CardScope();
        scope.Tables.Rows("GiantCfg", RowText.Of<GiantCfg>(("id", 9), ("monsterId", 1020), ("selectSkillId", Tests.Battle.GiantSkillFitTests.SixChoices)));
        // The reload comes after the row is put in, so that the helper reads it.
        scope.Tables.Reload(GiantCfgHelper.instance.ReloadConfig);
        // Card i has career i, so a pilot id from 1 to 6 in these tests can be read as its career
        // too.
        CardScope.Cards.SetCardData(Enumerable.Range(1, 6).Select(i => CardScope.Card(i, career: (ECareerType)i)));
        return scope;
    }

    /// <summary>
    /// Builds the id by the same rule as the giant row: slot 1 and career 3 give 1000 + 10 + 3 =
    /// 1013.
    /// </summary>
    private static SkillSlotRecord Chosen(int slot, int career) => new() { id = 1000 + 10 * slot + career, level = 1 };

    /// <summary>
    /// The text names the case and serves as the failure message, because a plain true or false
    /// check would not tell which lists differed.
    /// </summary>
    public static TheoryData<string, long[], int[]> Uncovered => new()
    {
        { "no pilots", [], [1, 2, 3, 4, 5, 6] },
        { "two careers", [2, 5], [1, 3, 4, 6] },
        { "a career twice", [3, 3], [1, 2, 4, 5, 6] },
        { "every career", [1, 2, 3, 4, 5, 6], [] },
        { "a card the store lacks counts for none", [1, 77], [2, 3, 4, 5, 6] },
    };

    [Theory]
    [MemberData(nameof(Uncovered))]
    public void The_careers_a_side_leaves_uncovered(string what, long[] pilots, int[] uncovered)
    {
        using var scope = Scope();
        // Both sides get their own copy of the same pilots, so one case checks the main and the
        // copilot property alike.
        var giant = new GiantRecord { _baseId = 9, mainDriver = [.. pilots], copilot = [.. pilots] };
        Assert.True(uncovered.SequenceEqual(giant.MainCardelement), what);
        Assert.True(uncovered.SequenceEqual(giant.CopilCardelement), what);
        Assert.Equal(pilots.Length > 0, giant.IsHasCard);
    }

    /// <summary>Main pilots being chosen, the careers chosen in slots 0 to 2, and whether the choice no longer fits.</summary>
    [Theory]
    [InlineData(new long[0], new[] { 1, 1, 1 }, true)]
    [InlineData(new long[] { 1 }, new[] { 1, 1, 1 }, false)]
    [InlineData(new long[] { 1, 3 }, new[] { 1, 3, 3 }, false)]
    [InlineData(new long[] { 1, 3 }, new[] { 1, 3, 4 }, true)]
    [InlineData(new long[] { 6 }, new[] { 6, 6, 6 }, false)]
    public void IsMain_tells_a_main_slot_choice_no_pilot_can_use(long[] pilots, int[] careers, bool unfit)
    {
        using var scope = Scope();
        // The record names no pilots: they are added to the manager's list below, and the choice
        // is judged against that list. One slot without a matching pilot is enough to make it
        // unfit, as career 4 does beside pilots 1 and 3. With no pilots, no choice fits.
        Data.CurrentGiant = new GiantRecord { _baseId = 9, _attackSkillSVo = Chosen(0, careers[0]), _activeSkillSVo = Chosen(1, careers[1]), _superSkillSVo = Chosen(2, careers[2]) };
        foreach (var id in pilots) Data.AddMainCard(id);
        Assert.Equal(unfit, Data.isMain);
    }

    [Fact]
    public void IsCopilot_reads_the_spirit_slots_against_the_copilots()
    {
        using var scope = Scope();
        Data.CurrentGiant = new GiantRecord { _baseId = 9, _activeSpiritSkillSVo1 = Chosen(3, 5), _activeSpiritSkillSVo2 = Chosen(4, 5), _activeSpiritSkillSVo3 = Chosen(5, 2) };
        // Copilot 5 covers slots 3 and 4, but slot 5 holds a skill of career 2, so the choice
        // stays unfit until card 2 joins.
        Data.AddCopilotCard(5);
        Assert.True(Data.isCopilot);
        Data.AddCopilotCard(2);
        Assert.False(Data.isCopilot);
        // the main pilots' slots have no choice: the first career, which nobody covers
        Assert.True(Data.isMain);
    }

    [Fact]
    public void A_pilot_list_takes_a_fifth_card_and_no_sixth_nor_a_card_not_owned()
    {
        using var scope = Scope();
        for (long id = 1; id <= 4; id++) Data.AddMainCard(id);
        // Card 99 is refused while there is still room, so it is the missing card and not the
        // limit of five that keeps it out.
        Data.AddMainCard(99);
        Assert.Equal(new long[] { 1, 2, 3, 4 }, Data.maincardList);
        Data.AddMainCard(5);
        Data.AddMainCard(6);
        Assert.Equal(new long[] { 1, 2, 3, 4, 5 }, Data.maincardList);
        Data.RemoveMainCard(3);
        Assert.Equal(new long[] { 1, 2, 4, 5 }, Data.maincardList);
        Assert.Empty(Data.copilotcardList);
    }

    [Fact]
    public void The_skill_list_of_a_career_holds_its_choice_of_each_slot()
    {
        using var scope = Scope();
        Data.CurrentGiant = new GiantRecord { _baseId = 9 };
        // One skill comes from each of the slots 0 to 5, in slot order: 1000 + 10 s + 3. A career
        // that no slot offers, such as 7, gives an empty list and not null.
        Assert.Equal(new[] { 1003, 1013, 1023, 1033, 1043, 1053 }, Data.GetGiantSkillList(3));
        Assert.Empty(Data.GetGiantSkillList(7));
    }

    [Fact]
    public void A_part_upgrade_keeps_the_giants_place_and_makes_it_current_and_an_unknown_one_changes_nothing()
    {
        using var scope = Scope();
        GiantRecord a = new() { id = 11, _baseId = 1 }, b = new() { id = 12, _baseId = 2 }, c = new() { id = 13, _baseId = 3 };
        Data.GiantVoList = [a, b, c];
        var upgraded = new GiantRecord { id = 12, _baseId = 2, armorLevel1 = 2 };

        // The upgraded record replaces the one with the same id at its index, so the order of the
        // list holds.
        Assert.True(Data.SetGiantPatsUp(upgraded));
        Assert.Equal(new[] { a, upgraded, c }, Data.GiantVoList);
        Assert.Same(upgraded, Data.CurrentGiant);

        // With no match the call returns false and logs the id once, while the current giant stays
        // the one set before.
        Assert.False(Data.SetGiantPatsUp(new GiantRecord { id = 77 }));
        Assert.Equal(new[] { a, upgraded, c }, Data.GiantVoList);
        Assert.Same(upgraded, Data.CurrentGiant);
        Assert.Equal(1, scope.LogLines("giant 77"));
    }

    [Fact]
    public void Lookups_go_by_the_right_id_and_the_id_list_is_a_new_one_each_read()
    {
        using var scope = Scope();
        // The number 2 is the id of one giant and the base id of the other, so a lookup by the
        // wrong key finds the wrong record. GetGiantVo goes by base id and reaches giant 9;
        // GetGiantSVo goes by id and reaches base 5.
        Data.GiantVoList = [new GiantRecord { id = 2, _baseId = 5 }, new GiantRecord { id = 9, _baseId = 2 }];
        Assert.Equal(9, Data.GetGiantVo(2)!.id);
        Assert.Equal(5, Data.GetGiantSVo(2)!._baseId);
        Assert.Null(Data.GetGiantVo(9));

        var group = Data.GiantidList;
        // The list read earlier must still hold both ids after this removal, so it cannot be a
        // live view of the giants.
        Data.GiantVoList.RemoveAt(0);
        Assert.Equal(new long[] { 2, 9 }, group);
        Assert.Equal(new long[] { 9 }, Data.GiantidList);
        Data.GiantVoList = null;
        Assert.Empty(Data.GiantidList);
    }

    /// <summary>The part in slot s stands for its stat: the unit's base value of it, its name key and sprite.</summary>
    [Theory]
    [InlineData(1, 600, "ui_attr_pdef", "物防")]
    [InlineData(3, 9500, "ui_attr_dex", "命中")]
    [InlineData(6, 300, "ui_attr_resistCritical", "左栏-信息图标抗暴")]
    [InlineData(42, 0, null, null)]
    public void A_parts_stat_is_its_slots(int armorId, int value, string? name, string? icon)
    {
        using var scope = Scope();
        // part ids out of slot order: the slot holding the part decides, not the part's id
        var giant = new GiantRecord { _baseId = 9, armorId1 = 1, armorId2 = 4, armorId3 = 3, armorId4 = 2, armorId5 = 5, armorId6 = 6, armorLevel3 = 7 };
        // Part 42 sits in no slot: its value and level are 0 and its name and icon null, with no
        // exception.
        Assert.Equal(value, giant.GetGiantAttribute(armorId));
        Assert.Equal(name, giant.GetGiantAttributeName(armorId));
        Assert.Equal(icon, giant.GetGiantAttributeIcon(armorId));
        // Only slot 3 was given a level, so a level read from another slot would show up as 0 for
        // part 3.
        Assert.Equal(armorId == 3 ? 7 : 0, giant.GetGiantArmorLevel(armorId));
    }
}
