namespace Zomu.Client.City;

/// <summary>
/// The hub's small advert carousel: one picture with its caption at a time and a mark per advert, turning every few
/// seconds with a fade, paged by a flick, a tap jumping to the advertised feature. It gathers its adverts each time
/// its area becomes active and begins once every advert's picture has come or has failed often enough.
/// </summary>
public sealed class ScrollAdvert : Behaviour
{
    public const float FlickPixels = 0.3f;

    /// <summary>The pause between a fade-out and the next page, whatever the fade's length.</summary>
    public const int NextPagePauseMs = 500;

    public readonly List<ScrollAdvertCfg> advList = new();

    /// <summary>The pictures by advert, in the adverts' order; a picture still missing shows the placeholder.</summary>
    public readonly List<AdvertPicture> textureList = new();
    public readonly List<GameObject> marks = new();

    public int currentIndex;
    public bool startAdv;
    public float deltaTime;
    public float advAutoShowDeltaTime = 5f;
    public float fadeAnimationDurationTime = 0.5f;
    public System.Numerics.Vector2 dragDeltaPosition;

    public UITexture? uiTexture;
    public UILabel? advText;
    public TweenAlpha? ta;
    public UIGrid? pageMarkGrid;

    private readonly Handler _showPage;
    private Texture2D? _placeholder;
    private GameObject? _pointsTemplate;
    private int _shownPicture = -1;

    public ScrollAdvert() => _showPage = ShowPage;

    public override void OnEnable()
    {
        uiTexture = gameObject.FindThenScript<UITexture>("Panel/ScrollAdvTexture");
        ta = gameObject.FindThenScript<TweenAlpha>("Panel/ScrollAdvTexture");
        advText = gameObject.FindThenScript<UILabel>("Panel/ScrollAdvTexture/Label");
        pageMarkGrid = gameObject.FindThenScript<UIGrid>("Panel/RollingMark/Grid");
        _placeholder ??= uiTexture?.mainTexture;
        if (uiTexture != null)
        {
            var picture = MyEventListener.Get(uiTexture.gameObject);
            picture.onClick = _ => Click();
            picture.onDrag = (_, delta) => dragDeltaPosition = delta;
            picture.onDragEnd = _ => DragEnd(dragDeltaPosition.X);
        }
        Reset();
        Collect();
    }

    public override void OnDisable()
    {
        foreach (var picture in textureList) picture.Abort();
        TimerManager.instance.RemoveHandler(_showPage);
        startAdv = false;
    }

    public override void Update()
    {
        var now = TimerManager.instance.currentTime;
        foreach (var picture in textureList) picture.Poll(now);
        if (!startAdv)
        {
            if (advList.Count > 0 && textureList.All(p => p.Settled)) Begin();
            else ShowArrivedFirstPicture();
            return;
        }
        if (currentIndex < textureList.Count && textureList[currentIndex].texture != null && _shownPicture != currentIndex) ShowPicture();
        deltaTime += Time.deltaTime;
        if (deltaTime >= advAutoShowDeltaTime) Next();
    }

    public void Next()
    {
        if (advList.Count == 0) return;
        HideMark();
        deltaTime = 0;
        currentIndex = currentIndex < advList.Count - 1 ? currentIndex + 1 : 0;
        Fade(1f, 0f);
        TimerManager.instance.DoOnce(NextPagePauseMs, _showPage, true);
    }

    public void Previous()
    {
        if (advList.Count == 0) return;
        HideMark();
        deltaTime = 0;
        currentIndex = currentIndex == 0 ? advList.Count - 1 : currentIndex - 1;
        Fade(1f, 0f);
        TimerManager.instance.DoOnce((int)(fadeAnimationDurationTime * 1000), _showPage, true);
    }

    /// <summary>A tap jumps to the shown advert's feature; with no advert there is nowhere to go.</summary>
    public void Click()
    {
        if (currentIndex >= advList.Count) return;
        var advert = advList[currentIndex];
        JumpMapper.Jump((ModuleType)advert.jumpId, advert.JumpArg, null);
    }

    /// <summary>
    /// A leftward flick shows the previous page and a rightward one the next; before the carousel begins it turns
    /// nothing, since the beginning shows the first page and a page turned to meanwhile would keep its mark lit.
    /// </summary>
    public void DragEnd(float deltaX)
    {
        if (!startAdv) return;
        if (deltaX < -FlickPixels) Previous();
        else if (deltaX > FlickPixels) Next();
    }

    public void ShowPage()
    {
        if (advList.Count == 0) return;
        ShowPicture();
        if (currentIndex < marks.Count) marks[currentIndex].SetActive(true);
        Fade(0f, 1f);
    }

    private void Reset()
    {
        startAdv = false;
        foreach (var picture in textureList) picture.Abort();
        textureList.Clear();
        advList.Clear();
        HideMark();
        currentIndex = 0;
        _shownPicture = -1;
    }

    private void Collect()
    {
        var now = TimerUtils.ToDateTime(TimerUtils.GetTimeStamp());
        foreach (var row in CityAdvertCfgHelper.instance.GetCanShowCfg())
        {
            if (!(row.OpenTime < now && row.EndTime > now && row.IfShown)) continue;
            advList.Add(new ScrollAdvertCfg { id = row.id, jumpId = row.JumpId, texturePath = row.SmallMapTexture, advText = row._SmallMapLabel, JumpArg = row.JumpChoukaId });
            textureList.Add(new AdvertPicture(row.id, row.SmallMapTexture, retry: true));
            if (marks.Count < advList.Count) AddMark();
        }
        for (var i = 0; i < marks.Count; i++) marks[i].transform.parent?.parent?.gameObject.SetActive(i < advList.Count);
    }

    private void Begin()
    {
        currentIndex = 0;
        deltaTime = 0;
        startAdv = true;
        ShowPage();
        pageMarkGrid?.Reposition();
    }

    /// <summary>While the carousel waits, the first advert shows as soon as its picture is here.</summary>
    private void ShowArrivedFirstPicture()
    {
        if (_shownPicture != 0 && textureList.Count > 0 && textureList[0].texture != null) ShowPicture();
    }

    private void ShowPicture()
    {
        if (currentIndex >= advList.Count) return;
        var picture = textureList[currentIndex].texture;
        if (uiTexture != null) uiTexture.mainTexture = picture ?? _placeholder;
        if (picture != null) _shownPicture = currentIndex;
        if (advText != null) advText.text = Language.text(advList[currentIndex].advText);
    }

    private void HideMark()
    {
        if (currentIndex < marks.Count) marks[currentIndex].SetActive(false);
    }

    private void AddMark()
    {
        if (AdvertPages.AddMark(pageMarkGrid, ref _pointsTemplate) is (_, { } selected)) marks.Add(selected);
    }

    private void Fade(float from, float to) => AdvertPages.Fade(ta, from, to, fadeAnimationDurationTime);
}
