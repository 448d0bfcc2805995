/*
 * Pairs the difficulty panel with an empty InitPanel; the panel and its rows bind their own
 * clicks.
 */
namespace Zomu.Client.Pve;

public sealed class UIChooseDifficultyLogic : UIBaseLogic<UIChooseDifficultyPanel>
{
    public override void InitPanel()
    {
    }
}
