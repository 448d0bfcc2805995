namespace Zomu.Client.Diystage;

/// <summary>
/// A project overview with the character, stage, share, information, test and submit buttons and the project card.
/// No panel id opens it: My stages and the project information editor do this work. Its buttons answer nothing.
/// </summary>
public class UIMainEditPanel : UIBasePanel
{
    public const string ViewPath = "UI_Building/UI_MainEdit";
    public const string CardPath = "MyCopy/PART_BuildCopy";

    public UIEventListener.VoidDelegate? OnClick_CharacterEdit;
    public UIEventListener.VoidDelegate? OnClick_StageEdit;
    public UIEventListener.VoidDelegate? OnClick_ShareInGame;
    public UIEventListener.VoidDelegate? OnClick_ShareOutSideGame;
    public UIEventListener.VoidDelegate? OnClick_InfoEdit;
    public UIEventListener.VoidDelegate? OnClick_Test;
    public UIEventListener.VoidDelegate? OnClick_Submit;
    public GameObject? HeroBuildBtn;
    public GameObject? SceneBuildBtn;
    public GameObject? InternalShareBtn;
    public GameObject? ExtranetShareBtn;
    public GameObject? BuildBtn;
    public GameObject? TextBtn;
    public GameObject? SubmitBtn;
    public DIYStageProjectItem? ProjectItem;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        HeroBuildBtn = gameObject.FindCom("HeroBuildBtn");
        SceneBuildBtn = gameObject.FindCom("SceneBuildBtn");
        InternalShareBtn = gameObject.FindCom("InternalShareBtn");
        ExtranetShareBtn = gameObject.FindCom("ExtranetShareBtn");
        BuildBtn = gameObject.FindCom("MyCopy/Grid/BuildBtn");
        TextBtn = gameObject.FindCom("MyCopy/Grid/TextBtn");
        SubmitBtn = gameObject.FindCom("MyCopy/Grid/SubmitBtn");
        if (gameObject.FindCom(CardPath) is { } card) ProjectItem = card.GetComponent<DIYStageProjectItem>() ?? card.AddComponent<DIYStageProjectItem>();
    }

    /// <summary>Asks for the project overview; nothing in the client reads the answer.</summary>
    public override void OnShowPanel() => GameSocket.SendMessage(ENetModule.DIYSTAGE, (int)DIYStageCmd.MainEdit_Data_Request, null, false);

    public void UpdateProjectData(DIYStageProjectModel? model) => ProjectItem?.UpdateData(model);
}
