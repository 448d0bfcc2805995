namespace Zomu.Client.Cards;

/// <summary>
/// The skills tab: the player's skill points against their cap and the button that buys more when none are left.
/// The skill cells themselves are not built yet.
/// </summary>
public sealed class UICardSkillView : UICardBaseView
{
    /// <summary>The bag entry of the skill-point currency.</summary>
    public const int SkillPointItem = 6;

    public UIEventListener.VoidDelegate? OnBuySkillPoint;
    public UILabel? labelHave;
    public UIGrid? grid;
    public UIScrollView? scrollView;
    public GameObject? Btncongzhi;

    public UICardSkillView(UICardPanel? cardPanel, GameObject go)
        : base(cardPanel, go, true)
    {
        UpdateSkillPoint();
    }

    public override void OnBindPanelElements()
    {
        labelHave = go.FindThenScript<UILabel>("PointBuy/Labelhave");
        grid = go.FindThenScript<UIGrid>("Scroll View/Grid");
        scrollView = go.FindThenScript<UIScrollView>("Scroll View");
        Btncongzhi = go.FindCom("PointBuy/Btncongzhi");
    }

    public void AddDelegate()
    {
        if (Btncongzhi != null) MyEventListener.Get(Btncongzhi).onClick = b => OnBuySkillPoint?.Invoke(b);
    }

    public void UpdateSkillPoint()
    {
        var points = UIBagDataMgr.instance.GetItemNum(SkillPointItem);
        if (PlayerData.playerVo is { } player) player.skillPoint = points;
        var max = WorldRule.card_skill_point_max;
        var key = points < max ? "ui_card_SkillPoint" : "ui_card_SkillPoint_Max";
        if (labelHave != null) labelHave.text = Language.text(key, points.ToString(System.Globalization.CultureInfo.InvariantCulture), max);
        Btncongzhi?.SetActive(points < 1);
    }

    public override void UpdateData(bool wantReset) => UpdateSkillPoint();
}
