/*
 * Draws the arena's main screen from the stored arena info and passes its button clicks on to
 * delegates that UIArenaLogic sets. OnBindPanelElements finds the widgets and wires the clicks,
 * and OnShowPanel fills everything in, ending with RefreshMedal and RefreshBox, which the logic
 * also ties to their update messages. The daily box has two gestures: a click goes by way of
 * OnGetBox to ClaimBox, and a held press shows the reward tip. Missing arena info is drawn as
 * zeros or blanks.
 */
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>
/// The real-time arena's main screen: dan, score, win rate and arena coins, the two daily windows, the season's
/// rewards for the dan and the daily box, with the way to the fight, the shop, the records, the rules and the ranking.
/// Drawn at each showing; while shown only the box and the coins follow their events.
/// </summary>
public sealed class UIArenaPanel : UIBasePanel
{
    /// <summary>How long the closed box is held before its reward shows.</summary>
    public const int BoxPressDelay = 300;

    /// <summary>
    /// Set from outside by the screen's logic. While one is null, its button does nothing.
    /// </summary>
    public UIEventListener.VoidDelegate? OnIntoBattle;
    public UIEventListener.VoidDelegate? OnShop;
    public UIEventListener.VoidDelegate? OnRecord;
    public UIEventListener.VoidDelegate? OnRule;
    public UIEventListener.VoidDelegate? OnGetBox;
    public UIEventListener.VoidDelegate? OnRank;

    public UITrainingCampInstructionBox? rewardTip;
    public UIArenaItemShow? seasonReward;

    public UILabel? SeasonTime;
    public UILabel? DanName;
    public UISprite? DanIcon;
    public UILabel? StarLabel;
    public UILabel? WinLabel;
    public UILabel? MedalLabel;
    public UITexture? Head;
    public UITexture? HeadFrame;
    public UITexture? HeroTexture;
    public UIScrollView? Description;
    public GameObject? BoxClosed;
    public GameObject? BoxOpened;
    public UILabel? BoxProgress;
    public UISprite? BoxFill;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        SeasonTime = gameObject.FindThenScript<UILabel>("Season/SeasonTime");
        Description = gameObject.FindThenScript<UIScrollView>("Season/DescriptionPanel");
        HeroTexture = gameObject.FindThenScript<UITexture>("Season/HeroTexture");
        DanName = gameObject.FindThenScript<UILabel>("Info/DanName");
        DanIcon = gameObject.FindThenScript<UISprite>("Info/DanIcon");
        StarLabel = gameObject.FindThenScript<UILabel>("Info/Star/Label");
        WinLabel = gameObject.FindThenScript<UILabel>("Info/WinLabel");
        MedalLabel = gameObject.FindThenScript<UILabel>("Info/Medal/Label");
        Head = gameObject.FindThenScript<UITexture>("Info/Head");
        HeadFrame = gameObject.FindThenScript<UITexture>("Info/Head/Frame");
        BoxClosed = gameObject.FindCom("Awards/Closed");
        BoxOpened = gameObject.FindCom("Awards/Opened");
        BoxProgress = gameObject.FindThenScript<UILabel>("Awards/Progress/Label");
        BoxFill = gameObject.FindThenScript<UISprite>("Awards/Progress/Fill");
        // Built once at binding and refilled at each showing, so it is disposed only when the
        // panel is destroyed.
        seasonReward = new UIArenaItemShow(gameObject.FindCom("SeasonReward/Grid"));
        if (gameObject.FindCom("Instruction_bao") is { } tip)
        {
            rewardTip = new UITrainingCampInstructionBox(tip);
            // Starts hidden; only holding the closed box brings it up.
            tip.SetActive(false);
        }
        // A function returning the field is passed, not its present value: the delegate is looked
        // up at the click, so it may be set or replaced after binding.
        Click("Guide_Fight_FightBtn", () => OnIntoBattle);
        Click("Guide_JJC_ShopBtn", () => OnShop);
        Click("RecordBtn", () => OnRecord);
        Click("ExplainBtn", () => OnRule);
        Click("RANKingBtn", () => OnRank);
        if (BoxClosed != null)
        {
            var box = MyEventListener.Get(BoxClosed);
            box.onClick = g => OnGetBox?.Invoke(g);
            // The same object takes the click and the hold; the hold calls ShowBoxReward with true
            // when pressed and false when let go.
            box.AddDelayPress(ShowBoxReward, BoxPressDelay);
        }
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    public override void OnShowPanel()
    {
        if (SeasonTime != null) SeasonTime.text = UIArenaUtil.SeasonWindows();
        var info = UIArenaDataMgr.instance.ArenaInfoVo;
        var dan = DanCfgHelper.instance.GetCfg(info?.myDan ?? 0);
        if (DanName != null) DanName.text = dan?.name ?? string.Empty;
        if (DanIcon != null) DanIcon.spriteName = dan?.icon ?? DanCfgHelper.UnknownIcon;
        // A dan without a row asks for the rewards of id 0; when that finds no reward row either,
        // the cells are hidden.
        seasonReward?.UpData(dan?.id ?? 0);
        if (StarLabel != null) StarLabel.text = (info?.score ?? 0).ToString(CultureInfo.InvariantCulture);
        // Without arena info the label keeps the text it had, since there are no battles to work a
        // rate from.
        if (WinLabel != null && info != null)
        {
            var (total, wins, percent) = UIArenaUtil.WinRate(info);
            WinLabel.text = Language.text("ui_jjc_winPro", total, wins, percent);
        }
        var player = PlayerData.playerVo;
        ArenaPictures.Icon(Head, player?.icon, "the player's head");
        // Only a player with a title gets a frame. OnHidePanel has cleared the last one, so a
        // title since lost does not linger.
        if (player?.title is { Length: > 0 } title) ArenaPictures.Texture(HeadFrame, title);
        RefreshMedal();
        RefreshBox();
        ScrollViewUtil.ResetPositionToTop(Description);
        ArenaPictures.Icon(HeroTexture, WorldRule.arena_treasure_heroTexture, "the season's hero");
    }

