/*
 * Turns the camp id it is opened with into a config row in InitData and draws that row in
 * OnShowPanel, so the data has to arrive before the panel is shown. The prefab has a separate
 * picture layout for each member count; OnShowPanel switches on the fitting one, collects its
 * pictures, and DrawMember fills them one by one. The buttons hold no behaviour of their own: they
 * forward to OnClose and OnStory, which UICampLogic assigns.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// One camp: its name, icon and shared buff, its members' pictures in colour where the player owns the card and grey
/// where not, and the way to the camp's story page.
/// </summary>
public sealed class UICampPanel : UIBasePanel
{
    /// <summary>
    /// These bounds name the layouts looked up in the prefab (member2 to member5) and also clamp a
    /// camp's member count, so changing one needs a matching layout child.
    /// </summary>
    public const int FewestMembers = 2;
    public const int MostMembers = 5;

    public int mID;
    public CampJumpCfg? mCfg_camp;
    public GameObject? mBtn_close;
    public GameObject? mBtn_story;
    public UILabel? mLbl_campName;
    public UILabel? mLbl_campBuffText;
    public UITexture? mTexture_campIcon;
    public readonly List<UITexture> mList_characterImages = new();
    /// <summary>
    /// Keyed by member count, not by position. It stays null until the first show, and a count
    /// whose layout is absent from the prefab has no entry.
    /// </summary>
    public Dictionary<int, GameObject>? mDic_characterImages_fatherObject;
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnStory;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        mBtn_close = gameObject.FindCom("Closebtn");
        mBtn_story = gameObject.FindCom("zhenyin/ZYBtn");
        mLbl_campName = gameObject.FindThenScript<UILabel>("zhenyin/CampNameLabel");
        mLbl_campBuffText = gameObject.FindThenScript<UILabel>("BuffInforPanel/Label");
        mTexture_campIcon = gameObject.FindThenScript<UITexture>("zhenyin/CampIcon");
    }

    public override void AddDelegate()
    {
        // The delegate field is read on each click, so a handler assigned after this wiring still
        // takes effect, and an unset one does nothing.
        if (mBtn_close != null) MyEventListener.Get(mBtn_close).onClick = b => OnClose?.Invoke(b);
        if (mBtn_story != null) MyEventListener.Get(mBtn_story).onClick = b => OnStory?.Invoke(b);
    }

    public override void InitData(PanelData? data)
    {
        // A payload that is not an int leaves the earlier id and row in place, while an id without
        // a row sets the row to null and OnShowPanel then shows a blank panel.
        if (data?.data is not int id) return;
        mID = id;
        mCfg_camp = CampJumpCfgHelper.instance.GetCfg(id);
        if (mCfg_camp == null) OutLog.LogError("camp " + id.ToString(CultureInfo.InvariantCulture) + " has no row; its panel shows nothing", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        if (mDic_characterImages_fatherObject == null)
        {
            mDic_characterImages_fatherObject = new Dictionary<int, GameObject>();
            for (var n = FewestMembers; n <= MostMembers; n++)
            {
                if (gameObject.FindCom("CampBigTexture/member" + n.ToString(CultureInfo.InvariantCulture)) is { } layout) mDic_characterImages_fatherObject[n] = layout;
            }
        }
        // Everything is blanked before the row is checked, so a missing row cannot leave the
        // previous camp's texts, icon or layout on screen.
        foreach (var layout in mDic_characterImages_fatherObject.Values) layout.SetActive(false);
        if (mLbl_campName != null) mLbl_campName.text = string.Empty;
        if (mLbl_campBuffText != null) mLbl_campBuffText.text = string.Empty;
        if (mTexture_campIcon != null) mTexture_campIcon.mainTexture = null;
        mList_characterImages.Clear();
        if (mCfg_camp is not { } row) return;
        var names = row.CardsName;
        // For example, 7 names give 5: the mismatch is logged, the five-picture layout is shown
        // and the last two names are not drawn.
        var count = Math.Clamp(names.Count, FewestMembers, MostMembers);
        if (count != names.Count)
        {
            OutLog.LogError("camp " + row.id.ToString(CultureInfo.InvariantCulture) + " names " + names.Count.ToString(CultureInfo.InvariantCulture) + " members; the panel lays out "
                + count.ToString(CultureInfo.InvariantCulture) + " of them", Environment.StackTrace);
        }
        if (mDic_characterImages_fatherObject.TryGetValue(count, out var shown))
        {
            shown.SetActive(true);
            for (var i = 1; i <= count; i++)
            {
                if (shown.FindThenScript<UITexture>("Image" + i.ToString(CultureInfo.InvariantCulture)) is { } picture) mList_characterImages.Add(picture);
            }
        }
        if (mLbl_campName != null) mLbl_campName.text = row.Name;
        if (mLbl_campBuffText != null) mLbl_campBuffText.text = row.BuffText;
        if (mTexture_campIcon != null) mTexture_campIcon.mainTexture = row.Icon;
        for (var i = 0; i < names.Count && i < mList_characterImages.Count; i++) DrawMember(mList_characterImages[i], names[i], row.id);
    }

    private static void DrawMember(UITexture picture, string name, int campId)
    {
        // Members are listed by card name, so both the row and the ownership check go by name. A
        // name without a row is logged and drawn as an empty grey picture, and the other members
        // still appear.
        var member = CardCfgHelper.instance.GetCfgByName(name);
        if (member == null)
        {
            OutLog.LogError("camp " + campId.ToString(CultureInfo.InvariantCulture) + " names the card \"" + name + "\" without a card row; its picture stays empty", Environment.StackTrace);
            picture.mainTexture = null;
            ColorUtil.SetGray(picture, true);
            return;
        }
        picture.mainTexture = AssetMgr.LoadIcon(member.halfBody);
        ColorUtil.SetGray(picture, !UICardDataMgr.instance.HaveThisCard(name));
    }
}
