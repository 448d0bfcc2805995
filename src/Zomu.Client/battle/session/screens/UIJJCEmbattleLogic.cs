namespace Zomu.Client.Battle.Session;

/// <summary>The arena formation screen's logic; the screen needs nothing from its opener.</summary>
public sealed class UIJJCEmbattleLogic : UIBaseLogic<UIJJCEmbattlePanel>
{
    public override void InitPanel()
    {
    }
}
