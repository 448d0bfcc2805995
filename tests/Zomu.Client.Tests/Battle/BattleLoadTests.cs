/*
 * Drives the battle load routine by hand, one tick at a time, and checks what it reports and what
 * it leaves in the scene. A BattleScope supplies the scene, the recorded messages and the captured
 * log; Load starts a battle and its load routine, and the tests then tick frames. The remaining
 * tests call the resource cache and the progress report directly, without a scene. Battle data,
 * the resource cache and the language setting are reached through statics, so the class shares an
 * xUnit collection, whose tests run one after another.
 */
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Core.Net;
using Zomu.Client.UI;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Battle;

/// <summary>The battle load: its steps a frame each with their progress, into the bare battle scene, past missing resources, to the battle map.</summary>
[Collection("EngineLog")]
public sealed class BattleLoadTests
{
    /// <summary>
    /// Needs a scope made with scene: true. The scene builder is registered and the battle begun
    /// before the routine starts, because starting it already runs the first step: the panel is
    /// opened and 0% reported before any tick.
    /// </summary>
    private static void Load(BattleScope s)
    {
        s.Scene!.Host.Scenes.Register(SceneRule.Battle, BattleScene.Build);
        BattleScope.Begin();
        s.Scene.Frames.StartRoutine(BattleLoadMgr.Loading());
    }

    [Fact]
    public void The_load_steps_from_0_to_100_a_frame_each_into_the_battle_scene_and_hands_over_to_the_battle_map()
    {
        using var s = new BattleScope(scene: true);
        Load(s);
        Assert.Equal([EPanelID.LoadingScene], s.Messages.Opened);
        Assert.Equal([(0f, "loading 0%")], s.Messages.Loading);
        s.Scene!.Tick();
        Assert.Equal(2, s.Messages.Loading.Count);
        Assert.True(UIMainCityUtil.IsInBattle);
        // Twenty ticks are more than the nine steps left, so the exact list below also proves that
        // nothing is reported after 100%. Entry i is i / 10 with its text, so i = 4 gives 0.4 and
        // "loading 40%".
        s.Scene.Tick(20);
        Assert.Equal(Enumerable.Range(0, 11).Select(i => (i / 10f, "loading " + (i * 10) + "%")), s.Messages.Loading);
        Assert.Equal(SceneRule.Battle, s.Scene.Host.Scenes.activeScene.name);
        var pivot = GameObject.Find(BattleScene.CameraParentName);
        Assert.NotNull(pivot?.transform.Find(BattleScene.MainCameraName));
        Assert.NotNull(GameObject.Find(BattleMapUtil.BattleMapName)?.GetComponent<BattleMap>());
        // no bundle is installed here, so the map and weather templates are missing: each is said once and the battle goes on
        var map = BattleDataMgr.mapInfo!;
        Assert.Equal(1, s.LogLines("加载地图报错，请检查 (" + map.mapCfg!.staticMap + ")"));
        Assert.Equal(1, s.LogLines("加载天气报错，请检查 (" + map.weatherCfg!.fx + ")"));
        Assert.NotNull(BattleMap.timeMgr);
    }

    [Fact]
    public void A_battle_left_while_it_loads_stops_its_load()
    {
        using var s = new BattleScope(scene: true);
        Load(s);
        s.Scene!.Tick(3);
        // One report at the start and three from the ticks make four. Clearing the battle data is
        // what ends the routine, so the next twenty ticks add no report and no battle map.
        BattleDataMgr.Clear();
        s.Scene.Tick(20);
        Assert.Equal(4, s.Messages.Loading.Count);
        Assert.Null(GameObject.Find(BattleMapUtil.BattleMapName)?.GetComponent<BattleMap>());
    }

    [Fact]
    public void A_resource_is_asked_for_once_per_battle_even_when_it_is_missing()
    {
        using var s = new BattleScope();
        Assert.Null(BattleResCache.LoadCard("no_such_model"));
        // The miss itself is remembered, so the second call returns null without another log line;
        // only Clear makes the cache ask again.
        Assert.Null(BattleResCache.LoadCard("no_such_model"));
        Assert.Equal(1, s.LogLines("Load Failed Prefabs/Cards/Update/no_such_model"));
        BattleResCache.instance.Clear();
        Assert.Null(BattleResCache.LoadCard("no_such_model"));
        Assert.Equal(2, s.LogLines("Load Failed Prefabs/Cards/Update/no_such_model"));
    }

    [Fact]
    public void Loading_progress_is_its_value_over_100_with_its_text()
    {
        using var s = new BattleScope();
        BattleLoadMgr.ChangeLoading(70);
        Assert.Equal([(0.7f, "loading 70%")], s.Messages.Loading);
        Assert.Equal(12, BattleLoadMgr.EffectResources().Count);
        Assert.DoesNotContain("FX_shuxing08", BattleLoadMgr.EffectResources());
    }

    [Theory]
    [InlineData(SettingInfo.LanguageId.english, "loading 40%")]
    [InlineData(SettingInfo.LanguageId.simplified_chinese, "战斗加载中 40%")]
    [InlineData(SettingInfo.LanguageId.traditional_chinese, "戰鬥載入中 40%")]
    public void The_loading_text_follows_the_players_language(SettingInfo.LanguageId language, string text)
    {
        using var s = new BattleScope();
        // The language is a static setting that would leak into later tests, hence the restore in
        // the finally block. The tables scope has closed by then, so both helpers reload outside
        // it.
        var was = SettingData.setting.language;
        try
        {
            using (var tables = new TableScope())
            {
                tables.SampleTables();
                LanguageCfgHelper.instance.ReloadConfig();
                LanguageTypeCfgHelper.instance.ReloadConfig();
                SettingData.setting.language = language;
                BattleLoadMgr.ChangeLoading(40);
            }
            Assert.Equal([(0.4f, text)], s.Messages.Loading);
        }
        finally
        {
            SettingData.setting.language = was;
            LanguageCfgHelper.instance.ReloadConfig();
            LanguageTypeCfgHelper.instance.ReloadConfig();
        }
    }
}
