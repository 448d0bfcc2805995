namespace Zomu.Client.Arena;

/// <summary>The flip-card reward's logic: while it shows, the reward's arrival or refusal and the end of the countdown reach it.</summary>
public sealed class UIRankArenaFlipRewardLogic : UIBaseLogic<UIRankArenaFlipRewardPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers()
            .On(EMessage.JJC_Recode_Reward, p.RefreshPaiZi)
            .On(EMessage.JJC_Recode_Time_Remove, p.RemoveTimeChange)
            .On(EMessage.JJC_Recode_Reward_Refused, p.RewardRefused);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }
}
