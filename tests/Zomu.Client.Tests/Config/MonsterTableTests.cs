/*
 * Tests the monster template lists, the fixed answers of a monster row, the reading of AI plans
 * and the switches of battle types. The table tests put rows into a TableScope and then reload the
 * shared helper instance, since the helper sees new rows only after ReloadConfig. The AI plan test
 * needs no table, because the plan is read from the cell of a single object.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Diystage;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public class MonsterTableTests
{
    /// <summary>
    /// The enums go in as their numbers, because a cell is written as text and an enum name would
    /// not be a number there.
    /// </summary>
    private static string Monster(int id, MonsterType type, EActorType side, int baseId, int level, int career = 0) =>
        RowText.Of<MonsterCfg>(("id", id), ("type", (int)type), ("actorType", (int)side), ("baseId", baseId), ("level", level), ("career", career));

    private static void Load(TableScope scope, params string[] rows)
    {
        scope.Rows<MonsterCfg>(rows);
        MonsterCfgHelper.instance.ReloadConfig();
    }

    /// <summary>
    /// Rows 1 to 3 share type and baseId 7, so they fold into row 1, and their levels 5, 1, 5
    /// become 1, 5 without the repeat. Row 4 has another type, so its level 9 stays out.
    /// </summary>
    [Fact]
    public void TemplatesOfOneUnitBecomeTheFirstRowWithItsLevelsAscending()
    {
        using var scope = new TableScope();
        Load(scope,
            Monster(1, MonsterType.ThreeDTemplate, EActorType.Monster, 7, 5),
            Monster(2, MonsterType.ThreeDTemplate, EActorType.Monster, 7, 1),
            Monster(3, MonsterType.ThreeDTemplate, EActorType.Monster, 7, 5),
            Monster(4, MonsterType.BeforCard, EActorType.Monster, 7, 9));

        var template = Assert.Single(MonsterCfgHelper.ThreeDTemplate);
        Assert.Equal(1, template.id);
        Assert.Equal(new[] { 1, 5 }, template.LeveList);
        Assert.Empty(MonsterCfgHelper.PixelTemplate);
        // Rows 1 and 3 both have level 5 and the first is returned; a level that no row has gives
        // null, not the nearest one.
        Assert.Equal(1, MonsterCfgHelper.instance.GetOneCfg(7, 5)!.id);
        Assert.Null(MonsterCfgHelper.instance.GetOneCfg(7, 2));
    }

    [Fact]
    public void TemplateListsByTabAndSide()
    {
        using var scope = new TableScope();
        Load(scope,
            Monster(1, MonsterType.PixelTemplate, EActorType.FriendNpc, 1, 1),
            Monster(2, MonsterType.PixelTemplate, EActorType.Monster, 2, 1),
            Monster(3, MonsterType.PixelTemplate, EActorType.Monster, 3, 1));
        var helper = MonsterCfgHelper.instance;

        var all = helper.GetThreeD(EditDiyTabType.Pixel, EditSideType.All)!;
        // The unfiltered list is one shared object, so it must not be open to changes through a
        // cast to List. The lists filtered by side are built anew on each call.
        Assert.Same(all, helper.GetThreeD(EditDiyTabType.Pixel, EditSideType.All));
        Assert.False(all is List<MonsterCfg>);
        Assert.Equal(new[] { 1, 2, 3 }, all.Select(m => m.id));
        var enemies = helper.GetThreeD(EditDiyTabType.Pixel, EditSideType.Enemy)!;
        Assert.Equal(new[] { 2, 3 }, enemies.Select(m => m.id));
        Assert.NotSame(enemies, helper.GetThreeD(EditDiyTabType.Pixel, EditSideType.Enemy));
        Assert.Equal(new[] { 1 }, helper.GetThreeD(EditDiyTabType.Pixel, EditSideType.My)!.Select(m => m.id));
        // A known tab without templates gives an empty list, whereas a tab or side that has no
        // template list gives null, so callers have to handle both.
        Assert.Empty(helper.GetThreeD(EditDiyTabType.ThreeD, EditSideType.All)!);
        Assert.Null(helper.GetThreeD(EditDiyTabType.My, EditSideType.All));
        Assert.Null(helper.GetThreeD(EditDiyTabType.Pixel, EditSideType.None));
    }

    [Fact]
    public void AMonsterAnswersTheMonsterCareerAndNoLevelOrCollection()
    {
        using var scope = new TableScope();
        Load(scope, Monster(1, MonsterType.BeforCard, EActorType.Monster, 1, 12, career: 4));
        var monster = MonsterCfgHelper.instance.GetCfg(1)!;

        // Career answers 9 although the row says 4, and Level answers 0 although the row says 12.
        // The level of the row is read from the field, not from the method.
        Assert.Equal((9, 0, 0), (monster.Career(), monster.Level(), monster.Pokedex()));
        Assert.Equal(12, monster.level);
    }

    /// <summary>
    /// Bars part the groups and commas part the steps. Reading stops at the first step that is no
    /// number and keeps what came before: "6,x|8" leaves one group with 6, and the 8 after it is
    /// lost.
    /// </summary>
    [Theory]
    [InlineData("6,2|8", new[] { "6,2", "8" })]
    [InlineData("", new string[0])]
    [InlineData("6,x|8", new[] { "6" })]
    public void AiPlansReadAsGroupsOfSteps(string cell, string[] groups)
    {
        var plan = new CardAICfg { value = cell }.GetAiList();
        Assert.Equal(groups, plan.Select(g => string.Join(",", g.Select(s => (int)s))));
    }

    [Fact]
    public void BattleTypeSwitchesAreOffForATypeWithoutARow()
    {
        using var scope = new TableScope();
        // The cells are the type number, the friend assist switch and the text report switch,
        // parted by tabs. Main is answered by the first row and JJC by the second, while TeamCopy
        // has none and gets false for both.
        scope.Rows<BattleTypeCfg>("1\t1\t0", "3\t0\t1");
        BattleTypeCfgHelper.instance.ReloadConfig();
        var types = BattleTypeCfgHelper.instance;

        Assert.Equal((true, false), (types.IsFriendAssist(EBattleType.Main), types.IsTextReport(EBattleType.Main)));
        Assert.Equal((false, true), (types.IsFriendAssist(EBattleType.JJC), types.IsTextReport(EBattleType.JJC)));
        Assert.Equal((false, false), (types.IsFriendAssist(EBattleType.TeamCopy), types.IsTextReport(EBattleType.TeamCopy)));
    }
}
