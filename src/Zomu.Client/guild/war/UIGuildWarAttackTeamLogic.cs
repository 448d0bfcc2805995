namespace Zomu.Client.Guild;

/// <summary>The attack team (a guild-war attack) builder's logic: a card joins once, at most five; a team card tapped leaves.</summary>
public sealed class UIGuildWarAttackTeamLogic : UIBaseLogic<UIGuildWarAttackTeamPanel>
{
    public override void InitPanel()
    {
        if (panel is { } p) UIGuildWarTeam.Bind(p);
    }
}
