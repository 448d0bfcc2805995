using System.Numerics;

namespace Zomu.Client.UI;

/// <summary>Makes single card cells from their three views, each read once and kept for the process.</summary>
public static class CardItemUtil
{
    public const string CardView = "UI_Cards/PART_Card";
    public const string CardFragmentView = "UI_Cards/PART_CardFragment";
    public const string SetCardView = "UI_JJC/PART_SetCard2";

    public static GameObject? partCardPrefab;
    public static GameObject? partCardFragmentPrefab;
    public static GameObject? partSetCardPrefab;

    /// <summary>A card cell under <paramref name="parent"/> at the options' scale; none without a parent, options or view.</summary>
    public static PartCardItem? GetCardItem(GameObject? parent, CardItemOptions? itemNture)
    {
        if (parent == null || itemNture == null) return null;
        var go = Make(parent, CardView, ref partCardPrefab);
        if (go == null) return null;
        go.transform.localScale = new Vector3(itemNture.scale, itemNture.scale, itemNture.scale);
        return new PartCardItem(go, itemNture);
    }

    public static PartFormationCardItem? GetBuCardItem(GameObject? parent)
    {
        if (parent == null) return null;
        var go = Make(parent, SetCardView, ref partSetCardPrefab);
        return go == null ? null : new PartFormationCardItem(go);
    }

    public static UICardFragmentItem? GetCardFragmentItem(GameObject? parent)
    {
        if (parent == null) return null;
        var go = Make(parent, CardFragmentView, ref partCardFragmentPrefab);
        return go == null ? null : new UICardFragmentItem(go);
    }

    /// <summary>Forgets the kept views, so the next cell reads them again (after a content update, and in tests).</summary>
    public static void Reset()
    {
        foreach (var template in new[] { partCardPrefab, partCardFragmentPrefab, partSetCardPrefab })
        {
            if (template != null) EngineObject.Destroy(template);
        }
        partCardPrefab = null;
        partCardFragmentPrefab = null;
        partSetCardPrefab = null;
    }

    private static GameObject? Make(GameObject parent, string view, ref GameObject? template)
    {
        template ??= AssetMgr.LoadUIPrefab(view);
        if (template == null)
        {
            OutLog.LogError("the card cell view \"" + view + "\" cannot be loaded; no cell is made", Environment.StackTrace);
            return null;
        }
        return GameObjectUtil.AddChild(parent, template);
    }
}
