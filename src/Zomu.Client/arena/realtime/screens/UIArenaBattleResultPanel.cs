/*
 * Shows the end of an arena battle and controls when the player may leave it. InitData stores the
 * end record, which OnShowPanel needs to fill the labels, pick the outcome and start the timer.
 * The timer runs AfterShow, which either hands over to the reward record or sets isCanClose, the
 * flag BgClickEvent checks before it exits the battle. Hiding the panel takes the timer's handler
 * back.
 */
namespace Zomu.Client.Arena;

/// <summary>
/// The arena result: the player, the rank after the battle, the outcome and the signed score change. With a reward
/// it gives way to the reward record two seconds later; without one that is when a tap may leave the battle.
/// </summary>
public sealed class UIArenaBattleResultPanel : UIBasePanel
{
    public const int ShowTime = 2000;

    /// <summary>
    /// Kept in a field so that scheduling and removal pass the timer the same handler.
    /// </summary>
    private readonly Handler _afterShow;

    public UITexture? teamIcon;
    public UILabel? nameLabel;
    public UISprite? danIcon;
    public UILabel? danNameLabel;
    public UIGrid? MoneyReward;
    public GameObject? winGo;
    public GameObject? tieGo;
    public GameObject? lostGo;
    public ArenaBattleEndReply? endVo;
    public bool isCanClose;

    public UIArenaBattleResultPanel() => _afterShow = AfterShow;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        teamIcon = gameObject.FindThenScript<UITexture>("Settle/MyTeamIcon");
        nameLabel = gameObject.FindThenScript<UILabel>("Settle/MyName");
        danIcon = gameObject.FindThenScript<UISprite>("Settle/JJCRank/RankIcon");
        danNameLabel = gameObject.FindThenScript<UILabel>("Settle/JJCRank/RankName");
        winGo = gameObject.FindCom("WinOrLost/Win");
        tieGo = gameObject.FindCom("WinOrLost/Tie");
        lostGo = gameObject.FindCom("WinOrLost/Lost");
        MoneyReward = gameObject.FindThenScript<UIGrid>("Settle/MoneyReward");
        winGo?.SetActive(false);
        tieGo?.SetActive(false);
        lostGo?.SetActive(false);
    }

    /// <summary>
    /// Missing data or another type gives null, which also replaces the record of an earlier
    /// showing; OnShowPanel handles that case.
    /// </summary>
    public override void InitData(PanelData? data) => endVo = data?.data as ArenaBattleEndReply;

    public override void OnShowPanel()
    {
        if (MoneyReward != null) GameObjectUtil.DestroyChildren(MoneyReward.gameObject, true);
        var player = PlayerData.playerVo;
        if (teamIcon != null) teamIcon.mainTexture = player?.icon is { Length: > 0 } icon ? AssetMgr.LoadIcon(icon) : null;
        if (nameLabel != null) nameLabel.text = LabelTextUtil.Name(player?.name);
        isCanClose = false;
        if (endVo == null)
        {
            OutLog.LogError("arena result: opened without an end record; a tap leaves the battle", Environment.StackTrace);
            // No timer is started on this path, so without this the tap would stay blocked and the
            // panel could not be left.
            isCanClose = true;
            return;
        }
        // A missing rank row skips only the rank; the outcome, score and timer below still run.
        if (DanCfgHelper.instance.GetCfg(endVo.arenaDan) is { } dan)
        {
            if (danIcon != null) danIcon.spriteName = dan.icon;
            if (danNameLabel != null) danNameLabel.text = dan.name;
        }
        else
        {
            OutLog.LogError("arena result: rank " + endVo.arenaDan + " has no row; the rank keeps what it showed", Environment.StackTrace);
        }
        var outcome = Outcome(endVo);
        winGo?.SetActive(outcome == EBattleWinner.Our);
        tieGo?.SetActive(outcome == EBattleWinner.Node);
        lostGo?.SetActive(outcome == EBattleWinner.Eneymy);
        BagItemUtil.GetMoneyItem(MoneyReward?.gameObject)?.UpdateItem(new RewardMoney(MoneyType.Point, endVo.arenaScore));
        if (MoneyReward != null) MoneyReward.repositionNow = true;
        // When the delay cannot be scheduled, the close step runs at once, so the panel still gets
        // its way out.
        if (!BattleDelay.Real(ShowTime, _afterShow, "the arena result's close")) AfterShow();
    }

    /// <summary>Nobody for a draw, else our side when our group won, else the enemy.</summary>
    public static EBattleWinner Outcome(ArenaBattleEndReply end)
    {
        ArgumentNullException.ThrowIfNull(end);
        if (end.isDraw) return EBattleWinner.Node;
        // The draw is tested first, so winnerGroup does not matter then. With our group 1, a
        // winnerGroup of 1 gives Our and 2 gives Eneymy; without a map the result is also Eneymy.
        return BattleDataMgr.mapInfo is { } map && end.winnerGroup == map.GetOurGroupId() ? EBattleWinner.Our : EBattleWinner.Eneymy;
    }

    private void AfterShow()
    {
        // With a reward isCanClose stays false and the battle is not exited here; the reward
        // record opens in this panel's place.
        if (endVo?.myReward is { } reward)
        {
            Hide();
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleRecode, new PanelData(reward, true));
            return;
        }
        isCanClose = true;
    }

    public override void BgClickEvent()
    {
        if (!isCanClose) return;
        Hide();
        BattleExitUtil.ExitBattle();
    }

    public override void OnHidePanel()
    {
        if (teamIcon != null) teamIcon.mainTexture = null;
        // Hidden before the delay ends, the panel would otherwise still run AfterShow and could
        // open the reward record.
        BattleMap.timeMgr?.RemoveHandler(_afterShow);
    }
}
