/*
 * Adds no behaviour of its own; the panel wires its clicks and messages itself.
 */
namespace Zomu.Client.Diystage;

public sealed class UIStageBrowserLogic : UIBaseLogic<UIStageBrowserPanel>
{
    public override void InitPanel()
    {
    }
}
