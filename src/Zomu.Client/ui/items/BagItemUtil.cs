using System.Numerics;

namespace Zomu.Client.UI;

/// <summary>Makes the item and currency cells every screen uses, from their two cell views, each read once.</summary>
public static class BagItemUtil
{
    public const string ItemView = "UI_Bag/PART_Item";
    public const string MoneyItemView = "UI_Bag/PART_MoneyItem";

    private static GameObject? itemPrefab;
    private static GameObject? moneyItemPrefab;

    /// <summary>A plain item cell under <paramref name="parent"/>; none without a parent.</summary>
    public static UIBagItem? GetBagItem(GameObject? parent) => GetBagItem(parent, BagItemOptions.Plain());

    /// <summary>An item cell under <paramref name="parent"/> with the options given; none without a parent, options or cell view.</summary>
    public static UIBagItem? GetBagItem(GameObject? parent, BagItemOptions? options)
    {
        if (parent == null || options == null) return null;
        var go = Make(parent, ItemView, ref itemPrefab);
        if (go == null) return null;
        go.transform.localScale = new Vector3(options.scale, options.scale, options.scale);
        return new UIBagItem(go, options);
    }

    public static UIMoneyItem? GetMoneyItem(GameObject? parent) => GetMoneyItem(parent, new MoneyItemOptions(1f));

    /// <summary>A currency cell under <paramref name="parent"/>; none without a parent or cell view.</summary>
    public static UIMoneyItem? GetMoneyItem(GameObject? parent, MoneyItemOptions? options)
    {
        if (parent == null) return null;
        var go = Make(parent, MoneyItemView, ref moneyItemPrefab);
        return go == null ? null : new UIMoneyItem(go, options ?? new MoneyItemOptions(1f));
    }

    /// <summary>The frame sprite of a reward of that quality.</summary>
    public static string GetBorderName(int MinType) => "品质奖励" + MinType.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The card-draw background of that kind.</summary>
    public static string GetDrawBackground(int type) => "武器库-装备底框" + type.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The frame of a card fragment of that quality.</summary>
    public static string GetCardFragmentQuality(int MinType) => "CardQua" + MinType.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A reward in fixed cells: one per currency first, then one per drop, as many as there are cells; each cell
    /// used is shown and the cells left over go to <paramref name="hide"/>, as each screen hides its own.
    /// </summary>
    public static void FillReward(IReadOnlyList<UIBagItem> cells, RewardCfg? reward, Action<UIBagItem> hide)
    {
        var at = 0;
        if (reward != null)
        {
            foreach (var money in reward.AllMoney)
            {
                if (at >= cells.Count) break;
                cells[at].Showitem(true);
                cells[at++].UpdateItem((int)money.type, money.num, true);
            }
            foreach (var drop in reward.OutCfg)
            {
                if (at >= cells.Count) break;
                cells[at].Showitem(true);
                cells[at++].UpdateItem(drop);
            }
        }
        for (var i = at; i < cells.Count; i++) hide(cells[i]);
    }

    /// <summary>Forgets the kept cell views, so the next cell reads them again (after a content update, and in tests).</summary>
    public static void Reset()
    {
        if (itemPrefab != null) EngineObject.Destroy(itemPrefab);
        if (moneyItemPrefab != null) EngineObject.Destroy(moneyItemPrefab);
        itemPrefab = null;
        moneyItemPrefab = null;
    }

    private static GameObject? Make(GameObject parent, string view, ref GameObject? template)
    {
        template ??= AssetMgr.LoadUIPrefab(view);
        if (template == null)
        {
            OutLog.LogError("the cell view \"" + view + "\" cannot be loaded; no cell is made", Environment.StackTrace);
            return null;
        }
        return GameObjectUtil.AddChild(parent, template);
    }
}
