using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// A day of the monthly calendar: its reward (a card with its stars or an item with its count), today's frame, the
/// signed mark, and the make-up button of a past unsigned day. Today's reward signs today when pressed.
/// </summary>
public sealed class UIMonthSignDayItem : GridPartItem, IReleasable
{
    public UITexture? ItemTexture;
    public UILabel? ItemNum;
    public GameObject? SingBtn;
    public GameObject? GetTips;
    public DayState? Data;
    public UIBagItem? Item;
    public GameObject? ItemGo;
    public GameObject? selected;
    public GameObject? Lighting;

    /// <summary>The quality above which a reward glows.</summary>
    public const int GlowAbove = 6;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        ItemGo = go.FindCom("Item");
        Item = BagItemUtil.GetBagItem(ItemGo, new BagItemOptions(_ => Onclick(), 1f, true, false, false, null, false, System.Numerics.Vector2.Zero));
        ItemTexture = go.FindThenScript<UITexture>("Texture");
        ItemNum = go.FindThenScript<UILabel>("ItemNum");
        SingBtn = go.FindCom("SignBtn");
        GetTips = go.FindCom("GetTips");
        selected = go.FindCom("selected");
        using (ViewLookup.Quiet()) Lighting = go.FindCom("Item/Lighting");
        if (SingBtn != null) MyEventListener.Get(SingBtn).onClick = _ => OnSing();
    }

    public override void UpdateItem(object? itemData)
    {
        Data = itemData as DayState;
        UpItem();
    }

    public void UpItem()
    {
        if (Data == null) return;
        if (gameObject != null) gameObject.name = "day" + Data.id.ToString(CultureInfo.InvariantCulture);
        var row = NewSignInCfgHelper.instance.GetOneCfg(Data.id);
        var quality = 0;
        if (row == null)
        {
            OutLog.LogError("the month day " + Data.id + " has no reward row", Environment.StackTrace);
        }
        else if (row.cardId != 0)
        {
            Item?.UpdateItem(new DropOutCfg { cardId = row.cardId, star = row.cardStar, number = 1 });
            quality = CardCfgHelper.instance.GetCfg(row.cardId)?.quality ?? 0;
        }
        else
        {
            Item?.UpdateItem(row.item, row.itemNum, true);
            quality = (int)(ItemCfgHelper.instance.GetCfg(row.item)?.quality ?? 0);
        }
        selected?.SetActive(Data.id == Data.Day);
        GetTips?.SetActive(Data.state == 0);
        SingBtn?.SetActive(Data.IsSign);
        Lighting?.SetActive(quality > GlowAbove);
    }

    /// <summary>Today's reward signs today; another day's does nothing.</summary>
    public void Onclick()
    {
        if (Data != null && Data.id == Data.Day) UISignRequest.New_MonthSign();
    }

    /// <summary>A past unsigned day is made up for the month's next make-up price, asked first.</summary>
    public void OnSing()
    {
        if (Data == null) return;
        if (!Data.IsSign)
        {
            SingBtn?.SetActive(false);
            UIDialog.JustShowText(Language.text("error_6"));
            return;
        }
        var price = Price(UIMonthSignInDataMgr.instance.GetMonthVo?.monthBuQian ?? 0);
        var id = Data.id;
        UIDialog.ShowTwoBtn(Language.text("ui_welfare_BackSignTips", price), "ui_Confirm", "ui_Cancel", () => UISignRequest.New_BUMonthSign(id), null, 0, false);
    }

    /// <summary>The diamonds of the month's next make-up after <paramref name="madeUp"/> make-ups.</summary>
    public static int Price(int madeUp) => BuyCountCfgHelper.instance.GetCfg(madeUp + 1)?.newSignBu ?? 0;

    public void Dispose() => Item?.Dispose();
}
