using System.Globalization;
using Zomu.Client.Resources.Assets;

namespace Zomu.Client.Giant;

/// <summary>
/// The giant's skill choice: one row per skill slot, one view per alternative (one per pilot career), the current
/// choice of each slot marked, and the alternatives whose career no pilot of that side has locked.
/// </summary>
public sealed class UIGiantSkillPanel : UIBasePanel
{
    public static readonly string[] RowPaths =
        ["SkillGrid/Skill_Attack/Grid/skill", "SkillGrid/Skill_skill/Grid/skill", "SkillGrid/Skill_AOE/Grid/skill",
         "SkillGrid/Skill_Spirit1/Grid/skill", "SkillGrid/Skill_Spirit2/Grid/skill", "SkillGrid/Skill_Spirit3/Grid/skill"];

    /// <summary>How far up a held view's tips stand, per row: the lower rows keep them on the screen.</summary>
    public static readonly int[] TipsLift = [0, 0, 0, 0, 100, 150];

    public const string SelectedMark = "Selected";

    public List<UIGiantSkillView> Attack = new();
    public List<UIGiantSkillView> skill = new();
    public List<UIGiantSkillView> Aoe = new();
    public List<UIGiantSkillView> Spirit1 = new();
    public List<UIGiantSkillView> Spirit2 = new();
    public List<UIGiantSkillView> Spirit3 = new();
    public UIGroup? AttackGroup;
    public UIGroup? skillGroup;
    public UIGroup? AoeGroup;
    public UIGroup? Spirit1Group;
    public UIGroup? Spirit2Group;
    public UIGroup? Spirit3Group;
    public GiantRecord? vo;

    public int _attackSkillSVo;
    public int _activeSkillSVo;
    public int _superSkillSVo;
    public int _activeSpiritSkillSVo1;
    public int _activeSpiritSkillSVo2;
    public int _activeSpiritSkillSVo3;

    public UIEventListener.VoidDelegate? OnConfirm;
    public UIEventListener.VoidDelegate? OnClose;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public List<UIGiantSkillView> Row(int slot) => slot switch
    {
        0 => Attack,
        1 => skill,
        2 => Aoe,
        3 => Spirit1,
        4 => Spirit2,
        _ => Spirit3,
    };

    public UIGroup? Group(int slot) => slot switch
    {
        0 => AttackGroup,
        1 => skillGroup,
        2 => AoeGroup,
        3 => Spirit1Group,
        4 => Spirit2Group,
        _ => Spirit3Group,
    };

