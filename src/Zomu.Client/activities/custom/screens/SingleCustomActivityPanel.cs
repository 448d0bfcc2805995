namespace Zomu.Client.Activities;

/// <summary>One page of a site without a tab bar: the page of the site's first visible tab.</summary>
public sealed class SingleCustomActivityPanel : CustomTabPagesPanel
{
    public GameObject? mBtn_close;

    public override void InitPanelProperty()
    {
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);
        isSinglePage = true;
        InitCustomPanel();
    }

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        mContent = gameObject.FindCom("Content");
        mBtn_close = gameObject.FindCom("ClosedBtn");
    }

    public override void AddDelegate()
    {
        if (mBtn_close != null) MyEventListener.Get(mBtn_close).onClick = go => OnClose?.Invoke(go);
    }

    /// <summary>The site is the panel's to be told; one not given shows the activity site, logged.</summary>
    public override void InitData(PanelData? data)
    {
        mStartTapID = -1;
        if (data?.data2 is TabSiteType site) mSite_type = site;
        else if (data?.data2 is int number) mSite_type = (TabSiteType)number;
        else OutLog.LogWatch("the single custom page was opened without its site; it shows " + mSite_type);
    }
}
