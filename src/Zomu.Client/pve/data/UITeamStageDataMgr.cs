namespace Zomu.Client.Pve;

/// <summary>
/// The team copy room the player is in, as the server last said it, and the cards the player brings into it.
/// The room changes only through a reply or a push; the cards outlive the room. Dropped at a forced logout.
/// </summary>
public sealed class UITeamStageDataMgr : PureSingletonForcible<UITeamStageDataMgr>
{
    private readonly CardIdTeam _cards = new();

    /// <summary>The current room; none while the player is in no room.</summary>
    public UITeamStageRecords.TeamRecord? team { get; private set; }

    public List<long> CardIdList => _cards.ids;

    public List<PlayerCardRecord> CardList => _cards.Cards;

    public bool ContainsBattleList(long cardId) => _cards.Contains(cardId);

    public void AddBattleCard(long cardId) => _cards.Add(cardId);

    public void RemoveBattleCard(long cardId)
    {
        while (_cards.Remove(cardId))
        {
        }
    }

    /// <summary>
    /// The room becomes current; the cards are taken again from what the player's own member brings, and the room
    /// screen opens if an open of it waits for this reply.
    /// </summary>
    public void SetTeamData(UITeamStageRecords.TeamRecord room)
    {
        team = room;
        var guid = PlayerData.playerVo?.guid;
        if (guid != null && room.teamMembers.Find(m => m.playerId == guid) is { } own) _cards.Set(OwnCardIds(own));
        OpenViewMgr.instance.OpenView(EPanelID.TCopyRoom);
    }

    /// <summary>Out of the room (left, destroyed or kicked): the room screen goes; the chosen cards stay.</summary>
    public void ClearTeam()
    {
        team = null;
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.TCopyRoom);
    }

    public void AddMember(UITeamStageRecords.TeamMemberRecord member)
    {
        if (team == null)
        {
            Ignored(member.playerId);
            return;
        }
        team.teamMembers.Add(member);
        MessageCenter.PostMessage(EMessage.TeamCopy_Member_Refresh);
    }

    /// <summary>Every member of that id goes; the screens redraw even when none matched.</summary>
    public void RemoveMember(long playerId)
    {
        if (team == null)
        {
            Ignored(playerId);
            return;
        }
        team.teamMembers.RemoveAll(m => m.playerId == playerId);
        MessageCenter.PostMessage(EMessage.TeamCopy_Member_Refresh);
    }

    /// <summary>The member's new record in its slot, or a new member in the first free slot.</summary>
    public void ChangeMember(UITeamStageRecords.TeamMemberRecord member)
    {
        if (team == null)
        {
            Ignored(member.playerId);
            return;
        }
        var index = team.teamMembers.FindIndex(m => m.playerId == member.playerId);
        if (index < 0)
        {
            AddMember(member);
            return;
        }
        team.teamMembers[index] = member;
        MessageCenter.PostMessage(EMessage.TeamCopy_Member_Refresh);
    }

    /// <summary>
    /// The owned card of each card the member brings, in order. A card the player no longer owns has no id to take:
    /// it is left out and logged, and the others keep their order, so the choice screen shows what can still fight.
    /// </summary>
    private static List<long> OwnCardIds(UITeamStageRecords.TeamMemberRecord own)
    {
        var ids = new List<long>();
        foreach (var provided in own.rrovideCards)
        {
            if (UICardDataMgr.instance.GetCardByCfgID(provided.cardBaseId) is { } card) ids.Add(card.cardId);
            else OutLog.LogWarning($"team copy: the room names card row {provided.cardBaseId} among ours, which we do not own; left out of the cards we bring");
        }
        return ids;
    }

    private static void Ignored(long playerId) =>
        OutLog.LogWarning($"team copy: a member record of player {playerId} came while in no room; ignored");
}
