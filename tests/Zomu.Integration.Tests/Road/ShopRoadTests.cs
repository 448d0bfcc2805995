/*
 * Drives the client's shop managers through RoadHarness and reads the result from their
 * singletons, UiTopAndShopDataMgr for pools and UIShopDataMgr for goods and gifts. Tests first
 * enter the game, because the start-up batch fills the pool state, and then wait with RunUntil for
 * each answer. Frames of module 14, command 8 carry the pool state, which one test counts and
 * another replaces with a refusal.
 */
using Zomu.Client.City;
using Zomu.Client.Config.Framework;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The shop module over the local servers: the start-up batch's real pool state and VIP gifts for the shop sample
/// account and for a new visitor, a refused pool state that still lets start-up finish, and the item shop's goods kept
/// by the stand-in across logins.
/// </summary>
[Collection("GameSocket")]
public sealed class ShopRoadTests
{
    private const string Shopper = "shop@zomu.test";

    private static RoadHarness WithSeed() => new(seed: ServerSeed.Load(ServerSeed.DefaultPath));

    /// <summary>
    /// Signs in and waits for two things: the main city panel opened and the second batch of
    /// requests finished. Waiting for the panel alone could let a test read the managers while
    /// answers are still on their way.
    /// </summary>
    private static void Enter(RoadHarness h, string user, string password)
    {
        h.ToLoginScene();
        h.Connect(user, password);
        h.RunUntil(() => h.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData, "the main city and the second batch");
    }

