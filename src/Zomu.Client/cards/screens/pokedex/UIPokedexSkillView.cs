/*
 * Fills the skills tab from the current card row. UpdateView asks Skills for the list, adds cells
 * under the grid until there are enough, hands each cell its skill id, hides the cells left over
 * and lays the grid out again. Cells stay in itemList between updates, so cell k stands for entry
 * k of Skilldata only until the next update.
 */
namespace Zomu.Client.Cards;

/// <summary>The skills tab: the card's skills, each breakthrough tree's new skill taking its kind's place or coming last.</summary>
public sealed class UIPokedexSkillView : UIPokedexBaseView
{
    public const string SkillCellView = "UI_Pokedex/PART_PokedexSkill";

    public UIGrid? grid;
    public GameObject? partSkillPrefab;
    public List<UIPokedexSkillItem> itemList = new();
    public List<SkillData> Skilldata = new();

    public UIPokedexSkillView(GameObject go)
        : base(go)
    {
    }

    public override void OnBindElements() => grid = go.FindThenScript<UIGrid>("Panel/Grid");

    public override void UpdateView()
    {
        if (curCfg is not { } cfg || grid == null) return;
        Skilldata = Skills(cfg);
        partSkillPrefab ??= AssetMgr.LoadUIPrefab(SkillCellView);
        // Only the shortfall is created: with 3 cells and 5 skills, two are added. Without a
        // prefab the loop ends at once and the existing cells are still filled.
        while (partSkillPrefab != null && itemList.Count < Skilldata.Count)
        {
            var cell = GameObjectUtil.AddChild(grid.gameObject, partSkillPrefab);
            ViewText.Localise(cell);
            itemList.Add(new UIPokedexSkillItem(cell));
        }
        for (var k = 0; k < itemList.Count; k++)
        {
            if (k < Skilldata.Count) itemList[k].UpdateItem(Skilldata[k].SkillId);
            else itemList[k].go.SetActive(false);
        }
        grid.Reposition();
    }

    /// <summary>The row's skills with its breakthrough group applied, trees in table order.</summary>
    public static List<SkillData> Skills(CardCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        // New entries are made because the loop below writes SkillId, which must not reach the
        // row's own list.
        var skills = cfg.Skilldatalist.Select(s => new SkillData(s.SkillType, s.SkillId)).ToList();
        foreach (var tree in BreakthroughCfgHelper.instance.GetGroundId(cfg.breachId) ?? [])
        {
            var type = tree.skillType;
            // The search also sees skills added by earlier trees, so of two trees with one type
            // the later one's skill stays.
            if (skills.Find(s => s.SkillType == type) is { } same) same.SkillId = tree.newSkillId;
            else skills.Add(new SkillData(type, tree.newSkillId));
        }
        return skills;
    }
}
