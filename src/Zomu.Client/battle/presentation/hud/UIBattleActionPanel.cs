using System.Globalization;
using System.Numerics;
using System.Text;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The skill block of the card on turn: move, undo, end turn and up to seven skills with their icons, names, target
/// frames, costs and locks. The skill rows stay hidden while the battle loads, until a card of ours first shows its
/// skills on them. A click only switches the card's action state; the battle rules show the range and act.
/// </summary>
public sealed class UIBattleActionPanel
{
    public const string RootPath = "UI_BattleAction";
    public const string IdleButtonPath = "BJD/Guide_IdleBtn";
    public const string CostLabel = "consumeLabel";

    /// <summary>The move button's slot: the action number of moving, which names no skill.</summary>
    public const ESkillType MoveSlot = (ESkillType)(int)EActorAction.Move;

    /// <summary>Game time (scaled by the battle speed) before the merge button goes once merging stopped being possible.</summary>
    public const int MergeHideDelay = 1000;

    /// <summary>The main row's background height once the merge button is gone.</summary>
    public const int ActionBgHeightWithoutMerge = 249;

    public readonly GameObject? idleBtn;
    public readonly GameObject? backBtn;
    public readonly UIActionToggle? moveToggle;
    public readonly UIActionToggle? attackSkillToggle;
    public readonly UIActionToggle? activeSkillToggle;
    public readonly UIActionToggle? superSkillToggle;
    public readonly UIActionToggle? mergeSkillToggle;
    public readonly UIActionToggle? spiritSkill1Toggle;
    public readonly UIActionToggle? spiritSkill2Toggle;
    public readonly UIActionToggle? spiritSkill3Toggle;
    public readonly HudSlideClip actionAnimation;
    public readonly UISprite? actionBG;
    public readonly UISprite? spiritsBG;
    public readonly UIGrid? actionGrid;
    public readonly UIGrid? SpiritsBGGrid;
    public readonly Transform? transform;

    private readonly Handler _mergeHide;

    /// <summary>The skill buttons the layout has, every button but move.</summary>
    private readonly UIActionToggle[] _skillToggles;

    public UIBattleActionPanel(GameObject? root)
    {
        transform = root?.transform;
        _mergeHide = MergeHideAnimation;
        idleBtn = root.FindCom(IdleButtonPath);
        backBtn = root.FindCom("BJD/Button/Guide_BackBtn");
        moveToggle = Attach(root, "BJD/Button/Guide_MoveBtn", MoveSlot);
        attackSkillToggle = Attach(root, "BJD/3Battom/Guide_AttackSkillBtn", ESkillType.Attack);
        activeSkillToggle = Attach(root, "BJD/3Battom/Guide_ActiveSkillBtn", ESkillType.Active);
        superSkillToggle = Attach(root, "BJD/3Battom/Guide_SuperSkillBtn", ESkillType.Super);
        mergeSkillToggle = Attach(root, "BJD/3Battom/Guide_MergeSkillBtn", ESkillType.Merge);
        spiritSkill1Toggle = Attach(root, "BJD/BJBBJ/Sprite_SpiritsBG/Guide_SpiritSkill1", ESkillType.ActiveSpirit1);
        spiritSkill2Toggle = Attach(root, "BJD/BJBBJ/Sprite_SpiritsBG/Guide_SpiritSkill2", ESkillType.ActiveSpirit2);
        spiritSkill3Toggle = Attach(root, "BJD/BJBBJ/Sprite_SpiritsBG/Guide_SpiritSkill3", ESkillType.ActiveSpirit3);
        actionAnimation = new HudSlideClip(root.FindCom("BJD")?.transform);
        actionBG = root.FindThenScript<UISprite>("BJD/BJBBJ/Sprite_ActionBG");
        spiritsBG = root.FindThenScript<UISprite>("BJD/BJBBJ/Sprite_SpiritsBG");
        actionGrid = root.FindThenScript<UIGrid>("BJD/3Battom");
        SpiritsBGGrid = root.FindThenScript<UIGrid>("BJD/BJBBJ/Sprite_SpiritsBG");
        UIActionToggle?[] skills = [attackSkillToggle, activeSkillToggle, superSkillToggle, mergeSkillToggle, spiritSkill1Toggle, spiritSkill2Toggle, spiritSkill3Toggle];
        _skillToggles = skills.OfType<UIActionToggle>().ToArray();
        if (actionGrid != null) actionGrid.hideInactive = true;
        // until a card of ours has shown its skills the slots would be blank grey boxes: the rows wait for them
        ShowSkillRows(false);
        backBtn?.SetActive(false);
        if (moveToggle != null) MessageCenter.PostMessage(EMessage.Battle_Action_Toggle_Change, moveToggle);
        if (backBtn != null) MyEventListener.Get(backBtn).onClick = _ => OnBackBtnClick();
        if (idleBtn != null) MyEventListener.Get(idleBtn).onClick = _ => OnSwitchIdle();
    }

