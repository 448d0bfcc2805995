/*
 * Shows what one sweep of a stage costs against what the player holds, and offers a single and a
 * multiple sweep. InitData takes the stage and its copy-ticket cost, OnShowPanel sets the fixed
 * icons and texts, and UpdateInfo redraws the rest. UISweepLogic assigns the button delegates,
 * calls UpdateInfo after sending a sweep and on its messages, and reads currentClearTime and
 * PluralTimes to decide what to send. For a branch stage these values are therefore only as fresh
 * as the last UpdateInfo.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The sweep screen of one cleared stage: the sweep tickets and copy tickets held against one sweep's cost, a single
/// sweep and a multiple one (ten for a main level, the clears left for a branch stage).
/// </summary>
public class UISweepPanel : UIBasePanel
{
    /// <summary>Held at this many sweep tickets or more, the cell offers no purchase.</summary>
    public const int ClearCardOfferBelow = 10;

    /// <summary>Held at this many copy tickets or more, the cell offers no purchase.</summary>
    public const int CouponOfferBelow = 80;

    /// <summary>
    /// Used for both the label and the request of a main level's multiple sweep, through
    /// PluralTimes.
    /// </summary>
    public const int MainSweepTimes = 10;

    public UIEventListener.VoidDelegate? OnSweepOne;
    public UIEventListener.VoidDelegate? OnSweepTen;
    public UIEventListener.VoidDelegate? OnSweepItem;
    public UIEventListener.VoidDelegate? OnStaminaItem;
    public UILabel? lbl_headLine;
    public UILabel? lbl_sweepOne;
    public UILabel? lbl_sweepTen;
    public UILabel? lbl_sweepNum;
    public UITexture? texture_sweepTicket;
    public UILabel? lbl_sweepStaminaNum;
    public UITexture? texture_stamina;
    /// <summary>
    /// Copy tickets one sweep costs, as handed over by the opener; 0 when it passed none.
    /// </summary>
    public int stamina;
    public SweepTarget? mData;
    public int canClearTimes = UIBranchTaskItem.ClearLimit;
    /// <summary>
    /// Recomputed by UpdateInfo for branch stages only; a main level neither updates nor reads it.
    /// </summary>
    public int currentClearTime = UIBranchTaskItem.ClearLimit;
    public GameObject? btn_sweepOnce;
    public GameObject? btn_sweepPlural;
    public GameObject? SweepItemADD;
    public GameObject? StaminaItemADD;
    public UITexture? MuchSweep;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        lbl_headLine = gameObject.FindThenScript<UILabel>("Title");
        btn_sweepOnce = gameObject.FindCom("CanBuy/SD1Btn");
        btn_sweepPlural = gameObject.FindCom("CanBuy/SD10Btn");
        lbl_sweepOne = gameObject.FindThenScript<UILabel>("CanBuy/SD1Btn/Label");
        lbl_sweepTen = gameObject.FindThenScript<UILabel>("CanBuy/SD10Btn/Label");
        lbl_sweepNum = gameObject.FindThenScript<UILabel>("CanBuy/SDforItem/Num");
        texture_sweepTicket = gameObject.FindThenScript<UITexture>("CanBuy/SDforItem/PART_Item/Icon");
        SweepItemADD = gameObject.FindCom("CanBuy/SDforItem/PART_Item/Add");
        lbl_sweepStaminaNum = gameObject.FindThenScript<UILabel>("CanBuy/SDforItem1/Num");
        texture_stamina = gameObject.FindThenScript<UITexture>("CanBuy/SDforItem1/PART_Item/Icon");
        StaminaItemADD = gameObject.FindCom("CanBuy/SDforItem1/PART_Item/Add");
        MuchSweep = gameObject.FindThenScript<UITexture>("ViewBg/MuchSaoDang");
        // The two sweep buttons go through RequestButton, while the ticket cells below use a plain
        // click because they send no sweep.
        Sweeps(btn_sweepOnce, () => OnSweepOne);
        Sweeps(btn_sweepPlural, () => OnSweepTen);
        Click("CanBuy/SDforItem/PART_Item", () => OnSweepItem);
        Click("CanBuy/SDforItem1/PART_Item", () => OnStaminaItem);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    public override void InitData(PanelData? data)
    {
        // Data of another type becomes null, after which IsBranch is false and UISweepLogic sends
        // nothing.
        mData = data?.data as SweepTarget;
        stamina = data?.data2 is int cost ? cost : 0;
        if (mData == null) OutLog.LogError("sweep screen opened without a stage; its buttons do nothing", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        if (MuchSweep != null) MuchSweep.alpha = UIManager.Instance?.IsOnShowing(EPanelID.Card) == true ? 0.3f : 0.8f;
        if (texture_sweepTicket != null) texture_sweepTicket.mainTexture = Icon(UIBagConst.ClearCard);
        if (texture_stamina != null) texture_stamina.mainTexture = Icon(UIBagConst.CouponCard);
        if (lbl_headLine != null) lbl_headLine.text = Language.text("UI_SaoDangHend");
        // Written again on each show because RefreshText may have left the "not enough" text here,
        // and UpdateInfo does not touch this label for a main level.
        if (lbl_sweepOne != null) lbl_sweepOne.text = Language.text("UI_MuchSaoDang_chidhu", 1);
        UpdateInfo();
    }

    /// <summary>
    /// True only with a stage present, which is why UpdateInfo may use mData without a null check
    /// in its branch part.
    /// </summary>
    public bool IsBranch => mData?.EBattleType == EBattleType.Branch;

    /// <summary>How many clears the multiple sweep asks for: ten on a main level, the clears left on a branch stage.</summary>
    public int PluralTimes => IsBranch ? currentClearTime : MainSweepTimes;

    public void UpdateInfo()
    {
        if (IsBranch)
        {
            // A stage without a clear record counts as cleared zero times.
            var count = UIBranchTaskItem.Count(mData!.LevedId)?.count ?? 0;
            // With canClearTimes at 3, a count of 1 leaves 2 and a count of 4 leaves 0, not -1.
            // The floor matters because the logic and RefreshText test for exactly 0.
            currentClearTime = Math.Max(0, canClearTimes - count);
            RefreshText();
        }
        else if (lbl_sweepTen != null)
        {
            lbl_sweepTen.text = Language.text("UI_MuchSaoDang_chidhu", MainSweepTimes);
        }
        var coupons = UIBagUtil.BagCount(UIBagConst.CouponCard);
        var tickets = UIBagUtil.BagCount(UIBagConst.ClearCard);
        // Cost first, then held: a cost of 12 with 7 tickets gives "12 / [ff0000]7[-]", the 7 in
        // red. The comparison is with one sweep's cost, not the multiple sweep's.
        if (lbl_sweepStaminaNum != null) lbl_sweepStaminaNum.text = stamina.ToString(CultureInfo.InvariantCulture) + " / " + Held(coupons, coupons < stamina);
        if (lbl_sweepNum != null) lbl_sweepNum.text = "1 / " + Held(tickets, tickets < 1);
        // At 9 tickets the add mark shows and at 10 it goes. UISweepLogic tests the same constants
        // when a cell is clicked, so mark and click agree.
        SweepItemADD?.SetActive(tickets < ClearCardOfferBelow);
        StaminaItemADD?.SetActive(coupons < CouponOfferBelow);
    }

    /// <summary>
    /// Called for branch stages only. With no clears left both buttons carry the "not enough" text
    /// but stay active; UISweepLogic.Sweep is what ignores the press.
    /// </summary>
    public void RefreshText()
    {
        var spent = currentClearTime == 0;
        if (lbl_sweepOne != null) lbl_sweepOne.text = spent ? Language.text("UI_MuchSaoDang_CountNotEnough") : Language.text("UI_MuchSaoDang_chidhu", 1);
        if (lbl_sweepTen != null) lbl_sweepTen.text = spent ? Language.text("UI_MuchSaoDang_CountNotEnough") : Language.text("UI_MuchSaoDang_chidhu", currentClearTime);
    }

    /// <summary>A held count, in red when it falls short.</summary>
    public static string Held(long count, bool short_) =>
        short_ ? "[ff0000]" + count.ToString(CultureInfo.InvariantCulture) + "[-]" : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// An item without a config row gives null, which blanks the texture.
    /// </summary>
    private static Texture2D? Icon(int itemId) => ItemCfgHelper.instance.GetCfg(itemId) is { } item ? AssetMgr.LoadIcon(item.icon) : null;

    // a sweep is paid when it is sent: the buttons take no second press before the first sweep's reply
    private static void Sweeps(GameObject? button, Func<UIEventListener.VoidDelegate?> handler)
    {
        // The handler is fetched at press time, so delegates assigned after binding are still
        // reached.
        if (button != null) RequestButton.Bind(button, ENetModule.Copy, (int)EStageCmd.FUBEN_SWEEP, () => handler()?.Invoke(button));
    }

    private void Click(string path, Func<UIEventListener.VoidDelegate?> handler)
    {
        // A path missing from the view is skipped, leaving that cell without a click.
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = g => handler()?.Invoke(g);
    }
}
