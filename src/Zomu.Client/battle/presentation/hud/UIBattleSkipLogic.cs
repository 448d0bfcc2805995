namespace Zomu.Client.Battle.Presentation;

/// <summary>The skip offer's logic: the button asks to pass the level and the offer goes.</summary>
public sealed class UIBattleSkipLogic : UIBaseLogic<UIBattleSkipPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnSkip = _ =>
        {
            BattleRequest.OnPass();
            Hide();
        };
    }
}