    private UIActionToggle? Attach(GameObject? root, string path, ESkillType type)
    {
        if (root.FindCom(path) is not { } go) return null;
        var toggle = go.GetComponent<UIActionToggle>() ?? go.AddComponent<UIActionToggle>();
        toggle.skillType = type;
        return toggle.SetCallback(OnToggleClick, OnTogglePress);
    }

    /// <summary>The label under a skill button that shows what the skill takes.</summary>
    public static UILabel? CostOf(UIActionToggle? toggle) => toggle?.gameObject.FindThenScript<UILabel>(CostLabel);

    public static BattleActor? curActor => BattleDataMgr.curActivityActor;

    public static BattleActorInfo? curActorInfo => BattleDataMgr.curActorInfo;

    public void OnShowPanel()
    {
        transform?.gameObject.SetActive(true);
        OnActivityActorChange(curActor);
    }

    public void OnHidePanel() => transform?.gameObject.SetActive(false);

    /// <summary>A new card on turn: which buttons it has, their costs and their locks.</summary>
    public void OnActivityActorChange(BattleActor? mActor)
    {
        if (mActor?.actorInfo is not { } info) return;
        SkillMergeMgr.instance.CheckMergeSkill(info, false);
        mergeSkillToggle?.gameObject.SetActive(info.isCanMerge);
        activeSkillToggle?.gameObject.SetActive(info.activeSkill is { IsNull: false });
        spiritSkill2Toggle?.gameObject.SetActive(info.activeSpiritSkill2 is { IsNull: false });
        spiritSkill3Toggle?.gameObject.SetActive(info.activeSpiritSkill3 is { IsNull: false });
        actionGrid?.Reposition();
        SpiritsBGGrid?.Reposition();
        foreach (var toggle in _skillToggles) ChangeButtonCostText(info.GetSkill(toggle.skillType), CostOf(toggle));
        CheckBtnState(mActor);
    }

    public static void ChangeButtonCostText(SkillInfo? skillInfo, UILabel? targetLabel)
    {
        if (targetLabel == null) return;
        targetLabel.text = skillInfo is { IsNull: false, cfgSkill: { } cfg } ? CostText(cfg.costMp, cfg.costRage, cfg.costSp) : string.Empty;
    }

    /// <summary>The energy a skill takes or gives, e.g. "EN -20  RA -10" or "SP + 5"; costs of 0 are left out.</summary>
    public static string CostText(int mp, int rage, int sp)
    {
        var text = new StringBuilder();
        Append(text, "EN", mp);
        Append(text, "RA", rage);
        Append(text, "SP", sp);
        return text.ToString();
    }

    private static void Append(StringBuilder text, string name, int cost)
    {
        if (cost == 0) return;
        if (text.Length > 0) text.Append("  ");
        text.Append(name).Append(cost > 0 ? " -" : " + ").Append(Math.Abs((long)cost).ToString(CultureInfo.InvariantCulture));
    }

    public void CheckBtnState(BattleActor? mActor)
    {
        if (mActor == null || !ReferenceEquals(mActor, curActor) || mActor.actorInfo is not { } info) return;
        CheckBtnState(info);
    }

    /// <summary>Locks each button whose skill the card cannot use now; the merge button is shown or hidden instead.</summary>
    public void CheckBtnState(BattleActorInfo? mActorInfo)
    {
        if (mActorInfo == null || !ReferenceEquals(mActorInfo, curActorInfo)) return;
        PlayMergeAnimation();
        Lock(moveToggle, mActorInfo.moveEnd);
        Lock(attackSkillToggle, mActorInfo.attackSkillEnd);
        Lock(activeSkillToggle, mActorInfo.activeSkillEnd);
        Lock(spiritSkill1Toggle, mActorInfo.activeSpiritSkill1End);
        Lock(spiritSkill2Toggle, mActorInfo.activeSpiritSkill2End);
        Lock(superSkillToggle, mActorInfo.superSkillEnd);
        Lock(spiritSkill3Toggle, mActorInfo.activeSpiritSkill3End);
    }

    private static void Lock(UIActionToggle? toggle, bool blocked)
    {
        if (toggle == null) return;
        toggle.disabled = false;
        toggle.disabled = blocked;
    }

