using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>
/// The arena's rules and its dans: a tab a dan type, and for a type of several grades a tab a grade; the chosen dan's
/// icon, name and season rewards. It opens on the player's own dan.
/// </summary>
public sealed class UIArenaRulePanel : UIBasePanel
{
    public UIGroup? DanGroup;
    public UIGroup? ChildDanGroup;
    public GameObject? ChildDanGrid;
    public UISprite? ThisDuanwei;
    public UILabel? ThisduanweiName;
    public readonly List<UIBagItem> bagItems = new();
    public UIScrollView? RulePanel;

    /// <summary>The dan row drawn last; none when the chosen tabs name no row.</summary>
    public DanCfg? shown;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        DanGroup = new UIGroup(Numbered("duanweiPanel/duanwei/Grid", "duanwei"), OnDanChange, null);
        ChildDanGrid = gameObject.FindCom("duanweiPanel/MyRecode/TapBtn");
        ChildDanGroup = new UIGroup(Numbered("duanweiPanel/MyRecode/TapBtn/Grid", "btn"), OnDanChange, null);
        ThisDuanwei = gameObject.FindThenScript<UISprite>("duanweiPanel/MyRecode/ThisDuanwei");
        ThisduanweiName = gameObject.FindThenScript<UILabel>("duanweiPanel/MyRecode/ThisduanweiName");
        RulePanel = gameObject.FindThenScript<UIScrollView>("RulePanel");
        var grid = gameObject.FindCom("duanweiPanel/MyRecode/Grid");
        for (var i = 0; grid != null && i < grid.transform.childCount; i++)
        {
            if (grid.transform.Find("PART_Item" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) bagItems.Add(new UIBagItem(cell.gameObject));
        }
    }

    public override void OnShowPanel()
    {
        var dan = DanCfgHelper.instance.GetCfg(UIArenaDataMgr.instance.ArenaInfoVo?.myDan ?? 0);
        DanGroup?.Change(Math.Max((int)(dan?.danType ?? EDan.iron) - 1, 0));
        ChildDanGroup?.Change(Math.Max((dan?.danChildType ?? 1) - 1, 0));
        ScrollViewUtil.ResetPositionToTop(RulePanel);
    }

    /// <summary>Draws the dan the two tab groups choose; the argument is not needed.</summary>
    public void OnDanChange(int index)
    {
        var rows = DanCfgHelper.instance.GetDanType((DanGroup?.value ?? 0) + 1);
        ChildDanGrid?.SetActive(rows.Count > 1);
        var grade = (ChildDanGroup?.value ?? 0) + 1;
        shown = rows.Count == 1 ? rows[0] : rows.FirstOrDefault(r => r.danChildType == grade);
        if (ThisDuanwei != null) ThisDuanwei.spriteName = shown?.icon ?? DanCfgHelper.UnknownIcon;
        if (ThisduanweiName != null) ThisduanweiName.text = shown?.name ?? string.Empty;
        UIArenaItemShow.Fill(bagItems, shown == null ? null : SeasonRewardCfgHelper.instance.GetCfg(shown.id));
    }

    public override void OnHidePanel()
    {
        foreach (var cell in bagItems) cell.Dispose();
        base.OnHidePanel();
    }

    private List<GameObject> Numbered(string path, string prefix)
    {
        var list = new List<GameObject>();
        var root = gameObject.FindCom(path);
        for (var i = 0; root != null && i < root.transform.childCount; i++)
        {
            if (root.transform.Find(prefix + i.ToString(CultureInfo.InvariantCulture)) is { } tab) list.Add(tab.gameObject);
        }
        return list;
    }
}
