namespace Zomu.Client.Pve;

/// <summary>The level introduction's logic; the panel does all of it.</summary>
public sealed class UICopyIntorLogic : UIBaseLogic<UICopyIntorPanel>
{
    public override void InitPanel()
    {
    }
}
