/*
 * Shows one gold purchase in a cell of the exchange's log. Binding looks up the three labels, and
 * each update rewrites them from the record it is handed, so one cell can serve different
 * purchases in turn.
 */
using System.Globalization;

namespace Zomu.Client.UI;

/// <summary>One line of the gold exchange's log: the diamonds paid, the gold received and its lucky multiple.</summary>
public class UIBuyCoinChangeItem : GridPartItem, IReleasable
{
    public UILabel? DiamondNum;
    public UILabel? GoldNum;
    public UILabel? CritsNum;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        DiamondNum = go.FindThenScript<UILabel>("zuanshi/Label");
        GoldNum = go.FindThenScript<UILabel>("jinbi/Label");
        CritsNum = go.FindThenScript<UILabel>("baoji");
        widget = go.FindThenScript<UISprite>("jinbi");
    }

    public override void UpdateItem(object? itemData)
    {
        // Anything that is not a purchase record, null included, hides the cell; the next real
        // record shows it again.
        if (itemData is not UIShopRecords.GoldPurchaseRecord record)
        {
            gameObject?.SetActive(false);
            return;
        }
        gameObject?.SetActive(true);
        if (DiamondNum != null) DiamondNum.text = record.cost.ToString(CultureInfo.InvariantCulture);
        if (GoldNum != null) GoldNum.text = record.addGold.ToString(CultureInfo.InvariantCulture);
        // A multiple of 1 or below gives empty text, which also clears whatever the cell showed
        // before.
        if (CritsNum != null) CritsNum.text = UIBuyCoinUtil.GetCrits(record.crits);
    }

    public void Dispose()
    {
    }
}
