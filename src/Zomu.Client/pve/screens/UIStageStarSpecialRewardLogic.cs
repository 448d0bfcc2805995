namespace Zomu.Client.Pve;

/// <summary>The all-star rewards popup's logic: a claim's refresh redraws it while it is shown.</summary>
public sealed class UIStageStarSpecialRewardLogic : UIBaseLogic<UIStageStarSpecialRewardPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        Handler refresh = p.Refresh;
        p.AddObserver = () => MessageCenter.AddMessage(EMessage.Copy_StarRewardRefresh, refresh);
        p.RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.Copy_StarRewardRefresh, refresh);
    }
}
