/*
 * Binds UIBuildingEMUPanel to the shared panel logic and adds no setup.
 */
namespace Zomu.Client.Diystage;

public sealed class UIBuildingEMULogic : UIBaseLogic<UIBuildingEMUPanel>
{
    public override void InitPanel()
    {
    }
}
