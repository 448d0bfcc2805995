namespace Zomu.Client.Activities;

/// <summary>
/// One tab of a custom site, on its pooled tab object: the row's name, a selection mark and a red dot set by the
/// tab's checker or by the server. A click selects it, then asks the group to change to it.
/// </summary>
public class UICustomTabs : Behaviour, ICollectable
{
    public int mID;
    public PageTabCfg? mCfg;
    public IRedPointCheck? mRedCheck;
    public UILabel? mLbl_name;
    public UISprite? mSprite_selected;
    public GameObject? mGO_redPoint;

    private readonly Handler<int> _onSelect;
    private readonly Handler<int, bool> _onRedPoint;
    private bool _listening;

    public UICustomTabs()
    {
        _onSelect = OnTapSelect;
        _onRedPoint = OnRedPointCheck;
    }

    public int tapID => mID;

    public virtual void OnCollect() => Release();

    public virtual void Init()
    {
        InitConfig();
        InitComponent();
        GetRedPointChecker();
        if (!_listening)
        {
            MessageCenter.AddMessage(EMessage.CustomTaps_Select, _onSelect);
            MessageCenter.AddMessage(EMessage.CustomTaps_RedPointCheck, _onRedPoint);
            _listening = true;
        }
        MyEventListener.Get(gameObject).onClick = _ => OnTapClick();
    }

    public virtual void InitConfig() => mCfg = PageTabCfgHelper.instance.GetCfg(mID);

    public virtual void InitComponent()
    {
        InitLabelName();
        InitSelectedGO();
        InitRedPoint();
    }

    public virtual void GetRedPointChecker() => mRedCheck = RedPointCheckFactory.instance.GetChecker(mID);

    /// <summary>The row's name on every caption of the tab (its plain and its selected look each carry one).</summary>
    public virtual void InitLabelName()
    {
        mLbl_name ??= TransformHelper.FindChildComponent<UILabel>(gameObject, "Lbl_Name");
        var text = mCfg?.Display_Name ?? string.Empty;
        foreach (var label in GetComponentsInChildren<UILabel>(true).Where(l => l.gameObject.name == "Lbl_Name")) label.text = text;
        if (mLbl_name != null) mLbl_name.text = text;
    }

    public virtual void InitSelectedGO()
    {
        mSprite_selected ??= transform.Find("Selected")?.gameObject.GetComponent<UISprite>();
        mSprite_selected?.gameObject.SetActive(false);
    }

    public virtual void InitRedPoint()
    {
        mGO_redPoint ??= transform.Find("RedPoint")?.gameObject;
        mGO_redPoint?.SetActive(false);
    }

    public void OnTapSelect(int id) => mSprite_selected?.gameObject.SetActive(id == mID);

    public void OnRedPointCheck(int id, bool status)
    {
        if (id == mID) SetRedPoint(status);
    }

    public void SetRedPoint(bool status) => mGO_redPoint?.SetActive(status);

    public void OnTapClick()
    {
        MessageCenter.PostMessage(EMessage.CustomTaps_Select, mID);
        MessageCenter.PostMessage(EMessage.CustomTaps_Change, mID);
    }

    public void CheckRedPoint() => mRedCheck?.Check(this);

    /// <summary>The tab gives up its checker and its events, as it goes back to the pool or is destroyed.</summary>
    public void Release()
    {
        mRedCheck = null;
        if (!_listening) return;
        MessageCenter.RemoveMessage(EMessage.CustomTaps_Select, _onSelect);
        MessageCenter.RemoveMessage(EMessage.CustomTaps_RedPointCheck, _onRedPoint);
        _listening = false;
    }

    public override void OnDestroy() => Release();
}
