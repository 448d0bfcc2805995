namespace Zomu.Client.Pve;

/// <summary>The ranking's logic: the panel draws itself from the stored ranking.</summary>
public sealed class UIMiracleRankLogic : UIBaseLogic<UIMiracleRankPanel>
{
    public override void InitPanel()
    {
    }
}
