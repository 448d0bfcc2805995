/*
 * Leaves InitPanel empty because the maker's home wires its own buttons.
 */
namespace Zomu.Client.Diystage;

public sealed class UIMyDiyStageLogic : UIBaseLogic<UIMyDiyStagePanel>
{
    public override void InitPanel()
    {
    }
}
