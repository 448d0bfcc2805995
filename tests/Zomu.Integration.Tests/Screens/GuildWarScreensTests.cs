using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The guild war against the local servers: Warden, Lanterns' president, in the client, and Lamplighter, a plain
/// member, on the wire beside it. The overview opens the hub on its tabs; the president buys in the war shop, marks
/// Tidewatch's stronghold and dispatches a member (told to both), stores a defence team, attacks a defender and takes
/// the free outpost by sending a member to it.
/// </summary>
[Collection("GameSocket")]
public sealed class GuildWarScreensTests
{
    private const int Union = 18;

    private static BattleRoad SignedIn(string user, string password)
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath));
        b.Road.Connect(user, password);
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        b.Road.Client.RunFrames(10);
        return b;
    }

    private static StandInWire Beside(BattleRoad b, string user, string password)
    {
        var wire = new StandInWire(b.Road.Servers.Game.Port);
        Assert.Equal(0, (int)wire.Ask(1, 1, $$"""{"user":"{{user}}","password":"{{password}}","serverId":1}""")["result"]!);
        return wire;
    }

    private static bool Shown(EPanelID id) => UIManager.Instance!.IsOnShowing(id);

    private static UIGuildWarPanel OpenWar(BattleRoad b)
    {
        // the war is reached from the guild, whose record says who is president
        UIGuildRequest.GetGuildInfo();
        b.RunUntil(() => UIGuildDataMgr.instance.guildData != null, "the guild");
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildActivity);
        b.RunUntil(() => Shown(EPanelID.GuildActivity), "the guild's activity hub");
        var asked = b.Road.FramesOf(Union, 39).Length;
        Click(b.Road.Client, Child(UIManager.Instance!.GetPanel(EPanelID.GuildActivity)!, "FightBtn"));
        b.RunUntil(() => Shown(EPanelID.GuildDrill) && GuildWarDataMgr.instance.shopList != null, "the war hub and its shop");
        b.Road.Client.RunFrames(5);
        Assert.Equal(asked + 1, b.Road.FramesOf(Union, 39).Length);
        return Panel<UIGuildWarPanel>(EPanelID.GuildDrill);
    }

    private static void Tab(BattleRoad b, UIGuildWarPanel hub, int tab)
    {
        Click(b.Road.Client, Child(hub, "DrillType/Btn_" + tab));
        b.Road.Client.RunFrames(2);
        Assert.Equal((GuildWarTabType)tab, hub.openType);
    }

    private static List<int> Holds(UIGuildWarPanel hub) =>
        hub.StrongHoldView!.WarItem!.itemList.Where(c => c.gameObject!.activeSelf).Select(c => c.info!.id).ToList();

    private static UIGuildStrongholdItem HoldCell(UIGuildWarPanel hub, int id) => hub.StrongHoldView!.WarItem!.itemList.Single(c => c.gameObject!.activeSelf && c.info!.id == id);

    private static long Lamplighter(BattleRoad b) => b.Road.World.Store.Find("member@zomu.test")!.players.Values.Single().guid;

    private static UIGuildStrongholdInfoPanel OpenHold(BattleRoad b, UIGuildWarPanel hub, int id)
    {
        Click(b.Road.Client, HoldCell(hub, id).gameObject!);
        b.RunUntil(() => Shown(EPanelID.GuildDrillItemInfo), "the detail of stronghold " + id);
        return Panel<UIGuildStrongholdInfoPanel>(EPanelID.GuildDrillItemInfo);
    }

    private static UIGuildWarDispatchPanel OpenDispatch(BattleRoad b, UIGuildStrongholdInfoPanel detail)
    {
        Click(b.Road.Client, detail.setWarTarget!);
        b.RunUntil(() => Shown(EPanelID.GuildDrillSetDefense), "the member selection");
        return Panel<UIGuildWarDispatchPanel>(EPanelID.GuildDrillSetDefense);
    }

    [Fact]
    public void The_overview_opens_the_hub_on_its_tabs_and_the_president_buys_in_the_war_shop()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        using var member = Beside(b, "member@zomu.test", "zomu_member");
        var hub = OpenWar(b);

        Assert.Equal(GuildWarTabType.AttackTarget, hub.openType);
        // the seeded target, Tidewatch's outpost, with its attack button
        Assert.Equal([103], Holds(hub));
        Assert.True(HoldCell(hub, 103).AttackBtn!.activeSelf);
        Assert.True(hub.AttackCount!.gameObject.activeSelf);
        Assert.Equal(Language.text("ui_ranking_num", 3), hub.AttackCount.text);
        Assert.False(hub.GAcoins!.activeSelf);
        Tab(b, hub, 1);
        // in type order; strongholds of one type keep the server's order
        Assert.Equal([102, 104], Holds(hub));
        Assert.False(hub.AttackCount.gameObject.activeSelf);
        Assert.False(HoldCell(hub, 102).AttackBtn!.activeSelf);
        Tab(b, hub, 2);
        Assert.Equal([101], Holds(hub));
        Assert.True(hub.GAcoins.activeSelf);
        Assert.Equal("1200", hub.GAcoinsLabel!.text);
        Tab(b, hub, 3);
        Assert.True(hub.GAcoins.activeSelf);
        var goods = hub.ShopView!.ShopItem!.itemList.Where(c => c.gameObject!.activeSelf).ToList();
        Assert.Equal(GuildWarExchangeCfgHelper.instance.CfgCount, goods.Count);
        Assert.All(goods, g => Assert.True(g.buyBtn!.activeSelf));
        var row = GuildWarExchangeCfgHelper.instance.GetCfg(goods[0].info!.id)!;
        Assert.Equal("0/" + row.upperLimit, goods[0].limitationLabel!.text);

        using var dialogs = new DialogRecorder();
        Click(b.Road.Client, goods[0].buyBtn!);
        // the count's push and the purchase's answer with its toast come in two frames, in either order
        b.RunUntil(() => goods[0].limitationLabel!.text == "1/" + row.upperLimit && dialogs.Toasts.Contains("ui_holdExchange_success"),
            "the purchase's push and its answer");
        Assert.Equal($$"""{"shopId":{{row.id}}}""", b.Road.FramesOf(Union, 42).Single().body);
        Assert.Equal((1200 - row.price).ToString(System.Globalization.CultureInfo.InvariantCulture), hub.GAcoinsLabel.text);
        Assert.Equal(1200 - row.price, (int)member.Until(Union, 10018)["point"]!);

        // a plain member's purchase is refused: the shop answers the president only
        Assert.Equal(1801, (int)member.Ask(Union, 42, $$"""{"shopId":{{row.id}}}""")["result"]!);

        // the hub reopened by a new overview keeps its tab
        UIGuildRequest.GuildWar_GetSthrongHoldInfo();
        b.RunUntil(() => b.Road.FramesOf(Union, 39).Length == 2, "the second overview");
        b.Road.Client.RunFrames(10);
        Assert.Equal(GuildWarTabType.StrongHoldWelfare, hub.openType);
        Assert.True(hub.ShopView.go.activeSelf);
    }

    [Fact]
    public void The_president_marks_a_target_and_dispatches_a_member_stores_a_defence_team_and_attacks_a_defender()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        using var member = Beside(b, "member@zomu.test", "zomu_member");
        var lamplighter = Lamplighter(b);
        var hub = OpenWar(b);
        Tab(b, hub, 1);

        // the detail of Tidewatch's stronghold: its defenders, the mark button for the president
        var detail = OpenHold(b, hub, 102);
        Assert.Equal("""{"id":102}""", b.Road.FramesOf(Union, 47).Single().body);
        Assert.True(detail.setWarTarget!.activeSelf);
        Assert.False(detail.GiveUpWar!.activeSelf);
        var defenders = detail.infoItem!.itemList.Where(c => c.go!.activeSelf).ToList();
        Assert.Equal(3, defenders.Count);
        Assert.All(defenders, d => Assert.False(d.FightBtn!.activeSelf));

        // the dispatch: nobody chosen is refused, then Lamplighter goes
        var dispatch = OpenDispatch(b, detail);
        using var dialogs = new DialogRecorder();
        Click(b.Road.Client, Child(dispatch, "bj/dispatchBtn"));
        Assert.Contains("UI_LeastDefenseteam", dialogs.Toasts);
        Assert.Empty(b.Road.FramesOf(Union, 40));
        var choice = dispatch.infoItem!.itemList.Single(c => c.go!.activeSelf && c.info!.playerId == lamplighter);
        choice.toggle!.value = true;
        Assert.Equal([lamplighter], dispatch.DefenseList);
        Click(b.Road.Client, Child(dispatch, "bj/dispatchBtn"));
        b.RunUntil(() => GuildWarDataMgr.instance.GetStrongholdList(1).Count == 2, "the target's push");
        Assert.Equal($$"""{"id":102,"players":[{{lamplighter}}]}""", b.Road.FramesOf(Union, 40).Single().body);
        var told = member.Until(Union, 10016);
        Assert.True((bool)told["StrongHoldSVo"]!["isActOwner"]!);
        Assert.Equal(102, (int)told["StrongHoldSVo"]!["id"]!);
        b.Road.Client.RunFrames(5);
        Assert.True(detail.GiveUpWar.activeSelf);
        Assert.All(detail.infoItem.itemList.Where(c => c.go!.activeSelf), d => Assert.True(d.FightBtn!.activeSelf));

        // the defence team: Warden's own entry opens the builder with the three seeded cards
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildDrillItemInfo);
        b.Road.Client.RunFrames(3);
        Tab(b, hub, 4);
        var mine = hub.DefenseView!.myItem!;
        Assert.Equal(PlayerData.playerVo!.guid, mine.info!.playerId);
        Assert.Equal(3, mine.cardItem.Count(c => c.go.activeSelf));
        Assert.True(hub.DefenseView.memberItem!.itemList.Single(c => c.go!.activeSelf && c.info!.playerId == lamplighter).isSend!.activeSelf);
        Click(b.Road.Client, mine.SetRankBtn!);
        b.RunUntil(() => Shown(EPanelID.GuildDrillBattle), "the defence team builder");
        Assert.Equal(3, GuildWarDataMgr.instance.CardIdList.Count);
        Click(b.Road.Client, Child(UIManager.Instance!.GetPanel(EPanelID.GuildDrillBattle)!, "PART_Buttom/Guide_Fight_FightBtn"));
        b.RunUntil(() => b.Road.FramesOf(Union, 41).Length == 1 && dialogs.Toasts.Contains("set_stronghold_team_success"), "the stored defence team");
        Assert.Equal(3, member.Until(Union, 10017)["unionCardList"]!.AsArray().Count);

        // an attack on a defender: the fight button opens the attack builder, its start sends the attack and enters the battle
        b.Road.Client.RunFrames(5);
        Tab(b, hub, 0);
        Click(b.Road.Client, HoldCell(hub, 102).AttackBtn!);
        b.RunUntil(() => Shown(EPanelID.GuildDrillItemInfo) && b.Road.FramesOf(Union, 47).Length == 2, "the target's detail");
        b.Road.Client.RunFrames(3);
        detail = Panel<UIGuildStrongholdInfoPanel>(EPanelID.GuildDrillItemInfo);
        var defender = detail.infoItem!.itemList.First(c => c.go!.activeSelf);
        Click(b.Road.Client, defender.FightBtn!);
        b.RunUntil(() => Shown(EPanelID.GuildDrillChallenge), "the attack team builder");
        Assert.False(Shown(EPanelID.GuildDrillItemInfo));
        Assert.Equal(defender.info!.playerId, GuildWarDataMgr.instance.playId);
        foreach (var card in Zomu.Client.Cards.UICardDataMgr.instance.cardAllList!.Take(3)) UIPresetTeamMgr.instance.AddBattleCard(card.cardId);
        Click(b.Road.Client, Child(UIManager.Instance!.GetPanel(EPanelID.GuildDrillChallenge)!, "PART_Buttom/Guide_Fight_FightBtn"));
        b.RunUntil(() => b.Road.FramesOf(6, 6).Length == 1, "the war battle entered");
        Assert.Equal($$"""{"id":102,"playerId":{{defender.info.playerId}}}""", b.Road.FramesOf(Union, 45).Single().body);
        b.RunUntil(() => b.Road.World.Battles.BattleOf(b.Role) != null, "the battle begun");
        Assert.Equal(2, b.Role.guidDillCount);

        // what another login sees: the target, Warden's team and the purchase-free shop as the server keeps them
        var seen = member.Ask(Union, 39, "{}");
        Assert.True(seen["storongholdList"]!.AsArray().Single(h => (int)h!["id"]! == 102)!["isActOwner"]!.GetValue<bool>());
        var warden = seen["memberList"]!.AsArray().Single(m => (long)m!["playerId"]! == PlayerData.playerVo.guid)!;
        Assert.Equal(3, warden["unionCardList"]!.AsArray().Count);
        Assert.True(seen["memberList"]!.AsArray().Single(m => (long)m!["playerId"]! == lamplighter)!["isSend"]!.GetValue<bool>());
    }

    [Fact]
    public void The_president_takes_the_free_outpost_by_dispatching_a_member_to_it()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        using var member = Beside(b, "member@zomu.test", "zomu_member");
        var lamplighter = Lamplighter(b);
        var hub = OpenWar(b);
        Tab(b, hub, 1);

        // free: no guild's name, nobody defends it, only the mark button
        var detail = OpenHold(b, hub, 104);
        Assert.DoesNotContain(detail.infoItem!.itemList, c => c.go!.activeSelf);
        Assert.True(detail.setWarTarget!.activeSelf);
        Assert.False(detail.GiveUpStronghold!.activeSelf);

        var dispatch = OpenDispatch(b, detail);
        dispatch.infoItem!.itemList.Single(c => c.go!.activeSelf && c.info!.playerId == lamplighter).toggle!.value = true;
        Click(b.Road.Client, Child(dispatch, "bj/dispatchBtn"));
        b.RunUntil(() => GuildWarDataMgr.instance.GetStrongholdList(3).Count == 2, "the outpost's push");
        Assert.Equal($$"""{"id":104,"players":[{{lamplighter}}]}""", b.Road.FramesOf(Union, 40).Single().body);
        b.Road.Client.RunFrames(5);

        // the open detail now shows the guild's own outpost: its defenders, the abandon button and no target buttons
        Assert.True(detail.GiveUpStronghold.activeSelf);
        Assert.False(detail.setWarTarget.activeSelf);
        Assert.False(detail.GiveUpWar!.activeSelf);
        Assert.Contains(detail.infoItem.itemList, c => c.go!.activeSelf);
        Assert.Equal(1001, (int)member.Until(Union, 10016)["StrongHoldSVo"]!["unionId"]!);

        // the hub lists it among the guild's own, and the member sent is back
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildDrillItemInfo);
        b.Road.Client.RunFrames(3);
        Assert.Equal([102], Holds(hub));
        Tab(b, hub, 2);
        Assert.Equal([101, 104], Holds(hub));
        Assert.False(GuildWarDataMgr.instance.guildWarInfo!.memberList!.Single(m => m.playerId == lamplighter).isSend);
    }
}
