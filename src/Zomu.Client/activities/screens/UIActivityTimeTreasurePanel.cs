/*
 * Fills the event screen from UIActivityDataMgr, WorldRule and the card table. OnBindPanelElements
 * finds the views and wires the buttons to OnClose and OnCheckReward, which are looked up at the
 * press and may therefore be set later. OnShowPanel prepares the card model and the fixed texts,
 * then leaves the score, rank and ranking to RefreshPanel, which can also run alone when the data
 * changes. OnHidePanel releases the model and the cells' resources, so the next show builds a new
 * model.
 */
namespace Zomu.Client.Activities;

/// <summary>
/// The time-treasure event: its featured card, its period, the player's score and rank, the ranking, and the reward
/// view. The view's one-draw and ten-draw buttons stay hidden: draws belong to the card pools.
/// </summary>
public sealed class UIActivityTimeTreasurePanel : UIBasePanel
{
    public const string RankCellView = "UI_Activity/PART_PointsList";

    public UIModel? model;
    public UITexture? HeroTex;
    public UILabel? HeroDesc;
    public UILabel? TimeLabel;
    public UILabel? MyPointsLabel;
    public UILabel? MyRankLabel;
    public UIItemGrid<UIActivityScoreRankItem>? PointsListGrid;
    public UIScrollView? PointListView;
    public UIActivityRewardView? rewardView;
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnCheckReward;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        HeroTex = gameObject.FindThenScript<UITexture>("HeroTex/Tex");
        HeroDesc = gameObject.FindThenScript<UILabel>("HeroTex/Scroll View/Label");
        TimeLabel = gameObject.FindThenScript<UILabel>("BJ/TitTimeLabel");
        MyPointsLabel = gameObject.FindThenScript<UILabel>("MyPointsLabel");
        MyRankLabel = gameObject.FindThenScript<UILabel>("MyRankLabel");
        PointListView = gameObject.FindThenScript<UIScrollView>("PointsListPanel");
        if (gameObject.FindCom("PointsListPanel/Grid") is { } grid) PointsListGrid = new UIItemGrid<UIActivityScoreRankItem>(grid, RankCellView, PointListView, this);
        rewardView = new UIActivityRewardView(gameObject.FindCom("UI_Reward"));
        rewardView.Hide();
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
        if (gameObject.FindCom("CheckReward") is { } check) MyEventListener.Get(check).onClick = go => OnCheckReward?.Invoke(go);
        gameObject.FindCom("GetOne")?.SetActive(false);
        gameObject.FindCom("GetTen")?.SetActive(false);
    }

    public override void OnShowPanel()
    {
        var card = CardCfgHelper.instance.GetCfg(WorldRule.activity_treasure_heroTexture);
        if (card == null) OutLog.LogError("the event's featured card " + WorldRule.activity_treasure_heroTexture + " has no CardCfg row; no card shows", Environment.StackTrace);
        // OnHidePanel sets the model to null, so the first show after a hide makes a new one and
        // hands its texture to HeroTex. A show without a hide between keeps the model and its
        // texture and only changes the card.
        if (model == null)
        {
            model = new UIModel(card, 0, true);
            if (HeroTex != null) HeroTex.renderTexture = model.modelTexture;
        }
        else
        {
            model.UpdateModel(card);
        }
        LabelText.SetText(HeroDesc, Language.text("ui_activity_HeroDesc"));
        LabelText.SetText(TimeLabel, Language.text("ui_activity_TitTimeTitle", WorldRule.holiday_start_time, WorldRule.holiday_end_time));
        RefreshPanel();
        PointsListGrid?.OnShowPanel();
    }

    public void RefreshPanel()
    {
        var data = UIActivityDataMgr.instance;
        LabelText.SetText(MyPointsLabel, Language.text("ui_activity_MyPoint", data.myScore));
        // A rank of -1 means the player is not ranked and is replaced by words. The variable is an
        // object so that either the text or the number can fill the same placeholder.
        object rank = data.myRank == -1 ? Language.text("ui_activity_NonRank") : data.myRank;
        LabelText.SetText(MyRankLabel, Language.text("ui_activity_MyRank", rank));
        // The grid takes a list of nullable objects, so the records are converted; each cell casts
        // its own back to UIActivityScoreRankRecord.
        PointsListGrid?.UpdateList(data.rands.ConvertAll(r => (object?)r), true);
    }

    /// <summary>
    /// Serves both the reward button and the message after a claim. As UpdateView also activates
    /// the view, a claim message opens it if it was closed.
    /// </summary>
    public void ShowRewardView() => rewardView?.UpdateView();

    public override void OnHidePanel()
    {
        // The picture lets go of the model's texture before the model that owns it is destroyed.
        if (HeroTex != null) HeroTex.renderTexture = null;
        PointsListGrid?.Dispose();
        rewardView?.Dispose();
        model?.Destroy();
        model = null;
        base.OnHidePanel();
        // Comes last, when the model, the cells and the reward view have given up what they held,
        // so that those assets can count as unused.
        AssetMgr.instance.ReleaseUnusedAsset();
    }
}
