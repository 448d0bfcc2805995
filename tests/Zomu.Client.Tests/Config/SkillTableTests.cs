/*
 * Checks the values that skill, effect, buff and emote rows work out from their cells. Tests of a
 * single skill build a SkillCfg in memory; those that need a table open a TableScope, give it rows
 * and then read them through a lookup. The scope only stores packed bytes, so a shared lookup sees
 * new rows after ReloadConfig and not before. Reader, log and lookups are process-wide, which is
 * why the class sits in the "EngineLog" collection, whose tests do not run in parallel with one
 * another.
 */
using System.Numerics;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public class SkillTableTests
{
    /// <summary>
    /// The range is written for a caster facing Up and turned in quarter steps: Right maps (x, y)
    /// to (y, -x), Down to (-x, -y), Left to (-y, x). So 1,1 becomes 1,-1 facing Right. A direction
    /// outside these four, here 7, leaves the cells as for Up.
    /// </summary>
    [Theory]
    [InlineData(EDirection.Up, 0f, 1f, 1f, 1f)]
    [InlineData(EDirection.Right, 1f, 0f, 1f, -1f)]
    [InlineData(EDirection.Down, 0f, -1f, -1f, -1f)]
    [InlineData(EDirection.Left, -1f, 0f, -1f, 1f)]
    [InlineData((EDirection)7, 0f, 1f, 1f, 1f)]
    public void TheExplosionAreaTurnsToTheFacing(EDirection direction, float x1, float y1, float x2, float y2)
    {
        var skill = new SkillCfg { range = "0,1|1,1" };
        var turned = skill.GetDirectionByExplodeRangeList(direction);

        Assert.Equal(new[] { new Vector2(x1, y1), new Vector2(x2, y2) }, turned);
        // a fresh list every time, and the kept one stays as written
        Assert.NotSame(turned, skill.GetDirectionByExplodeRangeList(direction));
        // Turning must not write into the parsed list, or a second call would turn cells that were
        // already turned.
        Assert.Equal(new[] { new Vector2(0, 1), new Vector2(1, 1) }, skill.explodeRangeList);
    }

    /// <summary>
    /// isNotNeedSelect is not simply the opposite of the two picking flags: None and the undefined
    /// 42 leave all of them false. OurAndEnemy counts as aimed at the enemy, since targetIsEnemy is
    /// true when enemies are among the targets.
    /// </summary>
    [Theory]
    [InlineData(ETargetType.EnemySingle, true, false, false, true)]
    [InlineData(ETargetType.OurSingle, true, false, false, false)]
    [InlineData(ETargetType.EnemySeveral, false, true, false, true)]
    [InlineData(ETargetType.OurAndEnemy, false, true, false, true)]
    [InlineData(ETargetType.Self, false, false, true, false)]
    [InlineData(ETargetType.EnemyRandomOne, false, false, true, true)]
    [InlineData(ETargetType.None, false, false, false, false)]
    [InlineData((ETargetType)42, false, false, false, false)]
    public void TheTargetDecidesWhatThePlayerPicks(ETargetType target, bool unit, bool cell, bool nothing, bool enemy)
    {
        var skill = new SkillCfg { target = target };
        Assert.Equal((unit, cell, nothing, enemy), (skill.isNeedSelectTarget, skill.isNeedSelectGrid, skill.isNotNeedSelect, skill.targetIsEnemy));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ZeroNotOneAllowsASkillAfterMoving(int cell, bool canUse)
    {
        Assert.Equal(canUse, new SkillCfg { can_use_after_move = cell }.canUseAfterMove);
    }

    [Fact]
    public void AMissingEffectFallsBackToTheDefaultRowAndAMissingDefaultGivesNone()
    {
        using var scope = new TableScope();
        scope.Rows<SkillEffectCfg>(RowText.Of<SkillEffectCfg>(("id", 9999), ("fly", 1)), RowText.Of<SkillEffectCfg>(("id", 5)));
        SkillEffectCfgHelper.instance.ReloadConfig();

        Assert.Equal(5, new SkillCfg { fx = 5 }.cfgEffect!.id);
        var lost = new SkillCfg { fx = 6 };
        Assert.Equal(9999, lost.cfgEffect!.id);
        Assert.Single(scope.Containing("未找到技能效果ID:6"));
        Assert.True(lost.isFly);

        // The default row 9999 is now gone as well, so the fallback itself finds nothing.
        scope.Rows<SkillEffectCfg>(RowText.Of<SkillEffectCfg>(("id", 5)));
        SkillEffectCfgHelper.instance.ReloadConfig();
        // The same skill object gave row 9999 before the reload, so an effect found once must not
        // outlive the table it came from.
        Assert.Null(lost.cfgEffect);
        Assert.False(lost.isFly);
        Assert.NotEmpty(scope.Containing("未找到技能效果ID:9999"));
    }

    /// <summary>
    /// The result is 1 for a raised element, 2 for a lowered one and 0 for one not named. Element 1
    /// has 0.2 and then -0.1, and the later pair gives 2; the key 3.7 is cut to 3, so element 3
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void TerrainEffectsOnAnElementAreDecidedByTheLastPairNamingIt(int element, int expected)
    {
        using var scope = new TableScope();
        scope.Rows<BuffCfg>(RowText.Of<BuffCfg>(("id", 40), ("changAttribute", "1,0.2|1,-0.1|3.7,0.5")));
        BuffCfgHelper.instance.ReloadConfig();

        Assert.Equal(expected, BuffCfgHelper.instance.IsBeneficial(40, element));
        Assert.Equal(0, BuffCfgHelper.instance.IsBeneficial(41, element));
    }

    [Fact]
    public void BuffColumnsAreReadByNameAndDescriptionsOfMissingBuffsAreEmpty()
    {
        using var scope = new TableScope();
        scope.Rows<BuffCfg>(RowText.Of<BuffCfg>(("id", 40), ("patk", 25), ("patkRate", 0.5), ("jump", 1.5), ("_description", "buff_40_desc")));
        BuffCfgHelper.instance.ReloadConfig();
        var buff = BuffCfgHelper.instance.GetCfg(40)!;

        // A column name the row does not have reads as 0 and does not throw.
        Assert.Equal((25f, 0.5f, 1.5f, 0f), (buff.GetValue("patk"), buff.GetValue("patkRate"), buff.GetValue("jump"), buff.GetValue("nothing")));
        Assert.Equal("buff_40_desc", BuffCfgHelper.instance.GetBuffDescriptionString(40));
        Assert.Equal(string.Empty, BuffCfgHelper.instance.GetBuffDescriptionString(41));
    }

    [Fact]
    public void EmotesOfOnePlaceAreOneReadOnlyListKeptAcrossCalls()
    {
        using var scope = new TableScope();
        // These rows are raw cells, so their order matters: the second cell is the place, and 2
        // stands for Battle.
        scope.Rows<ExpressionCfg>("1\t1\ta\t", "2\t2\tb\t", "3\t2\tc\t");
        // a lookup of its own: the shared one keeps the lists an earlier test built, as it keeps them across reloads
        var emotes = new ExpressionCfgHelper();

        var battle = emotes.GetByType(ExpressionType.Battle);
        Assert.Same(battle, emotes.GetByType(ExpressionType.Battle));
        Assert.Equal(new[] { 2, 3 }, battle.Select(r => r.id));
        // The list is shared between callers, so it must not be castable to a List that one of
        // them could change.
        Assert.False(battle is List<ExpressionCfg>);
    }
}
