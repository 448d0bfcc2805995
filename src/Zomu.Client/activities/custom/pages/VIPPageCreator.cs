namespace Zomu.Client.Activities;

/// <summary>The VIP page in its holder, which hides the page's product grid while it shows.</summary>
public sealed class VIPPageCreator : PageCreator
{
    public const string GridName = "Zuanshi";

    public GameObject? mVIPView;
    public GameObject? mPrefab;
    public UIVipPanel? mPanel;
    public GameObject? mGO_ScrollBar;

    public override void InitPage(int id, GameObject content)
    {
        mVIPView = TransformHelper.Find(content, mConfig?.parentName ?? string.Empty);
        // found once and kept while it lives: a new panel view brings a new grid
        if (!EngineObject.IsAlive(mGO_ScrollBar)) mGO_ScrollBar = content.transform.Find(GridName)?.gameObject;
        mGO_ScrollBar?.SetActive(false);
        CreateVIPView();
    }

    public void CreateVIPView()
    {
        if (mVIPView == null || mConfig == null) return;
        mPrefab ??= AssetMgr.LoadUIPrefab(mConfig.prefabName);
        if (mVIPView.transform.childCount > 0 && mPanel != null && EngineObject.IsAlive(mPanel.go) && mPanel.go.transform.parent == mVIPView.transform)
        {
            mPanel.SetActive(true);
            return;
        }
        if (mPrefab == null) return;
        var page = GridPartItem.MakeCellObject(mPrefab, mVIPView);
        page.name = "UI_VIP";
        mPanel = new UIVipPanel(page);
        mPanel.SetActive(true);
    }

    public override void OnLeave()
    {
        mPanel?.OnLeave();
        mPanel?.SetActive(false);
        mGO_ScrollBar?.SetActive(true);
    }

    public override void OnDestroy() => OutLog.Log("销毁页面，页面名称：" + (mConfig?.Display_Name ?? string.Empty));
}
