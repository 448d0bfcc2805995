/*
 * Builds the body for each action of the user-made stage module and sends it under its command
 * number. Nothing is returned: answers arrive later in DIYStageReception, which hides the wait and
 * updates the shared data. Some senders show the wait and others do not, so a screen should not
 * count on it. The own project comes from UIStageBrowserDataMgr and must have been loaded by
 * GetMyDiy before it can be submitted.
 */
namespace Zomu.Client.Diystage;

/// <summary>Senders of the user-made stage module.</summary>
public static class UIDiyStageRequest
{
    /// <summary>
    /// The one way out for these senders, so the module number and the cast of the command live
    /// here alone. A null body is used for commands that need no arguments.
    /// </summary>
    private static void Send(DIYStageCmd cmd, object? body) => GameSocket.SendMessage(ENetModule.DIYSTAGE, (int)cmd, body, false);

    /// <summary>
    /// The page goes out in the field pageCount, so despite its name it is the wanted page, not a
    /// total.
    /// </summary>
    public static void GetBuildingItem(int Type, int Page) =>
        Send(DIYStageCmd.UIBuildingEMu_Request, new UIDiyStageRecords.ProjectInfoPageArgs { type = Type, pageCount = Page });

    public static void GetSENameSvo(string name)
    {
        UIWaiting.Show();
        Send(DIYStageCmd.UiBuilding_SENameSvo, new UIDiyStageRecords.ProjectInfoNameArgs { name = name });
    }

    public static void GetGaveAlike(long id) => Send(DIYStageCmd.UiBuilding_GaveAlike, new UIDiyStageRecords.ProjectPlayerIdArgs { id = id });

    public static void SubmitDiy()
    {
        // With no own project loaded there is nothing to submit; the player gets a dialog and no
        // wait is shown, as no reply would come to hide it.
        if (UIStageBrowserDataMgr.MeAuditDiyProjectModel is not { } project)
        {
            InputChecks.ShowDialog(Language.text("UI_SubmitDiy_Noll"));
            return;
        }
        UIWaiting.Show();
        // The whole project is the body, stages included. Writing a stage reads its plot
        // properties, which adds missing start and end plots to the live record as well.
        Send(DIYStageCmd.UiBuilding_SubmitDiy, project);
    }

    /// <summary>
    /// The page is read from the review list at sending time, so the caller passes only the project
    /// and the verdict.
    /// </summary>
    public static void AutitDiy(long id, int isExamine) =>
        Send(DIYStageCmd.UI_Autit_Diy, new UIDiyStageRecords.AuditArgs { id = id, isExamine = isExamine, page = UIStageBrowserDataMgr.instance.PagesNum((int)DiyStageListKind.Examine) });

    public static void DelLevel(int gateId)
    {
        UIWaiting.Show();
        Send(DIYStageCmd.UICopyLevel_DelLevel, new UIDiyStageRecords.StageArgs { gateId = gateId });
    }

    public static void ChallengeSubmitDiyLevel(long id, int gateId) =>
        Send(DIYStageCmd.UI_Challenge_SubmitDiyLevel, new UIDiyStageRecords.ProjectStageArgs { id = id, gateId = gateId });

    public static void GetMakeSchedule(long id) => Send(DIYStageCmd.Diy_makeSchedule, new UIDiyStageRecords.ProjectPlayerIdArgs { id = id });

    public static void NotChallengeSubmitDiyLevel(long id, int gateId) =>
        Send(DIYStageCmd.UI_Challenge_NotSubmitDiyLevel, new UIDiyStageRecords.ProjectStageArgs { id = id, gateId = gateId });

    /// <summary>
    /// The same command adds a new character and changes a saved one.
    /// </summary>
    public static void AddDiyMondel(DIYCharacterModel diy) => Send(DIYStageCmd.UIEditCard_AddAndRevamp_Diy, diy);

    public static void GetDiyMondel() => Send(DIYStageCmd.UIEditCard_GetDiy_Data, null);

    public static void RemoveDiyMondel(int a) => Send(DIYStageCmd.UIEditCard_Remove_DiyData, new UIDiyStageRecords.RemoveDiyData { PlayerDiyid = a });

    /// <summary>
    /// The receiver also calls this after a successful submission, to replace the held project with
    /// the server's copy.
    /// </summary>
    public static void GetMyDiy() => Send(DIYStageCmd.UIEditCard_GetMy_DiyData, null);

    public static void GetStageID()
    {
        UIWaiting.Show();
        Send(DIYStageCmd.Diy_GetStageID, null);
    }

    /// <summary>
    /// Writing the stage fills in missing start and end plots. The reply brings the full stage
    /// list, which replaces the one in the own project.
    /// </summary>
    public static void SubmitStageID(DIYStageRecord Diy)
    {
        Send(DIYStageCmd.Diy_SubmitStageID, Diy);
        UIWaiting.Show();
    }

    /// <summary>
    /// Sends the held project as it stands, so edits must be written into it before this call.
    /// </summary>
    public static void BuildCopySetCopy()
    {
        UIWaiting.Show();
        Send(DIYStageCmd.UIBuildCopy_SetCopy, UIStageBrowserDataMgr.MeAuditDiyProjectModel);
    }

    public static void GetdianZanStage() => Send(DIYStageCmd.UIBuilding_GetdianZanStage, null);

    public static void CeShiMyDiyLevel(int gateId) => Send(DIYStageCmd.UI_Challenge_CeShiMyDiyLevel, new UIDiyStageRecords.StageArgs { gateId = gateId });

    public static void ShareDiyLevel(long id, int gateId) => Send(DIYStageCmd.DIY_LEVEL_SHARE, new UIDiyStageRecords.ProjectStageArgs { id = id, gateId = gateId });

    public static void IncreaseMyDemo(long id, int gateId) => Send(DIYStageCmd.DIY_INCREASE_MYDEMO, new UIDiyStageRecords.ProjectStageArgs { id = id, gateId = gateId });
}
