using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The room the player is in: the copy, the tickets, the team's power and one slot per member. The creator starts
/// the fight once the room is full enough and every other member is ready with two cards; the others declare ready.
/// While the player's button is greyed a line beside it says what it waits on, and each empty slot what it is for.
/// Every change comes back from the server and redraws the whole screen.
/// </summary>
public sealed class UITeamStageRoomPanel : UIBasePanel
{
    /// <summary>How long the invitation buttons rest after an invitation went out (ms).</summary>
    public const int InvitationPause = 60000;

    /// <summary>Cards every member brings.</summary>
    public const int CardsNeeded = 2;

    public readonly List<UITeamStagePlayerItem> players = new();
    public UISprite? TitleSprite;
    public UILabel? Title;
    public UILabel? TicketLabel;
    public UILabel? TipLabel;
    public UILabel? LevelLabel;
    public UILabel? PowerLabel;
    public UILabel? CostLabel;
    public GameObject? ChangeCardBtn;
    public GameObject? ReadyBtn;
    public UILabel? ReadyLabel;
    public UILabel? StartTip;
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnChangeCard;
    public UIEventListener.VoidDelegate? OnReady;

    private readonly Handler _redraw;
    private readonly Handler _tickets;
    private readonly Handler _invited;
    private readonly Handler _invitationBack;
    private bool canInvitation = true;

    public UITeamStageRoomPanel()
    {
        _redraw = Redraw;
        _tickets = FillTickets;
        _invited = OnInvitationSent;
        _invitationBack = () => CanInvitation = true;
    }

    /// <summary>Whether the empty slots' invitation buttons take clicks; setting it greys or restores them all.</summary>
    public bool CanInvitation
    {
        get => canInvitation;
        set
        {
            canInvitation = value;
            foreach (var slot in players) slot.SetInvitation(value);
        }
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        TitleSprite = gameObject.FindThenScript<UISprite>("TitleSprite");
        Title = gameObject.FindThenScript<UILabel>("Title");
        TicketLabel = gameObject.FindThenScript<UILabel>("Ticket/Num");
        TipLabel = gameObject.FindThenScript<UILabel>("Tip");
        LevelLabel = gameObject.FindThenScript<UILabel>("LevelLabel");
        PowerLabel = gameObject.FindThenScript<UILabel>("Instruction_guai/Fight");
        CostLabel = gameObject.FindThenScript<UILabel>("Cost/Num");
        ChangeCardBtn = gameObject.FindCom("CreateRoomBtn");
        ReadyBtn = gameObject.FindCom("JoinRoomBtn");
        ReadyLabel = gameObject.FindThenScript<UILabel>("JoinRoomBtn/Label");
        StartTip = gameObject.FindThenScript<UILabel>("StartTip");
        if (gameObject.FindCom("Instruction_guai/PlayerGrid") is { } grid)
        {
            for (var i = 0; i < grid.transform.childCount; i++)
            {
                if (grid.transform.Find("PART_TeamPlayer" + i.ToString(CultureInfo.InvariantCulture)) is { } slot) players.Add(new UITeamStagePlayerItem(slot.gameObject));
            }
        }
        if (gameObject.FindCom("Closed") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
        if (ChangeCardBtn != null) MyEventListener.Get(ChangeCardBtn).onClick = go => OnChangeCard?.Invoke(go);
        if (ReadyBtn != null) MyEventListener.Get(ReadyBtn).onClick = go => OnReady?.Invoke(go);
        AddObserver = Listen;
        RemoveObserver = Unlisten;
    }

    public override void OnShowPanel()
    {
        Redraw();
        CanInvitation = true;
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_invitationBack);
        foreach (var slot in players) slot.Dispose();
        base.OnHidePanel();
    }

    /// <summary>Whether the player made the room.</summary>
    public static bool IsCreator(UITeamStageRecords.TeamRecord team, long self) => team.createPlayerId == self;

    /// <summary>
    /// Whether the creator may start: enough members, every other member ready, and the creator's own two cards.
    /// </summary>
    public static bool CanStart(UITeamStageRecords.TeamRecord team, long self)
    {
        if (team.teamMembers.Count < WorldRule.team_min_playermember) return false;
        if (team.teamMembers.Exists(m => m.playerId != self && !m.isReady)) return false;
        return team.teamMembers.Find(m => m.playerId == self) is { } own && own.rrovideCards.Count >= CardsNeeded;
    }

