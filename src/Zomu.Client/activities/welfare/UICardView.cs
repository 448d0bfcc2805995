/*
 * Runs two card offers that share one layout, each held in a CardPart so that the same helpers can
 * draw both. OnBindPanelElements comes first: it finds the parts, draws each product's gift once
 * and wires the buttons. UpdateView then repaints from the server's card record as often as
 * needed, with Owned switching each card between its buy side and its claim side. Presses only
 * send requests, so the look changes when UpdateView next runs with a newer record.
 */
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Activities;

/// <summary>
/// The month card and super card tab: each card's daily amount, its gift on the buy button while it is not owned,
/// and once owned its claim state and claim button. Both are bought with the wallet through the shop; the purchase
/// push and the claim's new card record redraw the tab.
/// </summary>
public sealed class UICardView : UIWelfareBaseView, IReleasable
{
    /// <summary>One card's objects under its root.</summary>
    public sealed class CardPart
    {
        public UILabel? Des;
        public GameObject? BuyBtn;
        public GameObject? extraGift;
        public GameObject? Item;
        public UITexture? Itemtexture;
        public UILabel? ItemNum;
        public UISprite? TypeQuality;
        public UISprite? Quality;
        public GameObject? Get;
        public UILabel? Jindu;
        public GameObject? GetBtn;
        public UILabel? GetNum;

        /// <summary>The gift shown; none when the product has none.</summary>
        public ItemData? Gift;

        /// <summary>
        /// The order matters: the gift is looked up under BuyBtn, and its picture, number and
        /// quality sprites under Item. As the gift sits inside the buy button, hiding that button
        /// hides the gift too.
        /// </summary>
        public CardPart(GameObject? root)
        {
            Des = root.FindThenScript<UILabel>("MissionSya");
            BuyBtn = root.FindCom("BuyBtn");
            extraGift = BuyBtn.FindCom("extraGift");
            Item = BuyBtn.FindCom("extraGift/PART_Item");
            Itemtexture = Item.FindThenScript<UITexture>("Texture");
            ItemNum = Item.FindThenScript<UILabel>("ItemNum");
            TypeQuality = Item.FindThenScript<UISprite>("TypeQuality");
            Quality = Item.FindThenScript<UISprite>("Quality");
            Get = root.FindCom("AfterBuy");
            Jindu = root.FindThenScript<UILabel>("AfterBuy/MissionNum");
            GetBtn = root.FindCom("AfterBuy/GetBtn");
            GetNum = root.FindThenScript<UILabel>("AfterBuy/Item0/ItemNum");
            // the daily amount is in diamonds
            if (root.FindThenScript<UITexture>("AfterBuy/Item0/Texture") is { } icon) icon.mainTexture = AssetMgr.LoadIcon(DiamondIcon);
        }
    }

    /// <summary>The diamonds' icon.</summary>
    public const string DiamondIcon = "icon_item_2";

    /// <summary>
    /// Both parts are null until OnBindPanelElements has run, hence the checks in UpdateView.
    /// </summary>
    public CardPart? month;
    public CardPart? super;
    public UILabel? Des;

    public UICardView(GameObject? go, UIWelfarePanel? parent) : base(go, parent)
    {
    }

    public override void OnBindPanelElements()
    {
        month = new CardPart(go.FindCom("Panel/MonthCard"));
        super = new CardPart(go.FindCom("Panel/ZhizunCard"));
        Des = go.FindThenScript<UILabel>("Label");
        // Despite its name, month_card_cost is used as a product id: ShowGift finds the order row
        // by it, and the buy button sends the same value, so the gift shown and the product bought
        // stay matched. super_card_cost works alike.
        ShowGift(month, WorldRule.month_card_cost);
        ShowGift(super, WorldRule.super_card_cost);
        if (month.BuyBtn != null) MyEventListener.Get(month.BuyBtn).onClick = _ => UIShopRequest.BuyKa(WorldRule.month_card_cost);
        if (super.BuyBtn != null) MyEventListener.Get(super.BuyBtn).onClick = _ => UIShopRequest.BuyKa(WorldRule.super_card_cost);
        // The argument selects the card: 0 claims the month card, 1 the super card.
        if (month.GetBtn != null) MyEventListener.Get(month.GetBtn).onClick = _ => UIOperationsRequest.GetCardReward(0);
        if (super.GetBtn != null) MyEventListener.Get(super.GetBtn).onClick = _ => UIOperationsRequest.GetCardReward(1);
    }

