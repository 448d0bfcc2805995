using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>
/// One of the hub's two draw buttons: its ticket price, captions and, on the single button of a free pool, the
/// countdown to the next free draw, which turns the price to nothing once it runs out without asking the server.
/// </summary>
public sealed class CardPoolDrawItem
{
    /// <summary>The draws a button makes.</summary>
    public const int Once = 1;

    public const int TenTimes = 10;

    public const int TickMs = 1000;

    public readonly GameObject go;
    public readonly int type;
    public UITexture? costIcon;
    public UILabel? NumLabel;
    public UILabel? NameLabel;
    public UILabel? FreeTime;
    public UILabel? Label1;
    public UILabel? Label2;

    /// <summary>Seconds to the next free draw; below 1 the single button draws free.</summary>
    public int DownTime;

    public UIShopRecords.TreasureInfo? info;
    public TreasureTypeCfg? cfg;

    private readonly Handler _tick;

    public CardPoolDrawItem(GameObject go, int type)
    {
        this.go = go;
        this.type = type;
        _tick = Tick;
        costIcon = go.FindThenScript<UITexture>("Price/costIcon");
        NumLabel = go.FindThenScript<UILabel>("Price/NumLabel");
        NameLabel = go.FindThenScript<UILabel>("Name/Label");
        FreeTime = go.FindThenScript<UILabel>("FreeTime");
        Label1 = go.FindThenScript<UILabel>("Label1");
        Label2 = go.FindThenScript<UILabel>("Label2");
        MyEventListener.Get(go).onClick = _ => OnClick();
    }

    /// <summary>The free single draw is due.</summary>
    public bool IsFree => type == Once && cfg is { canFree: 1 } && DownTime < 1;

    public void Show(UIShopRecords.TreasureInfo pool, TreasureTypeCfg row)
    {
        info = pool;
        cfg = row;
        if (costIcon != null) costIcon.mainTexture = AssetMgr.LoadIcon(ItemCfgHelper.instance.GetTextureName(row.treasureCard));
        LabelText.SetText(Label2, Language.text(row._ShowTips));
        LabelText.SetText(NameLabel, Language.text(row._TiTleName));
        var free = row.canFree == 1;
        FreeTime?.gameObject.SetActive(free && type == Once);
        if (free && type == Once)
        {
            StartFreeCountdown();
            return;
        }
        StopCountdown();
        LabelText.SetText(Label1, Language.text(type == Once ? "UI_Topup_A1" : "UI_Topup_A2"));
        Price(type);
    }

    private void StartFreeCountdown()
    {
        DownTime = info == null ? 0 : TimerUtils.timeDifferenceInt(info.freeTime);
        StopCountdown();
        Tick();
        if (DownTime >= 1) TimerManager.instance.DoLoop(TickMs, _tick);
    }

    /// <summary>One second of the free countdown.</summary>
    public void Tick()
    {
        DownTime--;
        LabelText.SetText(FreeTime, Language.text("ui_shop_freeCountDont", TimerUtils.toTimeString(DownTime)));
        if (DownTime >= 1)
        {
            LabelText.SetText(Label1, Language.text("UI_Topup_A1"));
            Price(Once);
            return;
        }
        LabelText.SetText(FreeTime, Language.text("ui_DrawACard_Free"));
        Price(0);
        LabelText.SetText(Label1, Language.text("ui_shop_Free"));
        StopCountdown();
    }

    private void Price(int tickets) => LabelText.SetText(NumLabel, "X" + tickets.ToString(CultureInfo.InvariantCulture));

    public void StopCountdown() => TimerManager.instance.RemoveHandler(_tick);

    /// <summary>A free draw when due; else a paid one when the tickets are there; else the pool's tasks, where tickets are earned.</summary>
    public void OnClick()
    {
        if (info == null || cfg == null) return;
        if (IsFree)
        {
            UIShopRequest.BuyTreasure(info.type, Once);
            return;
        }
        if (UIBagDataMgr.instance.GetItemNum(cfg.treasureCard) >= type)
        {
            UIShopRequest.BuyTreasure(info.type, type);
            return;
        }
        if (TreasureTaskCfgHelper.instance.isShowTreasureTask(cfg.siteType)) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardPoolTask, new PanelData(cfg));
    }
}