    /// <summary>
    /// Why the player's own button (the creator's start, a member's ready) is greyed, as the player reads it; none
    /// while it takes a press. What the player can mend alone, the cards, comes before what waits on others.
    /// </summary>
    public static string? Blocked(UITeamStageRecords.TeamRecord team, long self)
    {
        if (team.teamMembers.Find(m => m.playerId == self) is not { } own) return null;
        if (own.rrovideCards.Count < CardsNeeded) return Language.textFilled("ui_teamCopy_needCards", CardsNeeded);
        if (!IsCreator(team, self)) return null;
        if (team.teamMembers.Count < WorldRule.team_min_playermember) return NeedsPlayers();
        return team.teamMembers.Exists(m => m.playerId != self && !m.isReady) ? Language.text("ui_teamCopy_waitReady") : null;
    }

    /// <summary>What an empty slot says: the players a start still needs, else that one more may join.</summary>
    public static string EmptySlotText(UITeamStageRecords.TeamRecord team) =>
        team.teamMembers.Count < WorldRule.team_min_playermember ? NeedsPlayers() : Language.text("ui_teamCopy_openSlot");

    private static string NeedsPlayers() => Language.textFilled("ui_teamCopy_needPlayers", WorldRule.team_min_playermember);

    /// <summary>The whole screen from the current room; without one nothing changes.</summary>
    public void Redraw()
    {
        if (UITeamStageDataMgr.instance.team is not { } team) return;
        var self = PlayerData.playerVo?.guid ?? 0;
        var copy = TeamStageCfgHelper.instance.GetCfg(team.stageId);
        if (copy == null) OutLog.LogError("the room's copy " + team.stageId.ToString(CultureInfo.InvariantCulture) + " has no TeamCopyCfg row; its title and costs stay empty", Environment.StackTrace);
        if (TitleSprite != null) TitleSprite.spriteName = UITeamStageUtil.GetTitleIcon(copy?.type ?? 0);
        LabelText.SetText(Title, copy?.FubenName ?? string.Empty);
        FillTickets();
        LabelText.SetText(TipLabel, Language.text("ui_teamCopy_time", WorldRule.addCoupon_time));
        LabelText.SetText(LevelLabel, copy == null ? string.Empty : Language.text("ui_teamCopy_limitLv", copy.openLv));
        var power = team.teamMembers.Sum(m => (long)m.totalFight);
        LabelText.SetText(PowerLabel, power.ToString(CultureInfo.InvariantCulture));
        LabelText.SetText(CostLabel, copy?.costCoupon.ToString(CultureInfo.InvariantCulture) ?? string.Empty);
        var creator = IsCreator(team, self);
        for (var i = 0; i < players.Count; i++)
        {
            var member = i < team.teamMembers.Count ? team.teamMembers[i] : null;
            players[i].UpdateItem(member, creator && member != null && member.playerId != self);
            if (member == null) LabelText.SetText(players[i].EmptyTip, EmptySlotText(team));
        }
        players.ForEach(p => p.SetInvitation(canInvitation));
        DrawButtons(team, self);
    }

    /// <summary>The ticket count over the level's most.</summary>
    public void FillTickets() => LabelText.SetText(TicketLabel, UITeamStageUtil.GetEnterNum());

    private void DrawButtons(UITeamStageRecords.TeamRecord team, long self)
    {
        LabelText.SetText(StartTip, Blocked(team, self) ?? string.Empty);
        if (IsCreator(team, self))
        {
            LabelText.SetText(ReadyLabel, Language.text("ui_teamCopy_room_start"));
            ColorUtil.Colour(ChangeCardBtn);
            Enable(ReadyBtn, CanStart(team, self));
            return;
        }
        if (team.teamMembers.Find(m => m.playerId == self) is not { } own) return;
        Enable(ChangeCardBtn, !own.isReady);
        LabelText.SetText(ReadyLabel, Language.text(own.isReady ? "ui_teamCopy_room_cancelReady" : "ui_teamCopy_room_ready"));
        Enable(ReadyBtn, own.rrovideCards.Count >= CardsNeeded);
    }

    private static void Enable(GameObject? button, bool enabled)
    {
        if (enabled) ColorUtil.Colour(button);
        else ColorUtil.Gray(button, true);
    }

    private void OnInvitationSent()
    {
        CanInvitation = false;
        TimerManager.instance.DoOnce(InvitationPause, _invitationBack);
    }

    private void Listen()
    {
        MessageCenter.AddMessage(EMessage.TeamCopy_Member_Refresh, _redraw);
        MessageCenter.AddMessage(EMessage.TeamCopy_Coupon_Refresh, _tickets);
        MessageCenter.AddMessage(EMessage.TeamCopy_SendInvitionSuccess, _invited);
    }

    private void Unlisten()
    {
        MessageCenter.RemoveMessage(EMessage.TeamCopy_Member_Refresh, _redraw);
        MessageCenter.RemoveMessage(EMessage.TeamCopy_Coupon_Refresh, _tickets);
        MessageCenter.RemoveMessage(EMessage.TeamCopy_SendInvitionSuccess, _invited);
    }
}
