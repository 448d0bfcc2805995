using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Giant;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Giant;

/// <summary>
/// The workshop over the sample tables and its views in a headless host: its reception, a server clock the test
/// moves, the workshop's events as they are posted, and the kit's recorder of what was opened, said and sent.
/// Machine rows 1 to 5 are free, level 25, VIP 5, both, free; wheat (20601) makes flour (20701) in 60 s.
/// </summary>
internal sealed class WorkShopProbe : IDisposable
{
    public const long Now = 1_900_000_000_000;
    public const long Me = 7001;
    public const long Friend = 880301;
    public const int Wheat = 20601;
    public const int Flour = 20701;

    public readonly PanelFixture Panels;
    public readonly KitProbe Kit;
    public readonly LogCapture Log = new();
    public readonly List<string> Posted = new();
    private readonly GlobalRules _rules = new();
    private readonly List<(EMessage id, Delegate handler)> _handlers = new();

    public WorkShopProbe()
    {
        Panels = new PanelFixture();
        Panels.AddViews("UI_Workshop/UI_Workshop", "UI_Workshop/PART_WS_Friends", "UI_Workshop/UI_MyMaterial", "UI_Workshop/PART_Material",
            "UI_Guild/UI_GuildEvent", "UI_Guild/PART_Event", "UI_Main/UI_AUXEMU");
        Kit = new KitProbe();
        Kit.Tables.Reload(MachineCfgHelper.instance.ReloadConfig, ProductionCfgHelper.instance.ReloadConfig, ItemCfgHelper.instance.ReloadConfig,
            NoticeCfgHelper.instance.ReloadConfig);
        UIWorkShopReception.Init(ENetModule.WORK_SHOP);
        TimerManager.serviceTime = Now;
        PlayerData.playerVo = new PlayerRecord { guid = Me, level = 26, vipLevel = 0 };
        Bag(speedUps: 2, wheat: 5);
        foreach (var id in new[] { EMessage.RedPoint_WorkShop_Check, EMessage.Refresh_Friend, EMessage.Refresh_HelpTimess, EMessage.BuyAccelerate, EMessage.Refresh_BuyBomb })
            Watch(id, new Handler(() => Posted.Add(id.ToString())));
        Watch(EMessage.Refresh_Machine, new Handler<int>(m => Posted.Add("Refresh_Machine " + m)));
        Watch(EMessage.Refresh_Friend_Machine, new Handler<long, int>((p, m) => Posted.Add("Refresh_Friend_Machine " + p + " " + m)));
        Watch(EMessage.WorkShop_MakeFoodFinished, new Handler<bool, int, int>((s, i, n) => Posted.Add($"WorkShop_MakeFoodFinished {s} {i} {n}")));
    }

    private void Watch(EMessage id, Delegate handler)
    {
        _handlers.Add((id, handler));
        MessageCenter.Add(id, handler);
    }

    public static void Bag(int speedUps, int wheat) =>
        UIBagDataMgr.instance.SetGoodsData([
            new GoodsRecord { baseId = WorldRule.workshop_speed_up, goodsNum = speedUps },
            new GoodsRecord { baseId = Wheat, goodsNum = wheat },
        ]);

    public static void Reply(EWorkShopCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.WORK_SHOP, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    /// <summary>A machine record: free without a product, else holding <paramref name="units"/> of flour ready at <paramref name="finish"/>.</summary>
    public static string Machine(int id, long finish = 0, long owner = Me, int units = 4, int level = 26, int vip = 0, string helped = "[]", string stolen = "[]", int steals = 0, int item = Flour) =>
        finish == 0
            ? $$"""{"playerId":{{owner}},"vipLevel":{{vip}},"level":{{level}},"status":0,"machineId":{{id}},"currProductVo":null,"stealedCounts":0,"stealedPlayerList":[],"helpedPlayerList":[]}"""
            : $$"""{"playerId":{{owner}},"vipLevel":{{vip}},"level":{{level}},"status":1,"machineId":{{id}},"currProductVo":{"finishTime":{{finish}},"productioItemId":{{item}},"productioItemNum":{{units}},"originalItemNum":4},"stealedCounts":{{steals}},"stealedPlayerList":{{stolen}},"helpedPlayerList":{{helped}}}""";

    /// <summary>The chef's workshop: 1 finished, 2 running for 10 s more, 3 and 4 locked, 5 free.</summary>
    public static string Own(int helps = 3) =>
        "{\"restHelpNum\":" + helps + ",\"machineList\":[" + string.Join(",", Machine(1, Now - 1000), Machine(2, Now + 10_000), Machine(3), Machine(4), Machine(5)) + "]}";

    /// <summary>Larder: 1 running, 2 finished and stolen from once by another, 3 stolen from twice.</summary>
    public static string Friends(string? machines = null) =>
        "{\"frientWorkShops\":[{\"friendName\":\"Larder\",\"machineList\":[" + (machines ?? string.Join(",",
            Machine(1, Now + 600_000, Friend, level: 30), Machine(2, Now - 1000, Friend, 3, 30, stolen: "[9]", steals: 1), Machine(3, Now - 1000, Friend, 2, 30, stolen: "[8,9]", steals: 2))) + "]}]}";

    /// <summary>The workshop screen opened as the hub's tile opens it: the flag set, then the workshop's reply.</summary>
    public UIWorkShopPanel Open(string own)
    {
        Reply(EWorkShopCmd.GET_INFO, own);
        UIWorkShopDataMgr.boo = true;
        Reply(EWorkShopCmd.GET_INFO, own);
        Panels.Host.Run(4);
        Kit.Take();
        Posted.Clear();
        return Panel<UIWorkShopPanel>(EPanelID.WorkShop);
    }

    public T Panel<T>(EPanelID id) where T : UIBasePanel => (T)Panels.Manager.GetPanel(id)!;

    public List<string> TakePosted()
    {
        var all = Posted.ToList();
        Posted.Clear();
        return all;
    }

    /// <summary>One second on the server clock and on the frames.</summary>
    public void Second()
    {
        TimerManager.serviceTime += 1000;
        Panels.Host.Run(60);
    }

    public void Dispose()
    {
        foreach (var id in new[] { EPanelID.WorkShop, EPanelID.Material, EPanelID.WorkShop_Event, EPanelID.AUXEMU }) PanelFixture.DestroyView(id);
        Panels.Host.Run(1);
        foreach (var (id, handler) in _handlers) MessageCenter.Remove(id, handler);
        UIWorkShopDataMgr.instance.Dispose();
        Log.Dispose();
        _rules.Dispose();
        Kit.Dispose();
        Panels.Dispose();
        TimerManager.serviceTime = 0;
    }
}
