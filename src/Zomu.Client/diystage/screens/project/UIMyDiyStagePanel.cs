/*
 * Runs the maker's home around the project in UIStageBrowserDataMgr. Binding wires the buttons and
 * starts the cover; showing requests the characters once, then draws the card, or hides the panel
 * when there is no project. A Refresh_BuildingCopy message takes the project again and redraws
 * cover and labels. Most buttons open another panel, while submitting sends a request.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>The maker's home: the project card and the ways to its characters, stages, information, tests, review and sharing.</summary>
public class UIMyDiyStagePanel : UIBasePanel
{
    public const string Card = "MyCopy/PART_BuildCopy/";

    private readonly MessageObservers _observers;
    private UITexture? _cover;
    /// <summary>
    /// Cleared at binding and set at the first showing, so hiding and showing the same view sends
    /// no second request.
    /// </summary>
    private bool _charactersAsked;

    public DIYStageProjectModel? Model;
    public DownLoadTexture LoadTexture = new();
    public string? NowUrl;

    public UIMyDiyStagePanel()
    {
        _observers = new MessageObservers().On(EMessage.Refresh_BuildingCopy, Refresh);
        // Set in the constructor, so the subscription callbacks exist before the view is bound.
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        _cover = gameObject.FindThenScript<UITexture>(Card + "LogoTexture");
        Click("HeroBuildBtn", () => UIPanelWaiting.ShowPanel(EPanelID.EditCard));
        Click("SceneBuildBtn", OnScenes);
        Click("MyCopy/Grid/BuildBtn", () => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EditCopyInfor));
        Click("MyCopy/Grid/SubmitBtn", OnSubmit);
        Click("MyCopy/Grid/TextBtn", () => Open(LevelListMode.CeShi));
        Click("InternalShareBtn", () => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyLevelShare));
        Click("ExtranetShareBtn", () => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MyBuildShare));
        _charactersAsked = false;
        LoadCover();
    }

    /// <summary>
    /// A path missing from the view is skipped, leaving that button unwired without stopping the
    /// rest.
    /// </summary>
    private void Click(string path, Action act)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = _ => act();
    }

    public override void OnShowPanel()
    {
        // the characters are asked once per view, at its first showing right after it was built
        if (!_charactersAsked) UIDiyStageRequest.GetDiyMondel();
        _charactersAsked = true;
        Model = UIStageBrowserDataMgr.MeAuditDiyProjectModel;
        // The card cannot be drawn without a project, so the panel asks to be hidden and returns
        // before Draw.
        if (Model == null)
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.MyBuildCopy);
            return;
        }
        Draw();
    }

    public override void PanelWillDestroy() => LoadTexture.Dispose();

    /// <summary>
    /// Reads the shared project again because saving may have replaced the object. If it is now
    /// null, the labels already drawn stay.
    /// </summary>
    private void Refresh()
    {
        Model = UIStageBrowserDataMgr.MeAuditDiyProjectModel;
        LoadCover();
        if (Model != null) Draw();
    }

    private void LoadCover()
    {
        Model = UIStageBrowserDataMgr.MeAuditDiyProjectModel;
        // Without an http address the cover on the control is left as it is.
        if (Model == null || !StringUtil.IsHttp(Model.bgIconUrl)) return;
        NowUrl = Model.bgIconUrl;
        if (LoadTexture.GetTexture(NowUrl) is { } held)
        {
            if (_cover != null) _cover.mainTexture = held;
            return;
        }
        LoadTexture.Texture(NowUrl, () =>
        {
            // Runs after the download, so the control and the texture are both checked again; a
            // failed lookup keeps the current cover.
            if (_cover != null && LoadTexture.GetTexture(NowUrl) is { } loaded) _cover.mainTexture = loaded;
        });
    }

    /// <summary>
    /// Callers must have checked Model for null, since it is dereferenced here unchecked.
    /// </summary>
    private void Draw()
    {
        ProjectCard.Draw(gameObject, Card, Model!);
        // The review state selects the text key: isExamine 0 gives "UI_BuildCopy_CheckState0", 1
        // gives "UI_BuildCopy_CheckState1".
        ProjectCard.SetLabel(gameObject, "MyCopy/Label", Language.text("UI_BuildCopy_CheckState" + Model!.isExamine.ToString(CultureInfo.InvariantCulture)));
    }

    private void OnScenes()
    {
        // Sent on every tap, before the project check, so the characters are requested even when
        // the dialog follows.
        UIDiyStageRequest.GetDiyMondel();
        if (UIStageBrowserDataMgr.MeAuditDiyProjectModel == null)
        {
            UIDialog.Show(Language.text("UI_BuildCopy_PleaseBuildCopy"));
            return;
        }
        Open(LevelListMode.Add);
    }

    /// <summary>
    /// The mode decides how the level list opens: CeShi from the test button, Add from the stages
    /// button. Without a project nothing opens.
    /// </summary>
    private static void Open(LevelListMode mode)
    {
        if (UIStageBrowserDataMgr.MeAuditDiyProjectModel is { } project) UIStageLevelSelectState.instance.OpenCopyLevel(new PanelData(mode, project));
    }

    private void OnSubmit()
    {
        // State 0 is refused locally with a dialog, and no request is sent.
        if (Model is { isExamine: 0 })
        {
            UIDialog.Show(Language.text("ui_NowDiy_NotSubmit"));
            return;
        }
        UIDiyStageRequest.SubmitDiy();
    }
}