    public void RefreshMedal()
    {
        // Read from the bag at each call, as the coins are held as an item and not in the arena
        // info.
        if (MedalLabel != null) MedalLabel.text = UIBagDataMgr.instance.GetItemNum((int)MoneyType.Medal).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The box closed until claimed; today's battles of the day's limit, as text and as the bar's fill.</summary>
    public void RefreshBox()
    {
        // Until the info arrives the box shows as closed with no battles fought.
        var info = UIArenaDataMgr.instance.ArenaInfoVo;
        var claimed = info?.isGetDailyReward ?? false;
        BoxClosed?.SetActive(!claimed);
        BoxOpened?.SetActive(claimed);
        var today = info?.DayBattles ?? 0;
        var limit = WorldRule.arena_daily_reward_limit;
        if (BoxProgress != null) BoxProgress.text = UIArenaUtil.GetProgress(today, limit);
        // A limit of 0 or less shows a full bar and avoids dividing by zero, in line with
        // ClaimBox, which then asks for no battles. The cast comes before the division: 3 of 5
        // gives 0.6, where whole numbers would give 0.
        if (BoxFill != null) BoxFill.fillAmount = limit <= 0 ? 1f : (float)today / limit;
    }

    /// <summary>A claim: nothing once claimed; short of the day's battles a dialog and nothing sent.</summary>
    public void ClaimBox()
    {
        // The pattern also stops the claim while there is no arena info.
        if (UIArenaDataMgr.instance.ArenaInfoVo is not { } info || info.isGetDailyReward) return;
        // Reaching the limit is enough: with a limit of 5, a fourth battle still brings the dialog
        // and the fifth lets the claim through.
        if (info.DayBattles < WorldRule.arena_daily_reward_limit)
        {
            UIDialog.Show(Language.text("ui_jjc_DailyNotEnough"));
            return;
        }
        // The box is not switched here. It changes when the reward update message makes RefreshBox
        // read the stored info again.
        UIArenaRequest.GetDailyReward();
    }

    private void ShowBoxReward(GameObject go, bool pressed)
    {
        if (rewardTip == null) return;
        rewardTip.go.SetActive(pressed);
        // Letting go has already hidden the tip, so only a press goes on to fill it.
        if (!pressed || BoxClosed == null) return;
        var dan = DanCfgHelper.instance.GetCfg(UIArenaDataMgr.instance.ArenaInfoVo?.myDan ?? 0);
        var at = BoxClosed.transform.localPosition;
        // The reward row comes from the player's current dan, 0 standing in when there is none,
        // and the box's local position is passed along to place the tip.
        rewardTip.UpdateData(RewardCfgHelper.instance.GetCfg(dan?.dayReward ?? 0), at.X, at.Y, at.Z);
    }

    public override void OnHidePanel()
    {
        // The screen may hide while the box is still held; without this the tip would still be up
        // at the next showing.
        rewardTip?.go.SetActive(false);
        if (Head != null) Head.mainTexture = null;
        if (HeadFrame != null) HeadFrame.mainTexture = null;
        base.OnHidePanel();
    }

    public override void PanelWillDestroy()
    {
        // These two were made at binding and serve every showing, so they are released here and
        // not on hiding.
        seasonReward?.Dispose();
        rewardTip?.Dispose();
        base.PanelWillDestroy();
    }

    /// <summary>
    /// A path that is not found is passed over, which leaves that button without a handler and the
    /// rest working.
    /// </summary>
    private void Click(string path, Func<UIEventListener.VoidDelegate?> handler)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = g => handler()?.Invoke(g);
    }
}
