/*
 * Fills one grid from two pools of cells: learned skills with working buttons, and greyed skills
 * of later stages. UpdateData refreshes the points, grows and fills the first pool, lets HideItem
 * do the same for the second, then lays out the grid. Cells are reused between cards and hidden
 * when surplus. Level-up holds run on the panel rather than on the cell, so this view has to stop
 * them itself.
 */
namespace Zomu.Client.Cards;

/// <summary>
/// The skills tab: the player's skill points against their cap with the button that buys more when none are left,
/// the card's learned skills, and after them, greyed, the skills its later stages add.
/// </summary>
public sealed class UICardSkillView : UICardBaseView
{
    /// <summary>The bag entry of the skill-point currency.</summary>
    public const int SkillPointItem = 6;

    public const string CellPrefab = "UI_Cards/PART_Skill";

    public UIEventListener.VoidDelegate? OnBuySkillPoint;
    public UILabel? labelHave;
    public UIGrid? grid;
    public UIScrollView? scrollView;
    public GameObject? Btncongzhi;
    public GameObject? partSkillPrefab;
    public List<UICardSkillItem> itemList = new();
    public List<UICardSkillItem> itemList2 = new();

    private readonly Handler _toTop;

    public UICardSkillView(UICardPanel? cardPanel, GameObject go)
        : base(cardPanel, go, true)
    {
        _toTop = () => ScrollViewUtil.ResetPositionToTop(scrollView);
        UpdateSkillPoint();
    }

    public override void OnBindPanelElements()
    {
        labelHave = go.FindThenScript<UILabel>("PointBuy/Labelhave");
        grid = go.FindThenScript<UIGrid>("Scroll View/Grid");
        scrollView = go.FindThenScript<UIScrollView>("Scroll View");
        Btncongzhi = go.FindCom("PointBuy/Btncongzhi");
    }

    public void AddDelegate()
    {
        // The delegate is looked up on each click, so it may be set after this call; while it is
        // null a click does nothing.
        if (Btncongzhi != null) MyEventListener.Get(Btncongzhi).onClick = b => OnBuySkillPoint?.Invoke(b);
    }

    /// <summary>
    /// Copies the bag's count into the player record, which the skill cells read before they send a
    /// level-up. The buy button shows only at 0 points, and the label switches to its max text once
    /// points reach the cap.
    /// </summary>
    public void UpdateSkillPoint()
    {
        var points = UIBagDataMgr.instance.GetItemNum(SkillPointItem);
        if (PlayerData.playerVo is { } player) player.skillPoint = points;
        var max = WorldRule.card_skill_point_max;
        var key = points < max ? "ui_card_SkillPoint" : "ui_card_SkillPoint_Max";
        if (labelHave != null) labelHave.text = Language.text(key, points.ToString(System.Globalization.CultureInfo.InvariantCulture), max);
        Btncongzhi?.SetActive(points < 1);
    }

    public override void UpdateData(bool wantReset)
    {
        UpdateSkillPoint();
        if (cardVo is not { } card) return;
        var skills = card.skillList;
        // Adds only the missing cells: with 3 cells and 5 skills it creates two. A failed creation
        // returns false and ends the loop, which would otherwise never finish.
        while (itemList.Count < skills.Count && CreateSkillItem()) { }
        for (var i = 0; i < itemList.Count; i++)
        {
            var shown = i < skills.Count;
            itemList[i].go.SetActive(shown);
            // Hiding a cell does not end its hold, so a surplus cell is stopped explicitly.
            if (shown) itemList[i].UpdateItem(skills[i], card);
            else itemList[i].StopHold();
        }
        // Runs before Reposition so that both pools are placed in the same layout pass.
        HideItem();
        grid?.Reposition();
        if (wantReset) TimerManager.instance.DoFrameOnce(1, _toTop);
    }

    /// <summary>The skill ids the card's later stages add, each once, with the stage mark of the first stage that adds it.</summary>
    public static List<(int id, string stageIcon)> LaterSkills(PlayerCardRecord card)
    {
        var later = new List<(int, string)>();
        if (card.cfg is not { } current) return later;
        var family = CardCfgHelper.instance.GetCfgByBaseId(current.baseId);
        var own = current.skillList;
        foreach (var row in family.Where(r => r.id > card.baseId))
        {
            foreach (var id in row.skillList)
            {
                // Skips empty ids, skills of the card's current row and ids already listed. If the
                // current row has 11 and 12, and later rows have 11, 13 and then 13, 14, the
                // result is 13 with the first row's mark and 14 with the second's.
                if (id != 0 && !own.Contains(id) && !later.Exists(s => s.Item1 == id)) later.Add((id, row.stageIcon));
            }
        }
        return later;
    }

    public void HideItem()
    {
        var later = cardVo == null ? new List<(int id, string stageIcon)>() : LaterSkills(cardVo);
        while (itemList2.Count < later.Count && CreateSkillItem2()) { }
        for (var i = 0; i < itemList2.Count; i++)
        {
            var shown = i < later.Count;
            itemList2[i].go.SetActive(shown);
            if (shown) itemList2[i].ThisUpItem(later[i].id, later[i].stageIcon);
        }
    }

    public bool CreateSkillItem() => Create(itemList, 0);

    public bool CreateSkillItem2() => Create(itemList2, 1);

    public override void HideView()
    {
        // Only this pool needs it: cells made with num 1 get no level-up press.
        foreach (var cell in itemList) cell.StopHold();
        base.HideView();
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var cell in itemList) cell.Dispose();
        foreach (var cell in itemList2) cell.Dispose();
        partSkillPrefab = null;
    }

    /// <summary>
    /// A num of 0 makes the cell wire its buttons; 1 leaves them unbound. The count is read before
    /// the new cell is added, so the first cell gets index 0, which ends up in its buttons' guide
    /// names.
    /// </summary>
    private bool Create(List<UICardSkillItem> list, int num)
    {
        partSkillPrefab ??= AssetMgr.LoadUIPrefab(CellPrefab);
        if (partSkillPrefab == null || grid == null)
        {
            OutLog.LogError("card skills: the skill cell " + CellPrefab + " does not load; no skills are listed");
            return false;
        }
        list.Add(new UICardSkillItem(GameObjectUtil.AddChild(grid.gameObject, partSkillPrefab), list.Count, num, cardPanel));
        return true;
    }
}
