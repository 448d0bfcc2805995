/*
 * Leaves InitPanel empty because the share list wires itself.
 */
namespace Zomu.Client.Diystage;

public sealed class DiyShareLogic : UIBaseLogic<DiySharePanel>
{
    public override void InitPanel()
    {
    }
}
