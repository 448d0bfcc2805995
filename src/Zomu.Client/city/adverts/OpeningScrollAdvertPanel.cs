using System.Globalization;
using System.Numerics;

namespace Zomu.Client.City;

/// <summary>
/// The adverts the first hub visit of a day may page through: one picture per qualifying advert with its page mark,
/// a tap on the picture jumps to the advertised feature, the arrows and flicks turn the pages, the close button
/// closes and starts the pop-up chain, and a toggle keeps later starts of the day quiet.
/// </summary>
public sealed class OpeningScrollAdvertPanel : UIBasePanel
{
    public const string PointsView = "UI_Main/PART_Points";

    /// <summary>A horizontal flick of more than this (pixels, the last frame before release) turns the page.</summary>
    public const float FlickPixels = 0.3f;

    /// <summary>The pages of this run of the program, made at the first showing and kept.</summary>
    public static readonly List<OpeningScrollAdvertData> advertList = new();

    public int currentIndex;
    public OpeningScrollAdvertData? currentData;
    public readonly List<Texture2D?> textureList = new();
    public readonly List<GameObject> marks = new();
    public Texture2D? defaultTexture;
    public float animationDurationTime = 0.2f;

    /// <summary>
    /// View settings: paging by flicks and the arrows, and a lock on flick paging. The close button marked X pages
    /// only in a view without them; a player reads X as close, so this view pages by its arrows and X closes.
    /// </summary>
    public bool isCanDrag = true;
    public bool show_lock;

    public Vector2 dragStartPosition;
    public Vector2 dragEndPosition;
    public Vector2 dragDeltaPosition;

    public UIGrid? pageMarkGrid;
    public GameObject? btn_close;
    public GameObject? btn_next;
    public GameObject? btn_previous;
    public UITexture? texture_advert;
    public TweenAlpha? ta;
    public UIToggle? toggle_showToday;
    public GameObject? texture_check;

    private readonly List<AdvertPicture> _pictures = new();

    /// <summary>The page marks' own objects under the grid, which a new showing takes away before it builds its pages.</summary>
    private readonly List<GameObject> _points = new();
    private readonly Handler _showPage;
    private int _loading = -1;
    private GameObject? _pointsTemplate;

    public OpeningScrollAdvertPanel() => _showPage = ShowPage;

    /// <summary>
    /// Offered once a day per account, and again the same day only while the player left the switch on; never while
    /// the guide plays.
    /// </summary>
    public static bool CheckCanShow()
    {
        if (UIGuidePlayMgr.instance.IsGuidePlaying) return false;
        var account = SettingData.setting.accountName ?? string.Empty;
        var key = "OpeningAdv" + account;
        var today = TimerUtils.ToDateTime(TimerUtils.GetTimeStamp()).ToString("d", CultureInfo.InvariantCulture);
        var store = KeyValueStore.Shared;
        if (store.GetString(key, string.Empty) == today) return store.GetInt(account + UiMainCityPanel.OpeningAdvertSwitchKey, 0) == 1;
        store.SetString(key, today);
        return true;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.TransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        pageMarkGrid = gameObject.FindThenScript<UIGrid>("RollingMark/Grid");
        btn_close = gameObject.FindCom("CloseBtn");
        btn_next = gameObject.FindCom("Btn_Next");
        btn_previous = gameObject.FindCom("Btn_Previous");
        texture_advert = gameObject.FindThenScript<UITexture>("BigTexture");
        ta = gameObject.FindThenScript<TweenAlpha>("BigTexture");
        toggle_showToday = gameObject.FindThenScript<UIToggle>("toggle_shownToday");
        texture_check = gameObject.FindCom("toggle_shownToday/Checkmark");
        texture_check?.SetActive(false);
        defaultTexture = texture_advert?.mainTexture;
        btn_next?.SetActive(isCanDrag);
        btn_previous?.SetActive(isCanDrag);
        if (texture_advert != null)
        {
            var picture = MyEventListener.Get(texture_advert.gameObject);
            picture.onClick = _ => OnJump();
            if (isCanDrag)
            {
                picture.onDragStart = _ => dragStartPosition = UICamera.lastEventPosition;
                picture.onDrag = (_, delta) => dragDeltaPosition = delta;
                picture.onDragEnd = _ => OnDragEnd(dragDeltaPosition.X);
            }
        }
        if (isCanDrag && btn_next != null) MyEventListener.Get(btn_next).onClick = _ => TurnPage(1);
        if (isCanDrag && btn_previous != null) MyEventListener.Get(btn_previous).onClick = _ => TurnPage(-1);
        if (toggle_showToday != null) MyEventListener.Get(toggle_showToday.gameObject).onClick = _ => OnChecked();
        if (btn_close != null) MyEventListener.Get(btn_close).onClick = _ => OnClose();
    }

