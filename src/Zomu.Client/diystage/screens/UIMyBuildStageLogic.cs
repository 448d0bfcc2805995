/*
 * Binds UIMyBuildStagePanel to the shared panel logic and adds no setup.
 */
namespace Zomu.Client.Diystage;

public sealed class UIMyBuildStageLogic : UIBaseLogic<UIMyBuildStagePanel>
{
    public override void InitPanel()
    {
    }
}
