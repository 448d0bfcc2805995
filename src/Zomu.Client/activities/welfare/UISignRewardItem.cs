namespace Zomu.Client.Activities;

/// <summary>
/// One slot reward of a calendar row. On today's row it shows the slot signed, highlights the slot open at the server
/// hour, and offers the make-up of a passed morning or midday slot; the evening slot has no make-up.
/// </summary>
public sealed class UISignRewardItem : UIFirstTopupRewardItem
{
    public readonly UISignView? parent;
    public GameObject? GetTips;
    public GameObject? SignBtn;
    public bool isToday;
    public int slot;

    public UISignRewardItem(GameObject go, UISignView? parent, BagItemOptions options)
        : base(go, options)
    {
        this.parent = parent;
        GetTips = go.FindCom("GetTips");
        SignBtn = go.FindCom("SignBtn");
        if (SignBtn != null) MyEventListener.Get(SignBtn).onClick = _ => OnBackSign();
    }

    /// <summary>The cell keeps its own frame for the slot open now; a click does not select it.</summary>
    public override void OnSelectChange(bool value)
    {
    }

    public void UpdateItem(DropOutCfg drop, bool today, int index)
    {
        isToday = today;
        slot = index;
        UpdateItem(drop);
        GetTips?.SetActive(false);
        SignBtn?.SetActive(today);
        selected?.SetActive(false);
        if (today) RefreshItem();
    }

    /// <summary>Today's slot states at the server hour.</summary>
    public void RefreshItem()
    {
        if (!isToday) return;
        var sign = UISignDataMgr.instance;
        var hour = TimerUtils.GetServerTime().Hour;
        SignBtn?.SetActive(CanMakeUp(slot, hour, sign));
        GetTips?.SetActive(sign.IsSigned(slot));
        selected?.SetActive(IsCanSign());
    }

    /// <summary>Slot 1 can be made up from 12:00 and slot 2 from 21:00 while not signed; slot 3 never.</summary>
    public static bool CanMakeUp(int slot, int hour, UISignDataMgr sign) => slot switch
    {
        1 => hour >= 12 && !sign.firstIsRevive,
        2 => hour >= 21 && !sign.twoIsRevive,
        _ => false,
    };

    /// <summary>Today's slot is open at the server hour and not signed.</summary>
    public bool IsCanSign() => isToday && UISignDataMgr.SlotAt(TimerUtils.GetServerTime()) == slot && !UISignDataMgr.instance.IsSigned(slot);

    /// <summary>The make-up asks its price in diamonds first; short of them, the not-enough dialog and nothing sent.</summary>
    public void OnBackSign()
    {
        if (parent != null) parent.SendingIndex = slot;
        var price = WorldRule.diamond_buqian;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        var asked = slot;
        UIDialog.ShowTwoBtn(Language.text("ui_welfare_BackSignTips", price), "ui_yes", "ui_no", () =>
        {
            UISignRequest.OnBackSign(asked);
            UIWaiting.Show();
        }, null, 0, false);
    }
}
