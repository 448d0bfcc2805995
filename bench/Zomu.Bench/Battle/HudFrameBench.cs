using System.Globalization;
using BenchmarkDotNet.Attributes;
using Zomu.Bench.Cards;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.UI;

namespace Zomu.Bench.Battle;

/// <summary>
/// One frame of the battle HUD on the built content in a friend duel, our first card on turn: the skill block, the
/// settings bar with its turn timer running, the camera arrows, five turn-order heads and the large head, the buff
/// rows and the terrain card. The server clock moves 16 ms a frame, so the timer's text changes about every 60
/// frames; between those it is not rebuilt, and a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HudFrameBench
{
    private const int Size = 12;
    private const int MapId = 2022;
    private const string MapName = "bench_hud_12";

    private BenchScreens _screens = null!;

    [GlobalSetup]
    public void Setup()
    {
        _screens = BenchScreens.Start();
        BenchContent.LoadTablesWithMap(MapId, MapName, Size, BenchBattle.FlatMap(Size));
        TimerManager.serviceTime = 1_900_000_000_000L;
        BattleDataMgr.SetBattleData(Util.ToObject<BattleInitPush>(InitPush()));
        var map = BattleDataMgr.mapInfo ?? throw new InvalidOperationException("the bench battle was refused");
        BattleScene.Build();
        BattleMap.RemoveTimers();
        BattleMap.timeMgr = new TimerManager();
        BattleMap.scaleTimeMgr = new TimerScaleManager();
        BattleActorUtil.CreateActor();
        var actors = BattleActorMgr.instance;
        foreach (var actor in actors.roleHideList.Concat(actors.enemyHideList).ToList()) actor.gameObject.SetActive(true);
        actors.ConnectToRole(actors.roleHideList, true);
        actors.ConnectToEnemy(actors.enemyHideList, true);
        BenchScreens.Open(EPanelID.BattleFiexd);
        _screens.Host.Run(2);
        var hud = BenchScreens.Shown<UIBattleHudPanel>(EPanelID.BattleFiexd);

        BattleDataMgr.IsBattleing = true;
        BattleDataMgr.SetOffensiveCardId(map.GetOurGroupId(), map.roleList[0].cardId, 0, false);
        // the start's reply sets the turn timer and adds the starting buffs quietly; the bars come after it, as in a
        // battle, and the head bar shows the buffs as it opens
        map.RequestStartBattle(new StartBattleReply
        {
            offensiveGroupId = map.GetOurGroupId(),
            offensiveCardId = map.roleList[0].cardId,
            roundEndTime = TimerManager.serviceTime + 10_000_000_000L,
            currRound = 1,
        });
        foreach (var show in new[] { EMessage.Battle_UI_Action_ShowOrHide, EMessage.Battle_UI_Head_ShowOrHide, EMessage.Battle_UI_Camera_ShowOrHide, EMessage.Battle_UI_Set_ShowOrHide })
            MessageCenter.PostMessage(show, true);
        MessageCenter.PostMessage(EMessage.Battle_TerrainView_Update, Zomu.Client.Config.Framework.EMapAttribute.Green);
        for (var i = 0; i < 120; i++) Frame();
        var heads = hud.headPanel!.itemList.Count(h => h.gameObject.activeSelf);
        if (heads != 5) throw new InvalidOperationException("the HUD shows " + heads + " heads");
        if (UIBattleSetPanel.timeBitmap is not { } timer || !timer.gameObject.activeInHierarchy) throw new InvalidOperationException("the turn timer does not run");
        if (hud.headPanel.buffView!.BeneficialItemList.Count(b => b.go.activeSelf) != 2) throw new InvalidOperationException("the buff rows are not shown");
    }

    [GlobalCleanup]
    public void Cleanup() => _screens.Quit();

    /// <summary>The HUD frame: the engine tick (the HUD's update, the timer, the slide) with the map's timers, then the UI's draw list.</summary>
    [Benchmark]
    public int Frame()
    {
        TimerManager.serviceTime += 16;
        var drawn = _screens.Frame();
        BattleMap.timeMgr?.AdvanceTime();
        BattleMap.scaleTimeMgr?.AdvanceTime();
        return drawn;
    }

    /// <summary>A friend duel: five cards of ours, the first with two helpful buffs, against three monsters.</summary>
    private static string InitPush()
    {
        static string Card(int group, long id, int baseId, int source, int x, int y, string buffs) => string.Create(CultureInfo.InvariantCulture,
            $"{{\"groupId\":{group},\"cardId\":{id},\"baseCardId\":{baseId},\"configSource\":{source},\"level\":1,\"maxHp\":1000,\"hp\":800,\"maxMp\":100,\"mp\":60,\"movement\":4,\"jump\":1.5,\"speed\":{20 - id},\"x\":{x},\"y\":{y},\"usedSkills\":[],\"attackSkill\":{{\"id\":101,\"level\":1}},\"activeSkill\":{{\"id\":102,\"level\":1}},\"buffList\":[{buffs}]}}");
        var ours = Enumerable.Range(0, 5).Select(i => Card(1, i + 1, 4 + (i % 4), 0, 2, 2 + (i * 2), i == 0 ? "2002,2003" : string.Empty));
        var theirs = Enumerable.Range(0, 3).Select(i => Card(2, i + 11, 1001, 1, 10, 3 + (i * 3), string.Empty));
        return BenchBattle.InitPush(MapId, ours, theirs).Replace("\"battleType\":1", "\"battleType\":8", StringComparison.Ordinal);
    }
}
