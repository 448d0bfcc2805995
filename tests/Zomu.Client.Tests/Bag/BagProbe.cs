using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Bag;

/// <summary>
/// The bag over the sample tables in a headless host with the panel manager: a player record, the bag reception,
/// the gain popup's views, and recorders of the events the bag posts, the dialogs and toasts it shows and the
/// frames it sends. Process-wide state, so tests using it belong to the "EngineLog" collection.
/// </summary>
internal sealed class BagProbe : IDisposable
{
    /// <summary>Every event the bag or its reception posts without arguments.</summary>
    public static readonly EMessage[] BagEvents =
    [
        EMessage.Gold_Refresh, EMessage.Diamonds_Refresh, EMessage.Medal_Refresh, EMessage.StarPoint_Refresh, EMessage.Power_Refresh,
        EMessage.SkillPoint_Refresh, EMessage.GuildMoney_Refresh, EMessage.FriendMoney_Refresh, EMessage.TrainMoney_Refresh,
        EMessage.TeamCopy_Coupon_Refresh, EMessage.Level_Refresh, EMessage.Open_View, EMessage.Bag_Item_Use_Success,
        EMessage.Bag_Item_Sell_Success, EMessage.Bag_List_Refresh, EMessage.Bag_OnCompound, EMessage.RedPoint_Bag_Check,
        EMessage.RedPoint_Equip_Check, EMessage.RedPoint_CardPiece_Check, EMessage.RedPoint_CardSkill_Check,
        EMessage.RedPoint_CardEvolution_Check, EMessage.RedPoint_Giant_Check, EMessage.BuyAccelerate, EMessage.Refresh_Bless_Num,
        EMessage.FenMoney_Refresh, EMessage.Refresh_CopyLevel,
    ];

    public readonly PanelFixture Panels;
    public readonly KitProbe Kit;
    public readonly MessageRecorder Messages;
    public readonly DialogRecorder Dialogs = new();
    public readonly LogCapture Log = new();

    public BagProbe(params GoodsRecord[] goods)
    {
        Panels = new PanelFixture();
        Panels.AddViews("UI_Common/UI_NormalGetReward", "UI_Bag/PART_Item");
        BagItemUtil.Reset();
        Kit = new KitProbe();
        Kit.Tables.Reload(DropOutCfgHelper.instance.ReloadConfig, BuyCountCfgHelper.instance.ReloadConfig);
        WorldInitialize.instance.Initialize();
        UIBagReception.Init(ENetModule.Bag);
        PlayerData.playerVo!.gold = 0;
        PlayerData.playerVo.diamond = 0;
        Messages = new MessageRecorder().Watch(BagEvents);
        if (goods.Length > 0) UIBagDataMgr.instance.SetGoodsData(goods.ToList());
    }

    public static UIBagDataMgr Bag => UIBagDataMgr.instance;

    public List<EMessage> Events => Messages.Events;

    public static GoodsRecord Goods(int id, int num) => new() { baseId = id, goodsNum = num };

    /// <summary>A frame of the bag module as the socket hands it on, its handling guarded as in the game.</summary>
    public static void Receive(EBagCmd cmd, string json) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.Bag, (int)cmd, Encoding.UTF8.GetBytes(json)), string.Empty);

    public static void Change(int id, int total, int way = 0) =>
        Receive(EBagCmd.CHANGE_NUM, "{\"wayType\":" + way + ",\"goodsId\":" + id + ",\"goodsNum\":" + total + ",\"number\":0}");

    /// <summary>The gains handed to the gain popup so far, as (item, count).</summary>
    public List<(int item, int num)> Gains()
    {
        if (Panels.Manager.GetPanel(EPanelID.Common_GetItem) is not UIGetItemPanel popup) return [];
        return popup.ItemQue.Select(g => (g.item, g.num)).ToList();
    }

    /// <summary>The bag as (item, count) in list order.</summary>
    public static List<(int item, int num)> Held() => Bag.bagAllList.ConvertAll(g => (g.baseId, g.goodsNum));

    public void Dispose()
    {
        Messages.Dispose();
        Dialogs.Dispose();
        Log.Dispose();
        UIGetItemMgr.Clear();
        // the next test's frames must not run this one's pending badge checks
        TimerManager.instance.RemoveAllHandler();
        Kit.Dispose();
        Panels.Dispose();
    }
}
