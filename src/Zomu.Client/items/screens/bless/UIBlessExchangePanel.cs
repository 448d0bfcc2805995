using System.Globalization;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// Exchanging hero stones for an altar's stocked fragments, with the running cycle's progress. One exchange needs the
/// exchange price in stones and a fragment in stock; several need twice the price and two in stock, and take as many
/// as the stones pay for, up to the stock. When the cycle ends the altar list is asked for again; this screen is not
/// redrawn while it stays open.
/// </summary>
public sealed class UIBlessExchangePanel : UIBasePanel
{
    /// <summary>The progress bar's period, on real time.</summary>
    public const int Tick = 1000;

    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnOne;
    public UIEventListener.VoidDelegate? OnSeveral;
    public UIBlessRecords.BlessAltarRecord? altar;

    /// <summary>The matching hero stones held.</summary>
    public int num;

    /// <summary>How many fragments the several-exchange button asks for.</summary>
    public int times;

    /// <summary>One cycle's length in ms.</summary>
    public long finshTime;

    public GameObject? Content;
    public UITexture? CardIcon;
    public UILabel? Title;
    public UILabel? Rate;
    public UILabel? Owned;
    public UISprite? Progress;
    public GameObject? OneBtn;
    public UISprite? OneIcon;
    public UILabel? OneCost;
    public GameObject? SeveralBtn;
    public UISprite? SeveralIcon;
    public UILabel? SeveralCost;
    public UILabel? SeveralLabel;
    public readonly GameObject?[] slots = new GameObject?[UIAltarItem.SlotCount];
    public readonly GameObject?[] marks = new GameObject?[UIAltarItem.SlotCount];

    private GameObject? _closeBtn;
    private readonly Handler _tick;

