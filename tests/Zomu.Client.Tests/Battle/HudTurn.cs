using System.Text.Json.Nodes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Battle;

/// <summary>The battle HUD on its real view over the sample battle, the battle proper running and our start card on turn.</summary>
internal static class HudTurn
{
    public static (BattleMapInfo map, UIBattleHudPanel hud) Open(PanelFixture ui, BattleScope battle, Action<JsonObject>? push = null, bool heads = false)
    {
        var (map, hud) = Loading(ui, battle, push);
        BattleDataMgr.IsBattleing = true;
        MessageCenter.PostMessage(EMessage.Battle_UI_Action_ShowOrHide, true);
        if (heads) MessageCenter.PostMessage(EMessage.Battle_UI_Head_ShowOrHide, true);
        BattleScope.Turn(BattleScope.OurGroup, BattleScope.StartCard);
        ui.Host.Run(30);
        return (map, hud);
    }

    /// <summary>The HUD opened over the sample battle still loading: its cards on the map, the battle proper not begun, no card on turn.</summary>
    public static (BattleMapInfo map, UIBattleHudPanel hud) Loading(PanelFixture ui, BattleScope battle, Action<JsonObject>? push = null)
    {
        var json = BattleScope.InitPush();
        push?.Invoke(json);
        var map = BattleScope.Begin(json);
        BattleScope.MapTimers();
        foreach (var model in map.roleList.Concat(map.enemyList)) battle.Stand(model);
        _ = BattleProcessMgr.instance;
        PanelFixture.Open(EPanelID.BattleFiexd);
        ui.Host.Run(2);
        return (map, Assert.IsType<UIBattleHudPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleFiexd)));
    }
}
