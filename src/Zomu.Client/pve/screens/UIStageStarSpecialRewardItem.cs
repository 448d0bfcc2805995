/*
 * Fills one cell of the all-star rewards popup from a config row and the player's star total.
 * UIStageStarSpecialRewardPanel calls Update at each refresh, and the stored row supplies the id
 * that a tap on the inner item sends as a claim.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>One all-star reward: its need, its first drop, grey once claimed; a tap claims it and the server decides.</summary>
public sealed class UIStageStarSpecialRewardItem
{
    public readonly GameObject go;
    public UILabel? number;
    public UIBagItem? bagItem;
    public GameObject? mark;
    public MainAllStarCfg? cfg;

    public UIStageStarSpecialRewardItem(GameObject cell)
    {
        go = cell;
        number = cell.FindThenScript<UILabel>("Number");
        mark = cell.FindCom("Mark");
        if (cell.FindCom("PART_Item") is { } item)
            bagItem = new UIBagItem(item, new BagItemOptions(_ => OnTap(), 1f, true, false, false, null, true, System.Numerics.Vector2.Zero));
    }

    public void Update(MainAllStarCfg row, int total)
    {
        cfg = row;
        go.SetActive(true);
        if (number != null) number.text = row.needStar.ToString(CultureInfo.InvariantCulture);
        // Only the first drop is shown; a missing reward row or an empty drop list leaves the item
        // as it was.
        if (RewardCfgHelper.instance.GetCfg(row.reward)?.OutCfg is [var drop, ..]) bagItem?.UpdateItem(drop);
        var claimed = StoryProgressMgr.copyInfo?.mainAllStarIds.Contains(row.id) ?? false;
        if (claimed) ColorUtil.Gray(go, true);
        else ColorUtil.Colour(go);
        mark?.SetActive(!claimed && total >= row.needStar);
    }

    public void OnTap()
    {
        if (cfg != null) UIStageRequest.GetStarReward(cfg.id);
    }
}
