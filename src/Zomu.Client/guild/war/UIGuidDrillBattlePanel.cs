namespace Zomu.Client.Guild;

/// <summary>The team builder of the guild war's defence team (the guild war's defence): no formation grid, plain card cells.</summary>
public sealed class UIGuidDrillBattlePanel : UIPresetTeamPanel
{
    public override void CreateView() => UIGuidDrillTeam.CreateView(this);
}
