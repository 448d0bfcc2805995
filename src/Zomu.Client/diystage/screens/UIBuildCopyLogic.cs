/*
 * Binds UIMyBuildCopyPanel to the shared panel logic and adds no setup.
 */
namespace Zomu.Client.Diystage;

public sealed class UIBuildCopyLogic : UIBaseLogic<UIMyBuildCopyPanel>
{
    public override void InitPanel()
    {
    }
}
