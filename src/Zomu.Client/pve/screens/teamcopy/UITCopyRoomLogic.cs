namespace Zomu.Client.Pve;

/// <summary>
/// The room's buttons: leaving after a confirmation (the creator's destroys the room), changing the cards brought,
/// and the start of the creator or the ready and cancel of a member.
/// </summary>
public sealed class UITCopyRoomLogic : UIBaseLogic<UITCopyRoomPanel>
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
        if (UITeamCopyDataMgr.instance.team is not { } team) return;
        var creator = UITCopyRoomPanel.IsCreator(team, PlayerData.playerVo?.guid ?? 0);
        UIDialog.ShowTwoBtn(creator ? "ui_teamCopy_DestroyRoom" : "ui_teamCopy_QuitRoom", UITeamCopyRequest.ExitTeam, null);
    }

    public static void ChangeCards()
    {
        UIPresetTeamMgr.instance.battleType = EBattleType.TeamCopy;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TCopyPreset);
    }

    public static void ReadyOrStart()
    {
        if (UITeamCopyDataMgr.instance.team is not { } team) return;
        var self = PlayerData.playerVo?.guid ?? 0;
        if (UITCopyRoomPanel.IsCreator(team, self))
        {
            UITeamCopyRequest.Fight();
            return;
        }
        if (team.teamMembers.Find(m => m.playerId == self) is not { } own) return;
        if (own.isReady) UITeamCopyRequest.CancelReady();
        else UITeamCopyRequest.Ready();
    }
}
