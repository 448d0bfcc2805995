using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The eleven illustrated pages of the battle course, opened at a page. Outside a battle the arrows page through
/// them; inside one (a guide opens it mid-battle) the page shows alone. Its close button destroys the panel, so the
/// next open builds it anew at the page asked for.
/// </summary>
public sealed class UIBattleCoursePanel : UIBasePanel
{
    public const int MIN = 1;
    public const int MAX = 11;
    public const string PageView = "UI_Battle/Course/PART_Course_";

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

    /// <summary>Steps <paramref name="num"/> pages when that lands on a page of the course; else nothing changes.</summary>
    public void OnBtnClick(int num)
    {
        var page = curIndex + num;
        if (page < MIN || page > MAX) return;
        curIndex = page;
        UpdateCourse();
    }

    /// <summary>The arrows for the page, and the page itself; a page whose view is missing leaves the one shown.</summary>
    public void UpdateCourse()
    {
        UpdateBtnState();
        var view = PageView + curIndex.ToString(CultureInfo.InvariantCulture);
        var template = AssetMgr.LoadUIPrefab(view);
        if (template == null)
        {
            OutLog.LogError("battle course: page view \"" + view + "\" is missing; the page shown stays", Environment.StackTrace);
            return;
        }
        if (panel == null) return;
        GameObjectUtil.DestroyChildren(panel, true);
        GameObjectUtil.AddChild(panel, template);
    }

    /// <summary>No left arrow on the first page, no right arrow on the last, both in between.</summary>
    public void UpdateBtnState()
    {
        if (curIndex <= MIN)
        {
            leftBtn?.SetActive(false);
        }
        else if (curIndex >= MAX)
        {
            rightBtn?.SetActive(false);
        }
        else
        {
            leftBtn?.SetActive(true);
            rightBtn?.SetActive(true);
        }
    }
}
