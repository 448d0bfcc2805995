using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Time;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Battle.Skills;

/// <summary>
/// The skill-effect test scene's loop on a headless host, its root advancing the timers as in the scene: the evasion
/// drawn from the hit value, the next pass only after the last timeline of a pass, never inside the pass itself,
/// and placements that stop the loop.
/// </summary>
[Collection("EngineLog")]
public sealed class SkillEffectTestSceneTests : IDisposable
{
    private readonly IFrameClock _previousClock = FrameClock.Current;
    private readonly BattleScope _battle = new();
    private readonly EngineHost _host = new(new HeadlessClock(1.0 / 60));

    public SkillEffectTestSceneTests()
    {
        FrameClock.Current = EngineFrameClock.Instance;
        TimerManager.instance.RemoveAllHandler();
        TimerScaleManager.instance.RemoveAllHandler();
        _ = new GameObject(BattleMapUtil.BattleMapName);
    }

    public void Dispose()
    {
        TimerManager.instance.RemoveAllHandler();
        TimerScaleManager.instance.RemoveAllHandler();
        _host.Quit();
        FrameClock.Current = _previousClock;
        _battle.Dispose();
    }

    /// <summary>A random source that draws the numbers given, the last one over and over.</summary>
    private sealed class Drawn(params int[] numbers) : Random
    {
        private int _next;

        public override int Next(int minValue, int maxValue) => numbers[Math.Min(_next++, numbers.Length - 1)];
    }

    private static T Actor<T>(string name, string model, int x, int y) where T : TestSkillConfigBase
    {
        var config = new GameObject(name).AddComponent<T>();
        (config.配置ID, config.x, config.y) = (model, x, y);
        return config;
    }

    /// <summary>A wait of every step of the effect, in seconds.</summary>
    private static void Waits(TestSkillConfig config, float seconds)
    {
        config.技能效果配置ID = string.Empty;
        (config.前置技能时间间隔, config.受击触发时间, config.闪避触发时间, config.受击持续时间, config.伤害触发时间, config.后置技能时间间隔) =
            (seconds, seconds, seconds, seconds, seconds, seconds);
    }

    /// <summary>The defender beside the configs made so far, and the scene's root a few frames on.</summary>
    private TestSkillEffectMain Scene(Random? random = null)
    {
        Actor<TestSkillConfigBase>("Defense", "mon_slime", 5, 5);
        var root = new GameObject("TestSkillEffect").AddComponent<TestSkillEffectMain>();
        if (random != null) root.random = random;
        _host.Run(3);
        return root;
    }

    [Theory]
    [InlineData(10000, 9999, false)]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(5000, 5000, false)]
    [InlineData(5000, 5001, true)]
    public void The_defender_evades_when_the_hit_value_is_below_the_number_drawn(int hit, int drawn, bool evades)
    {
        var attack = Actor<TestSkillConfigMain>("Attack", "card_4", 2, 2);
        attack.命中值 = hit;
        Waits(attack, 10);

        var scene = Scene(new Drawn(drawn));

        Assert.Equal(1, scene.passes);
        Assert.Equal(evades, scene.DefenseActor!.eva);
    }

    [Fact]
    public void With_both_partners_the_next_pass_begins_only_after_the_last_of_the_three_timelines()
    {
        var attack = Actor<TestSkillConfigMain>("Attack", "card_4", 2, 2);
        (attack.含羁绊1, attack.含羁绊2) = (true, true);
        Waits(attack, 0.05f);
        Waits(Actor<TestSkillConfig>("Fetters1", "card_5", 2, 3), 0.1f);
        Waits(Actor<TestSkillConfig>("Fetters2", "card_6", 2, 4), 0.2f);
        var scene = Scene();
        Assert.Equal((1, 3), (scene.passes, scene.callbackNum));

        // a timeline waits four times in a row (opening, hit, hit end, end): the slowest 0.8 s, the others 0.2 and 0.4 s
        _host.Run(40);
        Assert.Equal(1, scene.passes);
        Assert.Equal(1, scene.callbackNum);
        _host.Run(12);
        Assert.Equal(2, scene.passes);
        Assert.Equal(3, scene.callbackNum);
        Assert.NotNull(scene.Fetters2Actor);
    }

    [Fact]
    public void A_pass_whose_waits_are_all_0_begins_the_next_on_the_following_frame()
    {
        var attack = Actor<TestSkillConfigMain>("Attack", "card_4", 2, 2);
        attack.含羁绊1 = true;
        Waits(attack, 0);
        Waits(Actor<TestSkillConfig>("Fetters1", "card_5", 2, 3), 0);
        var scene = Scene();
        var first = scene.passes;

        _host.Run(10);

        // one pass a frame: ended inside itself, it waited for the next frame instead of recursing
        Assert.Equal(first + 10, scene.passes);
        Assert.Equal(0, scene.callbackNum);
    }

    [Fact]
    public void A_bad_placement_is_logged_by_object_and_field_and_no_pass_begins()
    {
        var attack = Actor<TestSkillConfigMain>("Attack", "", 0, 11);
        attack.含羁绊1 = true;
        Actor<TestSkillConfig>("Fetters1", "card_5", 3, 0);

        var scene = Scene();
        _host.Run(30);

        Assert.Equal(0, scene.passes);
        var log = _battle.Log.File();
        foreach (var fault in new[] { "Attack的'配置ID'参数", "Attack的'x'参数", "Attack的'y'参数", "Fetters1的'y'参数" })
            Assert.Contains(TestSkillEffectMain.CheckError + fault, log, StringComparison.Ordinal);
        Assert.DoesNotContain("Fetters1的'x'参数", log, StringComparison.Ordinal);
    }

    [Fact]
    public void An_effect_row_fills_the_attackers_fields_and_a_key_without_row_leaves_them()
    {
        var row = SkillEffectCfgHelper.instance.GetCfg("121")!;
        var filled = Actor<TestSkillConfig>("A", "card_4", 1, 1);
        filled.技能效果配置ID = "121";
        filled.FillFromRow();
        var kept = Actor<TestSkillConfig>("B", "card_4", 1, 1);
        (kept.技能效果配置ID, kept.飞行特效, kept.受击持续时间) = ("no-such-row", "hand_fx", 0.7f);
        kept.FillFromRow();

        var effect = filled.Effect();
        Assert.Equal((row.flyFx, row.hitInterval, row.startSound, true, row.hasHit), (effect.flyFx, effect.hitInterval, effect.startSound, effect.isFly, effect.hasHit));
        Assert.Equal(("hand_fx", 0.7f), (kept.Effect().flyFx, kept.Effect().hitInterval));
    }
}
