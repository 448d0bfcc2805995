using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// One stage row: its reward icon, name, description, stars, clear count and ticket cost, with enter, details,
/// sweep and reset. A branch stage (branch mode) or a cleared main level of the chapter level list (main mode).
/// </summary>
public sealed class UIBranchTaskItem : GridPartItem, IDispose
{
    /// <summary>Clears allowed per branch stage.</summary>
    public const int ClearsPerStage = 3;

    public CopyBranchCfg? branchVo;
    public ICopyCfg? copyBase;
    public UISprite? border;
    public UITexture? firstMasterIcon;
    public UILabel? levelNameLabel;
    public UILabel? levelNoteLabel;
    public GameObject? completeSprite;
    public Transform? starGrid;
    public UILabel? couponNum;
    public UILabel? remainTimes;
    public GameObject? saodanBtn;
    public GameObject? chongzhiBtn;
    public GameObject? mark;
    public int canClearTimes = ClearsPerStage;
    public int currentClearTime = ClearsPerStage;

    public UIBranchTaskItem()
    {
    }

    /// <summary>A row on a view object made elsewhere; it binds at once.</summary>
    public UIBranchTaskItem(GameObject go) => OnBindItemElements(go, null, null);

    private ICopyCfg? Stage => branchVo ?? copyBase;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        border = go.FindThenScript<UISprite>("Border");
        firstMasterIcon = go.FindThenScript<UITexture>("FirstMasterIcon");
        levelNameLabel = go.FindThenScript<UILabel>("LevelName");
        levelNoteLabel = go.FindThenScript<UILabel>("LevelNote");
        completeSprite = go.FindCom("Complete");
        starGrid = go.FindCom("StarGrid")?.transform;
        couponNum = go.FindThenScript<UILabel>("NeedItem/Value");
        remainTimes = go.FindThenScript<UILabel>("RemainTimes/TimesLabel");
        saodanBtn = go.FindCom("saodanBtn");
        chongzhiBtn = go.FindCom("chongzhiBtn");
        mark = go.FindCom("New");
        MyEventListener.Get(go).onClick = _ => OnRowClick();
        if (go.FindCom("ShowBtn") is { } show) MyEventListener.Get(show).onClick = _ => OnShowClick();
        if (saodanBtn != null) MyEventListener.Get(saodanBtn).onClick = _ => OnSweepClick();
        if (chongzhiBtn != null) MyEventListener.Get(chongzhiBtn).onClick = _ => OnResetClick();
    }

    public override void UpdateItem(object? itemData)
    {
        if (itemData is CopyBranchCfg branch) UpdateItem(branch);
    }

    /// <summary>Branch mode: no stars, the clear counter, and greyed until the stage before it was cleared.</summary>
    public void UpdateItem(CopyBranchCfg branch)
    {
        branchVo = branch;
        copyBase = null;
        ShowReward(branch);
        if (levelNameLabel != null) levelNameLabel.text = branch.sectionName;
        if (levelNoteLabel != null) levelNoteLabel.text = branch.description;
        SetStar(branch.difficulty);
        SetRemainTimes();
        if (couponNum != null) couponNum.text = branch.needTicket.ToString(CultureInfo.InvariantCulture);
        if (gameObject == null) return;
        if (Predecessor(branch) is { } before && CountOf(before.id) == null) ColorUtil.Gray(gameObject, true);
        else ColorUtil.Colour(gameObject);
    }

    /// <summary>Main mode: a cleared level with its stars.</summary>
    public void UpdateItem(ICopyCfg level)
    {
        copyBase = level;
        branchVo = null;
        ShowReward(level);
        if (levelNameLabel != null) levelNameLabel.text = level.titleDes;
        if (levelNoteLabel != null) levelNoteLabel.text = level.description;
        SetStar(UICopyDataMgr.copyInfo?.levelStarts.Find(s => s.levelId == level.Id())?.start ?? 0);
        SetRemainTimes();
        if (couponNum != null) couponNum.text = level.NeedTicket().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Star k of 1 to 3 shows up to the count; branch rows show none.</summary>
    public void SetStar(int num)
    {
        if (starGrid == null)
        {
            OutLog.LogError("stage row: no star holder", Environment.StackTrace);
            return;
        }
        if (branchVo != null)
        {
            starGrid.gameObject.SetActive(false);
            return;
        }
        starGrid.gameObject.SetActive(true);
        for (var k = 1; k <= 3; k++)
        {
            if (starGrid.Find("Hardstar" + k.ToString(CultureInfo.InvariantCulture)) is { } star) star.gameObject.SetActive(k <= num);
            else OutLog.LogError("stage row: no star " + k, Environment.StackTrace);
        }
    }

    public void SetRemainTimes()
    {
        if (branchVo == null)
        {
            saodanBtn?.SetActive(true);
            completeSprite?.SetActive(false);
            remainTimes?.gameObject.SetActive(false);
            return;
        }
        remainTimes?.gameObject.SetActive(true);
        if (CountOf(branchVo.id) is { } count)
        {
            currentClearTime = ClearsPerStage - count.count;
            var used = currentClearTime == 0;
            completeSprite?.SetActive(used);
            chongzhiBtn?.SetActive(used);
            saodanBtn?.SetActive(!used);
            mark?.SetActive(false);
        }
        else
        {
            currentClearTime = ClearsPerStage;
            completeSprite?.SetActive(false);
            saodanBtn?.SetActive(false);
            chongzhiBtn?.SetActive(false);
            mark?.SetActive(Predecessor(branchVo) is not { } before || CountOf(before.id) != null);
        }
        if (remainTimes != null)
            remainTimes.text = Language.text("stage_clear_times") + string.Format(CultureInfo.InvariantCulture, " {0}/{1}", currentClearTime, ClearsPerStage);
    }

    public void OnRowClick()
    {
        if (branchVo is { } branch)
        {
            if (currentClearTime < 1)
            {
                UIDialog.Show("ui_copy_clear_limit");
                return;
            }
            if (UIBagDataMgr.instance.GetItemNum(UIBagConst.CouponCard) < branch.needTicket)
            {
                UIDialog.Show("ui_copyBranch_couponCardNotEnough");
                return;
            }
            UIPresetTeamMgr.instance.battleType = EBattleType.Branch;
            UIPresetTeamMgr.instance.levelId = branch.id;
            UICopyRequest.EnterCopy(branch.id, EBattleType.Branch);
            return;
        }
        if (copyBase == null) return;
        MessageCenter.PostMessage(EMessage.Copy_Goto_Enter, copyBase.enterPoint);
        MessageCenter.PostMessage(EMessage.Copy_SetEffectPosition, copyBase);
    }

    public void OnShowClick()
    {
        if (Stage is { } stage) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyIntor, new PanelData(stage));
    }

    public void OnSweepClick()
    {
        if (Stage is not { } stage) return;
        if (currentClearTime < 1)
        {
            UIDialog.Show("ui_copy_clear_limit");
            return;
        }
        if (!UIBagUtil.CheckItemEnough(UIBagConst.ClearCard, 1)) return;
        var type = branchVo != null ? EBattleType.Branch : EBattleType.Main;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MuchSaoDang,
            new PanelData(new MuchSaoDan { LevedId = stage.Id(), EBattleType = type }) { data2 = stage.NeedTicket() });
    }

    public void OnResetClick()
    {
        if (branchVo is not { } branch) return;
        var times = CountOf(branch.id)?.resteTimes ?? 0;
        var price = BuyCountCfgHelper.instance.GetCfg(times + 1)?.buyCopy ?? 0;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        UIDialog.ShowTwoBtn(Language.text("ui_copy_resetTips", price), () => UICopyRequest.Reset(branch.id), null);
    }

    public void Dispose()
    {
        if (EngineObject.IsAlive(firstMasterIcon)) firstMasterIcon!.mainTexture = null;
    }

    private void ShowReward(ICopyCfg stage)
    {
        var item = UICopyNetVo.FubenInfoSVo.FirstDropItem(stage);
        if (firstMasterIcon != null) firstMasterIcon.mainTexture = item != null ? AssetMgr.LoadIcon(item.icon) : null;
        if (border != null) border.spriteName = BagItemUtil.GetBorderName(item?.MinType ?? 1);
    }

    private static UICopyNetVo.LevelCount? CountOf(int id) => UICopyDataMgr.copyInfo?.levelCounts.Find(c => c.levelId == id);

    private static CopyBranchCfg? Predecessor(CopyBranchCfg branch) =>
        CopyBranchCfgHelper.instance.GetAllCfg().FirstOrDefault(r => r.evolve == branch.evolve && r.id == branch.id - 1);
}
