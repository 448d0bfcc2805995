/*
 * Leaves InitPanel empty because the project share panel wires itself.
 */
namespace Zomu.Client.Diystage;

public sealed class UIMyDiyShareLogic : UIBaseLogic<UIMyDiySharePanel>
{
    public override void InitPanel()
    {
    }
}
