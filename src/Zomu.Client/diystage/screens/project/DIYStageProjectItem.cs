using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// A project card of the project overview: cover, name, version, maker, plays and likes. Until a project is given it
/// shows its placeholders and the signed-in player as the maker; each project puts the card's own cover back first,
/// so a cover that never comes leaves no other project's picture behind.
/// </summary>
public sealed class DIYStageProjectItem : Behaviour, IReleasable
{
    public UITexture? LogoTexture;
    public UILabel? CopyName;
    public UILabel? Version;
    public UILabel? BuilderName;
    public UILabel? BuilderID;
    public UISprite? LanguageSign;
    public GameObject? Evaluate;
    public UISprite? MyEvaluateIcon;
    public UILabel? EvaluateLabel;
    public GameObject? HotIcon;
    public UILabel? HotValue;
    public Texture2D? DefaultCover;
    public DownLoadTexture LoadTexture = new();
    public DIYStageProjectModel? Model;
    private bool _bound;

    public override void Awake() => Bind();

    /// <summary>Finds the card's parts once; the placeholders stand until a project is given.</summary>
    public void Bind()
    {
        if (_bound) return;
        _bound = true;
        var go = gameObject;
        LogoTexture = go.FindThenScript<UITexture>("LogoTexture");
        CopyName = go.FindThenScript<UILabel>("CopyName");
        Version = go.FindThenScript<UILabel>("Version");
        BuilderName = go.FindThenScript<UILabel>("BuilderName");
        BuilderID = go.FindThenScript<UILabel>("BuilderID");
        LanguageSign = go.FindThenScript<UISprite>("LanguageSign");
        Evaluate = go.FindCom("Evaluate");
        MyEvaluateIcon = go.FindThenScript<UISprite>("Evaluate/MyEvaluateIcon");
        EvaluateLabel = go.FindThenScript<UILabel>("Evaluate/Label");
        HotIcon = go.FindCom("HotIcon");
        HotValue = go.FindThenScript<UILabel>("HotIcon/Value");
        DefaultCover = LogoTexture?.mainTexture;
        Set(CopyName, Language.text("ui_diy_NoProjectName"));
        Set(Version, "-");
        Set(BuilderName, LabelTextUtil.Name(PlayerData.playerVo?.name));
        Set(BuilderID, LabelTextUtil.Escape(PlayerData.playerVo?.accountId));
        Set(EvaluateLabel, "0");
        Set(HotValue, "0");
    }

    private static void Set(UILabel? label, string text)
    {
        if (label != null) label.text = text;
    }

    public void UpdateData(DIYStageProjectModel? model)
    {
        Bind();
        if (model == null)
        {
            OutLog.LogError("project card: no project to show; the card stays as it is", Environment.StackTrace);
            return;
        }
        Model = model;
        if (LogoTexture != null) LogoTexture.mainTexture = DefaultCover;
        var url = model.bgIconUrl;
        if (!string.IsNullOrEmpty(url)) LoadTexture.Texture(url, OnCover);
        Set(CopyName, LabelTextUtil.Escape(model.projectName));
        Set(Version, model.version.ToString(CultureInfo.InvariantCulture));
        Set(BuilderName, Language.textLiteral("diy_stage_version", LabelTextUtil.ShortName(model.makerName)));
        Set(BuilderID, LabelTextUtil.Escape(model.makerPlayerId));
        Set(HotValue, model.playCount.ToString(CultureInfo.InvariantCulture));
        Set(EvaluateLabel, model.goodCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A cover that comes for a project the card no longer shows is kept by the loader but not put up.</summary>
    private void OnCover()
    {
        if (LogoTexture == null || Model == null) return;
        if (LoadTexture.GetTexture(Model.bgIconUrl) is { } cover) LogoTexture.mainTexture = cover;
    }

    public void Dispose() => LoadTexture.Dispose();

    public override void OnDestroy() => Dispose();
}
