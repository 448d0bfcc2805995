using System.Collections;
using System.Globalization;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// Switches the client into the battle the session holds: the screens and bundles of the scene before go, the
/// "Battle" scene loads, every model, portrait and effect the first wave shows is asked for through the battle's
/// cache (a missing one is only logged), the map and its weather are placed, and the battle map takes over. The
/// loading screen follows in steps of ten percent.
/// </summary>
public sealed class BattleLoadMgr : PureSingletonForcible<BattleLoadMgr>
{
    /// <summary>The effects every battle shows, loaded with the battle.</summary>
    private static readonly string[] CommonEffects =
    [
        "FX_1_2bei", "FX_sheng_shan", "FX_sheng_jiang", "FX_shuxing02", "FX_shuxing03", "FX_shuxing04", "FX_shuxing05", "FX_shuxing06",
        "FX_shuxing07", "FX_shuxing09", "FX_shuxing10", "FX_shuxing11",
    ];

    /// <summary>The running battle.</summary>
    public static BattleMapInfo? mapInfo => BattleDataMgr.mapInfo;

    public static IReadOnlyList<string> EffectResources() => CommonEffects;

    /// <summary>Starts the load of the battle the session holds: every battle, replays and arena battles included.</summary>
    public static void StartLoad()
    {
        UIManager.Instance?.DestoryAllPanel(true);
        AssetBundleLoad.instance.UnloadAllAssetBundle();
        AssetMgr.instance.ReleaseUnusedAsset();
        if (Engine.Instance is not { } root)
        {
            OutLog.LogError("the battle cannot load: no engine root runs its routine", Environment.StackTrace);
            return;
        }
        root.StartRoutine(Loading());
    }

    /// <summary>The language key of the loading screen's text; it reads as its own English text while no table is loaded.</summary>
    public const string LoadingTextKey = "loading {0}%";

    /// <summary>Posts the loading screen's value, 0 to 100, as a fraction and its text in the player's language.</summary>
    public static void ChangeLoading(int value) =>
        MessageCenter.PostMessage(EMessage.Loading_Map_Set_Value, value / 100f, Language.text(LoadingTextKey, value));

    /// <summary>The load's steps, a frame each; a step that fails is logged and the load goes on, so it always reaches the map.</summary>
    public static IEnumerator Loading()
    {
        var map = mapInfo;
        if (map == null)
        {
            OutLog.LogError("the battle load found no battle to load", Environment.StackTrace);
            yield break;
        }
        var steps = new (int value, Action step)[]
        {
            (0, () => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.LoadingScene)),
            (10, () =>
            {
                UIMainCityUtil.IsInBattle = true;
                SceneManager.LoadScene(SceneRule.Battle);
                UIGetItemMgr.MainShow = false;
            }),
            (20, () => MapPassageCfgHelper.instance.GetCfg(map.mapCfg?.dynamicMap ?? string.Empty)),
            (30, () => Each(map.roleList, a => BattleResCache.LoadCard(a.Model()))),
            (40, () => Each(map.enemyList, a => BattleResCache.LoadCard(a.Model()))),
            (50, () => Each(map.roleList, a => BattleResCache.LoadIcon(a.HalfBody()))),
            (60, () => Each(map.roleList, SkillCacheMgr.CacheAllSkillResource)),
            (70, () => Each(map.enemyList, SkillCacheMgr.CacheAllSkillResource)),
            (80, () =>
            {
                foreach (var fx in CommonEffects) BattleResCache.LoadFx(fx);
            }),
            (90, () => PlaceMap(map)),
            (100, () => PlaceWeather(map)),
        };
        foreach (var (value, step) in steps)
        {
            if (!ReferenceEquals(mapInfo, map))
            {
                OutLog.BattleLog("the battle being loaded was left; its load stops");
                yield break;
            }
            try
            {
                step();
            }
            catch (Exception e)
            {
                OutLog.LogError("battle load at " + value + "%: " + e.Message, e.StackTrace);
            }
            ChangeLoading(value);
            yield return null;
        }
        if (!ReferenceEquals(mapInfo, map)) yield break;
        BattleMapCreateUtil.CreateMap(map.battleType);
    }

    /// <summary>
    /// The plot editors' map: no server battle, no loading screen. A battle record of two empty sides on the map and
    /// one of its weathers becomes the running battle; its template, weather and cells are placed a frame apart, then
    /// the plot editor's map component takes over and the health and damage displays open. A missing template or
    /// weather is logged as in a battle load and the map still comes up.
    /// </summary>
    public static IEnumerator PlotLoad(int mapId)
    {
        BattleMapInfo? map = null;
        try
        {
            SettingData.InitSystemSet();
            var record = new BattleInitPush
            {
                ourarmy = new BattleGroupRecord { groupId = 0, cardSVos = [new BattleWaveCardRecord()] },
                enemy = new BattleGroupRecord { groupId = 1, cardSVos = [new BattleWaveCardRecord()] },
                battleSceneId = mapId,
                battleType = EBattleType.PlotEditor,
            };
            var row = MapCfgHelper.instance.GetCfg(mapId);
            if (row == null) OutLog.LogError("plot map " + mapId + " has no MapCfg row", Environment.StackTrace);
            record.weatherId = row?.RandomWeather ?? 0;
            map = new BattleMapInfo(record);
            BattleDataMgr.mapInfo = map;
            PlaceMap(map);
        }
        catch (Exception e)
        {
            OutLog.LogError("plot map " + mapId + ": " + e.Message, e.StackTrace);
        }
        yield return null;
        if (map == null) yield break;
        Step(() => PlaceWeather(map), "plot map weather");
        yield return null;
        Step(() => MapPassageCfgHelper.instance.GetCfg(map.mapCfg?.dynamicMap ?? string.Empty), "plot map cells");
        yield return null;
        Step(() =>
        {
            BattleMapCreateUtil.CreateMap(EBattleType.PlotEditor);
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleActorHp);
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleDamage);
        }, "plot map component");
    }

    private static void Step(Action step, string what)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            OutLog.LogError(what + ": " + e.Message, e.StackTrace);
        }
    }

    private static void Each(List<BattleActorInfo> actors, Action<BattleActorInfo> load)
    {
        foreach (var actor in actors.ToList()) load(actor);
    }

    private static void PlaceMap(BattleMapInfo map)
    {
        if (BattleResCache.LoadMapPrefab(map.mapCfg?.staticMap ?? string.Empty) is not { } template)
        {
            OutLog.LogError("加载地图报错，请检查 (" + map.mapCfg?.staticMap + ")", Environment.StackTrace);
            return;
        }
        EngineObject.Instantiate(template).name = BattleMap.MapObjectName;
    }

    private static void PlaceWeather(BattleMapInfo map)
    {
        // a clear sky names no effect: nothing to place, and nothing missing
        if (string.IsNullOrEmpty(map.weatherCfg?.fx))
        {
            OutLog.Log("battle load: weather " + map.initVo.weatherId + " has no effect");
            return;
        }
        if (BattleResCache.LoadWeatherFx(map.weatherCfg.fx) is not { } template)
        {
            OutLog.LogError("加载天气报错，请检查 (" + map.weatherCfg?.fx + ")", Environment.StackTrace);
            return;
        }
        map.weatherEffectGo = EngineObject.Instantiate(template);
    }
}
