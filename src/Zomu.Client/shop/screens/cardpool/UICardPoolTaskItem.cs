using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>
/// One row of the pool tasks: a task with its progress, reward and claim or go button, or a ticket offer with its
/// price that sends the player to the quick-buy panel until its limit is bought.
/// </summary>
public sealed class UICardPoolTaskItem : GridPartItem, IReleasable
{
    public const string CellName = "PART_CallCardTask";

    public UILabel? MissionName;
    public UILabel? MissionNum;
    public UIBagItem? Item0;
    public GameObject? GetBtn;
    public GameObject? JumpBtn;
    public GameObject? BuyBtn;
    public UILabel? BuyLabel;
    public TreasureTaskCfg? cfg;
    public UIShopRecords.CardTaskRecord? taskVo;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        // scripts and guide steps name a row by its place in the list
        go.name = CellName + (go.transform.parent?.childCount - 1 ?? 0).ToString(CultureInfo.InvariantCulture);
        MissionName = go.FindThenScript<UILabel>("MissionName");
        MissionNum = go.FindThenScript<UILabel>("MissionNum");
        Item0 = BagItemUtil.GetBagItem(go.FindCom("Grid/Item0"));
        GetBtn = go.FindCom("GetBtn");
        JumpBtn = go.FindCom("JumpBtn");
        BuyBtn = go.FindCom("BuyBtn");
        BuyLabel = go.FindThenScript<UILabel>("BuyBtn/Label");
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnGet();
        if (JumpBtn != null) MyEventListener.Get(JumpBtn).onClick = _ => OnJump();
        if (BuyBtn != null) MyEventListener.Get(BuyBtn).onClick = _ => OnBuy();
    }

    public override void UpdateItem(object? itemData)
    {
        cfg = itemData as TreasureTaskCfg;
        if (cfg == null) return;
        taskVo = UiTopAndShopDataMgr.instance.infosList?.taskVos.Find(t => t.id == cfg.id);
        if (MissionName != null) MissionName.text = Language.text(cfg.tips);
        if (MissionNum != null)
        {
            MissionNum.gameObject.SetActive(cfg.args != 0);
            MissionNum.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", taskVo?.num ?? 0, cfg.args);
        }
        var (get, ready, jump) = Buttons(cfg, taskVo);
        Show(GetBtn, get, ready);
        JumpBtn?.SetActive(jump);
        if (cfg.itemData() is { } reward)
        {
            Item0?.Showitem(true);
            Item0?.UpdateItem(reward);
        }
        else
        {
            Item0?.Showitem(false);
        }
        var offer = cfg.item != 0;
        Show(BuyBtn, offer, OfferOpen(cfg, taskVo));
        if (offer && BuyLabel != null) BuyLabel.text = cfg.money.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The task buttons of a row: the claim button once the task has a state past 0, in colour only while it is
    /// ready (1); the go button while there is somewhere to go and nothing to claim. A ticket offer has neither.
    /// </summary>
    public static (bool get, bool ready, bool jump) Buttons(TreasureTaskCfg row, UIShopRecords.CardTaskRecord? record)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.item != 0) return (false, false, false);
        if (record == null) return (false, false, row.jumpId != 0);
        return (record.type != 0, record.type == 1, record.type == 0 && row.jumpId != 0);
    }

    /// <summary>A ticket offer can still be bought while fewer than its limit were bought (none without a record).</summary>
    public static bool OfferOpen(TreasureTaskCfg row, UIShopRecords.CardTaskRecord? record)
    {
        ArgumentNullException.ThrowIfNull(row);
        return (record?.num ?? 0) < row.args;
    }

    private static void Show(GameObject? button, bool shown, bool live)
    {
        if (button == null) return;
        button.SetActive(shown);
        if (!shown) return;
        if (live) ColorUtil.Colour(button);
        else ColorUtil.Gray(button, true);
    }

    public void OnGet()
    {
        if (cfg != null && taskVo is { type: 1 }) UIShopRequest.GetCardPoolTaskReward(cfg.id);
    }

    public void OnJump()
    {
        if (cfg is { jumpId: not 0 }) JumpMapper.Jump((ModuleType)cfg.jumpId, cfg.jumpArgs, null);
    }

    /// <summary>The quick-buy panel sells the ticket; the offer's own limit is the server's to keep.</summary>
    public void OnBuy()
    {
        if (cfg is { item: not 0 }) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Mining_BuyBomb, new PanelData(cfg.item));
    }

    public void Dispose() => Item0?.Dispose();
}
