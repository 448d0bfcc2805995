namespace Zomu.Client.UI;

/// <summary>
/// One line of the item details popup's where-to-get list: the source's text, a jump button and, for a stage,
/// a sweep button. A stage the player has not reached yet says so instead of jumping.
/// </summary>
public sealed class UIBagJumpPositionsItem
{
    public const string NotReachedKey = "jump_stage_not_reach";

    public GameObject go;
    public GotoCfg? jumpCfg;
    public UILabel? jumpTips;
    public GameObject? jumpBtn;
    public GameObject? sweepBtn;

    public UIBagJumpPositionsItem(GameObject go)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        jumpTips = go.FindThenScript<UILabel>("Label");
        jumpBtn = go.FindCom("BtnJump");
        using (ViewLookup.Quiet()) sweepBtn = go.transform.Find("saodanBtn")?.gameObject;
        if (jumpBtn != null) MyEventListener.Get(jumpBtn).onClick = _ => OnJump();
        if (sweepBtn != null) MyEventListener.Get(sweepBtn).onClick = _ => OnSweep();
    }

    /// <summary>Shows one source; with <paramref name="CheckBtnState"/> the jump button follows the source's kind.</summary>
    public void UpdateItem(GotoCfg cfg, bool CheckBtnState)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        go.SetActive(true);
        jumpCfg = cfg;
        if (jumpTips != null) jumpTips.text = cfg.Des();
        sweepBtn?.SetActive(cfg.outputOrGo == GotoCfg.Sweep);
        if (!CheckBtnState || jumpBtn == null) return;
        var noButton = cfg.module is ModuleType.Activity_RandomGift or ModuleType.Activity_TimeTreasure || cfg.outputOrGo == GotoCfg.DescriptionOnly;
        jumpBtn.SetActive(!noButton);
    }

    /// <summary>The source's own feature, or for a stage the copy map at that stage.</summary>
    public void OnJump()
    {
        if (Target(mapInstead: true) is { } m) Go(m);
    }

    /// <summary>The stage's sweep panel.</summary>
    public void OnSweep()
    {
        if (Target(mapInstead: false) is { } m) Go(m);
    }

    private void Go(ModuleType module)
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ItemDetails);
        JumpMapper.Jump(module, Key, null);
    }

    private int Key => jumpCfg == null || jumpCfg.arg.Length == 0 ? -1 : TableToType.ToInt(jumpCfg.arg);

    /// <summary>Where the button leads, or none when the feature is locked or the stage is out of reach (which is told).</summary>
    private ModuleType? Target(bool mapInstead)
    {
        if (jumpCfg == null) return null;
        var m = jumpCfg.module;
        if (ModuleOpenCfgHelper.CheackOpenFlag(m, true) != OpenFlag.Open) return null;
        var key = Key;
        if (m == ModuleType.OtherStage)
        {
            if (StageBranchCfgHelper.instance.GetCfg(key) is not { } branch)
            {
                OutLog.Log("跳转关卡失败，关卡ID为:" + key);
                return null;
            }
            var unlock = StageBranchTypeCfgHelper.instance.GetCfg(branch.evolve)?.unlock ?? 0;
            if ((PlayerData.playerVo?.level ?? 0) < unlock)
            {
                UIDialog.JustShowText(Language.text(NotReachedKey));
                return null;
            }
            return mapInstead ? ModuleType.Map_StroyLine : m;
        }
        if (m == ModuleType.MainStage)
        {
            if (StoryProgressMgr.nextPassMainId < key)
            {
                UIDialog.JustShowText(Language.text(NotReachedKey));
                return null;
            }
            return mapInstead ? ModuleType.Map_PlotLine : m;
        }
        return m;
    }
}
