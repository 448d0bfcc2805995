using System.Text.Json.Nodes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Net;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Screens;
using Zomu.LocalServers;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The seeded player past the level that opens the exit gives up a story battle from the battle menu, as a player
/// would: the menu from the HUD, the exit, the confirmation, the surrender on the wire, the defeat screen, and the
/// equipment advice that the way back opens.
/// </summary>
[Collection("GameSocket")]
public sealed class BattleMenuRoadTests
{
    [Fact]
    public void The_city_player_gives_up_from_the_menu_and_the_equipment_advice_opens_the_equipment_screen()
    {
        using var b = new BattleRoad(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        var h = b.Road;
        // the stage fought before, then its battle with the player's start card
        b.EnterStoryLevel("city@zomu.test", "zomu_city", 1, cards: 1);
        Assert.Single(h.FramesOf(7, 1));
        h.RunUntil(() => StoryProgressMgr.copyInfo != null, "the copy progress");
        Assert.True(WorldRule.battle_to_level_Exit < StoryProgressMgr.nextPassMainId, "the seeded player is past the exit level");
        // the defeat's way back may open the equipment screen only when the player's level is at its gate
        Assert.Equal(OpenFlag.Open, ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Equip_Main, false));
        b.RunUntil(() => BattleDataMgr.IsBattleing && BattleDataMgr.curActorInfo?.camp == EActorCamp.Our && !UIWaiting.isShowing, "our first turn", 90);

        var hud = ScreenTouch.Panel<UIBattleHudPanel>(EPanelID.BattleFiexd);
        ScreenTouch.Click(h.Client, hud.battleSet!.setBtn!);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.BattleBackMenu), "the battle menu");
        var menu = ScreenTouch.Panel<UIBattleMenuPanel>(EPanelID.BattleBackMenu);
        Assert.True(menu.mapView!.transform!.gameObject.activeSelf);
        Assert.Equal(Language.text("battle_admit_defeat"), menu.mapView.exitBtnLabel!.text);
        Assert.Contains(menu.mapView.goList, c => c.transform.Find("Character")!.gameObject.activeSelf);

        ScreenTouch.Click(h.Client, menu.mapView.exitBtn!);
        Assert.Single(h.DialogsSaying("battle_fb_affirm_giveUp"));
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the confirmation");
        Assert.DoesNotContain(b.Sent, f => f.command == (int)EBattleCmd.SURRENDER);
        ScreenTouch.Click(h.Client, ScreenTouch.Child(UIManager.Instance!.GetPanel(EPanelID.Dialog)!, "Grid/Btn_0"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.BattleFail), "the defeat screen");
        var surrender = Assert.Single(b.Sent, f => f.command == (int)EBattleCmd.SURRENDER);
        Assert.Equal(BattleDataMgr.mapInfo!.GetOurGroupId(), (int)JsonNode.Parse(surrender.body)!["groupId"]!);
        var end = Assert.Single(b.Pushes, p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL);
        Assert.NotEqual(BattleDataMgr.mapInfo.GetOurGroupId(), (int)JsonNode.Parse(end.body)!["winnerGroup"]!);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.BattleBackMenu));

        // the equipment advice once the screen takes taps: the battle is left and the equipment screen opens over the city
        var fail = ScreenTouch.Panel<UIBattleFailPanel>(EPanelID.BattleFail);
        h.Client.RunFrames(130);
        ScreenTouch.Click(h.Client, ScreenTouch.Child(fail, "Ascen/Grid/Poit_4"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Equip), "the equipment screen after the defeat");
        Assert.Null(BattleDataMgr.mapInfo);
        Assert.True(UIMainCityUtil.IsInMainCity);
        Assert.Equal(SceneRule.Main, h.Client.Host.Scenes.activeScene.name);
    }
}
