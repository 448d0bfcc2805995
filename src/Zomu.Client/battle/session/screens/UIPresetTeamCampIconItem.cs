namespace Zomu.Client.Battle.Session;

/// <summary>
/// The icon of a camp the chosen cards complete, pooled on the team screen. It takes itself away when the camp
/// breaks (the camp check's delete event), and a tap opens the camp's screen.
/// </summary>
public sealed class UIPresetTeamCampIconItem : Behaviour, ICollectable, IResettable
{
    public CampJumpCfg? mCfg;
    public UITexture? mTexture_campIcon;

    private readonly Handler<int> _onDelete;
    private bool _listening;

    public UIPresetTeamCampIconItem()
    {
        _onDelete = OnDelete;
    }

    public void Init()
    {
        mTexture_campIcon ??= gameObject.GetComponent<UITexture>();
        if (!_listening)
        {
            MessageCenter.AddMessage(EMessage.Present_Team_Camp_Icon_Delete, _onDelete);
            _listening = true;
        }
        MyEventListener.Get(gameObject).onClick = _ => OnButtonClick();
    }

    public void UpdateItem(CampJumpCfg cfg)
    {
        Init();
        mCfg = cfg;
        UpdateIcon();
    }

    public void UpdateIcon()
    {
        if (mTexture_campIcon != null && mCfg != null) mTexture_campIcon.mainTexture = mCfg.Icon;
    }

    public void OnDelete(int campID)
    {
        if (mCfg == null || mCfg.id != campID) return;
        GameObjectPool.Instance.CollectObject(gameObject);
        MessageCenter.PostMessage(EMessage.Present_Team_Camp_Icon_Update);
    }

    public void OnButtonClick()
    {
        if (mCfg != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Camp, new PanelData(mCfg.id));
    }

    public void OnCollect() => StopListening();

    public void OnReset()
    {
    }

    public override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!_listening) return;
        MessageCenter.RemoveMessage(EMessage.Present_Team_Camp_Icon_Delete, _onDelete);
        _listening = false;
    }
}
