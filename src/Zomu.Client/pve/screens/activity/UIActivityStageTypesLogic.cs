/*
 * Pairs the activity-copy list panel with an empty InitPanel, so it attaches no handlers here.
 */
namespace Zomu.Client.Pve;

public sealed class UIActivityStageTypesLogic : UIBaseLogic<UIActivityStageTypesPanel>
{
    public override void InitPanel()
    {
    }
}
