/*
 * Binds UIMyBuildSharePanel to the shared panel logic and adds no setup.
 */
namespace Zomu.Client.Diystage;

public sealed class UIMyBuildShareLogic : UIBaseLogic<UIMyBuildSharePanel>
{
    public override void InitPanel()
    {
    }
}
