/*
 * Leaves the rank panel without handlers of its own: InitPanel is empty.
 */
namespace Zomu.Client.Guild;

public sealed class UIGuidDrillRankLogic : UIBaseLogic<UIGuidDrillRankPanel>
{
    public override void InitPanel()
    {
    }
}
