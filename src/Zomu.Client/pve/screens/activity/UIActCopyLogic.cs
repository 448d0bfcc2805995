/*
 * Pairs UIActCopyPanel with a logic class whose InitPanel sets up nothing.
 */
namespace Zomu.Client.Pve;

public sealed class UIActCopyLogic : UIBaseLogic<UIActCopyPanel>
{
    public override void InitPanel()
    {
    }
}
