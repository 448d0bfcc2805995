namespace Zomu.Client.Guild;

/// <summary>The defence team (the guild war's defence) builder's logic: a card joins once, at most five; a team card tapped leaves.</summary>
public sealed class UIGuildWarDefenseTeamLogic : UIBaseLogic<UIGuildWarDefenseTeamPanel>
{
    public override void InitPanel()
    {
        if (panel is { } p) UIGuildWarTeam.Bind(p);
    }
}
