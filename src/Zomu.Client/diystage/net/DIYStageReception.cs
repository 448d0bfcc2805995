/*
 * Switches on the command number, reads the JSON into the matching reply record, and hands the
 * result to the stage browser data, the character card data, or other panels through posted
 * messages. Read gives null for a body that cannot be parsed, and Passed turns an error code or
 * missing data into a tip, so the cases that use both go on only when both let them through. The
 * own project and the edited stage kept in UIStageBrowserDataMgr are shared with
 * UIDiyStageRequest, which sends the project back later.
 */
namespace Zomu.Client.Diystage;

/// <summary>
/// Receiver of the user-made stage module. Every reply hides the wait first, whatever its command; a refused one
/// shows its code and changes nothing, and one that does not read is logged and treated as refused.
/// </summary>
[ReceptionOf(ENetModule.DIYSTAGE)]
public sealed class DIYStageReception : NetBaseReception<DIYStageReception>
{
    /// <summary>
    /// A number with no case falls through the switch, so it only hides the wait. The clientJson
    /// argument is not used here.
    /// </summary>
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        UIWaiting.Hide();
        var data = UIStageBrowserDataMgr.instance;
        switch ((DIYStageCmd)mCmd)
        {
            case DIYStageCmd.MainEdit_Data_Request:
                OutLog.Log("user-made stage editor data: " + json);
                break;
            case DIYStageCmd.UIBuildingEMu_Request:
                // The list must be present: error 0 with a null model counts as unreadable, and
                // the list already held stays.
                if (Read<UIDiyStageRecords.ProjectInfoReply>(mCmd, json) is { } list && Passed(list.error, list.model != null, mCmd)) data.SetDataMgr(list);
                break;
            case DIYStageCmd.UiBuilding_SENameSvo:
                // A search may find nothing, so a null model passes here and is posted as an empty
                // list, unlike the page list above.
                if (Read<UIDiyStageRecords.ProjectInfoReply>(mCmd, json) is { } found && Passed(found.error, true, mCmd))
                    MessageCenter.PostMessage(EMessage.BuildingEMU_SeUpData, found.model ?? new List<DIYStageProjectModel>());
                break;
            case DIYStageCmd.UiBuilding_GaveAlike:
                // The model is not required, so LikeBack can receive null after a successful
                // reply.
                if (Read<UIDiyStageRecords.ProjectInfoNameReply>(mCmd, json) is { } liked && Passed(liked.error, true, mCmd)) data.LikeBack(liked.model);
                break;
            case DIYStageCmd.UiBuilding_SubmitDiy:
                if (Read<UIDiyStageRecords.EditorResult>(mCmd, json) is not { } submitted) return;
                // Success asks the server for the own project again, because this reply carries
                // only a result; the UIEditCard_GetMy_DiyData case then stores the fresh copy. The
                // tip below is shown for success and refusal alike.
                if (submitted.result == 0) UIDiyStageRequest.GetMyDiy();
                NetResultCode.TipResult(submitted.result);
                break;
            case DIYStageCmd.UI_Autit_Diy:
                if (Read<UIDiyStageRecords.EditorResult>(mCmd, json) is { } verdict) NetResultCode.TipResult(verdict.result);
                break;
            case DIYStageCmd.UICopyLevel_DelLevel:
                // The stage leaves the local data only after the server confirms, and it is found
                // by the id in the reply, not by the one that was sent.
                if (Read<UIDiyStageRecords.ProjectDeleteReply>(mCmd, json) is not { } deleted || !Passed(deleted.error, true, mCmd)) return;
                data.Removestage(deleted.id);
                MessageCenter.PostMessage(EMessage.Refresh_CopyLevel);
                break;
            case DIYStageCmd.UI_Challenge_SubmitDiyLevel:
            case DIYStageCmd.UI_Challenge_NotSubmitDiyLevel:
            case DIYStageCmd.UI_Challenge_CeShiMyDiyLevel:
                // The three ways to start a stage fight share one answer: result 0 closes the
                // stage selection and then opens the team panel, while any other result leaves the
                // selection open.
                if (Read<UIDiyStageRecords.EditorResult>(mCmd, json) is not { } challenge || !Passed(challenge.result, true, mCmd)) return;
                MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CopyLevelSelect);
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PresetTeam);
                break;
            case DIYStageCmd.Diy_makeSchedule:
                // This reply has no error field, so parsing is the only gate, and a missing
                // schedule is passed on as null.
                if (Read<UIDiyStageRecords.ProjectScheduleRecord>(mCmd, json) is { } schedule) UIStageLevelSelectState.instance.OpenBackCopyLevel(schedule.makeSchedule);
                break;
            case DIYStageCmd.UIEditCard_AddAndRevamp_Diy:
                // Error 0 without the character is treated as unreadable, so AddDiyData does not
                // receive null.
                if (Read<UIDiyStageRecords.AddDiyData>(mCmd, json) is not { } added || !Passed(added.error, added.diyEmeny != null, mCmd)) return;
                UIDialog.JustShowText("UI_EditCard_AddCardSuccess");
                EditCardDataMgr.instance.AddDiyData(added.diyEmeny);
                break;
            case DIYStageCmd.UIEditCard_GetDiy_Data:
                // a list that did not come keeps the characters already shown rather than emptying every picker
                if (Read<UIDiyStageRecords.GetDiyData>(mCmd, json) is { } characters && Passed(characters.error, characters.diyEmeny != null, mCmd))
                    EditCardDataMgr.instance.SetDiyData(characters.diyEmeny);
                break;
            case DIYStageCmd.UIEditCard_Remove_DiyData:
                if (Read<UIDiyStageRecords.RemoveDiyData>(mCmd, json) is not { } removed || !Passed(removed.error, true, mCmd)) return;
                UIDialog.JustShowText("UI_EditCard_RemoveCardSuccess");
                // Removal uses the id echoed by the server, so the local list changes only for
                // what the reply names.
                EditCardDataMgr.instance.RemoveDiyData(removed.PlayerDiyid);
                break;
            case DIYStageCmd.UIEditCard_GetMy_DiyData:
                if (Read<UIDiyStageRecords.GetMyDiy>(mCmd, json) is not { } mine || !Passed(mine.error, true, mCmd)) return;
                // The model may be null on success, which means no own project is held; SubmitDiy
                // then shows a dialog instead of sending.
                UIStageBrowserDataMgr.MeAuditDiyProjectModel = mine.StageProjectModel;
                MessageCenter.PostMessage(EMessage.Refresh_BuildingCopy);
                break;
            case DIYStageCmd.Diy_GetStageID:
                if (Read<UIDiyStageRecords.GetStageID>(mCmd, json) is not { } made || !Passed(made.error, made.DIYStageVo != null, mCmd)) return;
                // The new stage is appended to the own project when one is held; without one it is
                // dropped, yet the refresh is still posted.
                UIStageBrowserDataMgr.MeAuditDiyProjectModel?.stageList.Add(made.DIYStageVo!);
                MessageCenter.PostMessage(EMessage.Refresh_CopyLevel);
                break;
            case DIYStageCmd.Diy_SubmitStageID:
                OnStagesSaved(mCmd, json);
                break;
            case DIYStageCmd.UIBuildCopy_SetCopy:
                if (Read<UIDiyStageRecords.EditorResult>(mCmd, json) is not { } saved) return;
                // The result is shown whatever it is. The editing panel closes only on 0, so a
                // refused edit stays open, but the refresh goes out in both cases.
                NetResultCode.TipResult(saved.result);
                if (saved.result == 0) MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EditCopyInfor);
                MessageCenter.PostMessage(EMessage.Refresh_BuildingCopy);
                break;
            case DIYStageCmd.UIBuilding_GetdianZanStage:
                // A missing list becomes an empty one, so readers of likeStage need no null check
                // after this reply.
                if (Read<UIDiyStageRecords.LikedStages>(mCmd, json) is { } likes) data.likeStage = likes.likeStage ?? new List<long>();
                break;
            case DIYStageCmd.DIY_LEVEL_SHARE:
                if (Read<UIDiyStageRecords.EditorResult>(mCmd, json) is { } shared && Passed(shared.result, true, mCmd)) UIDialog.JustShowText("ui_ShareDiySuccess");
                break;
            case DIYStageCmd.DIY_INCREASE_MYDEMO:
                if (Read<UIDiyStageRecords.EditorResult>(mCmd, json) is not { } trial || !Passed(trial.result, true, mCmd)) return;
                // The list kind is set before the panel opens, and it stays set even when the
                // module check below finds the module closed.
                data.SaveIndex = (int)DiyStageListKind.My;
                if (ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.BuildCopy, true) == OpenFlag.Open) UIPanelWaiting.ShowPanel(EPanelID.BuildingEMU);
                break;
        }
    }

    /// <summary>
    /// Replaces the whole stage list of the own project with the one the server returned, then
    /// points the edited stage at its new object.
    /// </summary>
    private static void OnStagesSaved(int mCmd, string json)
    {
        if (Read<UIDiyStageRecords.SubmitStageID>(mCmd, json) is not { } saved || !Passed(saved.error, saved.makeList != null, mCmd)) return;
        UIDialog.JustShowText("ui_DiySubmitSuccess");
        // The edited stage is taken before the list is replaced, since its id is needed to find
        // its counterpart among the new objects.
        var editing = UIStageBrowserDataMgr.NowDiyStageVo;
        if (UIStageBrowserDataMgr.MeAuditDiyProjectModel is { } project) project.stageList = saved.makeList!;
        // Matching is by stageId because the parsed records are new instances. With stage 5 being
        // edited and stages 4 and 5 returned, it becomes the new 5; with only 4 returned, Find
        // gives null and no stage is being edited.
        UIStageBrowserDataMgr.NowDiyStageVo = editing == null ? null : saved.makeList!.Find(s => s.stageId == editing.stageId);
        MessageCenter.PostMessage(EMessage.Refresh_CopyLevel);
    }

    /// <summary>A refusal shows its code; a success without the part it must carry is logged and refused as unreadable.</summary>
    private static bool Passed(EResultCode code, bool whole, int mCmd)
    {
        // The whole argument matters only for code 0. A code of 0 with whole false is logged and
        // becomes UnreadableReply, so it takes the refusal path below; a non-zero code skips this
        // and keeps its own tip.
        if (code == 0 && !whole)
        {
            OutLog.LogError("user-made stage reply " + mCmd + " lacks its data; it changes nothing", null);
            code = CommonResult.UnreadableReply;
        }
        if (code == 0) return true;
        NetResultCode.TipResult(code);
        return false;
    }

    /// <summary>
    /// Returns the parsed reply, or null after logging and showing the unreadable tip, so callers
    /// need only test for null and must not show a second tip.
    /// </summary>
    private static T? Read<T>(int mCmd, string json) where T : class
    {
        try
        {
            // A body of the JSON word null parses to null, so it is thrown as a FormatException
            // and ends in the same handler as malformed text.
            return Util.ToObject<T>(json) ?? throw new FormatException("an empty body");
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            // The command number is logged because the exception text alone does not tell which
            // reply failed.
            OutLog.LogError("user-made stage reply " + mCmd + " does not read: " + e.Message, e.StackTrace);
            NetResultCode.TipResult(CommonResult.UnreadableReply);
            return null;
        }
    }
}