    /// <summary>The merge button comes back at once while merging is possible and goes a second of game time after it stops being so.</summary>
    public void PlayMergeAnimation()
    {
        if (curActorInfo is not { } info || mergeSkillToggle == null) return;
        var shown = mergeSkillToggle.gameObject.activeSelf;
        if (info.isCanMerge && !shown)
        {
            BattleMap.scaleTimeMgr?.RemoveHandler(_mergeHide);
            mergeSkillToggle.gameObject.SetActive(true);
            actionGrid?.Reposition();
        }
        else if (!info.isCanMerge && shown)
        {
            BattleMap.scaleTimeMgr?.DoOnce(MergeHideDelay, _mergeHide, true);
        }
    }

    public void MergeHideAnimation()
    {
        mergeSkillToggle?.gameObject.SetActive(false);
        if (actionBG != null) actionBG.height = ActionBgHeightWithoutMerge;
        actionGrid?.Reposition();
    }

    /// <summary>The block is going away for good: a pending merge hide must not touch it afterwards.</summary>
    public void CancelTimers() => BattleMap.scaleTimeMgr?.RemoveHandler(_mergeHide);

    /// <summary>The action state changed: icons, locks, and the button of the current action selected.</summary>
    public void OnActionStateChange()
    {
        if (curActor == null || curActorInfo is not { } info || info.camp == EActorCamp.Enemy) return;
        SetButtonIcon(info);
        CheckBtnState(curActor);
        var selected = info.curAction switch
        {
            EActorAction.Attack => attackSkillToggle,
            EActorAction.Active => activeSkillToggle,
            EActorAction.Merge => mergeSkillToggle,
            EActorAction.Super => superSkillToggle,
            EActorAction.ActiveSpirit1 => spiritSkill1Toggle,
            EActorAction.ActiveSpirit2 => spiritSkill2Toggle,
            EActorAction.ActiveSpirit3 => spiritSkill3Toggle,
            EActorAction.Move => moveToggle,
            _ => null,
        };
        if (selected != null) MessageCenter.PostMessage(EMessage.Battle_Action_Toggle_Change, selected);
    }

    public void SetButtonIcon(BattleActorInfo info)
    {
        foreach (var toggle in _skillToggles) toggle.SetSkillType(info.GetSkill(toggle.skillType), toggle.skillType);
        if (skillRowsShown) return;
        ShowSkillRows(true);
        actionGrid?.Reposition();
        SpiritsBGGrid?.Reposition();
    }

    /// <summary>The rows of skill buttons are shown: a card of ours has put its skills on them.</summary>
    public bool skillRowsShown => actionGrid?.gameObject.activeSelf ?? spiritsBG?.gameObject.activeSelf ?? false;

    private void ShowSkillRows(bool shown)
    {
        actionGrid?.gameObject.SetActive(shown);
        spiritsBG?.gameObject.SetActive(shown);
    }

    public static EActorAction ActionOf(UIActionToggle toggle) =>
        (EActorAction)(int)toggle.skillType;

    public void OnToggleClick(UIActionToggle toggle)
    {
        if (curActorInfo == null) return;
        ActorActionMgr.instance.SwitchState(ActionOf(toggle));
    }

    /// <summary>Holding a skill button shows its tips where the button is; letting go hides them. The move button has none.</summary>
    public void OnTogglePress(UIActionToggle toggle, bool isPress)
    {
        if (toggle.skillType == MoveSlot || curActorInfo is not { } info) return;
        if (info.GetSkill(toggle.skillType) is not { id: not 0 } skill) return;
        if (isPress && (transform == null || !transform.gameObject.activeInHierarchy)) return;
        BreakthroughSkillTips.Press(toggle.gameObject, isPress, skill, Vector2.Zero, null);
    }

    /// <summary>While the last walk may be taken back, the undo button stands where the move button was.</summary>
    public void OnBackMove()
    {
        var canBack = BattleAutoMgr.instance.canBackMove;
        backBtn?.SetActive(canBack);
        moveToggle?.gameObject.SetActive(!canBack);
    }

    /// <summary>Takes the last walk back: the server gets the path in reverse and walks the card home.</summary>
    public static void OnBackBtnClick()
    {
        if (BattleDataMgr.actorActive || curActorInfo is not { } info) return;
        BattleQuadMgr.instance.ClearAll();
        var path = curActor?.GetComponent<ActorMove>()?.clonePathList ?? new List<Point2>();
        BattleRequest.CardMove(info.groupId, info.cardId, path, false);
    }

    public static void OnSwitchIdle() => BattleAutoMgr.instance.SwitchIdleState(true);

    /// <summary>The other side's turn: its skills are not ours to press.</summary>
    public void DisableToggle()
    {
        if (attackSkillToggle != null) attackSkillToggle.disabled = true;
        if (activeSkillToggle != null) activeSkillToggle.disabled = true;
        if (superSkillToggle != null) superSkillToggle.disabled = true;
    }
}