    public UIBlessExchangePanel()
    {
        _tick = DrawProgress;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        _closeBtn = gameObject.FindCom("CloseBtn");
        Content = gameObject.FindCom("Content");
        Title = gameObject.FindThenScript<UILabel>("Content/Title");
        CardIcon = gameObject.FindThenScript<UITexture>("Content/CardIcon");
        Rate = gameObject.FindThenScript<UILabel>("Content/Rate");
        Owned = gameObject.FindThenScript<UILabel>("Content/Owned");
        Progress = gameObject.FindThenScript<UISprite>("Content/Progress/Fill");
        OneBtn = gameObject.FindCom("Content/OneBtn");
        OneIcon = gameObject.FindThenScript<UISprite>("Content/OneBtn/CostIcon");
        OneCost = gameObject.FindThenScript<UILabel>("Content/OneBtn/Cost");
        SeveralBtn = gameObject.FindCom("Content/SeveralBtn");
        SeveralIcon = gameObject.FindThenScript<UISprite>("Content/SeveralBtn/CostIcon");
        SeveralCost = gameObject.FindThenScript<UILabel>("Content/SeveralBtn/Cost");
        SeveralLabel = gameObject.FindThenScript<UILabel>("Content/SeveralBtn/Label");
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = gameObject.FindCom("Content/Slots/Slot" + i.ToString(CultureInfo.InvariantCulture));
            marks[i] = slots[i].FindCom("Mark");
        }
    }

    public override void AddDelegate()
    {
        if (_closeBtn != null) MyEventListener.Get(_closeBtn).onClick = go => OnClose?.Invoke(go);
        if (OneBtn != null) MyEventListener.Get(OneBtn).onClick = go => OnOne?.Invoke(go);
        if (SeveralBtn != null) MyEventListener.Get(SeveralBtn).onClick = go => OnSeveral?.Invoke(go);
    }

    /// <summary>The built altar to exchange at.</summary>
    public override void InitData(PanelData? data)
    {
        altar = data?.data as UIBlessRecords.BlessAltarRecord;
        if (altar == null) OutLog.LogError("the exchange was opened with " + (data?.data?.GetType().Name ?? "no altar") + "; it shows nothing", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        TimerManager.instance.RemoveHandler(_tick);
        times = 0;
        num = 0;
        Content?.SetActive(false);
        if (altar == null) return;
        if (ItemCfgHelper.instance.GetCfg(altar.itemId) is not { } item)
        {
            OutLog.LogError("the altar of item " + altar.itemId.ToString(CultureInfo.InvariantCulture) + " has no item row; the exchange shows nothing", Environment.StackTrace);
            return;
        }
        Content?.SetActive(true);
        var card = FragmentSynthesisCfgHelper.instance.GetCfg(item.useArg)?.TargetCardCfg;
        LabelText.SetText(Title, card == null ? item.name : Language.text("UI_JiTan_Name", card.name));
        if (CardIcon != null) CardIcon.mainTexture = card == null || string.IsNullOrEmpty(card.icon) ? null : AssetMgr.LoadIcon(card.icon);
        if (AltarCfgHelper.instance.GetCfg(altar.level) is not { } row)
        {
            OutLog.LogError("the altar level " + altar.level.ToString(CultureInfo.InvariantCulture) + " has no row; the exchange shows no more", Environment.StackTrace);
            OneBtn?.SetActive(false);
            SeveralBtn?.SetActive(false);
            return;
        }
        OneBtn?.SetActive(true);
        finshTime = row.productivity * 1000L;
        LabelText.SetText(Rate, UIBlessUpLvPanel.Rate(altar.level, row));
        LabelText.SetText(Owned, Language.text("UI_TCopu_HadPaice", UIBagDataMgr.instance.GetItemNum(altar.itemId)));
        UIAltarItem.ShowStock(slots, marks, row.fragment, altar.currStock);
        if (altar.produceTime != 0 && altar.produceTime > TimerManager.serviceTime)
        {
            DrawProgress();
            TimerManager.instance.DoLoop(Tick, _tick);
        }
        else
        {
            SetFill(1f);
        }
        ShowStones(item.stoneType);
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_tick);
        if (CardIcon != null) CardIcon.mainTexture = null;
    }

    /// <summary>The hero stone that buys a fragment of this stone type; 0 for none.</summary>
    public static int StoneItem(StoneType type) => type switch
    {
        StoneType.Blue => WorldRule.bless_spirit_1,
        StoneType.Purple => WorldRule.bless_spirit_2,
        StoneType.Orange => WorldRule.bless_spirit_3,
        StoneType.Golden => WorldRule.bless_spirit_4,
        _ => 0,
    };

    /// <summary>
    /// The two buttons' states for <paramref name="stones"/> held: one exchange from the price with one in stock,
    /// several from twice the price with two in stock, as many as the stones pay for, up to the stock.
    /// </summary>
    public static (bool one, bool several, int times) Exchanges(int stones, int need, int stock)
    {
        var one = stones >= need && stock > 0;
        var count = need <= 0 ? 0 : Math.Min(stones / need, stock);
        var several = need > 0 && stones >= need * 2 && stock >= 2;
        return (one, several, several ? count : 0);
    }

    private void ShowStones(StoneType type)
    {
        var sprite = UIAltarItem.StoneSprite(type);
        if (OneIcon != null) OneIcon.spriteName = sprite;
        if (SeveralIcon != null) SeveralIcon.spriteName = sprite;
        var stone = StoneItem(type);
        // a fragment no stone buys counts no stones, rather than what another altar's stone left here
        num = stone == 0 ? 0 : UIBagDataMgr.instance.GetItemNum(stone);
        var need = WorldRule.bless_exchange_need_count;
        var (one, several, count) = Exchanges(num, need, altar!.currStock);
        if (one) ColorUtil.Colour(OneBtn);
        else ColorUtil.Gray(OneBtn, true);
        LabelText.SetText(OneCost, TextUtil.GetProgressText(need, num, false));
        SeveralBtn?.SetActive(several);
        times = count;
        LabelText.SetText(SeveralCost, need.ToString(CultureInfo.InvariantCulture) + "/" + num.ToString(CultureInfo.InvariantCulture));
        LabelText.SetText(SeveralLabel, Language.text("UI_Bless_Change", times));
    }

    private void DrawProgress()
    {
        try
        {
            if (altar == null) return;
            var remaining = altar.produceTime - TimerManager.serviceTime;
            if (remaining > 0)
            {
                SetFill(finshTime <= 0 ? 1f : (float)(finshTime - remaining) / finshTime);
                return;
            }
            TimerManager.instance.RemoveHandler(_tick);
            SetFill(1f);
            UIBlessRequest.GetBlessAltarInfo(UIBlessDataMgr.instance.type);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    private void SetFill(float fill)
    {
        if (Progress != null) Progress.fillAmount = Math.Clamp(fill, 0f, 1f);
    }
}
