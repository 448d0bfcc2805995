/*
 * Ties the level list to its logic type; the panel wires its own observers.
 */
namespace Zomu.Client.Diystage;

public sealed class UIStageLevelSelectLogic : UIBaseLogic<UIStageLevelSelectPanel>
{
    public override void InitPanel()
    {
    }
}