    public override void OnShowPanel()
    {
        if (advertList.Count == 0) InitAdvert();
        foreach (var point in _points) EngineObject.Destroy(point);
        _points.Clear();
        marks.Clear();
        textureList.Clear();
        foreach (var picture in _pictures) picture.Abort();
        _pictures.Clear();
        currentIndex = 0;
        currentData = null;
        _loading = 0;
    }

    /// <summary>The pages are built one after another, each waiting for its picture; then the first page shows.</summary>
    public override void OnUpdate()
    {
        if (_loading < 0) return;
        if (_loading >= advertList.Count)
        {
            _loading = -1;
            pageMarkGrid?.Reposition();
            if (advertList.Count > 0) ShowPage();
            return;
        }
        if (_pictures.Count == _loading) StartPage(advertList[_loading]);
        var picture = _pictures[_loading];
        picture.Poll(TimerManager.instance.currentTime);
        if (!picture.Settled) return;
        if (picture.texture != null)
        {
            textureList[_loading] = picture.texture;
            if (_loading == currentIndex && texture_advert != null) texture_advert.mainTexture = picture.texture;
        }
        _loading++;
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_showPage);
        // a page closed while its pictures still come asks for none of them any longer
        StopLoading();
        MessageCenter.PostMessage(EMessage.SetOpeningAdvSwitch, !(toggle_showToday?.value ?? false));
    }

    public override void PanelWillDestroy()
    {
        StopLoading();
        TimerManager.instance.RemoveHandler(_showPage);
    }

    /// <summary>Every advert its rule allows that is open now, in table order.</summary>
    public static void InitAdvert()
    {
        var now = TimerUtils.ToDateTime(TimerUtils.GetTimeStamp());
        foreach (var row in CityAdvertCfgHelper.instance.GetCanShowCfg())
        {
            if (row.OpenTime < now && row.EndTime > now)
                advertList.Add(new OpeningScrollAdvertData { cfgId = row.id, bg_texture = row.BigMapPath, jumpId = row.JumpId, jumpArg = row.JumpChoukaId });
        }
    }

    public void ShowPage()
    {
        if (currentIndex >= advertList.Count || currentIndex >= textureList.Count) return;
        currentData = advertList[currentIndex];
        if (texture_advert != null) texture_advert.mainTexture = textureList[currentIndex] ?? defaultTexture;
        if (currentIndex < marks.Count) marks[currentIndex].SetActive(true);
        Fade(0f, 1f);
    }

    /// <summary>
    /// Hides the page's mark, fades out and shows the next (or previous) page after the fade. While later pictures
    /// still come it turns among the pages built so far, so paging never waits on a slow server.
    /// </summary>
    public void TurnPage(int step)
    {
        var count = textureList.Count;
        if (count == 0) return;
        if (currentIndex < marks.Count) marks[currentIndex].SetActive(false);
        currentIndex = ((currentIndex + step) % count + count) % count;
        Fade(1f, 0f);
        TimerManager.instance.DoOnce((int)(animationDurationTime * 1000), _showPage, true);
    }

    /// <summary>A leftward flick shows the previous page and a rightward one the next.</summary>
    public void OnDragEnd(float deltaX)
    {
        if (show_lock) return;
        if (deltaX < -FlickPixels) TurnPage(-1);
        else if (deltaX > FlickPixels) TurnPage(1);
    }

    public void OnClose()
    {
        if (!isCanDrag && currentIndex < textureList.Count - 1)
        {
            TurnPage(1);
            return;
        }
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.OpeningAdv);
        PanelUtils.instance.JumpPanel(PanelUtil.SevenDayPanel);
    }

    private void OnJump()
    {
        if (currentData is { } page) JumpMapper.Jump((ModuleType)page.jumpId, page.jumpArg, null);
    }

    private void OnChecked()
    {
        var on = toggle_showToday?.value ?? false;
        texture_check?.SetActive(on);
        OutLog.Log("click" + on);
    }

    private void StartPage(OpeningScrollAdvertData page)
    {
        if (AdvertPages.AddMark(pageMarkGrid, ref _pointsTemplate) is var (point, selected))
        {
            _points.Add(point);
            if (selected != null) marks.Add(selected);
        }
        textureList.Add(defaultTexture);
        _pictures.Add(new AdvertPicture(page.cfgId, page.bg_texture, retry: false));
    }

    private void StopLoading()
    {
        foreach (var picture in _pictures) picture.Abort();
        _loading = -1;
    }

    private void Fade(float from, float to) => AdvertPages.Fade(ta, from, to, animationDurationTime);
}
