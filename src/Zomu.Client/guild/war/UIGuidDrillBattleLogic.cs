namespace Zomu.Client.Guild;

/// <summary>The defence team (the guild war's defence) builder's logic: a card joins once, at most five; a team card tapped leaves.</summary>
public sealed class UIGuidDrillBattleLogic : UIBaseLogic<UIGuidDrillBattlePanel>
{
    public override void InitPanel()
    {
        if (panel is { } p) UIGuidDrillTeam.Bind(p);
    }
}
