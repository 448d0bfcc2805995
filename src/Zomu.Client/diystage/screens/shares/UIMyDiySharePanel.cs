namespace Zomu.Client.Diystage;

/// <summary>
/// The outside share of the maker's project: its card on the screen, captured ten frames after showing into
/// "DIYShare", and handed to the platform with a text naming the maker and the project.
/// </summary>
public class UIMyDiySharePanel : UIBasePanel
{
    public const string PictureFile = "DIYShare";
    private const string Card = "MyCopy/PART_BuildCopy/";

    private UITexture? _cover;

    public DIYStageProjectModel? Model;
    public DownLoadTexture LoadTexture = new();
    public string? NowUrl;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("BJ/TextureBJ") is { } background) MyEventListener.Get(background).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.MyBuildShare);
        _cover = gameObject.FindThenScript<UITexture>(Card + "LogoTexture");
        Model = UIStageBrowserDataMgr.MeAuditDiyProjectModel;
        if (Model == null || !StringUtil.IsHttp(Model.bgIconUrl)) return;
        NowUrl = Model.bgIconUrl;
        LoadTexture.Texture(NowUrl, () =>
        {
            if (_cover != null && LoadTexture.GetTexture(NowUrl) is { } loaded) _cover.mainTexture = loaded;
        });
    }

    public override void OnShowPanel()
    {
        Model = UIStageBrowserDataMgr.MeAuditDiyProjectModel;
        if (Model == null)
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.MyBuildShare);
            return;
        }
        ProjectCard.Draw(gameObject, Card, Model);
        var project = Model;
        ShareCapture.Start(PictureFile, () => Text(project));
    }

    /// <summary>The share text: the maker first, the project's name second, both as written (plain text, not a label's).</summary>
    public static string Text(DIYStageProjectModel project) => Language.textFilled("UI_guanqiafenxiang", project.makerName, project.projectName);

    public override void PanelWillDestroy() => LoadTexture.Dispose();
}
