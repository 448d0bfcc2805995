using System.Numerics;

namespace Zomu.Client.Guild;

/// <summary>
/// The hub's member list in the cache's order, and the officer's management popup of one member: promote, demote,
/// transfer the presidency and kick. Every action asks first; the list changes only when the server's push comes.
/// </summary>
public sealed class UIGuildMemberView : IReleasable
{
    public const string MemberView = "UI_Guild/PART_member";

    /// <summary>How far left of a row's management button the popup opens, so the row stays readable.</summary>
    public const float PopupOffsetX = -190;

    public readonly UIGuildPanel ParentPanel;
    public readonly UIItemGrid<UIGuildMemberItem>? memberGrid;
    public readonly GameObject? Management;
    public readonly GameObject? Btn_PositionUp;
    public readonly GameObject? Btn_PositionDown;
    public readonly GameObject? Btn_Transfer;
    public readonly GameObject? Btn_Kick;

    private UIGuildMemberItem? onManagementMember;

    /// <summary>A popup action: what it asks and, when it may be taken, the request it sends.</summary>
    public enum MemberAction
    {
        Promote,
        Demote,
        Transfer,
        Kick,
    }

    public UIGuildMemberView(UIGuildPanel parent)
    {
        ParentPanel = parent;
        var go = parent.gameObject;
        var scroll = go.FindThenScript<UIScrollView>("MemberList");
        if (go.FindCom("MemberList/Grid") is { } grid) memberGrid = new UIItemGrid<UIGuildMemberItem>(grid, MemberView, scroll, parent);
        Management = go.FindCom("Management");
        Btn_PositionUp = go.FindCom("Management/Btn_PositionUp");
        Btn_PositionDown = go.FindCom("Management/Btn_PositionDown");
        Btn_Transfer = go.FindCom("Management/Btn_Transfer");
        Btn_Kick = go.FindCom("Management/Btn_Kick");
        Management?.SetActive(false);
    }

    /// <summary>The member the popup is open for; setting none hides it, setting a row shows it beside that row.</summary>
    public UIGuildMemberItem? OnManagementMember
    {
        get => onManagementMember;
        set
        {
            onManagementMember = value;
            if (Management == null) return;
            if (value?.CurData == null)
            {
                onManagementMember = null;
                Management.SetActive(false);
                return;
            }
            Management.SetActive(true);
            Place(value);
            var me = (GuildPosition)(UIGuildDataMgr.instance.guildData?.myPosition ?? 0);
            var (up, down, transfer) = PopupStates(me, (GuildPosition)value.CurData.position);
            SetPressable(Btn_PositionUp, up);
            SetPressable(Btn_PositionDown, down);
            SetPressable(Btn_Transfer, transfer);
            SetPressable(Btn_Kick, true);
        }
    }

    /// <summary>Which of promote, demote and transfer a player of rank <paramref name="me"/> may press for a member of rank <paramref name="member"/>.</summary>
    public static (bool up, bool down, bool transfer) PopupStates(GuildPosition me, GuildPosition member) =>
        me != GuildPosition.PRESIDENT ? (false, false, false) : (member == GuildPosition.MEMENBER, member == GuildPosition.ELDERS, true);

    /// <summary>Whether a player of rank <paramref name="me"/> may take <paramref name="action"/> on a member of rank <paramref name="member"/>.</summary>
    public static bool Allowed(MemberAction action, GuildPosition me, GuildPosition member) => action switch
    {
        MemberAction.Promote => me == GuildPosition.PRESIDENT && member == GuildPosition.MEMENBER,
        MemberAction.Demote => me == GuildPosition.PRESIDENT && member == GuildPosition.ELDERS,
        MemberAction.Transfer => me == GuildPosition.PRESIDENT,
        MemberAction.Kick => me != GuildPosition.MEMENBER && member != GuildPosition.PRESIDENT && member != me,
        _ => false,
    };

    /// <summary>The text key the action's question is made of.</summary>
    public static string AskKey(MemberAction action) => action switch
    {
        MemberAction.Promote => "ui_guild_SetVeteran",
        MemberAction.Demote => "ui_guild_SetDownVeteran",
        MemberAction.Transfer => "ui_guild_TransferMaster",
        _ => "ui_guild_KickMember",
    };

    /// <summary>The popup's action on its member: asked first, sent on yes, the popup closed; a test that fails does nothing.</summary>
    public void Take(MemberAction action)
    {
        if (onManagementMember?.CurData?.infoVo is not { } info) return;
        var member = onManagementMember.CurData;
        var me = (GuildPosition)(UIGuildDataMgr.instance.guildData?.myPosition ?? 0);
        if (!Allowed(action, me, (GuildPosition)member.position)) return;
        var playerId = info.playerId;
        UIDialog.ShowTwoBtn(Language.textLiteral(AskKey(action), LabelTextUtil.ShortName(info.name)), "ui_yes", "ui_no", () =>
        {
            Send(action, playerId);
            OnManagementMember = null;
        }, null, 0, false);
    }

    private static void Send(MemberAction action, long playerId)
    {
        switch (action)
        {
            case MemberAction.Promote:
                UIGuildRequest.SetMemberPositon(playerId, (int)GuildPosition.ELDERS);
                break;
            case MemberAction.Demote:
                UIGuildRequest.SetMemberPositon(playerId, (int)GuildPosition.MEMENBER);
                break;
            case MemberAction.Transfer:
                UIGuildRequest.TransferChairman(playerId);
                break;
            case MemberAction.Kick:
                UIGuildRequest.KickMember(playerId);
                break;
        }
    }

    /// <summary>The members in the cache's order, scrolled back to the top; an open popup closes.</summary>
    public void UpdateView()
    {
        OnManagementMember = null;
        var members = UIGuildDataMgr.instance.guildData?.guildMenList;
        if (members is { Count: 0 }) OutLog.LogWarning("guild hub: the guild record lists no members");
        memberGrid?.UpdateList(members?.Cast<object?>().ToList(), true);
    }

    private void Place(UIGuildMemberItem cell)
    {
        var anchor = cell.Btn_Management ?? cell.gameObject;
        if (anchor == null || Management == null || Management.transform.parent is not { } root) return;
        var at = root.InverseTransformPoint(anchor.transform.position);
        Management.transform.localPosition = new Vector3(at.X + PopupOffsetX, at.Y, 0);
    }

    private static void SetPressable(GameObject? button, bool pressable)
    {
        if (pressable) ColorUtil.Colour(button);
        else ColorUtil.Gray(button, true);
    }

    public void Dispose()
    {
        memberGrid?.Dispose();
        onManagementMember?.Dispose();
        onManagementMember = null;
        Management?.SetActive(false);
    }
}
