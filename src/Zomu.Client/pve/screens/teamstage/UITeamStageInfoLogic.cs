namespace Zomu.Client.Pve;

/// <summary>
/// The copy information's buttons. Creating and joining first check the tickets; the room screen is registered to
/// open on the room's reply, so a refused request leaves it waiting and opens nothing.
/// </summary>
public sealed class UITeamStageInfoLogic : UIBaseLogic<UITeamStageInfoPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => Close();
        p.OnCreate = _ => Enter(p.copy, true);
        p.OnJoin = _ => Enter(p.copy, false);
    }

    /// <summary>Creates (or joins) a room of the copy when the tickets pay its cost.</summary>
    public static void Enter(TeamStageCfg? copy, bool create)
    {
        if (copy == null) return;
        var cost = create ? copy.costCoupon : copy.costMember;
        if (UIBagDataMgr.instance.GetItemNum(UIBagConst.CouponCard) < cost)
        {
            UIDialog.Show("ui_teamCopy_couponNotEnough");
            return;
        }
        Close();
        OpenViewMgr.instance.AddView(EPanelID.TCopyRoom, null);
        if (create) UITeamStageRequest.CreateTeam(copy.id);
        else UITeamStageRequest.JoinTeam(copy.id, 0);
    }

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.TCopyInfo);
}