    /// <summary>
    /// Being opened is not yet being shown, so this waits until the panel reports IsShown before
    /// handing it out. A button's active state is only worth checking from then on.
    /// </summary>
    private static UiMainCityPanel Hub(RoadHarness h)
    {
        h.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.MainCity) is UiMainCityPanel { IsShown: true }, "the hub shown");
        return (UiMainCityPanel)UIManager.Instance!.GetPanel(EPanelID.MainCity)!;
    }

    /// <summary>
    /// Pool types in the order the list holds them. The pool state must have arrived, since a null
    /// infosList throws here.
    /// </summary>
    private static List<int> Pools() => UiTopAndShopDataMgr.instance.infosList!.infos.ConvertAll(i => i.type);

    [Fact]
    public void The_shop_account_s_batch_brings_every_pool_its_level_opens_its_gift_record_and_the_rare_pool_button()
    {
        using var h = WithSeed();
        Enter(h, Shopper, "zomu_shop");
        // Collection equality is sensitive to order, so this and the next checks fix the sequence
        // of the entries as well as their presence.
        Assert.Equal([1, 2, 3, 4], Pools());
        var state = UiTopAndShopDataMgr.instance.infosList!;
        Assert.Equal([1, 4, 2], state.poolVos.ConvertAll(p => p.siteType));
        Assert.Equal([3, 1, 2, 4], state.taskVos.ConvertAll(t => t.id));
        Assert.All(state.infos, i => Assert.Equal(1, i.LuckState));
        // the free pool's draw is due: the pools' badge is lit
        Assert.Contains(UiTopAndShopDataMgr.instance.typeRedPoint, p => p.type == 1 && p.id == 0);
        Assert.True(UiTopAndShopDataMgr.RedPointCardPool);
        Assert.Equal([0], UIShopDataMgr.instance.VIPGiftBuyID);
        Assert.True(Hub(h).URCard!.activeSelf);
        Assert.DoesNotContain(h.Toasts, t => t != UILogicManager.NotOpenYetKey);
    }

    [Fact]
    public void A_new_visitor_s_batch_brings_only_the_pools_of_level_one_and_no_rare_pool_button()
    {
        using var h = new RoadHarness();
        h.CreateVisitorRole("Newcomer");
        // The "and" binds tighter than the "or": the wait ends when the main city is open, or when
        // the pool state is there and the initial request is over.
        h.RunUntil(() => h.Opened(EPanelID.MainCity) || UiTopAndShopDataMgr.instance.infosList != null && !GameInitRequest.isInitRequest, "the start-up batch");
        // Compared with the shop account, type 2 is missing, and no pool sits at the rare site,
        // which is what HasPoolOfSite reports next.
        Assert.Equal([1, 3, 4], Pools());
        Assert.False(UiTopAndShopDataMgr.instance.HasPoolOfSite(UiTopAndShopDataMgr.RareSite));
        Assert.Empty(UIShopDataMgr.instance.VIPGiftBuyID);
    }

    [Fact]
    public void A_refused_pool_state_still_counts_for_the_start_up_and_the_hub_comes_without_the_rare_pool_button()
    {
        using var h = WithSeed();
        // Must be set before Enter, because the batch asks for the pool state during entry. Result
        // 5 surfaces as the toast "error_5", and Enter still returning shows that the refusal did
        // not hold up start-up.
        h.Servers.Game.Handle(14, 8, r => r.Reply("{\"result\":5}"));
        Enter(h, Shopper, "zomu_shop");
        Assert.Null(UiTopAndShopDataMgr.instance.infosList);
        Assert.Contains("error_5", h.Toasts);
        Assert.False(Hub(h).URCard!.activeSelf);
    }

    [Fact]
    public void The_rare_pool_button_asks_for_the_pools_and_their_answer_asks_for_the_hub_at_site_4()
    {
        using var h = WithSeed();
        Enter(h, Shopper, "zomu_shop");
        // Entering has already asked for the pools, so the press is measured as one frame more
        // than this count.
        var before = h.FramesOf(14, 8).Length;
        Hub(h).OnURcardBtn!(Hub(h).URCard!);
        h.RunUntil(() => h.OpenedWithData.Exists(o => o.id == EPanelID.TopupAndShop), "the hub asked for");
        Assert.Equal(before + 1, h.FramesOf(14, 8).Length);
        Assert.Equal(4, h.OpenedWithData.Find(o => o.id == EPanelID.TopupAndShop).data.data);
    }

    [Fact]
    public void An_item_shop_shows_six_goods_of_its_own_the_same_after_a_second_login_and_a_shop_past_the_eighth_is_refused()
    {
        var file = Path.Combine(Path.GetTempPath(), "zomu-players-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            // Kept outside both using blocks, so the first login's goods can be compared after
            // that harness is gone.
            List<int> first;
            using (var h = new RoadHarness(file, ServerSeed.Load(ServerSeed.DefaultPath)))
            {
                Enter(h, Shopper, "zomu_shop");
                UIShopRequest.GetShopInfo(ShopType.GOLDSHOP);
                h.RunUntil(() => UIShopDataMgr.instance.allShopData.ContainsKey(ShopType.GOLDSHOP), "the common shop's goods");
                first = UIShopDataMgr.instance.allShopData[ShopType.GOLDSHOP].shopItems.ToList();
                Assert.Equal(6, first.Distinct().Count());
                // Every id must belong to the shop that was asked for, according to the pos of its
                // configuration row.
                Assert.All(first, id => Assert.Equal(ShopType.GOLDSHOP, Zomu.Client.Config.ShopCfgHelper.instance.GetCfg(id)!.pos));

                // The cast builds a shop number the server refuses. The refusal arrives as
                // "error_471", and no entry for that shop may be left behind in the client's data.
                UIShopRequest.GetShopInfo((ShopType)9);
                h.RunUntil(() => h.Toasts.Contains("error_471"), "the refusal");
                Assert.False(UIShopDataMgr.instance.allShopData.ContainsKey((ShopType)9));
            }
            using (var h = new RoadHarness(file, ServerSeed.Load(ServerSeed.DefaultPath)))
            {
                Enter(h, Shopper, "zomu_shop");
                // This asks the manager itself, not its allShopData. It answers false at first,
                // and the goods then arrive although this block never calls GetShopInfo.
                Assert.False(UIShopDataMgr.instance.ContainsKey(ShopType.GOLDSHOP));
                h.RunUntil(() => UIShopDataMgr.instance.allShopData.ContainsKey(ShopType.GOLDSHOP), "the common shop's goods again");
                // The same ids in the same order as in the first login, read through a new harness
                // on the same players file.
                Assert.Equal(first, UIShopDataMgr.instance.allShopData[ShopType.GOLDSHOP].shopItems);
            }
        }
        finally
        {
            File.Delete(file);
        }
    }
}
