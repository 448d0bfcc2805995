/*
 * Shows one team copy and offers to create or join a room for it. OnBindPanelElements collects the
 * labels and reward cells once, InitData takes the copy, and OnShowPanel fills everything from it.
 * The buttons only call the delegates that UITeamStageInfoLogic assigns, and that logic checks the
 * ticket cost and sends the request. While observers are attached, a coupon refresh message
 * rewrites the ticket count alone.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// A team copy's information: its enemies with the recommended power, its fixed and random rewards, the tickets held,
/// the costs of creating and joining a room, and while today's runs are few enough the double-reward note.
/// </summary>
public sealed class UITeamStageInfoPanel : UIBasePanel
{
    /// <summary>
    /// Null when the panel was opened with other data. The logic reads it at the click, so a button
    /// acts on the copy then held, and a null one does nothing.
    /// </summary>
    public TeamStageCfg? copy;
    public UISprite? TitleSprite;
    public UILabel? Title;
    public UILabel? TicketLabel;
    public UILabel? TipLabel;
    public UILabel? LevelLabel;
    public UILabel? CreateCost;
    public UILabel? JoinCost;
    public UILabel? DoubleTimes;
    public UITrainingCampMonsterPreview? enemies;
    public readonly List<UIBagItem> fixedDrops = new();
    public readonly List<UIBagItem> randomDrops = new();
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnCreate;
    public UIEventListener.VoidDelegate? OnJoin;

    /// <summary>
    /// One delegate is kept so that adding and removing the observer pass the same instance.
    /// </summary>
    private readonly Handler _tickets;

    public UITeamStageInfoPanel()
    {
        _tickets = FillTickets;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        TitleSprite = gameObject.FindThenScript<UISprite>("TitleSprite");
        Title = gameObject.FindThenScript<UILabel>("Title");
        TicketLabel = gameObject.FindThenScript<UILabel>("Ticket/Num");
        TipLabel = gameObject.FindThenScript<UILabel>("Tip");
        LevelLabel = gameObject.FindThenScript<UILabel>("LevelLabel");
        CreateCost = gameObject.FindThenScript<UILabel>("CreateRoomBtn/Cost/Num");
        JoinCost = gameObject.FindThenScript<UILabel>("JoinRoomBtn/Cost/Num");
        DoubleTimes = gameObject.FindThenScript<UILabel>("Drop/DoubleTimes");
        if (gameObject.FindCom("Instruction_guai") is { } guai) enemies = new UITrainingCampMonsterPreview(guai);
        // Binding appends to the lists, so a second run on the same panel would enter each cell
        // twice.
        BindCells(gameObject.FindCom("Drop/FixedDropGrid"), fixedDrops);
        BindCells(gameObject.FindCom("Drop/RandomDropGrid"), randomDrops);
        Click("Closed", go => OnClose?.Invoke(go));
        Click("CreateRoomBtn", go => OnCreate?.Invoke(go));
        Click("JoinRoomBtn", go => OnJoin?.Invoke(go));
        AddObserver = () => MessageCenter.AddMessage(EMessage.TeamCopy_Coupon_Refresh, _tickets);
        RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.TeamCopy_Coupon_Refresh, _tickets);
    }

    /// <summary>The row is the panel's data; anything else shows nothing.</summary>
    public override void InitData(PanelData? data) => copy = data?.data as TeamStageCfg;

    public override void OnShowPanel()
    {
        // The note depends on today's count and not on the copy, so it is set before the check
        // that may return early.
        var note = DoubleNote(TeamStageCounter.NeedNum, WorldRule.team_double);
        if (DoubleTimes != null)
        {
            DoubleTimes.gameObject.SetActive(note != null);
            DoubleTimes.text = note ?? string.Empty;
        }
        if (copy == null)
        {
            OutLog.LogError("team copy information opened without a copy", Environment.StackTrace);
            return;
        }
        if (TitleSprite != null) TitleSprite.spriteName = UITeamStageUtil.GetTitleIcon(copy.type);
        LabelText.SetText(Title, copy.FubenName);
        FillTickets();
        LabelText.SetText(TipLabel, Language.text("ui_teamCopy_time", WorldRule.addCoupon_time));
        enemies?.UpdateView(copy.AllMonster, copy.capability);
        LabelText.SetText(CreateCost, copy.costCoupon.ToString(CultureInfo.InvariantCulture));
        LabelText.SetText(JoinCost, copy.costMember.ToString(CultureInfo.InvariantCulture));
        LabelText.SetText(LevelLabel, Language.text("ui_teamCopy_limitLv", copy.openLv));
        // The number of cells is fixed by the layout. With 4 cells and 2 rewards, cells 0 and 1
        // are filled and 2 and 3 hidden; with 5 rewards the fifth is not shown.
        for (var i = 0; i < fixedDrops.Count; i++)
        {
            if (i < copy.reward.Count) fixedDrops[i].UpdateItem(copy.reward[i]);
            fixedDrops[i].Showitem(i < copy.reward.Count);
        }
        var random = copy.dropCfg;
        for (var i = 0; i < randomDrops.Count; i++)
        {
            if (i < random.Count) randomDrops[i].UpdateItem(random[i]);
            randomDrops[i].Showitem(i < random.Count);
        }
    }

    /// <summary>
    /// The disposed cells stay in their lists, because OnShowPanel updates the same objects at the
    /// next showing and nothing binds them again there.
    /// </summary>
    public override void OnHidePanel()
    {
        enemies?.Dispose();
        foreach (var cell in fixedDrops) cell.Dispose();
        foreach (var cell in randomDrops) cell.Dispose();
        base.OnHidePanel();
    }

    /// <summary>
    /// The double-reward note of today's run count: shown while the count is below the last entry of the doubles,
    /// naming the next run and its factor; none past them, or when the count cannot index them.
    /// </summary>
    public static string? DoubleNote(int needNum, List<int>? doubles)
    {
        // The last entry only marks the end. With three entries, a count of 0 names run 1 with
        // entry 0, a count of 1 names run 2 with entry 1, and 2 gives null. A list of one entry or
        // none gives no note.
        if (doubles == null || needNum < 0 || needNum >= doubles.Count - 1) return null;
        return Language.text("ui_TeamNeed_juan", needNum + 1, doubles[needNum]);
    }

    /// <summary>The copy tickets held, as a plain number.</summary>
    public void FillTickets() => LabelText.SetText(TicketLabel, UIBagDataMgr.instance.GetItemNum(UIBagConst.CouponCard).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Cells are looked up by number and not by child order, so rewards fill them in the order of
    /// their names. The child count only bounds the numbers tried: a gap is skipped and later cells
    /// move up in the list, while a number at or above the count is not found.
    /// </summary>
    private static void BindCells(GameObject? grid, List<UIBagItem> cells)
    {
        if (grid == null) return;
        for (var i = 0; i < grid.transform.childCount; i++)
        {
            if (grid.transform.Find("PART_Item" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) cells.Add(new UIBagItem(cell.gameObject));
        }
    }

    private void Click(string path, UIEventListener.VoidDelegate action)
    {
        // Assigning onClick replaces an earlier handler instead of adding to it. A layout without
        // the button leaves that action unbound.
        if (gameObject.FindCom(path) is { } button) MyEventListener.Get(button).onClick = action;
    }
}
