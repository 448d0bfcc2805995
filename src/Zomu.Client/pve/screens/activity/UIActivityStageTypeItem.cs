namespace Zomu.Client.Pve;

/// <summary>
/// One kind of activity copy in the list: its picture and name, its opening period when it has one, and its lock.
/// The player's level is read once, when the cell is made.
/// </summary>
public class UIActivityStageTypeItem : GridPartItem
{
    public ActivityStageCfg? cfg;
    public int PlayerLevel;
    public UILabel? LabelName;
    public UITexture? Texture;
    public GameObject? Locked;
    public UILabel? LockdeLabel;
    public GameObject? TimeLabelGo;
    public UILabel? OpenTimeLabel;
    public UILabel? EndTimeLabel;
    public GameObject? go;
    public UIBasePanel? parent;

    public override void OnBindItemElements(GameObject gameObj, UIBasePanel? parentPanel, object[]? initArgs)
    {
        base.OnBindItemElements(gameObj, parentPanel, initArgs);
        go = gameObj;
        parent = parentPanel;
        PlayerLevel = PlayerData.playerVo?.level ?? 0;
        LabelName = gameObj.FindThenScript<UILabel>("Label");
        Texture = gameObj.FindThenScript<UITexture>("Texture");
        Locked = gameObj.FindCom("Locked");
        LockdeLabel = gameObj.FindThenScript<UILabel>("Locked/Label");
        TimeLabelGo = gameObj.FindCom("OpenTime");
        OpenTimeLabel = gameObj.FindThenScript<UILabel>("OpenTime/OPLabel/TimeLabel");
        EndTimeLabel = gameObj.FindThenScript<UILabel>("OpenTime/EDLabel (1)/TimeLabel");
        LabelText.SetText(gameObj.FindThenScript<UILabel>("OpenTime/OPLabel"), Language.text("ui_ActCopy_开启"));
        LabelText.SetText(gameObj.FindThenScript<UILabel>("OpenTime/EDLabel (1)"), Language.text("ui_ActCopy_关闭"));
        MyEventListener.Get(gameObj).onClick = _ => OnClick();
    }

    public override void UpdateItem(object? itemData)
    {
        cfg = itemData as ActivityStageCfg;
        if (cfg == null)
        {
            go?.SetActive(false);
            return;
        }
        go?.SetActive(true);
        // named by its kind, so a guide step or a script can point at one entry
        if (go != null) go.name = "ActCopy" + cfg.bigType;
        if (Texture != null) Texture.mainTexture = AssetMgr.LoadTexture(cfg.bigTypeTexture);
        LabelText.SetText(LabelName, cfg.BigTypeName);
        LabelText.SetText(OpenTimeLabel, cfg.bigOpenTime);
        LabelText.SetText(EndTimeLabel, cfg.bigEndTime);
        var limited = !string.IsNullOrEmpty(cfg.bigOpenTime);
        TimeLabelGo?.SetActive(limited);
        string? lockText = null;
        if (limited)
        {
            // a kind whose period is over is not offered at all
            if (CfgDate.TryParse(cfg.bigEndTime, out var end) && TimerUtils.GetServerTimeStamp() >= TimerUtils.GetNowTimeStamp(end))
            {
                go?.SetActive(false);
                return;
            }
            if (!cfg.IsOpenTime) lockText = Language.text("ui_ActCop_NotOpening");
            else if (PlayerLevel < cfg.MinLv) lockText = Language.text("ui_main_openLv", cfg.MinLv);
        }
        else if (PlayerLevel < cfg.MinLv)
        {
            lockText = Language.text("ui_main_openLv", cfg.MinLv);
        }
        Locked?.SetActive(lockText != null);
        if (lockText != null) LabelText.SetText(LockdeLabel, lockText);
    }

    /// <summary>Locked or not, the kind's copies open once today's counts arrive; the copies' screen says what is closed.</summary>
    private void OnClick()
    {
        if (cfg == null) return;
        OpenViewMgr.instance.AddView(EPanelID.CopyActivity, new PanelData(cfg.bigType));
        UIActivityStageRequest.GetStageInfo();
    }
}
