using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Time;
using Zomu.Platform;
using Zomu.Platform.Objects;

namespace Zomu.App;

/// <summary>
/// The skill-effect test scene on the installed content, without a server or a battle: map 1's ground, the start
/// card striking a slime with the first flying skill effect row, its merge partner beside it, over and over.
/// </summary>
public static class SkillEffectTestScene
{
    public const string Name = "SkillEffectTest";
    public const string ReadyLine = "sample SkillEffectTest: playing";

    /// <summary>The effect row the attacker plays: a projectile, so the loop shows every step.</summary>
    public const string EffectRow = "121";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        FrameClock.Current = EngineFrameClock.Instance;
        if (!SampleSupport.InstallBuiltContent()) return;
        BattleScene.Build();
        _ = new GameObject(BattleMapUtil.BattleMapName);
        if (MapCfgHelper.instance.GetCfg(1) is { } map && BattleResCache.LoadMapPrefab(map.staticMap) is { } ground)
            EngineObject.Instantiate(ground).name = BattleMap.MapObjectName;
        var attack = new GameObject("Attack").AddComponent<TestSkillConfigMain>();
        (attack.配置ID, attack.x, attack.y, attack.d, attack.技能效果配置ID, attack.含羁绊1) = ("card_4", 3, 3, EDirection.Right, EffectRow, true);
        var defense = new GameObject("Defense").AddComponent<TestSkillConfigBase>();
        (defense.配置ID, defense.x, defense.y, defense.d) = ("mon_slime", 6, 4, EDirection.Left);
        var partner = new GameObject("Fetters1").AddComponent<TestSkillConfig>();
        (partner.配置ID, partner.x, partner.y, partner.d, partner.技能效果配置ID) = ("card_5", 3, 5, EDirection.Right, "101");
        new GameObject("Fetters2").AddComponent<TestSkillConfig>();
        var root = new GameObject("TestSkillEffect");
        root.AddComponent<TestSkillEffectMain>();
        SampleSupport.AddReadyReport(root, () => TestSkillEffectMain.instance is { passes: > 0 }, ReadyLine);
    }
}
