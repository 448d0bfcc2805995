/*
 * Sends the same commands as UIDiyStageRequest, but with the bodies of UIBuildingNetVo and the own
 * project held by UIBuildingEmuDataMgr. Each method builds one body and passes it to Send; no
 * result comes back to the caller. The two classes read different data managers, so a project
 * loaded into one is not seen by senders of the other.
 */
namespace Zomu.Client.Diystage;

/// <summary>Senders of the user-made stage module.</summary>
public static class UINUildingRequest
{
    /// <summary>
    /// Adds the module number and turns the command into its int, so the methods below deal only
    /// with their bodies.
    /// </summary>
    private static void Send(DIYStageCmd cmd, object? body) => GameSocket.SendMessage(ENetModule.DIYSTAGE, (int)cmd, body, false);

    /// <summary>
    /// The wanted page travels in pageCount and the list kind in type; both are sent without a
    /// range check here.
    /// </summary>
    public static void GetBuildingItem(int Type, int Page) =>
        Send(DIYStageCmd.UIBuildingEMu_Request, new UIBuildingNetVo.MakeInfoPageCVo { type = Type, pageCount = Page });

    public static void GetSENameSvo(string name)
    {
        UIWaiting.Show();
        Send(DIYStageCmd.UiBuilding_SENameSvo, new UIBuildingNetVo.MakeInfoNameCVo { name = name });
    }

    public static void GetGaveAlike(long id) => Send(DIYStageCmd.UiBuilding_GaveAlike, new UIBuildingNetVo.MakePlayerIdCVo { id = id });

    public static void SubmitDiy()
    {
        // The null test comes before the wait, so the dialog is not left behind a wait that no
        // reply would end.
        if (UIBuildingEmuDataMgr.MeAuditDiyProjectModel is not { } project)
        {
            InputChecks.ShowDialog(Language.text("UI_SubmitDiy_Noll"));
            return;
        }
        UIWaiting.Show();
        Send(DIYStageCmd.UiBuilding_SubmitDiy, project);
    }

    /// <summary>
    /// The verdict is sent with the current page of the Examine list, looked up at the moment of
    /// the call.
    /// </summary>
    public static void AutitDiy(long id, int isExamine) =>
        Send(DIYStageCmd.UI_Autit_Diy, new UIBuildingNetVo.AuditCVo { id = id, isExamine = isExamine, page = UIBuildingEmuDataMgr.instance.PagesNum((int)BuildingType.Examine) });

    public static void DelLevel(int gateId)
    {
        UIWaiting.Show();
        Send(DIYStageCmd.UICopyLevel_DelLevel, new UIBuildingNetVo.GateCVo { gateId = gateId });
    }

    /// <summary>
    /// Takes both ids, since the stage is named within its project; CeShiMyDiyLevel below sends the
    /// stage id alone.
    /// </summary>
    public static void ChallengeSubmitDiyLevel(long id, int gateId) =>
        Send(DIYStageCmd.UI_Challenge_SubmitDiyLevel, new UIBuildingNetVo.ProjectGateCVo { id = id, gateId = gateId });

    public static void GetMakeSchedule(long id) => Send(DIYStageCmd.Diy_makeSchedule, new UIBuildingNetVo.MakePlayerIdCVo { id = id });

    public static void NotChallengeSubmitDiyLevel(long id, int gateId) =>
        Send(DIYStageCmd.UI_Challenge_NotSubmitDiyLevel, new UIBuildingNetVo.ProjectGateCVo { id = id, gateId = gateId });

    public static void AddDiyMondel(DIYCharaModel diy) => Send(DIYStageCmd.UIEditCard_AddAndRevamp_Diy, diy);

    public static void GetDiyMondel() => Send(DIYStageCmd.UIEditCard_GetDiy_Data, null);

    /// <summary>
    /// Reuses the reply record as the request body, with only the character's id set.
    /// </summary>
    public static void RemoveDiyMondel(int a) => Send(DIYStageCmd.UIEditCard_Remove_DiyData, new UIBuildingNetVo.RemoveDiyData { PlayerDiyid = a });

    public static void GetMyDiy() => Send(DIYStageCmd.UIEditCard_GetMy_DiyData, null);

    /// <summary>
    /// Asks for a new stage with no arguments.
    /// </summary>
    public static void GetStageID()
    {
        UIWaiting.Show();
        Send(DIYStageCmd.Diy_GetStageID, null);
    }

    /// <summary>
    /// Takes a DIYStageVo and sends the object itself, so its current field values go out.
    /// </summary>
    public static void SubmitStageID(DIYStageVo Diy)
    {
        Send(DIYStageCmd.Diy_SubmitStageID, Diy);
        UIWaiting.Show();
    }

    /// <summary>
    /// The held project is the whole message; changes must be in it before the call.
    /// </summary>
    public static void BuildCopySetCopy()
    {
        UIWaiting.Show();
        Send(DIYStageCmd.UIBuildCopy_SetCopy, UIBuildingEmuDataMgr.MeAuditDiyProjectModel);
    }

    public static void GetdianZanStage() => Send(DIYStageCmd.UIBuilding_GetdianZanStage, null);

    public static void CeShiMyDiyLevel(int gateId) => Send(DIYStageCmd.UI_Challenge_CeShiMyDiyLevel, new UIBuildingNetVo.GateCVo { gateId = gateId });

    public static void ShareDiyLevel(long id, int gateId) => Send(DIYStageCmd.DIY_LEVEL_SHARE, new UIBuildingNetVo.ProjectGateCVo { id = id, gateId = gateId });

    /// <summary>
    /// Has the same body as ShareDiyLevel; the command number alone tells the server which action
    /// is meant.
    /// </summary>
    public static void IncreaseMyDemo(long id, int gateId) => Send(DIYStageCmd.DIY_INCREASE_MYDEMO, new UIBuildingNetVo.ProjectGateCVo { id = id, gateId = gateId });
}
