/*
 * Presses the battle button with a prepared giant and pilot selection and holds the frames sent
 * against the expected ones. Scope fills the giant table, the cards and the current giant, Giant
 * builds the record, and Skill gives the id both the table and the expectations are written with.
 * State lives in shared instances such as UIPresetTeamMgr and UIGiantDataMgr, so a test opens its
 * scope first, then sets the battle type, adds the pilots, clicks, and only then reads the frames.
 * The last test skips the button and asks the skill lookups directly.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Giant;
using Zomu.Client.Tests.Cards;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The giant pilot screens' fight button: a chosen skill that fits none of the new pilots' careers moves that
/// side's skills to the first pilot's career before the pilots are sent; the other side keeps its skills.
/// </summary>
[Collection("EngineLog")]
public sealed class GiantSkillFitTests
{
    /// <summary>Giant row 9: slot s offers, for career c (1 to 6), skill 1000 + 10 s + c.</summary>
    internal static string SixChoices => string.Join("|", Enumerable.Range(0, 6).Select(s => string.Join(",", Enumerable.Range(1, 6).Select(c => 1000 + 10 * s + c))));

    /// <summary>
    /// Follows the numbering of SixChoices, so slot 3 and career 5 give 1035. A career above 6
    /// gives an id its slot does not offer: slot 5 and career 9 give 1059, while the slot's choices
    /// are 1051 to 1056.
    /// </summary>
    private static int Skill(int slot, int career) => 1000 + 10 * slot + career;

    /// <summary>A giant of row <paramref name="row"/> whose slot s holds the choice of <paramref name="careers"/>[s]'s career.</summary>
    private static GiantRecord Giant(int[] careers, int row = 9)
    {
        // The array is indexed by slot, so careers needs six entries: slots 0 to 2 are the main
        // pilots' skills, 3 to 5 the copilots'.
        SkillSlotRecord Chosen(int slot) => new() { id = Skill(slot, careers[slot]), level = 1 };
        return new GiantRecord
        {
            id = 3,
            _baseId = row,
            mainDriver = [7],
            copilot = [8],
            _attackSkillSVo = Chosen(0),
            _activeSkillSVo = Chosen(1),
            _superSkillSVo = Chosen(2),
            _activeSpiritSkillSVo1 = Chosen(3),
            _activeSpiritSkillSVo2 = Chosen(4),
            _activeSpiritSkillSVo3 = Chosen(5),
        };
    }

    /// <summary>
    /// Cards get the ids 1, 2 and so on in the order of the pilots, which is why the tests add
    /// pilots to the team by counting from 1. Without pilots the card data is empty.
    /// </summary>
    private static CardScope Scope(GiantRecord giant, params ECareerType[] pilots)
    {
        var scope = new CardScope();
        // Row 10 offers one skill per slot, so it has nothing for a second career; row 9 has six
        // for each slot.
        scope.Tables.Rows("GiantCfg", RowText.Of<GiantCfg>(("id", 9), ("selectSkillId", SixChoices)), RowText.Of<GiantCfg>(("id", 10), ("selectSkillId", "1001|1011|1021|1031|1041|1051")));
        // The reload comes after the rows are in place, so that the helper reads these and not
        // what an earlier test left.
        scope.Tables.Reload(GiantCfgHelper.instance.ReloadConfig);
        CardScope.Cards.SetCardData(pilots.Select((career, i) => CardScope.Card(i + 1, career: career)));
        UIGiantDataMgr.instance.CurrentGiant = giant;
        return scope;
    }

    /// <summary>The pilots' careers on one side, the giant's chosen careers per slot, and the six skills a correction sends (none: no correction).</summary>
    public static TheoryData<string, EBattleType, ECareerType[], int[], int[]?> Rows => new()
    {
        { "main pilots covering their slots' choices", EBattleType.GiantMain, [ECareerType.Sword, ECareerType.Cane], [1, 3, 1, 4, 4, 4], null },
        { "a main slot's career no main pilot has", EBattleType.GiantMain, [ECareerType.Shield, ECareerType.Cane], [2, 3, 1, 4, 5, 6],
            [Skill(0, 2), Skill(1, 2), Skill(2, 2), Skill(3, 4), Skill(4, 5), Skill(5, 6)] },
        { "copilot slots are not the main pilots' concern", EBattleType.GiantMain, [ECareerType.Sword], [1, 1, 1, 6, 6, 6], null },
        { "copilots covering theirs", EBattleType.GiantCopilot, [ECareerType.Assist, ECareerType.Pet], [1, 2, 3, 5, 6, 5], null },
        { "a copilot slot's career no copilot has", EBattleType.GiantCopilot, [ECareerType.Assist], [1, 2, 3, 5, 5, 6],
            [Skill(0, 1), Skill(1, 2), Skill(2, 3), Skill(3, 5), Skill(4, 5), Skill(5, 5)] },
        { "a chosen skill outside its slot's choices counts as the first career", EBattleType.GiantCopilot, [ECareerType.Arch], [1, 1, 1, 4, 4, 9],
            [Skill(0, 1), Skill(1, 1), Skill(2, 1), Skill(3, 4), Skill(4, 4), Skill(5, 4)] },
    };

    /// <summary>
    /// The correction covers a whole side. With Shield and Cane against the choices 2, 3, 1, only
    /// slot 2 is uncovered, yet slot 1 also goes from career 3, which Cane has, to Shield's 2.
    /// Slots 3 to 5 are sent as they were.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void The_pilots_go_after_their_sides_skills_were_moved_to_a_career_they_have(string what, EBattleType type, ECareerType[] pilots, int[] chosen, int[]? corrected)
    {
        using var scope = Scope(Giant(chosen), pilots);
        UIPresetTeamMgr.instance.battleType = type;
        for (var i = 1; i <= pilots.Length; i++) UIPresetTeamMgr.instance.AddBattleCard(i);

        FightButtonTests.Bar().OnBattleClick();

        var sent = scope.Sent();
        var ids = string.Join(",", Enumerable.Range(1, pilots.Length));
        // Only the side being edited gets the new ids; the other keeps the 7 or 8 the giant was
        // built with.
        var pilotsFrame = type == EBattleType.GiantMain ? $$"""{"troopsId":3,"mainDriver":[{{ids}}],"copilot":[8]}""" : $$"""{"troopsId":3,"mainDriver":[7],"copilot":[{{ids}}]}""";
        if (corrected == null)
        {
            Assert.True(sent.Count == 1, what);
        }
        else
        {
            // The order matters here: the skill frame has to come first and the pilots' frame
            // second.
            Assert.True(sent.Count == 2, what);
            Assert.Equal((31, 5), (sent[0].module, sent[0].cmd));
            Assert.Equal($$"""{"troopsId":3,"_attackSkill":{{corrected[0]}},"_activeSkill":{{corrected[1]}},"_superSkill":{{corrected[2]}},"_activeSpiritSkill":{{corrected[3]}},"_activeSpiritSkill2":{{corrected[4]}},"_activeSpiritSkill3":{{corrected[5]}}}""", sent[0].body);
        }
        // Taking the last frame serves both cases, whether one or two were sent.
        Assert.Equal((31, 4, pilotsFrame), sent[^1]);
    }

    [Fact]
    public void An_empty_selection_sends_its_pilots_without_a_skill_change()
    {
        // Career 2 is chosen in each slot and no pilot has it, so a fit check that did not allow
        // for an empty team would find a misfit here.
        using var scope = Scope(Giant([2, 2, 2, 2, 2, 2]));
        UIPresetTeamMgr.instance.battleType = EBattleType.GiantMain;
        Assert.True(UIGiantDataMgr.instance.isMain);

        FightButtonTests.Bar().OnBattleClick();

        Assert.Equal([(31, 4, """{"troopsId":3,"mainDriver":[],"copilot":[8]}""")], scope.Sent());
    }

    [Fact]
    public void A_row_without_the_first_pilots_career_in_every_slot_keeps_the_skills_and_says_so()
    {
        using var scope = Scope(Giant([1, 1, 1, 1, 1, 1], row: 10), ECareerType.Shield);
        UIPresetTeamMgr.instance.battleType = EBattleType.GiantMain;
        UIPresetTeamMgr.instance.AddBattleCard(1);
        Assert.True(UIGiantDataMgr.instance.isMain);
        // Shield is the second career, and a slot of row 10 ends after its first entry, so the
        // list for career 2 has nothing to offer.
        Assert.Empty(UIGiantDataMgr.instance.GetGiantSkillList(2));

        FightButtonTests.Bar().OnBattleClick();

        // The one frame is the pilots' own: a failed correction does not hold them back.
        Assert.Equal([(31, 4)], scope.Sent().Select(f => (f.module, f.cmd)));
        Assert.Contains("[Warning] giant 3: its row has no skill of career Shield in every slot", scope.Log.File(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_slots_choice_is_read_from_the_last_place_holding_the_chosen_skill()
    {
        using var scope = Scope(Giant([1, 1, 1, 1, 1, 1]));
        scope.Tables.Rows("GiantCfg", RowText.Of<GiantCfg>(("id", 9), ("selectSkillId", "5,6,5|1|1|1|1|1")));
        GiantCfgHelper.instance.ReloadConfig();
        // Skill 5 stands at places 0 and 2 of the first slot, so a search from the front would
        // answer 0.
        UIGiantDataMgr.instance.CurrentGiant!._attackSkillSVo = new SkillSlotRecord { id = 5 };

        Assert.Equal(2, UIGiantDataMgr.instance.FirstChang(0));
        // Slots run from 0 to 5; a slot past the end answers 0, the first career's place.
        Assert.Equal(0, UIGiantDataMgr.instance.FirstChang(6));
        // Careers count from 1 here, while FirstChang counts places from 0. Slots without a second
        // entry are left out, so the list can be shorter than six and its index is then no longer
        // the slot.
        Assert.Equal([6], UIGiantDataMgr.instance.GetGiantSkillList(2));
        Assert.Equal([5, 1, 1, 1, 1, 1], UIGiantDataMgr.instance.GetGiantSkillList(1));
    }
}
