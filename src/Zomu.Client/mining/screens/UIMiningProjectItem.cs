/*
 * Drives one row of the projects screen from either a sweep record or a bare slot number. The
 * panel picks the UpdateData overload on each refresh; both first stop the old countdown, then set
 * which buttons show. A running record starts a one-second loop on TSetTime, which ends in the
 * finished state. Button clicks send requests or open dialogs, and the row changes only when the
 * panel refreshes it or its countdown ends. The owner must call RemoveTimer when the rows stop
 * being shown.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// One project slot: locked (with its unlock button where the row has one), empty (a new-project button),
/// running (a countdown and a paid speed-up) or finished (a collect button).
/// </summary>
public sealed class UIMiningProjectItem
{
    public readonly UIMiningProjectPanel parent;
    public GameObject? ProjIconGO;
    public UISprite? ProjIcon;
    public UILabel? ProjnameLabel;
    public GameObject? CompleteBtn;
    public GameObject? NewBtn;
    public GameObject? TimeLabelGO;
    public UILabel? TimeLabel;
    public GameObject? Unlock;
    public GameObject? SpeedUp;
    public int id;
    public UIMiningRecords.SweepRecord? data;
    /// <summary>
    /// Seconds left, taken from the record's finish time at binding and then counted down locally;
    /// the speed-up price is worked out from it.
    /// </summary>
    public int diff;

    public UIMiningProjectItem(GameObject go, UIMiningProjectPanel parent, int position)
    {
        this.parent = parent;
        ProjIconGO = go.FindCom("ProjIcon");
        ProjIcon = ProjIconGO?.GetComponent<UISprite>();
        ProjnameLabel = go.FindThenScript<UILabel>("ProjIcon/ProjnameLabel");
        CompleteBtn = go.FindCom("CompleteBtn");
        // The button's name uses the position counted from 0, while `id` counts from 1: the first
        // row looks for "Guide_MiningProject_Project0NewBtn" and has slot 1.
        NewBtn = go.FindCom(string.Format(CultureInfo.InvariantCulture, "Guide_MiningProject_Project{0}NewBtn", position));
        TimeLabelGO = go.FindCom("TimeLabel");
        TimeLabel = TimeLabelGO?.GetComponent<UILabel>();
        // only the rows that can be bought have an unlock button
        using (ViewLookup.Quiet()) Unlock = go.FindCom("Unlock");
        SpeedUp = go.FindCom("SpeedUp");
        id = position + 1;
        if (CompleteBtn != null) MyEventListener.Get(CompleteBtn).onClick = _ => OnComplete();
        // `id` is read at the click, so the sub-view gets the slot the row was last bound to.
        if (NewBtn != null) MyEventListener.Get(NewBtn).onClick = _ => parent.NewProject?.ShowView(id);
        if (SpeedUp != null) MyEventListener.Get(SpeedUp).onClick = _ => OnSpeedUp();
        if (Unlock?.FindCom("Guide_UnlockProject02") is { } unlock) MyEventListener.Get(unlock).onClick = _ => OnUnlock();
    }

    /// <summary>A slot without project: open (the new-project button) or locked.</summary>
    public void UpdateData(int id)
    {
        // Stops a countdown left from an earlier project, which would otherwise bring the collect
        // button back on an empty slot.
        RemoveTimer();
        data = null;
        this.id = id;
        var open = UIMiningDataMgr.instance.hasOpenedSweeps.Contains(id);
        Unlock?.SetActive(!open);
        NewBtn?.SetActive(open);
        ProjIconGO?.SetActive(false);
        CompleteBtn?.SetActive(false);
        TimeLabelGO?.SetActive(false);
        SpeedUp?.SetActive(false);
    }

    /// <summary>
    /// Binds a slot that holds a project, running or finished. A project without a configuration
    /// row is logged and treated as depth 0, so it can still count down and be collected.
    /// </summary>
    public void UpdateData(UIMiningRecords.SweepRecord vo)
    {
        Unlock?.SetActive(false);
        RemoveTimer();
        data = vo;
        id = vo.index;
        NewBtn?.SetActive(false);
        ProjIconGO?.SetActive(true);
        var cfg = MiningSweepCfgHelper.instance.GetCfg(vo.baseId);
        if (cfg == null) OutLog.LogError("the mining project of slot " + vo.index + " names project " + vo.baseId + ", which has no row; its picture and name stay empty", Environment.StackTrace);
        var deep = cfg?.deep ?? 0;
        if (ProjIcon != null) ProjIcon.spriteName = UIMiningUtil.GetProjectTexture(deep);
        if (ProjnameLabel != null) ProjnameLabel.text = UIMiningUtil.GetDeepName(deep);
        var seconds = TimerUtils.timeDifferenceInt(vo.finishTime);
        // Less than one second left counts as finished, so no loop is started and the collect
        // button shows at once.
        if (seconds < 1)
        {
            ShowFinished();
            return;
        }
        CompleteBtn?.SetActive(false);
        TimeLabelGO?.SetActive(true);
        SpeedUp?.SetActive(true);
        diff = seconds;
        if (TimeLabel != null) TimeLabel.text = TimerUtils.toTimeString(seconds);
        TimerManager.instance.DoLoop(1000, TSetTime);
    }

    /// <summary>
    /// Runs once a second. From 2 seconds, the first tick shows 1 and the second reaches 0, shows
    /// the collect button and stops the loop.
    /// </summary>
    public void TSetTime()
    {
        diff--;
        if (TimeLabel != null) TimeLabel.text = TimerUtils.toTimeString(Math.Max(0, diff));
        if (diff >= 1) return;
        // The buttons are touched only while the panel's object exists, but the loop is removed
        // either way.
        if (parent.gameObject != null) ShowFinished();
        RemoveTimer();
    }

    private void ShowFinished()
    {
        SpeedUp?.SetActive(false);
        CompleteBtn?.SetActive(true);
        TimeLabelGO?.SetActive(false);
    }

    public void RemoveTimer() => TimerManager.instance.RemoveHandler(TSetTime);

    public void OnComplete()
    {
        if (data == null) return;
        // The reward message carries no slot, so the panel is told which row asked before the
        // request is sent.
        parent.SendingItem = this;
        UIMiningRequest.GetSweepReward(data.index);
    }

    public void OnSpeedUp()
    {
        if (data == null) return;
        // The slot is copied now, so the dialog's answer applies to this project even if the row
        // is bound again meanwhile. The price shown is likewise the one at the click.
        var slot = data.index;
        UIDialog.ShowTwoBtn(Language.text("UI_Mining_BuySpeedUp", UIMiningUtil.SpeedUpCost(diff, WorldRule.mining_buySpeedUp_minute_consume)), "ui_yes", "ui_no", () => UIMiningRequest.BuySpeedUp(slot), null, 0, false);
    }

    /// <summary>The next slot's price, whichever row's button was pressed: the slots open in order.</summary>
    public static int UnlockPrice() =>
        UIMiningRequest.NextSweepSlot(UIMiningDataMgr.instance.hasOpenedSweeps) is null or <= 2 ? WorldRule.mining_buy_sweep2_cost_diamond : WorldRule.mining_buy_sweep3_cost_diamond;

    /// <summary>
    /// Static because the purchase names no row. Diamonds are checked against the quoted price only
    /// when the player accepts, and without enough no request is sent.
    /// </summary>
    public static void OnUnlock()
    {
        var price = UnlockPrice();
        UIDialog.ShowTwoBtn(Language.text("ui_mining_buySweepTips", price), "ui_yes", "ui_no", () =>
        {
            if (UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) UIMiningRequest.BuySweep();
        }, null, 0, false);
    }
}
