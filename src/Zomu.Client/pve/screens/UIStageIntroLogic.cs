namespace Zomu.Client.Pve;

/// <summary>The level introduction's logic; the panel does all of it.</summary>
public sealed class UIStageIntroLogic : UIBaseLogic<UIStageIntroPanel>
{
    public override void InitPanel()
    {
    }
}
