/*
 * Shows the card's description and fills a fixed set of source cells, collected once at binding,
 * from the item row of the card's first fragment.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>The introduction tab: the card's description and where its first fragment comes from, with the way there.</summary>
public sealed class UIPokedexIntroductionView : UIPokedexBaseView
{
    public UILabel? heroDesc;
    /// <summary>
    /// The initializer runs before the base constructor, so the list already exists when that
    /// constructor calls OnBindElements to fill it.
    /// </summary>
    public List<UIBagJumpPositionsItem> jumpItems = new();

    public UIPokedexIntroductionView(GameObject go)
        : base(go)
    {
    }

    public override void OnBindElements()
    {
        heroDesc = go.FindThenScript<UILabel>("IntroductionPanel/Label");
        if (go.FindCom("Jump/ActivePositions") is not { } positions) return;
        for (var i = 0; i < positions.transform.childCount; i++)
        {
            if (positions.FindCom("Position" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) jumpItems.Add(new UIBagJumpPositionsItem(cell));
        }
    }

    public override void UpdateView()
    {
        if (curCfg is not { } cfg) return;
        if (heroDesc != null) heroDesc.text = cfg.description;
        var fragment = cfg.pcs.Count > 0 ? ItemCfgHelper.instance.GetCfg(cfg.pcs[0]) : null;
        // No fragment, no item row or no sources all end as an empty list, which hides every cell
        // below.
        var sources = fragment?.OutputCfg ?? [];
        for (var k = 0; k < jumpItems.Count; k++)
        {
            // With 4 cells and 2 sources, cells 0 and 1 are filled and 2 and 3 hidden; sources
            // beyond the last cell are not shown.
            if (k < sources.Count) jumpItems[k].UpdateItem(sources[k], true);
            else jumpItems[k].go.SetActive(false);
        }
    }
}
