/*
 * Shows the three PvP entries and lets a click through only when its entry is unlocked.
 * OnBindPanelElements finds the entries and attaches the clicks once; OnShowPanel then fills in
 * the player's standing and has Entry set each entry's look and its flag. The click handlers read
 * those flags at the moment of the click, so a level gained while the menu is open counts from the
 * next showing.
 */
namespace Zomu.Client.Arena;

/// <summary>
/// The PvP menu: the real-time arena, the ranked arena and the training camp, each locked below its level. The locks
/// are worked out at each showing; a locked entry ignores its click.
/// </summary>
public sealed class UIArenaMenuPanel : UIBasePanel
{
    public const string DanEntry = "DuanweiJJC";
    public const string RankEntry = "PaimingJJC";
    public const string TrainingEntry = "Guide_Main_Training";

    /// <summary>
    /// False until the first showing has run, so a click before that does nothing.
    /// </summary>
    public bool isOpenDan;
    public bool isOpenRank;
    public bool isOpenTraining;

    private GameObject? _dan;
    private GameObject? _rank;
    private GameObject? _training;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        _dan = gameObject.FindCom(DanEntry);
        _rank = gameObject.FindCom(RankEntry);
        _training = gameObject.FindCom(TrainingEntry);
        Click(_dan, () =>
        {
            if (isOpenDan) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJC);
        });
        Click(_rank, () =>
        {
            if (isOpenRank) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCRanking);
        });
        Click(_training, () =>
        {
            if (!isOpenTraining) return;
            // The waiting cover goes up before the request is sent; nothing in this class takes it
            // down again.
            UIPanelWaiting.Show();
            UITrainingCampRequest.GetTrainInfo();
        });
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    public override void OnShowPanel()
    {
        var info = UIArenaDataMgr.instance.ArenaInfoVo;
        var rank = UIRankArenaDataMgr.instance.ArenaRankInfo;
        LabelText.SetText(gameObject.FindThenScript<UILabel>(DanEntry + "/Open/Label"), Language.text("ui_my_dan", UIArenaUtil.GetRankName(info?.myDan ?? 0)));
        LabelText.SetText(gameObject.FindThenScript<UILabel>(DanEntry + "/Open/Label (1)"), Language.text("ui_my_score", info?.score ?? 0));
        LabelText.SetText(gameObject.FindThenScript<UILabel>(RankEntry + "/Open/Label"), Language.text("ui_my_rank", rank.myRank));
        // A negative remainder is shown as 0.
        LabelText.SetText(gameObject.FindThenScript<UILabel>(RankEntry + "/Open/Label (1)"), Language.text("ui_ranking_num", Math.Max(rank.restBattleCount, 0)));
        // Apart from the level lock, a module flagged Close hides the arena entry altogether. The
        // other two entries have no such check here.
        _dan?.SetActive(ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.UI_Main_PWJJC, false) != OpenFlag.Close);
        isOpenDan = Entry(_dan, ModuleType.UI_Main_PWJJC);
        isOpenRank = Entry(_rank, ModuleType.Arena);
        isOpenTraining = Entry(_training, ModuleType.Training);
    }

    /// <summary>Unlocked at or above the row's level: its open look, else its closed look with that level.</summary>
    private static bool Entry(GameObject? entry, ModuleType module)
    {
        // A module without a row needs level 0 and is therefore open. With a minimum of 30, level
        // 29 is locked and level 30 is open; a missing player counts as level 0.
        var min = ModuleOpenCfgHelper.instance.GetCfg(module.ToString())?.minLevel ?? 0;
        var open = (PlayerData.playerVo?.level ?? 0) >= min;
        // The lock is still worked out when the node is missing; only the drawing is skipped.
        if (entry == null) return open;
        entry.FindCom("Open")?.SetActive(open);
        entry.FindCom("Closed")?.SetActive(!open);
        LabelText.SetText(entry.FindThenScript<UILabel>("Closed/Label"), Language.text("ui_main_openLv", min));
        return open;
    }

    private static void Click(GameObject? go, Action action)
    {
        if (go != null) MyEventListener.Get(go).onClick = _ => action();
    }
}
