using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// One breakthrough tree: its node cells and its skill. L is the card's slot level field of the tree's skill type and
/// N its node steps: below N the nodes show how far the steps came, at N the skill may break through, past N it has.
/// </summary>
public sealed class UIBreakthroughTree
{
    public UIGrid? Grid;
    public List<GameObject> ModelList = new();
    public SlotGroup<UIBreakthroughNodeItem>? TuPoMess;
    public GameObject? skill;
    public UISprite? SkillType;
    public UITexture? SkillIcon;
    public GameObject? skillSelect;
    public int NodeNum;
    public GameObject? Unlock;
    public UISprite? unlearnSprite;
    public BreakthroughCfg? Breach;
    public List<BreakthroughNodeState> TuPoItemList = new();
    public bool IsSkill;
    public bool IsSkillJeis;
    public SkillCfg? curCfg;

    public GameObject Root { get; }

    /// <summary>Binds the tree's cells on its root; a touch on its skill selects it on <paramref name="panel"/>.</summary>
    public UIBreakthroughTree(UICardBreakthroughPanel panel, GameObject root)
    {
        ArgumentNullException.ThrowIfNull(panel);
        Root = root ?? throw new ArgumentNullException(nameof(root));
        Grid = Root.FindThenScript<UIGrid>("Grid");
        if (Grid != null)
        {
            NodeNum = Math.Max(0, Grid.transform.childCount - 1);
            for (var i = 0; i < NodeNum; i++)
            {
                if (Grid.gameObject.FindCom("Mold" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) ModelList.Add(cell);
            }
            TuPoMess = new SlotGroup<UIBreakthroughNodeItem>(ModelList, null);
        }
        skill = Root.FindCom("Grid/skill");
        skillSelect = Root.FindCom("Grid/skill/Select");
        SkillType = Root.FindThenScript<UISprite>("Grid/skill/Type");
        SkillIcon = Root.FindThenScript<UITexture>("Grid/skill/Icon");
        Unlock = Root.FindCom("Unlock");
        unlearnSprite = Root.FindThenScript<UISprite>("Unlock/Unlearn/Sprite");
        if (skill != null) MyEventListener.Get(skill).onClick = _ => panel.IsSkill(this);
        BreakthroughSkillTips.Bind(skill, () => curCfg);
    }

    public void UpDataGrid(BreakthroughCfg tree, PlayerCardRecord card)
    {
        ArgumentNullException.ThrowIfNull(tree);
        ArgumentNullException.ThrowIfNull(card);
        Root.SetActive(true);
        Breach = tree;
        var locked = (card.cfg?.Quality() ?? 0) < tree.breachQuality;
        Unlock?.SetActive(locked);
        if (locked && unlearnSprite != null) unlearnSprite.spriteName = NumberedName.Of("Advance_", tree.breachQuality);
        var level = card.GetSkillLevel(tree.skillType);
        var rows = BreakthroughNodeCfgHelper.instance.GetNodeGrounId(tree.breachNodeId);
        IsSkill = level > rows.Count;
        IsSkillJeis = level == rows.Count;
        TuPoItemList = Nodes(level, rows, NodeNum, tree.skillType);
        TuPoMess?.ResetData(TuPoItemList.Cast<object?>().ToList());
        curCfg = SkillCfgHelper.instance.GetCfg(tree.newSkillId);
        if (curCfg != null) BreakthroughLook.Skill(SkillIcon, SkillType, curCfg, IsSkill);
    }

    /// <summary>
    /// The nodes of a tree at breakthrough level L, node 1 to <paramref name="nodeNum"/>, each from its rows by step:
    /// started and not finished (its row at L, the cost of its row at L + 1), finished, next to start, or further out
    /// (its button off). A started node without a row at L is logged with its rows and shows no cost, its button off.
    /// </summary>
    public static List<BreakthroughNodeState> Nodes(int level, IReadOnlyList<BreakthroughNodeCfg> rows, int nodeNum, ESkillType skillType)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var items = new List<BreakthroughNodeState>();
        for (var node = 1; node <= nodeNum; node++)
        {
            var steps = rows.Where(r => r.node == node).OrderBy(r => r.GrounpLV).ToList();
            if (steps.Count == 0) continue;
            var (first, last) = (steps[0], steps[^1]);
            var item = new BreakthroughNodeState { SkillType = skillType, NodeMaxLevel = last.nodeLevel };
            if (first.GrounpLV <= level && level < last.GrounpLV)
            {
                var at = steps.Find(r => r.GrounpLV == level);
                var next = steps.Find(r => r.GrounpLV == level + 1);
                item.IsTuPo = true;
                item.Breach = at ?? first;
                if (at == null || next == null)
                {
                    OutLog.LogError("breakthrough: node " + node + " of node group " + first.nodeGrounpId + " (rows " + string.Join(",", steps.Select(r => r.id)) + ") has no row at step " + (at == null ? level : level + 1) + "; it shows no cost");
                    item.IsHideTu = true;
                }
                else
                {
                    item.TuPoItemStr = next.consume;
                }
            }
            else if (level >= last.GrounpLV)
            {
                (item.Breach, item.TuPoItemStr, item.IsTuPo, item.IsFullLevel) = (last, last.consume, true, true);
            }
            else
            {
                (item.Breach, item.TuPoItemStr) = (first, first.consume);
                item.IsHideTu = level < first.GrounpLV - 1;
            }
            items.Add(item);
        }
        return items;
    }

    /// <summary>Forgets the tree it drew, for another card; the cells stay bound.</summary>
    public void Forget()
    {
        curCfg = null;
        Breach = null;
        TuPoItemList.Clear();
        foreach (var cell in TuPoMess?.Item ?? []) cell.Forget();
    }

    public void ShowSelect(bool shown) => skillSelect?.SetActive(shown);
}
