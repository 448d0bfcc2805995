/*
 * Coordinates the views that draw one card row. InitData stores the row in curCfg and OnShowPanel
 * passes it to UpdateView, which the arrows also reach through the delegates set by the logic
 * class. UpdateView redraws the card view, the camps and the radar, and picks the tab through
 * CurView, whose setter hides the old view and draws the new one from curCfg. OnHidePanel releases
 * the views' models and the pooled camp icons.
 */
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Cards;

/// <summary>
/// One card of the book from its table row alone: its turning model, camps, grade radar and three tabs (the
/// introduction with the fragment's sources, the skills after breakthrough, the awakened form). The arrows walk
/// the list the book's tab last produced; every card change returns to the introduction.
/// </summary>
public sealed class UIPokedexInfoPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnLeftSwitchCard;
    public UIEventListener.VoidDelegate? OnRightSwitchCard;
    public UIEventListener.VoidDelegate? OnDetails;
    public GameObject? leftGo;
    public GameObject? rightGo;
    public CardCfg? curCfg;
    public string mName_campIcon = UICampItem.View;
    public GameObject? mPrefab_campIcon;
    public GameObject? mGrid_characterCamp;
    public UIPokedexIntroductionView? introductionView;
    public UIPokedexSkillView? skillView;
    public UIPokedexAwakeningView? transferView;
    public UIPokedexCardInfoView? cardInfoView;
    public GameObject? TransferBtn;
    public GameObject? Mesh;
    public List<Transform> sphere = new();

    private UIPokedexBaseView? curView;

    /// <summary>The tab shown: the one before is hidden, the new one drawn for the card.</summary>
    public UIPokedexBaseView? CurView
    {
        get => curView;
        set
        {
            // Assigning the view already shown is not a no-op: it is hidden, then activated and
            // drawn again. UpdateView relies on this to redraw the introduction when the card
            // changes.
            curView?.HideView();
            curView = value;
            if (curView != null && curCfg != null) curView.UpdateView(curCfg);
        }
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("3tap/Introduction") is { } intro) introductionView = new UIPokedexIntroductionView(intro);
        if (gameObject.FindCom("3tap/Skills") is { } skills) skillView = new UIPokedexSkillView(skills);
        if (gameObject.FindCom("3tap/Transfer") is { } transfer) transferView = new UIPokedexAwakeningView(transfer);
        if (gameObject.FindCom("CardIntrodu") is { } info) cardInfoView = new UIPokedexCardInfoView(info);
        mGrid_characterCamp = gameObject.FindCom("CampGrid");
        TransferBtn = gameObject.FindCom("3Btn/TransferBtn");
        leftGo = gameObject.FindCom("leftBtn");
        rightGo = gameObject.FindCom("RightBtn");
        Mesh = gameObject.FindCom("6weitu/DituTexture/Mesh");
        if (Mesh == null) return;
        for (var i = 0; i < Mesh.transform.childCount; i++)
        {
            // Corners are looked up by name and number from 0, and a missing one is skipped, so a
            // position in sphere matches the corner's number only when none before it is missing.
            if (Mesh.transform.Find(PolygonDrawer.CornerName + i.ToString(CultureInfo.InvariantCulture)) is { } corner) sphere.Add(corner);
        }
    }

    public override void AddDelegate()
    {
        Click("3Btn/IntroductionBtn", () => CurView = introductionView);
        Click("3Btn/SkillsBtn", () => CurView = skillView);
        Click("3Btn/TransferBtn", () =>
        {
            // a pet has no awakened form to show, whatever its row says
            if (curCfg != null && curCfg.career != ECareerType.Pet) CurView = transferView;
        });
        // The delegate is read at the click, not here, so the logic may assign it after this
        // method has run.
        if (gameObject.FindCom("QuestionBtn") is { } question) MyEventListener.Get(question).onClick = b => OnDetails?.Invoke(b);
        if (leftGo != null) MyEventListener.Get(leftGo).onClick = b => OnLeftSwitchCard?.Invoke(b);
        if (rightGo != null) MyEventListener.Get(rightGo).onClick = b => OnRightSwitchCard?.Invoke(b);
        Click("Closebtn", () => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.PokedexInfo));
    }

    public override void InitData(PanelData? panelData)
    {
        // On wrong or missing data curCfg keeps its earlier value, which is null if no card was
        // ever shown; OnShowPanel then draws nothing.
        if (panelData?.data is CardCfg row) curCfg = row;
        else OutLog.LogError("card book: its card screen was opened without a card row; it shows the last one");
    }

    public override void OnShowPanel()
    {
        if (curCfg != null) UpdateView(curCfg);
    }

    public override void BgClickEvent() => cardInfoView?.CardModel?.PlayAnimation(true, 0);

    public override void BgDragEvent(Vector2 delta) => cardInfoView?.CardModel?.Rotate(delta.X, delta.Y);

    /// <summary>Shows a card row, on its introduction.</summary>
    public void UpdateView(CardCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        // Must be set before CurView is assigned below, because the setter draws the tab from
        // curCfg.
        curCfg = cfg;
        var books = UIPokedexDataMgr.instance;
        var i = books.GetCardLibliryIndex(cfg);
        leftGo?.SetActive(i > 0);
        // In a list of 5, index 0 hides only the left arrow, and index 4 hides only the right one
        // since 4 + 1 equals the count. A card outside the list gives -1, which hides both.
        rightGo?.SetActive(i != -1 && i + 1 != books.cardLibliryList.Count);
        cardInfoView?.UpdateView(cfg);
        CurView = introductionView;
        if (cfg.super_evolution_id != 0) ColorUtil.Colour(TransferBtn);
        else ColorUtil.Gray(TransferBtn, true);
        UpdateCamps(cfg);
        CardRadar.Place(Mesh, cfg);
    }

    private void UpdateCamps(CardCfg cfg)
    {
        // Loaded on first use and kept in the field for later cards.
        mPrefab_campIcon ??= AssetMgr.LoadUIPrefab(mName_campIcon);
        UICampItem.FillGrid(mPrefab_campIcon, mGrid_characterCamp, cfg.CampList);
    }

    public override void OnHidePanel()
    {
        // Assigning null runs HideView on the open tab, which destroys the awakening model if that
        // tab was showing. The card view is never a CurView, so it needs its own call below.
        CurView = null;
        cardInfoView?.HideView();
        GameObjectPool.Instance.Clear(mName_campIcon);
        base.OnHidePanel();
    }

    /// <summary>
    /// A button missing from the layout is passed over and gets no handler.
    /// </summary>
    private void Click(string path, Action action)
    {
        if (gameObject.FindCom(path) is { } button) MyEventListener.Get(button).onClick = _ => action();
    }
}
