using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Activities;

/// <summary>
/// The reward progress box the welfare views embed: a reward (as an icon texture or as an item cell), its name and
/// count, a bar of progress towards its target and the claim button, greyed below the target. The embedding view
/// binds the button.
/// </summary>
public sealed class UIWelfareTotalRewardView : IReleasable
{
    public UITexture? ItemTexture;
    public UIBagItem? RewardItems;
    public UILabel? ItemName;
    public UISprite? jindu;
    public UILabel? jinduLab;
    public GameObject? GetBtn;

    /// <summary>True for the icon texture form, false for the item cell form.</summary>
    public readonly bool bo;

    public UIWelfareTotalRewardView(GameObject? root, bool bo)
    {
        this.bo = bo;
        if (bo) ItemTexture = root.FindThenScript<UITexture>("Icon/ItemTexture");
        else RewardItems = BagItemUtil.GetBagItem(root.FindCom("Item"), new BagItemOptions(OnClick, 1f, true, false, false, null, true, Vector2.Zero));
        ItemName = root.FindThenScript<UILabel>("Name/ItemName");
        jindu = root.FindThenScript<UISprite>("jindu/Sprite");
        jinduLab = root.FindThenScript<UILabel>("jindu/Label");
        GetBtn = root.FindCom("GetBtn");
    }

    /// <summary>An item or card reward with its progress.</summary>
    public void UpdateJindu(DropOutCfg nowDrop, int curVal, int totalVal)
    {
        ShowDrop(nowDrop, curVal, totalVal);
        Button(curVal >= totalVal);
    }

    /// <summary>A currency reward: it always fills the icon texture.</summary>
    public void UpdateJindu(RewardMoney money, int curVal, int totalVal)
    {
        ArgumentNullException.ThrowIfNull(money);
        var row = ItemCfgHelper.instance.GetCfg((int)money.type);
        if (ItemTexture != null) ItemTexture.mainTexture = row != null ? AssetMgr.LoadIcon(row.icon) : null;
        if (RewardItems != null)
        {
            RewardItems.gameObject?.SetActive(true);
            RewardItems.UpdateItem((int)money.type, money.num, true);
        }
        if (ItemName != null) ItemName.text = ItemCfgHelper.Counted(row?.name ?? string.Empty, money.num);
        Progress(curVal, totalVal);
        Button(curVal >= totalVal);
    }

    /// <summary>A reward row: by its first drop when it pays no currency, else by its first currency.</summary>
    public void UpdateJindu(RewardCfg rewardCfg, int curVal, int totalVal)
    {
        ArgumentNullException.ThrowIfNull(rewardCfg);
        if (rewardCfg.AllMoney.Count == 0)
        {
            if (rewardCfg.OutCfg.FirstOrDefault() is { } drop)
            {
                UpdateJindu(drop, curVal, totalVal);
                return;
            }
            OutLog.LogError("reward " + rewardCfg.id + " pays nothing to show", Environment.StackTrace);
            UpdateJindu();
            return;
        }
        UpdateJindu(rewardCfg.AllMoney[0], curVal, totalVal);
    }

    /// <summary>Nothing left to reach: no reward, a full bar reading "0/0" and a greyed button.</summary>
    public void UpdateJindu()
    {
        if (ItemTexture != null) ItemTexture.mainTexture = null;
        RewardItems?.gameObject?.SetActive(false);
        if (ItemName != null) ItemName.text = string.Empty;
        if (jindu != null) jindu.fillAmount = 1f;
        if (jinduLab != null) jinduLab.text = TextUtil.GetProgressText(0, 0, false);
        ColorUtil.Gray(GetBtn, true);
    }

    /// <summary>The drop form with a claimed state: a reached step already claimed reads as claimed and takes no clicks.</summary>
    public void UpdateCumulative(DropOutCfg nowDrop, int curVal, int totalVal)
    {
        ShowDrop(nowDrop, curVal, totalVal);
        var label = GetBtn.FindThenScript<UILabel>("Label");
        if (curVal < totalVal)
        {
            ColorUtil.Gray(GetBtn, true);
            return;
        }
        var claimed = UIWelfareDataMgr.instance.isCurrChangId;
        if (claimed) ColorUtil.Gray(GetBtn, true);
        else ColorUtil.Colour(GetBtn);
        if (label != null) label.text = Language.text(claimed ? "ui_task_beGot" : "ui_task_willGet");
    }

    /// <summary>Whether the button takes clicks now.</summary>
    public bool CanClaim => GetBtn?.GetComponent<BoxCollider>() is not { enabled: false };

    private void ShowDrop(DropOutCfg nowDrop, int curVal, int totalVal)
    {
        ArgumentNullException.ThrowIfNull(nowDrop);
        string name;
        int count;
        string? icon;
        if (nowDrop.itemId != 0)
        {
            var row = ItemCfgHelper.instance.GetCfg(nowDrop.itemId);
            name = row?.name ?? string.Empty;
            icon = row?.icon;
            count = nowDrop.number;
        }
        else
        {
            var card = CardCfgHelper.instance.GetCfg(nowDrop.cardId);
            name = card?.Name ?? string.Empty;
            icon = card?.icon;
            count = 1;
        }
        if (ItemName != null) ItemName.text = ItemCfgHelper.Counted(name, count);
        if (bo)
        {
            if (ItemTexture != null) ItemTexture.mainTexture = icon != null ? AssetMgr.LoadIcon(icon) : null;
        }
        else if (RewardItems != null)
        {
            RewardItems.gameObject?.SetActive(true);
            RewardItems.UpdateItem(nowDrop);
        }
        Progress(curVal, totalVal);
    }

    private void Progress(int curVal, int totalVal)
    {
        if (jindu != null) jindu.fillAmount = totalVal <= 0 ? 1f : Math.Clamp((float)curVal / totalVal, 0f, 1f);
        if (jinduLab != null) jinduLab.text = TextUtil.GetProgressText(curVal, totalVal, false);
    }

    private void Button(bool reached)
    {
        if (reached) ColorUtil.Colour(GetBtn);
        else ColorUtil.Gray(GetBtn, true);
    }

    /// <summary>The cell's click: a pick-one item opens its choice, any other its details.</summary>
    public void OnClick(UIBagItem item)
    {
        if (item?.itemCfg is not { } row) return;
        if (row.canUse == 2)
        {
            UIManager.Instance?.ShowPanel(EPanelID.ItemSelectUse, new PanelData(row, 0), null);
            return;
        }
        var at = item.gameObject!.transform.UIPosition();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(new UIBagItemDetailsData(row, new Vector2(at.X, at.Y), item.itemOptions.offset)));
    }

    public void Dispose()
    {
        if (ItemTexture != null) ItemTexture.mainTexture = null;
        RewardItems?.Dispose();
    }
}
