/*
 * Edits the maker's project held in UIStageBrowserDataMgr. Binding finds the controls, takes the
 * project and may start its cover loading; showing then fills the inputs from that same Model.
 * Cover and sign changes stay in the panel until saving, which writes every field into the shared
 * project before sending the request. Downloads meet the view through NowUrl and TextureItem,
 * whichever of the two is ready first.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>The project's name, cover address and language sign, sent whole on save; the reply closes it.</summary>
public class UIEditStageInfoPanel : UIBasePanel
{
    public const string LanguageCell = "UI_Building/PART_BuildCSelectLanguage";
    public const string DefaultSign = "language_001";

    public UIEventListener.VoidDelegate? OnSetBtnBtn;
    public UIEventListener.VoidDelegate? OnSendBtnBtn;
    public UITexture? LogoTexture;
    public UISprite? Languagesp;
    public UIInput? InputCopyName;
    public UILabel? InputCopyNameLabel;
    public UIInput? InputTextureURL;
    public UILabel? InputTextureURLLabel;
    public GameObject? LanguageSet;
    public DIYStageProjectModel? Model;
    public Texture2D? TextureItem;
    public DownLoadTexture LoadTexture = new();
    /// <summary>
    /// Holds the sign that saving sends; the sprite only displays it.
    /// </summary>
    public string LanguageSign = DefaultSign;
    public UIItemGrid<ProjectLanguageItem>? BuildSelect;
    /// <summary>
    /// The address asked for last; SetTexture looks up this one when a download finishes.
    /// </summary>
    public string? NowUrl;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        LogoTexture = gameObject.FindThenScript<UITexture>("LogoTexture");
        Languagesp = gameObject.FindThenScript<UISprite>("LanguageSet/LanguageSign");
        InputCopyName = gameObject.FindThenScript<UIInput>("InputCopyName/Input");
        InputCopyNameLabel = gameObject.FindThenScript<UILabel>("InputCopyName/Input/Label");
        InputTextureURL = gameObject.FindThenScript<UIInput>("InputTextureURL/Input");
        InputTextureURLLabel = gameObject.FindThenScript<UILabel>("InputTextureURL/Input/Label");
        LanguageSet = gameObject.FindCom("LanguageSet/Drop-downMenu");
        if (LanguageSet?.FindCom("Panel/Grid") is { } grid)
        {
            BuildSelect = new UIItemGrid<ProjectLanguageItem>(grid, LanguageCell, LanguageSet.FindThenScript<UIScrollView>("Panel"), this);
            BuildSelect.SetInitArgs([this]);
        }
        if (gameObject.FindCom("SaveAndCloseBtn") is { } save) MyEventListener.Get(save).onClick = OnSaveAndCloseBtn;
        // The delegate is looked up at tap time, so the logic may assign it after the button is
        // bound.
        if (gameObject.FindCom("LanguageSet/SetBtn") is { } set) MyEventListener.Get(set).onClick = go => OnSetBtnBtn?.Invoke(go);
        if (gameObject.FindCom("InputTextureURL/SendBtn") is { } send) MyEventListener.Get(send).onClick = go => OnSendBtnBtn?.Invoke(go);
        if (gameObject.FindCom("LanguageSet/Drop-downMenu/LanguageViewMark") is { } mark) MyEventListener.Get(mark).onClick = OnHideLanguageBtn;
        GetTexture();
    }

    private void GetTexture()
    {
        Model = UIStageBrowserDataMgr.MeAuditDiyProjectModel;
        // Only an http address is loaded here. The texture may arrive before or after showing, so
        // it is kept in TextureItem as well as put on the control.
        if (Model != null && StringUtil.IsHttp(Model.bgIconUrl)) LoadUrlTexture(Model.bgIconUrl);
    }

    public override void OnShowPanel()
    {
        LanguageSet?.SetActive(false);
        // Without a project the inputs keep the view's own content and LanguageSign stays at its
        // default.
        if (Model == null) return;
        if (LogoTexture != null) LogoTexture.mainTexture = TextureItem;
        SetInput(InputCopyName, InputCopyNameLabel, Model.projectName);
        SetInput(InputTextureURL, InputTextureURLLabel, Model.bgIconUrl);
        // An empty language or "0" counts as unset: both become "language_001", while a value such
        // as "language_003" is used unchanged.
        SetLanguageSprite(string.IsNullOrEmpty(Model.language) || Model.language == "0" ? DefaultSign : Model.language);
    }

    /// <summary>
    /// The input receives the raw text because saving reads it back; only the label's copy is
    /// escaped, so escape characters never enter the saved name or address.
    /// </summary>
    private static void SetInput(UIInput? input, UILabel? label, string text)
    {
        if (input != null) input.value = text;
        if (label != null) label.text = LabelTextUtil.Escape(text);
    }

    /// <summary>
    /// Hiding releases the language cells, while the downloaded textures are kept until the panel
    /// is destroyed.
    /// </summary>
    public override void OnHidePanel() => BuildSelect?.Dispose();

    public override void PanelWillDestroy() => LoadTexture.Dispose();

    public void SetLanguage()
    {
        LanguageSet?.SetActive(true);
        BuildSelect?.UpdateList(new List<object?>(LanguageTypeCfgHelper.instance.GetAllCfg()), true);
    }

    public void SetLanguageSprite(string sign)
    {
        if (Languagesp != null) Languagesp.spriteName = sign;
        // Stored even when the sprite is missing, so saving still sends the chosen sign.
        LanguageSign = sign;
    }

    public void OnHideLanguageBtn(GameObject go)
    {
        if (LanguageSet != null && LanguageSet.activeSelf) LanguageSet.SetActive(false);
    }

    public void LoadUrlTexture(string url)
    {
        NowUrl = url;
        // An address already held by the loader is shown at once, without another download or
        // callback.
        if (LoadTexture.GetTexture(url) is { } held)
        {
            TextureItem = held;
            if (LogoTexture != null) LogoTexture.mainTexture = held;
            return;
        }
        LoadTexture.Texture(url, SetTexture);
    }

    public void SetTexture()
    {
        // Looks up the newest address rather than the one that finished: if A completes after B
        // was requested, A's picture is not shown as B's.
        TextureItem = LoadTexture.GetTexture(NowUrl);
        if (LogoTexture != null) LogoTexture.mainTexture = TextureItem;
    }

    public void OnSaveAndCloseBtn(GameObject? go)
    {
        // A maker without a project gets a new one here, stored in the shared holder so that the
        // other panels see it too.
        var project = UIStageBrowserDataMgr.MeAuditDiyProjectModel ??= new DIYStageProjectModel();
        project.bgIconUrl = InputTextureURL?.value ?? string.Empty;
        project.projectName = InputCopyName?.value ?? string.Empty;
        project.makerName = PlayerData.playerVo?.name ?? string.Empty;
        // With no player loaded the id is written as "0" and the name as empty.
        project.makerPlayerId = (PlayerData.playerVo?.guid ?? 0).ToString(CultureInfo.InvariantCulture);
        project.language = LanguageSign;
        // The request takes no arguments, so the shared project must be filled in before this
        // call.
        UIDiyStageRequest.BuildCopySetCopy();
    }
}
