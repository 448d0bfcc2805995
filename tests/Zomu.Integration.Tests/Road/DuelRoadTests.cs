using System.Text.Json.Nodes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Screens;
using Zomu.LocalServers;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The seeded city player's friendly duel over loopback, pushed in the main city by the stand-in's duel script: it
/// starts from its first push alone, the turn timer counts down, the expression list sends our side's group and our
/// taunt comes back as a bubble with our head, one sent within the cool-down is refused with its text, the rival's one
/// taunt shows its own bubble, and a strike ends the duel with its push and the dialog naming the winner first.
/// </summary>
[Collection("GameSocket")]
public sealed class DuelRoadTests
{
    private static List<UIPlayerFaceItem> Bubbles(UIBattleHudPanel hud) =>
        hud.chatPanel!.transform!.gameObject.GetComponentsInChildren<UIPlayerFaceItem>(true).ToList();

    [Fact]
    public void The_duel_starts_by_its_push_counts_down_carries_taunts_both_ways_and_ends_with_its_dialog()
    {
        using var b = new BattleRoad(seed: ServerSeed.Load(ServerSeed.DefaultPath), scriptName: "duel");
        var h = b.Road;
        h.Connect("city@zomu.test", "zomu_city");
        b.RunUntil(() => BattleDataMgr.IsBattleing && BattleDataMgr.curActorInfo?.camp == EActorCamp.Our && !UIWaiting.isShowing, "our first turn of the duel", 90);
        Assert.Equal(EBattleType.FriendPk, b.Map.battleType);
        Assert.DoesNotContain(b.Sent, f => f.command == (int)EBattleCmd.STARTBATTLE);
        var ours = b.Map.GetOurGroupId();

        // the timer runs down to the turn's end, whole seconds
        var hud = ScreenTouch.Panel<UIBattleHudPanel>(EPanelID.BattleFiexd);
        var digits = UIBattleSetPanel.timeBitmap;
        Assert.NotNull(digits);
        var before = int.Parse(digits!.text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(before, 20, 30);
        h.Client.RunFrames(150);
        var after = int.Parse(digits.text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(after, 1, before - 1);

        // the list from the chat button; an entry's tap sends our group and comes back as our bubble
        ScreenTouch.Click(h.Client, hud.battleSet!.chatBtn!);
        var list = hud.battleSet.chatPlane!.GetComponent<UIBattleChatView>()!;
        Assert.Equal(ExpressionCfgHelper.instance.GetByType(ExpressionType.Battle).Select(r => r.id), list.items.Select(i => i.cfg!.id));
        ScreenTouch.Click(h.Client, list.items[0].gameObject);
        var sent = JsonNode.Parse(Assert.Single(b.Sent, f => f.command == (int)EBattleCmd.SEND_EXPRESSION).body)!;
        Assert.Equal((ours, list.items[0].cfg!.id), ((int)sent["groupId"]!, (int)sent["expressionId"]!));
        b.RunUntil(() => Bubbles(hud).Count == 1, "our taunt's bubble");
        Assert.Equal(list.items[0].cfg!.ChatLabel, Bubbles(hud)[0].label!.text);
        Assert.False(hud.battleSet.chatPlane.activeSelf);

        // a second within the cool-down: refused, its text shown, no bubble
        ScreenTouch.Click(h.Client, hud.battleSet.chatBtn!);
        ScreenTouch.Click(h.Client, list.items[1].gameObject);
        b.RunUntil(() => h.Toasts.Contains("error_605"), "the cool-down's refusal");
        Assert.Equal(2, b.Sent.Count(f => f.command == (int)EBattleCmd.SEND_EXPRESSION));
        Assert.Single(b.Pushes, p => p.command == (int)EBattleCmd.PUSH_TAUNT);

        // the rival's one taunt, late in our turn
        b.RunUntil(() => b.Pushes.Count(p => p.command == (int)EBattleCmd.PUSH_TAUNT) == 2, "the rival's taunt", 40);
        var rival = JsonNode.Parse(b.Pushes.Last(p => p.command == (int)EBattleCmd.PUSH_TAUNT).body)!;
        Assert.Equal((b.Map.GetEnemyGroupId(), "head_4"), ((int)rival["groupId"]!, (string)rival["icon"]!));
        var bubble = Bubbles(hud).Last();
        Assert.Equal(ExpressionCfgHelper.instance.GetCfg((int)rival["expressionId"]!)!.ChatLabel, bubble.label!.text);

        // one strike ends the duel with its own end and the dialog naming the winner first
        b.Player.Enabled = true;
        b.RunUntil(() => b.Pushes.Any(p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_FRIENDPK), "the duel's end", 60);
        Assert.DoesNotContain(b.Pushes, p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.OneBtnDialog), "the end dialog");
        Assert.Contains(h.Client.Dialogs, d => d.data.Text == Language.text("ui_battle_friendPk_win", "Citizen", "Rival Mara"));
    }
}
