/*
 * Binds UILarenSharePanel to the shared panel logic and adds no setup.
 */
namespace Zomu.Client.Diystage;

public sealed class UILarenShareLogic : UIBaseLogic<UILarenSharePanel>
{
    public override void InitPanel()
    {
    }
}
