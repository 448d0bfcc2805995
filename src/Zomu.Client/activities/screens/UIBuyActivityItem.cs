using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>One festival offer: its name, price and rewards, and the button that asks before buying it.</summary>
public sealed class UIBuyActivityItem : GridPartItem
{
    /// <summary>The currency's name in the question before a purchase.</summary>
    public const string DiamondsKey = "UI_JJC_duanwei6";

    public BuyActivityCfg? mCfg;
    public UILabel? name;
    public UILabel? num;
    public GameObject? GetBtn;
    public readonly List<UIBagItem> RewardItems = new();

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        widget = go.FindThenScript<UIWidget>("BJ") ?? widget;
        name = go.FindThenScript<UILabel>("MissionName");
        num = go.FindThenScript<UILabel>("Dnum/Label");
        GetBtn = go.FindCom("BuyBtn");
        if (go.FindCom("3Grid") is { } cells)
        {
            for (var i = 0; cells.FindCom("Item" + i.ToString(CultureInfo.InvariantCulture)) is { } cell; i++)
            {
                if (BagItemUtil.GetBagItem(cell) is { } item) RewardItems.Add(item);
            }
        }
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnBuy();
    }

    public override void UpdateItem(object? itemData)
    {
        mCfg = itemData as BuyActivityCfg;
        // named by place, so that a script can press a row's button
        if (gameObject != null) gameObject.name = "offer" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        gameObject?.SetActive(mCfg != null);
        if (mCfg == null) return;
        if (name != null) name.text = mCfg.Name;
        if (num != null) num.text = mCfg.costDiamonds.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < RewardItems.Count; i++)
        {
            var shown = i < mCfg.rewards.Count;
            RewardItems[i].gameObject?.SetActive(shown);
            if (shown) RewardItems[i].UpdateItem(mCfg.rewards[i]);
        }
    }

    /// <summary>Asks first; the server decides whether the diamonds suffice.</summary>
    public void OnBuy()
    {
        if (mCfg is not { } row) return;
        var text = Language.text("ui_shop_wantBuy", row.costDiamonds, DiamondsKey, row.name);
        UIDialog.ShowTwoBtn(text, "ui_Confirm", "ui_Cancel", () => UIOperationsRequest.GetFestivalativeReward(row.activityId, row.id), null, 0, false);
    }
}
