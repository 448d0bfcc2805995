/*
 * Leaves InitPanel empty because the invitation panel wires itself.
 */
namespace Zomu.Client.Diystage;

public sealed class UIInviteShareLogic : UIBaseLogic<UIInviteSharePanel>
{
    public override void InitPanel()
    {
    }
}