    /// <summary>
    /// The gifts of a product's "id_number|id_number" text, in order, without those of item id 0; a part that does not
    /// read as two integers is logged and skipped.
    /// </summary>
    public static List<ItemData> ToItemData(string? giftProps)
    {
        // "5_100|0_3|7_x" gives a single gift, item 5 times 100: the second part is dropped
        // silently for its id 0, the third is logged because x is no number. Null or blank text
        // gives an empty list, so callers need no null check.
        var items = new List<ItemData>();
        if (string.IsNullOrWhiteSpace(giftProps)) return items;
        foreach (var part in giftProps.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pair = part.Split('_');
            // A number too large for an int also fails to parse, so that part is skipped while the
            // parts after it are still read.
            if (pair.Length != 2 || !int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                || !int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var num))
            {
                OutLog.LogError("the gift '" + part + "' of a card product does not read as id_number", Environment.StackTrace);
                continue;
            }
            if (id != 0) items.Add(new ItemData(id, num));
        }
        return items;
    }

    /// <summary>The first gift of the card's product on its buy button; a product without gifts hides the gift.</summary>
    private static void ShowGift(CardPart part, int orderId)
    {
        var row = OrderCfgHelper.instance.GetHuoCgf(orderId);
        // Only the first gift is considered. If its item has no table row, the gift is hidden even
        // when later gifts exist.
        var gift = ToItemData(row?.giftProps).FirstOrDefault();
        var item = gift != null ? ItemCfgHelper.instance.GetCfg(gift.item) : null;
        // A missing order row is logged as an error; a product that merely has nothing to show
        // gets a plain log line.
        if (row == null) OutLog.LogError("the card product " + orderId + " has no order row", Environment.StackTrace);
        else if (item == null) OutLog.Log("the card product " + orderId + " has no gift to show");
        // Gift is kept only when its item was found, so it agrees with what the button shows.
        part.Gift = item != null ? gift : null;
        part.extraGift?.SetActive(item != null);
        if (item == null) return;
        if (part.Itemtexture != null) part.Itemtexture.mainTexture = AssetMgr.LoadIcon(item.icon);
        // gift cannot be null here, because item is looked up only from an existing gift and a
        // null item has already returned.
        if (part.ItemNum != null) part.ItemNum.text = gift!.num.ToString(CultureInfo.InvariantCulture);
        // The type sprite is for fragments alone; it is switched off for other items, and its
        // sprite name is set only when it shows.
        var fragment = item.bagType == EBagType.Fragment;
        part.TypeQuality?.gameObject.SetActive(fragment);
        if (fragment && part.TypeQuality != null) part.TypeQuality.spriteName = BagItemUtil.GetCardFragmentQuality(item.MinType);
        if (part.Quality != null)
        {
            part.Quality.enabled = true;
            part.Quality.color = item.Quality();
        }
        // The id is captured, so a press looks the item up again in JumpItem instead of holding on
        // to this row.
        if (part.Item != null) MyEventListener.Get(part.Item).onClick = go => JumpItem(item.id, go);
    }

    /// <summary>A gift pressed: a pick-one item opens its choice, any other its details.</summary>
    public static void JumpItem(int itemId, GameObject cell)
    {
        if (ItemCfgHelper.instance.GetCfg(itemId) is not { } row) return;
        if (row.canUse == 2)
        {
            UIManager.Instance?.ShowPanel(EPanelID.ItemSelectUse, new PanelData(row, 0), null);
            return;
        }
        // The details panel is given the pressed cell's own position, so it depends on where the
        // gift lies on screen.
        var at = cell.transform.UIPosition();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(new UIBagItemDetailsData(row, new Vector2(at.X, at.Y), new Vector2(10, 0))));
    }

    public override void UpdateView()
    {
        go?.SetActive(true);
        if (Des != null) Des.text = UIWelfareDataMgr.GetConfig(UIWelfareType.BuyCard)?.Content ?? string.Empty;
        var card = UIOperationsDataMgr.instance.cardVo;
        if (month != null)
        {
            if (month.Des != null) month.Des.text = Language.text("UI_Operate_McardSay", WorldRule.month_card_can_get);
            Owned(month, card.isBuyedMonthCard, card.isMonthDayGeted, WorldRule.month_card_can_get);
            // Written whether or not the card is owned; the label lies under AfterBuy, which Owned
            // has just hidden for a card not owned.
            if (month.Jindu != null) month.Jindu.text = Language.text("UI_Operate_McardJindu", card.currMonthGetedNum);
        }
        if (super != null)
        {
            if (super.Des != null) super.Des.text = Language.text("UI_Operate_ZcardSay", WorldRule.super_card_can_get);
            Owned(super, card.isBuyedExtremeCard, card.isExtremeDayGeted, WorldRule.super_card_can_get);
            // The super card shows whether today's reward was taken, where the month card shows a
            // running count.
            if (super.Jindu != null) super.Jindu.text = Language.text(card.isExtremeDayGeted ? "UI_Operate_Scard_Aleadyget" : "UI_Operate_Scard_Canget");
        }
    }

    /// <summary>
    /// Exactly one side shows: the buy button while the card is not owned, the AfterBuy group once
    /// it is. A card not owned returns early, since the amount and the claim button sit in the
    /// hidden group.
    /// </summary>
    private static void Owned(CardPart part, bool owned, bool claimed, int amount)
    {
        part.BuyBtn?.SetActive(!owned);
        part.Get?.SetActive(owned);
        if (!owned) return;
        if (part.GetNum != null) part.GetNum.text = amount.ToString(CultureInfo.InvariantCulture);
        if (claimed) ColorUtil.Gray(part.GetBtn, true);
        else ColorUtil.Colour(part.GetBtn);
    }

    /// <summary>
    /// Only switches the tab off; the parts, gifts and handlers stay bound, so UpdateView can show
    /// it again without a new binding.
    /// </summary>
    public override void HideView() => go?.SetActive(false);

    public void Dispose()
    {
    }
}
