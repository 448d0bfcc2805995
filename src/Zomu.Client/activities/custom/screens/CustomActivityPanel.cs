namespace Zomu.Client.Activities;

/// <summary>The custom activity panel: the tabs of a site (the activity site unless told another) over their pages.</summary>
public sealed class CustomActivityPanel : CustomTabPagesPanel
{
    public GameObject? mBtn_close;

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        mTapsGrid = gameObject.FindCom("TapPanel/Grid");
        mContent = gameObject.FindCom("Content");
        mBtn_close = gameObject.FindCom("ClosedBtn");
        if (mBtn_close != null) MyEventListener.Get(mBtn_close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CustomActivity);
    }

    public override void InitData(PanelData? data)
    {
        base.InitData(data);
        mSite_type = data?.data2 is TabSiteType site ? site : data?.data2 is int number ? (TabSiteType)number : TabSiteType.GameActivity;
    }

    public override void InitCustomPanel() => taps_prefab_name = "TopupBtn_0";
}
