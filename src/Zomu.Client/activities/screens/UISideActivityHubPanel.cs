namespace Zomu.Client.Activities;

/// <summary>
/// The side-activity hub: tiles for mining, escort, the workshop and the four activity copies. Mining, escort and
/// the workshop are hidden where their module is closed, locked below their opening level, and carry a badge. An
/// activity-copy tile is locked below its kind's opening level, as the activity-copy list's entry is, and while
/// the kind has no copy at all; a locked one says why when pressed.
/// </summary>
public class UISideActivityHubPanel : UIBasePanel
{
    private const string Grid = "Panel/Grid/";

    public UIEventListener.VoidDelegate? OnMining;
    public UIEventListener.VoidDelegate? OnHusong;
    public UIEventListener.VoidDelegate? OnWorkshop;
    public UIEventListener.VoidDelegate? OnAssociation;
    public UIEventListener.VoidDelegate? OnRune;
    public UIEventListener.VoidDelegate? OnTrain;
    public UIEventListener.VoidDelegate? OnAwaken;
    public GameObject? MiningLocked;
    public UILabel? MiningLabel;
    public GameObject? MiningMark;
    public GameObject? HusongLocked;
    public UILabel? HusongLabel;
    public GameObject? HusongMark;
    public GameObject? WorkshopLacked;
    public UILabel? WorkshopLabel;
    public GameObject? WorkshopMark;
    public GameObject? Associationlocked;
    public UILabel? AssociationLabel;
    public GameObject? RuneLocked;
    public UILabel? RuneLabel;
    public GameObject? TranionLocked;
    public UILabel? TranionLabel;
    public GameObject? AwakenLocked;
    public UILabel? AwakenLabel;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        (MiningLocked, MiningLabel, MiningMark) = Tile("Guide_Main_Mining", true);
        (HusongLocked, HusongLabel, HusongMark) = Tile("Guide_Main_Husong", true);
        (WorkshopLacked, WorkshopLabel, WorkshopMark) = Tile("Guide_Main_Workshop", true);
        (Associationlocked, AssociationLabel, _) = Tile("Guide_Main_AssociationCopy", false);
        (RuneLocked, RuneLabel, _) = Tile("Guide_Main_CrystalCopy", false);
        (TranionLocked, TranionLabel, _) = Tile("Guide_Main_TrainCopy", false);
        (AwakenLocked, AwakenLabel, _) = Tile("Guide_Main_AwakenCopy", false);
        Click("Guide_Main_Mining", () => OnMining);
        Click("Guide_Main_Husong", () => OnHusong);
        Click("Guide_Main_Workshop", () => OnWorkshop);
        foreach (var (tile, kind) in CopyTiles) Click(tile, () => CopyLock(kind) is { } why ? _ => UIDialog.JustShowText(why) : CopyDelegate(kind));
    }

    /// <summary>The activity-copy tiles and the kinds they open.</summary>
    public static readonly IReadOnlyList<(string tile, ActivityStageType kind)> CopyTiles =
    [
        ("Guide_Main_AssociationCopy", ActivityStageType.OfferReward),
        ("Guide_Main_TrainCopy", ActivityStageType.Train),
        ("Guide_Main_CrystalCopy", ActivityStageType.Institute),
        ("Guide_Main_AwakenCopy", ActivityStageType.Awaken),
    ];

    private UIEventListener.VoidDelegate? CopyDelegate(ActivityStageType kind) => kind switch
    {
        ActivityStageType.OfferReward => OnAssociation,
        ActivityStageType.Train => OnTrain,
        ActivityStageType.Institute => OnRune,
        _ => OnAwaken,
    };

    /// <summary>
    /// Why a kind's tile is locked: below the level of its entry in the copy table, or no entry at all; none when it
    /// opens.
    /// </summary>
    public static string? CopyLock(ActivityStageType kind)
    {
        if (ActivityStageCfgHelper.instance.GetEntraCfg().FirstOrDefault(r => r.bigType == (int)kind) is not { } row) return Language.text("ui_ActCop_NotOpening");
        return (PlayerData.playerVo?.level ?? 0) < row.MinLv ? Language.text("ui_main_openLv", row.MinLv) : null;
    }

    private (GameObject?, UILabel?, GameObject?) Tile(string name, bool hasMark)
    {
        var locked = gameObject.FindCom(Grid + name + "/Locked");
        var label = gameObject.FindThenScript<UILabel>(Grid + name + "/Locked/Label");
        var mark = hasMark ? gameObject.FindCom(Grid + name + "/mark") : null;
        return (locked, label, mark);
    }

    public override void OnShowPanel()
    {
        SetWorkshopMark(RedPointManager.instance.foodPointStatus);
        CheckHide();
        SetAllLock();
        SetMiningMark(RedPointManager.instance.MiningPointStatus);
        SetHusongMark(RedPointManager.instance.EscortPointStatus);
    }

    /// <summary>A module whose row hides it below its level loses its tile, without a tip.</summary>
    public void CheckHide()
    {
        Show("Guide_Main_Mining", ModuleType.Mining_Main);
        Show("Guide_Main_Husong", ModuleType.Escort);
        Show("Guide_Main_Workshop", ModuleType.Work_Shop);
    }

    private void Show(string tile, ModuleType module) =>
        gameObject.FindCom(Grid + tile)?.SetActive(ModuleOpenCfgHelper.CheackOpenFlag(module, false) != OpenFlag.Close);

    public void SetAllLock()
    {
        Lock(MiningLocked, MiningLabel, ModuleType.Mining_Main);
        Lock(HusongLocked, HusongLabel, ModuleType.Escort);
        Lock(WorkshopLacked, WorkshopLabel, ModuleType.Work_Shop);
        CopyLock(Associationlocked, AssociationLabel, ActivityStageType.OfferReward);
        CopyLock(TranionLocked, TranionLabel, ActivityStageType.Train);
        CopyLock(RuneLocked, RuneLabel, ActivityStageType.Institute);
        CopyLock(AwakenLocked, AwakenLabel, ActivityStageType.Awaken);
    }

    private static void CopyLock(GameObject? locked, UILabel? label, ActivityStageType kind)
    {
        var why = CopyLock(kind);
        locked?.SetActive(why != null);
        if (label != null) label.text = why ?? string.Empty;
    }

    private static void Lock(GameObject? locked, UILabel? label, ModuleType module)
    {
        var need = ModuleOpenCfgHelper.instance.GetCfg(module.ToString())?.minLevel ?? 0;
        locked?.SetActive((PlayerData.playerVo?.level ?? 0) < need);
        if (label != null) label.text = Language.text("ui_main_openLv", need);
    }

    public void SetMiningMark(bool on) => MiningMark?.SetActive(on);

    public void SetHusongMark(bool on) => HusongMark?.SetActive(on);

    public void SetWorkshopMark(bool on) => WorkshopMark?.SetActive(on);

    private void Click(string tile, Func<UIEventListener.VoidDelegate?> handler)
    {
        if (gameObject.FindCom(Grid + tile) is { } go) MyEventListener.Get(go).onClick = g => handler()?.Invoke(g);
    }
}
