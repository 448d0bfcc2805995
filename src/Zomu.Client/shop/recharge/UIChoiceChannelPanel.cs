using System.Globalization;
using static Zomu.Client.Shop.ChoiceChannelUtil;

namespace Zomu.Client.Shop;

/// <summary>
/// The payment choice of a real-money order: one button per payment kind of the grid, shown when this channel's table
/// row offers it. A web payment opens its page in the browser; the purchase itself arrives later from the server.
/// </summary>
public sealed class UIChoiceChannelPanel : UIBasePanel
{
    /// <summary>Said once a web payment page was handed to the browser, with its address.</summary>
    public const string PageOpenedKey = "ui_ChoiceChannel_pageOpened";

    public int Id;
    public GameObject? Grid;
    public readonly List<ChoiceChannelItem> ItemList = new();
    public OrderCfg? Cfg;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.TransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
        Grid = gameObject.FindCom("Channel/Grid");
        if (Grid == null) return;
        for (var i = 0; i < Grid.transform.childCount; i++)
        {
            var item = new ChoiceChannelItem(Grid.transform.GetChild(i).gameObject, (PaymentChannel)(i + 1), this);
            if (item.IsHide) ItemList.Add(item);
        }
    }

    public override void InitData(PanelData? data)
    {
        Id = data?.data is int id ? id : 0;
        Cfg = OrderCfgHelper.instance.GetHuoCgf(Id);
        if (Cfg == null) OutLog.LogError("payment choice for product " + Id.ToString(CultureInfo.InvariantCulture) + " that has no OrderCfg row", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        var offered = ChannelCfgHelper.instance.GetCfg(SDKChannel.GetChannelId())?.orederChannelId ?? new List<int>();
        if (offered.Count == 0)
        {
            foreach (var item in ItemList) item.IsHideGo(false);
            Onclick(PaymentChannel.ChannelStore);
            Hide();
            return;
        }
        foreach (var item in ItemList) item.IsHideGo(offered.Contains((int)item.Type));
        Grid?.GetComponent<UIGrid>()?.Reposition();
    }

    public void Onclick(PaymentChannel type)
    {
        OutLog.Log("payment choice " + type + " for product " + Id.ToString(CultureInfo.InvariantCulture));
        if (type is < PaymentChannel.ChannelStore or > PaymentChannel.None) return;
        switch (type)
        {
            case PaymentChannel.ChannelStore:
            case PaymentChannel.PlatformStore:
                SDKChannel.BuyProduct(Cfg?.id ?? Id);
                Hide();
                return;
            case PaymentChannel.None:
                Hide();
                return;
        }
        var url = OrderChannelCfgHelper.instance.GetOneCgf((int)type)?.ChUrl ?? string.Empty;
        if (url.Length == 0 || Cfg == null)
        {
            UIDialog.Show(SDKChannelOverseas.NotOpenKey);
            return;
        }
        var player = PlayerData.playerVo;
        var address = PaymentOrder.Address(type, url, Cfg, player?.guid ?? 0, player?.serverId ?? 0);
        Hide();
        // the page opens outside the client: the player is told where, so a browser that did not come forward
        // leaves the address to open by hand
        if (SDKChannel.OpenUrl(address)) UIDialog.Show(Language.textLiteral(PageOpenedKey, address));
        else UIDialog.Show(SDKChannelOverseas.NotOpenKey);
    }

    public override void PanelWillDestroy()
    {
        ItemList.Clear();
        base.PanelWillDestroy();
    }
}

/// <summary>One payment kind's button of the choice screen.</summary>
public sealed class ChoiceChannelItem
{
    public readonly GameObject go;
    public readonly PaymentChannel Type = PaymentChannel.None;

    /// <summary>False for the one kind that is never listed.</summary>
    public readonly bool IsHide = true;

    public ChoiceChannelItem(GameObject go, PaymentChannel type, UIChoiceChannelPanel panel)
    {
        this.go = go;
        Type = type;
        MyEventListener.Get(go).onClick = _ => panel.Onclick(type);
        if (type != PaymentChannel.PlatformStore) return;
        IsHideGo(false);
        IsHide = false;
    }

    public void IsHideGo(bool boo) => go.SetActive(boo);
}

/// <summary>The choice screen listens to nothing.</summary>
public sealed class UIChoiceChannelLogic : UIBaseLogic<UIChoiceChannelPanel>
{
    public override void InitPanel()
    {
    }
}
