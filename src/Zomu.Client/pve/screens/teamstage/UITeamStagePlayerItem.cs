using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// One player slot of the room: a member's portrait, name, level, server, ready mark and the cards brought, or an
/// invitation button while empty. The creator sees a kick button in the other members' slots. What another player
/// chose is data: the name is shown as written and the portrait is looked up only as a bare icon name.
/// </summary>
public sealed class UITeamStagePlayerItem
{
    public readonly GameObject go;
    public UITeamStageRecords.TeamMemberRecord? teamMember;
    public readonly List<PartCardItem> cardItems = new();
    public readonly GameObject? Player;
    public readonly GameObject? CardGrid;
    public readonly UILabel? Name;
    public readonly UILabel? Level;
    public readonly UILabel? Server;
    public readonly UITexture? Icon;
    public readonly GameObject? Ready;
    public readonly GameObject? InvitationBtn;
    public readonly UILabel? EmptyTip;
    public readonly GameObject? ShotOffBtn;

    public UITeamStagePlayerItem(GameObject root)
    {
        go = root;
        Player = root.FindCom("Player");
        Name = root.FindThenScript<UILabel>("Player/Name");
        Level = root.FindThenScript<UILabel>("Player/PlayerLV/NumLV");
        Server = root.FindThenScript<UILabel>("Player/Server");
        Icon = root.FindThenScript<UITexture>("Player/Portrait/Icon");
        Ready = root.FindCom("Ready");
        InvitationBtn = root.FindCom("InvitationBtn");
        EmptyTip = root.FindThenScript<UILabel>("EmptyTip");
        using (ViewLookup.Quiet()) ShotOffBtn = root.transform.Find("ShotOffBtn")?.gameObject;
        CardGrid = root.FindCom("CardGrid");
        if (CardGrid != null)
        {
            for (var i = 0; i < CardGrid.transform.childCount; i++)
            {
                if (CardGrid.transform.Find("PART_Card" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) cardItems.Add(new PartCardItem(cell.gameObject));
            }
        }
        if (InvitationBtn != null) MyEventListener.Get(InvitationBtn).onClick = _ => UITeamStageRequest.Invitation();
        if (ShotOffBtn != null) MyEventListener.Get(ShotOffBtn).onClick = _ => Kick();
    }

    /// <summary>Shows a member, or the empty slot for none; <paramref name="kickable"/> shows the kick button.</summary>
    public void UpdateItem(UITeamStageRecords.TeamMemberRecord? member, bool kickable)
    {
        teamMember = member;
        InvitationBtn?.SetActive(member == null);
        EmptyTip?.gameObject.SetActive(member == null);
        Player?.SetActive(member != null);
        CardGrid?.SetActive(member != null);
        ShotOffBtn?.SetActive(member != null && kickable);
        if (member == null)
        {
            Ready?.SetActive(false);
            if (Icon != null) Icon.mainTexture = null;
            return;
        }
        for (var i = 0; i < cardItems.Count; i++)
        {
            var shown = i < member.rrovideCards.Count && member.rrovideCards[i] != null;
            cardItems[i].gameObject?.SetActive(shown);
            if (shown) cardItems[i].UpdateItem(member.rrovideCards[i]);
        }
        // the grid lays out only the cells shown, so a card that comes later is placed again
        if (CardGrid?.GetComponent<UIGrid>() is { } grid) grid.repositionNow = true;
        Ready?.SetActive(member.isReady);
        LabelText.SetText(Name, UITeamStageUtil.MemberName(member));
        LabelText.SetText(Level, member.playerLevel.ToString(CultureInfo.InvariantCulture));
        LabelText.SetText(Server, UIRankingItem.ServerLabel(member.serverId));
        if (Icon != null) Icon.mainTexture = UITeamStageUtil.MemberIcon(member) is { } icon ? AssetMgr.LoadIcon(icon) : null;
    }

    /// <summary>Greys and disables the invitation button, or restores it.</summary>
    public void SetInvitation(bool enabled)
    {
        if (enabled) ColorUtil.Colour(InvitationBtn);
        else ColorUtil.Gray(InvitationBtn, true);
    }

    public void Dispose()
    {
        if (Icon != null) Icon.mainTexture = null;
        foreach (var card in cardItems) card.Dispose();
    }

    private void Kick()
    {
        if (teamMember != null) UITeamStageRequest.Kick(teamMember.playerId);
    }
}
