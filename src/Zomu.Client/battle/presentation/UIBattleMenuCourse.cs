namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The battle menu's course tab: the course pages on the menu's own arrows. It starts at the first page and keeps
/// its page while the menu lives; unlike the course panel it keeps its arrows in a battle and has no close button.
/// </summary>
public sealed class UIBattleMenuCourse : TabBase
{
    public const int MIN = CoursePages.MIN;
    public const int MAX = CoursePages.MAX;

    public GameObject? panel;
    public GameObject? leftBtn;
    public GameObject? rightBtn;
    public int curIndex = MIN;

    public UIBattleMenuCourse(GameObject? view)
        : base(view)
    {
        var go = view;
        panel = go?.FindCom("Panel");
        leftBtn = go?.FindCom("LorRbtn/L_Btn");
        rightBtn = go?.FindCom("LorRbtn/R_Btn");
        if (leftBtn != null) MyEventListener.Get(leftBtn).onClick = _ => OnBtnClick(-1);
        if (rightBtn != null) MyEventListener.Get(rightBtn).onClick = _ => OnBtnClick(1);
    }

    public override void Show()
    {
        base.Show();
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
