using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The card pool hub over the local servers as the seeded shop player (level 12, 21 draw tickets), whose pools in
/// service are the friendship pool (site 1, its free draw due), the two advanced child pools (site 2) and the rare
/// pool (site 4, luck target 50, event score, tasks and a pool shop).
/// </summary>
[Collection("GameSocket")]
public sealed class CardPoolHubScreenTests
{
    private static RoadHarness City() => RoadHarness.InSeededCity("shop@zomu.test", "zomu_shop");

    private static UiTopupAndShopPanel Hub(RoadHarness h, string button)
    {
        var asked = h.FramesOf(14, 8).Length;
        Click(h.Client, Child(Panel<UiMainCityPanel>(EPanelID.MainCity), button));
        h.RunUntil(() => h.FramesOf(14, 8).Length == asked + 1, "a fresh pool state asked for");
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.TopupAndShop), "the card pool hub");
        h.Client.RunFrames(2);
        return Panel<UiTopupAndShopPanel>(EPanelID.TopupAndShop);
    }

    private static bool Shown(GameObject? go) => go != null && go.activeInHierarchy;

    private static string Side(GameObject? button) => Shown(button) ? button.FindThenScript<UILabel>("Label")!.text + (Shown(button.FindCom("Mark")) ? " (marked)" : string.Empty) : "-";

    [Fact]
    public void The_draw_button_opens_the_advanced_site_between_the_friendship_and_rare_sites()
    {
        using var h = City();
        var hub = Hub(h, "BottomBar/MenuCenter/Grid/Guild_Main_GetCard");
        Assert.Equal([1, 2, 4], hub.TypeList);
        Assert.Equal((2, 1), (hub.cfg!.siteType, hub.cfg.childType));
        // the friendship pool's free draw is due and the rare site has a reward and a task to claim: both buttons
        // carry the mark
        Assert.Equal(Language.text("pool_1") + " (marked)", Side(hub.LeftBtn));
        Assert.Equal(Language.text("pool_2") + " (marked)", Side(hub.RightBtn));
        Assert.True(Shown(hub.seniorSchedule!.go));
        Assert.False(Shown(hub.childType!.go));
        Assert.Equal("21", hub.LabelCards!.text);
        Assert.Equal(21, UIBagDataMgr.instance.GetItemNum(hub.cfg.treasureCard));
        Assert.True(UiTopAndShopDataMgr.OneOpenCardPool);
        Assert.Equal(-1, UiTopAndShopDataMgr.CardPoolJump);

        // the left button steps to the friendship pool, whose single draw is free
        Click(h.Client, hub.LeftBtn!);
        Assert.Equal(1, hub.cfg!.siteType);
        h.Client.RunFrames(2);
        Assert.Equal("X0", hub.ChestList[0].NumLabel!.text);
    }

    [Fact]
    public void The_rare_button_opens_the_rare_site_with_its_luck_bar_schedule_and_entries()
    {
        using var h = City();
        var hub = Hub(h, "OtherBtn/Grid/URcard");
        Assert.Equal(4, hub.cfg!.siteType);
        Assert.Equal(Language.text("pool_3"), Side(hub.LeftBtn));
        Assert.False(Shown(hub.RightBtn));
        var bar = hub.Baodi!;
        Assert.True(Shown(bar.Baodi_xingyun));
        Assert.Equal("0/50", bar.LuckLabel!.text);
        Assert.False(bar.EffectShown);
        Assert.True(Shown(hub.rareSchedule!.go));
        Assert.False(Shown(hub.seniorSchedule!.go));
        Assert.True(Shown(bar.cardPoolShop));
        Assert.True(Shown(bar.cardPoolTask));
        // the seeded story-stage task waits to be claimed
        Assert.True(Shown(bar.taskMark));
        Assert.True(Shown(bar.HeroJump));
        Assert.NotNull(bar.BigFxTexture!.mainTexture);
        Assert.True(Shown(hub.BjPrefabView!.holder.FindCom("PoolHero_Knight")));
    }
}
