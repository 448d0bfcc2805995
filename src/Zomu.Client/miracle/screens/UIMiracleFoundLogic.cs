/*
 * Routes both buttons to the panel's KillBoss, which checks the team, sends the choice and closes.
 */
namespace Zomu.Client.Pve;

/// <summary>The found-boss popup's two choices.</summary>
public sealed class UIMiracleFoundLogic : UIBaseLogic<UIMiracleFoundPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnEscape = _ => p.KillBoss(false);
        p.OnFight = _ => p.KillBoss(true);
    }
}
