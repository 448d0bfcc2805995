namespace Zomu.Client.Guild;

/// <summary>The team builder of the guild war's attack team (a guild-war attack): no formation grid, plain card cells.</summary>
public sealed class UIGuildWarAttackTeamPanel : UIPresetTeamPanel
{
    public override void CreateView() => UIGuildWarTeam.CreateView(this);
}
