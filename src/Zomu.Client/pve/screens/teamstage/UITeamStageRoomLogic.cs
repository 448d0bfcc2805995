namespace Zomu.Client.Pve;

/// <summary>
/// The room's buttons: leaving after a confirmation (the creator's destroys the room), changing the cards brought,
/// and the start of the creator or the ready and cancel of a member.
/// </summary>
public sealed class UITeamStageRoomLogic : UIBaseLogic<UITeamStageRoomPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => Leave();
        p.OnChangeCard = _ => ChangeCards();
        p.OnReady = _ => ReadyOrStart();
    }

    public static void Leave()
    {
        if (UITeamStageDataMgr.instance.team is not { } team) return;
        var creator = UITeamStageRoomPanel.IsCreator(team, PlayerData.playerVo?.guid ?? 0);
        UIDialog.ShowTwoBtn(creator ? "ui_teamCopy_DestroyRoom" : "ui_teamCopy_QuitRoom", UITeamStageRequest.ExitTeam, null);
    }

    public static void ChangeCards()
    {
        UIPresetTeamMgr.instance.battleType = EBattleType.TeamCopy;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TCopyPreset);
    }

    public static void ReadyOrStart()
    {
        if (UITeamStageDataMgr.instance.team is not { } team) return;
        var self = PlayerData.playerVo?.guid ?? 0;
        if (UITeamStageRoomPanel.IsCreator(team, self))
        {
            UITeamStageRequest.Fight();
            return;
        }
        if (team.teamMembers.Find(m => m.playerId == self) is not { } own) return;
        if (own.isReady) UITeamStageRequest.CancelReady();
        else UITeamStageRequest.Ready();
    }
}
