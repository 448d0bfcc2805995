namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The eleven illustrated pages of the battle course, opened at a page. Outside a battle the arrows page through
/// them; inside one (a guide opens it mid-battle) the page shows alone. Its close button destroys the panel, so the
/// next open builds it anew at the page asked for.
/// </summary>
public sealed class UIBattleCoursePanel : UIBasePanel
{
    public const int MIN = CoursePages.MIN;
    public const int MAX = CoursePages.MAX;
    public const string PageView = CoursePages.PageView;

    public int curIndex = MIN;
    public GameObject? panel;
    public GameObject? btns;
    public GameObject? leftBtn;
    public GameObject? rightBtn;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        panel = gameObject.FindCom("Panel");
        btns = gameObject.FindCom("Btn");
        leftBtn = gameObject.FindCom("Btn/LiftBtn");
        rightBtn = gameObject.FindCom("Btn/RightBtn");
        if (leftBtn != null) MyEventListener.Get(leftBtn).onClick = _ => OnBtnClick(-1);
        if (rightBtn != null) MyEventListener.Get(rightBtn).onClick = _ => OnBtnClick(1);
        if (gameObject.FindCom("BattleCourse_CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => Destroy();
    }

    public override void InitData(PanelData? data)
    {
        if (data?.data is int page) curIndex = page;
    }

    public override void OnShowPanel()
    {
        btns?.SetActive(!UIMainCityUtil.IsInBattle);
        UpdateCourse();
    }

    public void OnBtnClick(int num)
    {
        if (CoursePages.Turn(ref curIndex, num)) UpdateCourse();
    }

    /// <summary>The arrows for the page, and the page itself.</summary>
    public void UpdateCourse()
    {
        UpdateBtnState();
        CoursePages.Show(panel, curIndex);
    }

    public void UpdateBtnState() => CoursePages.SetArrows(leftBtn, rightBtn, curIndex);
}
