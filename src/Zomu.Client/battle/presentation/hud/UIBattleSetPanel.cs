namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The strip of battle controls beside the skill block, a plain object on the HUD's child "UI_BattleSet"; so far its
/// menu button, which opens the battle menu, its skip button and its tips line. The skip is offered where the player
/// may use auto battle, the battle type has a text report and no replay plays; it works for month card owners, and
/// for the others it stays greyed but still takes the tap, which then says why it does nothing.
/// </summary>
public sealed class UIBattleSetPanel
{
    public const string RootPath = "UI_BattleSet";
    public const string SkipButtonPath = "Grid/SkipBtn";

    public Transform? transform;
    public GameObject? setBtn;
    public readonly GameObject? skipBtn;
    public readonly UILabel? setTips;

    private readonly bool _mayAuto;
    private readonly bool _maySkip;

    public UIBattleSetPanel(GameObject? root)
    {
        transform = root?.transform;
        setBtn = root?.FindCom("Grid/SetBtn");
        if (setBtn != null) MyEventListener.Get(setBtn).onClick = _ => OnSetBtnClick();
        skipBtn = root.FindCom(SkipButtonPath);
        setTips = root.FindThenScript<UILabel>("UI_SetTips");
        setTips?.gameObject.SetActive(false);

        // both are read once, as the bar is made: a battle does not change the player's progress or cards
        _mayAuto = WorldRule.battle_to_level_auto < UICopyDataMgr.nextPassMainId;
        var type = HBattleDataMgr.mapInfo?.battleType ?? EBattleType.None;
        skipBtn?.SetActive(_mayAuto && BattleTypeCfgHelper.instance.IsTextReport(type) && !HReplayBattleMgr.replay);
        _maySkip = UIOperateDataMgr.instance.IsBuyedMonthCard();
        if (!_maySkip) GreyKeepingTaps(skipBtn);

        if (skipBtn != null) MyEventListener.Get(skipBtn).onClick = _ => OnSkip();
    }

    /// <summary>The player may skip this battle into its text report.</summary>
    public bool maySkip => _maySkip;

    public static void OnSetBtnClick() => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleBackMenu);

    public void OnShowPanel() => transform?.gameObject.SetActive(true);

    public void OnHidePanel() => transform?.gameObject.SetActive(false);

    /// <summary>The tips line shows a text and fades from the start again.</summary>
    public void SetOpenTips(string language, params object?[] args)
    {
        if (setTips == null) return;
        LabelText.SetText(setTips, Language.text(language, args));
        setTips.gameObject.SetActive(true);
        setTips.GetComponent<UITweener>().playTween();
    }

    /// <summary>The skip button's tap: the rest of the battle plays as text, on auto.</summary>
    public void OnSkip()
    {
        if (!_maySkip)
        {
            SetOpenTips("battleskip_tips");
            return;
        }
        OutLog.BattleLog("the battle is skipped into its text report");
        HBattleDataMgr.isSkipArithmetic = true;
        HBattleDataMgr.autoAI = true;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleTextReport);
    }

    /// <summary>Greys the button's pictures and words; its button and collider stay on, so the tap still comes.</summary>
    private static void GreyKeepingTaps(GameObject? button)
    {
        if (button == null) return;
        foreach (var sprite in button.GetComponentsInChildren<UISprite>(true)) ColorUtil.Gray(sprite);
        foreach (var label in button.GetComponentsInChildren<UILabel>(true)) ColorUtil.SetGray(label, true);
    }
}
