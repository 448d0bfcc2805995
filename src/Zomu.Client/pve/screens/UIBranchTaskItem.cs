using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// A stage row, shared by the chapter level list and the branch copy screen. For a cleared main level it shows its
/// stars, a tap moves the map to its node and the sweep button sweeps it; for a branch stage it shows the clears left
/// of three, a tap enters the stage, and the sweep or reset button follows the clears left. Either way the details
/// button opens the stage's introduction.
/// </summary>
public sealed class UIBranchTaskItem : GridPartItem, IReleasable
{
    /// <summary>Clears a branch stage allows before a reset.</summary>
    public const int ClearLimit = 3;

    public IStageCfg? copyBase;
    public StageBranchCfg? branchVo;
    public int currentClearTime = ClearLimit;
    public UISprite? border;
    public UITexture? firstMasterIcon;
    public UILabel? levelNameLabel;
    public UILabel? levelNoteLabel;
    public GameObject? completeSprite;
    public Transform? starGrid;
    public UILabel? couponNum;
    public UILabel? remainTimes;
    public GameObject? sweepBtn;
    public GameObject? resetBtn;
    public GameObject? newMark;

    public UIBranchTaskItem()
    {
    }

    /// <summary>A row on a view object made elsewhere; it binds at once.</summary>
    public UIBranchTaskItem(GameObject go) => OnBindItemElements(go, null, null);

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        // rows are made after the chapter map was localised, so their button captions are still keys here
        ViewText.Localise(go);
        border = go.FindThenScript<UISprite>("Border");
        firstMasterIcon = go.FindThenScript<UITexture>("FirstMasterIcon");
        levelNameLabel = go.FindThenScript<UILabel>("LevelName");
        levelNoteLabel = go.FindThenScript<UILabel>("LevelNote");
        completeSprite = go.FindCom("Complete");
        starGrid = go.FindCom("StarGrid")?.transform;
        couponNum = go.FindThenScript<UILabel>("NeedItem/Value");
        remainTimes = go.FindThenScript<UILabel>("RemainTimes/TimesLabel");
        sweepBtn = go.FindCom("saodanBtn");
        resetBtn = go.FindCom("chongzhiBtn");
        newMark = go.FindCom("New");
        MyEventListener.Get(go).onClick = _ => OnRowClick();
        if (go.FindCom("ShowBtn") is { } show) MyEventListener.Get(show).onClick = _ => OnShowClick();
        if (sweepBtn != null) MyEventListener.Get(sweepBtn).onClick = _ => OnSweepClick();
        if (resetBtn != null) MyEventListener.Get(resetBtn).onClick = _ => OnResetClick();
    }

    public override void UpdateItem(object? itemData)
    {
        if (itemData is StageBranchCfg stage) UpdateItem(stage);
    }

    /// <summary>A branch stage: no stars, its clears left, greyed until the stage before it has been cleared.</summary>
    public void UpdateItem(StageBranchCfg stage)
    {
        branchVo = stage;
        copyBase = stage;
        ShowRewardIcon(stage);
        if (levelNameLabel != null) levelNameLabel.text = stage.sectionName;
        if (levelNoteLabel != null) levelNoteLabel.text = stage.description;
        starGrid?.gameObject.SetActive(false);
        SetRemainTimes();
        if (couponNum != null) couponNum.text = stage.needTicket.ToString(CultureInfo.InvariantCulture);
        if (gameObject == null) return;
        if (Predecessor(stage) is { } before && Count(before.id) == null) ColorUtil.Gray(gameObject, true);
        else ColorUtil.Colour(gameObject);
    }

    /// <summary>A cleared level with its stars; a cleared level has no clear counter, so the sweep button shows.</summary>
    public void UpdateItem(IStageCfg level)
    {
        copyBase = level;
        branchVo = null;
        currentClearTime = ClearLimit;
        ShowRewardIcon(level);
        if (levelNameLabel != null) levelNameLabel.text = level.titleDes;
        if (levelNoteLabel != null) levelNoteLabel.text = level.description;
        SetStar(StoryProgressMgr.copyInfo?.levelStarts.Find(s => s.levelId == level.Id())?.start ?? 0);
        SetRemainTimes();
        if (couponNum != null) couponNum.text = level.NeedTicket().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The first stage of the same branch type whose id is one less, from the whole table: the VIP range that hides
    /// it from the list does not free the stage after it.
    /// </summary>
    public static StageBranchCfg? Predecessor(StageBranchCfg stage) =>
        StageBranchCfgHelper.instance.GetAllCfg().FirstOrDefault(r => r.evolve == stage.evolve && r.id == stage.id - 1);

    /// <summary>The clear record of a stage; none before its first clear.</summary>
    public static UIStageRecords.LevelCount? Count(int stageId) => StoryProgressMgr.copyInfo?.levelCounts.Find(c => c.levelId == stageId);

    /// <summary>A stage with no clear record yet that may be entered now.</summary>
    public static bool IsNew(StageBranchCfg stage) => Count(stage.id) == null && (Predecessor(stage) is not { } before || Count(before.id) != null);

    /// <summary>Which of the counter, sweep, reset, complete and new marks the row shows for its mode and record.</summary>
    public void SetRemainTimes()
    {
        if (branchVo == null)
        {
            sweepBtn?.SetActive(true);
            completeSprite?.SetActive(false);
            remainTimes?.gameObject.SetActive(false);
            return;
        }
        remainTimes?.gameObject.SetActive(true);
        if (Count(branchVo.id) is { } count)
        {
            currentClearTime = Math.Max(0, ClearLimit - count.count);
            var spent = currentClearTime == 0;
            completeSprite?.SetActive(spent);
            resetBtn?.SetActive(spent);
            sweepBtn?.SetActive(!spent);
            newMark?.SetActive(false);
        }
        else
        {
            currentClearTime = ClearLimit;
            completeSprite?.SetActive(false);
            sweepBtn?.SetActive(false);
            resetBtn?.SetActive(false);
            newMark?.SetActive(IsNew(branchVo));
        }
        if (remainTimes != null) remainTimes.text = Counter(currentClearTime);
    }

    /// <summary>The counter's text: the clears left of the limit.</summary>
    public static string Counter(int left) =>
        Language.text("stage_clear_times") + string.Format(CultureInfo.InvariantCulture, " {0}/{1}", left, ClearLimit);

    private void ShowRewardIcon(IStageCfg level)
    {
        var item = UIStageRecords.StageInfoReply.FirstDropItem(level);
        if (item == null) OutLog.LogWarning("stage " + level.Id() + ": its reward has no drop to show; the row shows no reward icon");
        if (firstMasterIcon != null) firstMasterIcon.mainTexture = item != null ? AssetMgr.LoadIcon(item.icon) : null;
        if (border != null) border.spriteName = BagItemUtil.GetBorderName(item?.MinType ?? 1);
    }

    /// <summary>Star k of 1 to 3 shows up to the count.</summary>
    public void SetStar(int num)
    {
        if (starGrid == null)
        {
            OutLog.LogError("stage row: no star holder", Environment.StackTrace);
            return;
        }
        starGrid.gameObject.SetActive(true);
        for (var k = 1; k <= 3; k++)
        {
            if (starGrid.Find("Hardstar" + k.ToString(CultureInfo.InvariantCulture)) is { } star) star.gameObject.SetActive(k <= num);
            else OutLog.LogError("stage row: no star " + k, Environment.StackTrace);
        }
    }

    public void OnRowClick()
    {
        if (branchVo is { } stage)
        {
            EnterBranch(stage);
            return;
        }
        if (copyBase != null) StageMapFocus.Focus(copyBase);
    }

    private void EnterBranch(StageBranchCfg stage)
    {
        if (currentClearTime < 1)
        {
            UIDialog.Show(Language.text("ui_copy_clear_limit"));
            return;
        }
        if (UIBagUtil.BagCount(UIBagConst.CouponCard) < stage.needTicket)
        {
            UIDialog.Show(Language.text("ui_copyBranch_couponCardNotEnough"));
            return;
        }
        UIPresetTeamMgr.instance.battleType = EBattleType.Branch;
        UIPresetTeamMgr.instance.levelId = stage.id;
        UIStageRequest.EnterCopy(stage.id, EBattleType.Branch);
    }

    /// <summary>A spent branch stage: its clears bought back at the ladder's price of its next reset.</summary>
    public void OnResetClick()
    {
        if (branchVo is not { } stage) return;
        var price = ResetPrice(Count(stage.id)?.resteTimes ?? 0);
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        UIDialog.ShowTwoBtn(Language.text("ui_copy_resetTips", price), () => UIStageRequest.Reset(stage.id), null);
    }

    /// <summary>The diamonds of the reset after <paramref name="resets"/> earlier ones.</summary>
    public static int ResetPrice(int resets) => BuyCountCfgHelper.instance.GetCfg(resets + 1)?.buyCopy ?? 0;

    public void OnShowClick()
    {
        if (copyBase != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyIntor, new PanelData(copyBase));
    }

    public void OnSweepClick()
    {
        if (copyBase == null) return;
        if (currentClearTime < 1)
        {
            UIDialog.Show(Language.text("ui_copy_clear_limit"));
            return;
        }
        if (!UIBagUtil.CheckItemEnough(UIBagConst.ClearCard, 1)) return;
        var type = branchVo != null ? EBattleType.Branch : EBattleType.Main;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MuchSaoDang,
            new PanelData(new SweepTarget { LevedId = copyBase.Id(), EBattleType = type }) { data2 = copyBase.NeedTicket() });
    }

    public void Dispose()
    {
        if (EngineObject.IsAlive(firstMasterIcon)) firstMasterIcon!.mainTexture = null;
    }
}
