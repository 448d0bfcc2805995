/*
 * Binds UICopyLevelSelectPanel to the shared panel logic and adds no setup.
 */
namespace Zomu.Client.Diystage;

public sealed class UICopyLevelSelectLogic : UIBaseLogic<UICopyLevelSelectPanel>
{
    public override void InitPanel()
    {
    }
}
