/*
 * Drives an existing cell object: the constructor scales it and looks up its widgets once, and the
 * two record overloads of UpdateItem pass an id and amount to the one that writes them.
 */
using System.Numerics;

namespace Zomu.Client.Items;

/// <summary>A currency amount with its sign: the currency's icon, "+" or "-", and a number that counts to the amount.</summary>
public class UIMoneyItem
{
    public UISprite? icon;
    public UILabel? symbolLabel;
    public UIEffectLabel? label;
    public GameObject go;
    public MoneyItemOptions itemOptions;

    public UIMoneyItem(GameObject go, MoneyItemOptions itemNture)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        // Null options mean scale 1.
        this.itemOptions = itemNture ?? new MoneyItemOptions(1f);
        go.transform.localScale = new Vector3(this.itemOptions.scale, this.itemOptions.scale, this.itemOptions.scale);
        icon = go.GetComponent<UISprite>();
        symbolLabel = go.FindThenScript<UILabel>("Label");
        label = go.FindThenScript<UIEffectLabel>("Num");
    }

    /// <summary>
    /// The sign and the magnitude go to separate labels: -50 gives "-" and 50, while 0 gives "+"
    /// and 0. A widget that is null is skipped.
    /// </summary>
    public void UpdateItem(int type, int num)
    {
        if (icon != null) icon.spriteName = UIShopUtil.GetIconName((MoneyType)type);
        if (label != null) label.value = Math.Abs(num);
        if (symbolLabel != null) symbolLabel.text = num < 0 ? "-" : "+";
    }

    public void UpdateItem(RewardItemRecord vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        UpdateItem(vo.itemId, vo.num);
    }

    public void UpdateItem(RewardMoney vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        UpdateItem((int)vo.type, vo.num);
    }
}