    /// <summary>The choice kept for slot <paramref name="slot"/>.</summary>
    public int Choice(int slot) => slot switch
    {
        0 => _attackSkillSVo,
        1 => _activeSkillSVo,
        2 => _superSkillSVo,
        3 => _activeSpiritSkillSVo1,
        4 => _activeSpiritSkillSVo2,
        _ => _activeSpiritSkillSVo3,
    };

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        vo = UIGiantDataMgr.instance.CurrentGiant;
        var n = vo?.GetGiantSkillIdList(0).Count ?? 0;
        if (n == 0) n = gameObject.FindCom("SkillGrid/Skill_Attack/Grid")?.transform.childCount ?? 0;
        for (var slot = 0; slot < RowPaths.Length; slot++)
        {
            var row = Row(slot);
            var lift = TipsLift[slot];
            for (var k = 1; k <= n; k++)
            {
                if (gameObject.FindCom(RowPaths[slot] + k.ToString(CultureInfo.InvariantCulture)) is not { } go) continue;
                var view = new UIGiantSkillView(go);
                row.Add(view);
                MyEventListener.Get(go).AddDelayPress((pressed, down) =>
                    BreakthroughSkillTips.Press(pressed, down, view.skill, new System.Numerics.Vector2(550, lift - 150), null), UICardSkillItem.HoldDelay);
            }
        }
        for (var career = 1; career <= n; career++)
        {
            using (ViewLookup.Quiet())
            {
                LabelText.SetText(gameObject.FindThenScript<UILabel>("Careers/Grid/Career" + career.ToString(CultureInfo.InvariantCulture)), CardUtil.GetECareerName((ECareerType)career));
            }
        }
        AttackGroup = MakeGroup(0);
        skillGroup = MakeGroup(1);
        AoeGroup = MakeGroup(2);
        Spirit1Group = MakeGroup(3);
        Spirit2Group = MakeGroup(4);
        Spirit3Group = MakeGroup(5);
        StartChoices();
        Mark();
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("ConfirmBtn") is { } confirm) MyEventListener.Get(confirm).onClick = go => OnConfirm?.Invoke(go);
        if (gameObject.FindCom("Closebtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
    }

    public override void OnShowPanel()
    {
        Fill();
        StartChoices();
        Mark();
    }

    public override void OnHidePanel()
    {
        for (var slot = 0; slot < RowPaths.Length; slot++)
        {
            foreach (var view in Row(slot)) view.Clear();
        }
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    /// <summary>Each view shows its alternative in full colour; then the alternatives of careers a side lacks are locked.</summary>
    public void Fill()
    {
        vo = UIGiantDataMgr.instance.CurrentGiant;
        if (vo == null) return;
        for (var slot = 0; slot < RowPaths.Length; slot++)
        {
            var choices = vo.GetGiantSkillIdList(slot);
            var row = Row(slot);
            for (var j = 0; j < row.Count; j++)
            {
                ColorUtil.Colour(row[j].go);
                if (j < choices.Count) row[j].Show(choices[j], 1);
                else row[j].Clear();
            }
        }
        foreach (var career in vo.MainCardelement) LockRows(0, career);
        foreach (var career in vo.CopilCardelement) LockRows(3, career);
    }

    /// <summary>
    /// Each side with pilots selects the giant's current skill of each of its slots; a side without pilots is left
    /// with nothing selected.
    /// </summary>
    public void Mark()
    {
        vo = UIGiantDataMgr.instance.CurrentGiant;
        if (vo == null) return;
        var data = UIGiantDataMgr.instance;
        for (var slot = 0; slot < RowPaths.Length; slot++)
        {
            var piloted = slot < 3 ? vo.mainDriver.Count > 0 : vo.copilot.Count > 0;
            if (piloted) Group(slot)?.Change(data.FirstChang(slot));
        }
    }

    /// <summary>
    /// The choices start from the giant's current skills at each showing, so a side without pilots sends the skills
    /// its slots hold, never 0 for a slot that has one; a slot without a skill keeps what it last held.
    /// </summary>
    public void StartChoices()
    {
        if (vo == null) return;
        for (var slot = 0; slot < RowPaths.Length; slot++)
        {
            if (vo.GetGiantSkill(slot) is { id: not 0 } current) SetChoice(slot, current.id);
        }
    }

    /// <summary>Whether the view at <paramref name="position"/> of slot <paramref name="slot"/> is locked.</summary>
    public bool IsLocked(int slot, int position) =>
        Row(slot) is var row && position < row.Count && row[position].go.GetComponentsInChildren<BoxCollider>(true).All(b => !b.enabled);

    /// <summary>Whether the view at <paramref name="position"/> of slot <paramref name="slot"/> is the selected one.</summary>
    public bool IsSelected(int slot, int position) =>
        Group(slot) is { } group && position < group.groupUnits.Count && group.groupUnits[position].selected;

    private UIGroup MakeGroup(int slot)
    {
        var row = Row(slot);
        return new UIGroup(row.ConvertAll(v => v.go), j => OnRowChange(slot, j), null);
    }

    /// <summary>A selected alternative becomes its slot's choice; an alternative of id 0 leaves the choice as it was.</summary>
    private void OnRowChange(int slot, int position)
    {
        var choices = vo?.GetGiantSkillIdList(slot) ?? [];
        if (position < 0 || position >= choices.Count || choices[position] == 0) return;
        SetChoice(slot, choices[position]);
    }

    private void SetChoice(int slot, int id)
    {
        switch (slot)
        {
            case 0: _attackSkillSVo = id; break;
            case 1: _activeSkillSVo = id; break;
            case 2: _superSkillSVo = id; break;
            case 3: _activeSpiritSkillSVo1 = id; break;
            case 4: _activeSpiritSkillSVo2 = id; break;
            default: _activeSpiritSkillSVo3 = id; break;
        }
    }

    /// <summary>Locks the view of that career (from 1) in the side's three rows: no touch, and greyed but for its selection mark.</summary>
    private void LockRows(int firstSlot, int career)
    {
        for (var slot = firstSlot; slot < firstSlot + 3; slot++)
        {
            var row = Row(slot);
            if (career < 1 || career > row.Count) continue;
            var go = row[career - 1].go;
            foreach (var box in go.GetComponentsInChildren<BoxCollider>(true)) box.enabled = false;
            foreach (var sprite in go.GetComponentsInChildren<UISprite>(true))
            {
                if (sprite.gameObject.name != SelectedMark) ColorUtil.SetGray(sprite, true);
            }
            foreach (var texture in go.GetComponentsInChildren<UITexture>(true)) ColorUtil.SetGray(texture, true);
        }
    }
}
