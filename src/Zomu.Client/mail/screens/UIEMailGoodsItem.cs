using System.Globalization;
using static Zomu.Client.Guild.UIEmailRecords;

namespace Zomu.Client.Guild;

/// <summary>
/// One attachment of an opened mail: an item with its icon, count, name, quality and, for a fragment, its piece frame;
/// or a card with its icon, stars, name and piece frame. An entry without its table row keeps its count and a name
/// made of its id, so the mail can still be collected, and says so in the log.
/// </summary>
public sealed class UIEMailGoodsItem : GridPartItem, IReleasable
{
    public const string CardStar = "★";

    public UITexture? Icon;
    public UILabel? Count;
    public UILabel? GoodsName;
    public UISprite? Fragment;
    public UISprite? QualitySprite;
    public GameObject? Highlight;
    public object? data;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        Icon = go.FindThenScript<UITexture>("Icon");
        Count = go.FindThenScript<UILabel>("Count");
        GoodsName = go.FindThenScript<UILabel>("GoodsName");
        using (ViewLookup.Quiet())
        {
            Fragment = go.FindThenScript<UISprite>("Debris");
            QualitySprite = go.FindThenScript<UISprite>("Quality");
            Highlight = go.FindCom("Highlight");
        }
    }

    public override void UpdateItem(object? itemData)
    {
        data = itemData;
        gameObject?.SetActive(true);
        switch (itemData)
        {
            case MailItemRecord item:
                ShowItem(item);
                break;
            case MailCardRecord card:
                ShowCard(card);
                break;
            default:
                gameObject?.SetActive(false);
                break;
        }
    }

    /// <summary>The count as the cell writes it for an item.</summary>
    public static string ItemCount(int num) => "X" + num.ToString(CultureInfo.InvariantCulture);

    /// <summary>The count as the cell writes it for a card: its stars.</summary>
    public static string CardCount(int star) => star.ToString(CultureInfo.InvariantCulture) + CardStar;

    private void ShowItem(MailItemRecord item)
    {
        if (Count != null) Count.text = ItemCount(item.num);
        if (ItemCfgHelper.instance.GetCfg(item.itemId) is not { } row)
        {
            OutLog.LogError("mail: attached item " + item.itemId.ToString(CultureInfo.InvariantCulture) + " has no item row; shown by its id");
            Show(null, "#" + item.itemId.ToString(CultureInfo.InvariantCulture), null, null, false);
            return;
        }
        var debris = row.bagType == EBagType.Fragment ? BagItemUtil.GetCardFragmentQuality(row.MinType) : null;
        Show(row.icon, row.name, debris, row.Quality(), row.quality >= EItemQuality.Puregold);
    }

    private void ShowCard(MailCardRecord card)
    {
        if (Count != null) Count.text = CardCount(card.star);
        if (CardCfgHelper.instance.GetCfg(card.cardId) is not { } row)
        {
            OutLog.LogError("mail: attached card " + card.cardId.ToString(CultureInfo.InvariantCulture) + " has no card row; shown by its id");
            Show(null, "#" + card.cardId.ToString(CultureInfo.InvariantCulture), null, null, false);
            return;
        }
        Show(row.icon, row.Name, BagItemUtil.GetCardFragmentQuality(row.cardMinType), null, false);
    }

    /// <summary>A quality of none switches the quality sprite off; a piece frame of none hides it.</summary>
    private void Show(string? icon, string name, string? debris, Color? quality, bool highlight)
    {
        if (Icon != null) Icon.mainTexture = string.IsNullOrEmpty(icon) ? null : AssetMgr.LoadIcon(icon);
        if (GoodsName != null) GoodsName.text = name;
        if (Fragment != null)
        {
            Fragment.gameObject.SetActive(debris != null);
            if (debris != null) Fragment.spriteName = debris;
        }
        if (QualitySprite != null)
        {
            QualitySprite.enabled = quality != null;
            if (quality is { } c) QualitySprite.color = c;
        }
        Highlight?.SetActive(highlight);
    }

    public void Dispose()
    {
        if (Icon != null) Icon.mainTexture = null;
        data = null;
    }
}
