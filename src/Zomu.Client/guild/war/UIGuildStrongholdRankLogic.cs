/*
 * Pairs the ranking popup with a logic class that wires nothing.
 */
namespace Zomu.Client.Guild;

public sealed class UIGuildStrongholdRankLogic : UIBaseLogic<UIGuildStrongholdRankPanel>
{
    public override void InitPanel()
    {
    }
}
