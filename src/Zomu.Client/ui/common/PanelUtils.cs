namespace Zomu.Client.UI.Common;

/// <summary>
/// The pop-ups of a login: the seven-day event when it has a reward to claim, then the daily sign-in unless it is
/// done today. Both take their turn in the hub's popup line.
/// </summary>
public sealed class PanelUtils : PureSingletonForcible<PanelUtils>
{
    /// <summary>The seven-day event popped up in this login, so the sign-in follows it.</summary>
    public bool IsJump;

    /// <summary>Days of login within which the seven-day event pops up.</summary>
    public const int SevenDayLimit = 7;

    public void JumpPanel(PanelUtil step)
    {
        switch (step)
        {
            case PanelUtil.SevenDayPanel:
                var days = PlayerData.playerVo?.cumulativeLoginDays ?? int.MaxValue;
                if (days <= SevenDayLimit && UIOperationsDataMgr.instance.IsOpenSevenPanel())
                {
                    IsJump = true;
                    CityPopupQueue.instance.Offer(EPanelID.SevenDayThoseThing);
                }
                else if (!UIMonthSignInDataMgr.instance.SignedIToday())
                {
                    CityPopupQueue.instance.Offer(EPanelID.NewSingIn);
                }
                break;
            case PanelUtil.NewSingIn:
                if (!IsJump || UIMonthSignInDataMgr.instance.SignedIToday()) return;
                IsJump = false;
                CityPopupQueue.instance.Offer(EPanelID.NewSingIn);
                break;
        }
    }
}
