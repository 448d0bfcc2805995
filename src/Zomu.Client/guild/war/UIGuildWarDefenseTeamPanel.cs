namespace Zomu.Client.Guild;

/// <summary>The team builder of the guild war's defence team (the guild war's defence): no formation grid, plain card cells.</summary>
public sealed class UIGuildWarDefenseTeamPanel : UIPresetTeamPanel
{
    public override void CreateView() => UIGuildWarTeam.CreateView(this);
}
