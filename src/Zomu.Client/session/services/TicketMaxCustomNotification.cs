namespace Zomu.Client.Session;

/// <summary>The reminder for when the co-op tickets are full again: six minutes for each ticket short of the level's most.</summary>
public sealed class TicketMaxCustomNotification : ICustomNotification
{
    public const int MinutesPerTicket = 6;

    public void SendNotification(LocalNoticeCfg row)
    {
        if (PlayerData.playerVo is not { } player) return;
        if (TeamExpCfgHelper.instance.GetCfg(player.level) is not { } levelRow) return;
        var max = levelRow.maxTicket;
        var held = UIBagDataMgr.instance.GetItemNum(UIBagConst.CouponCard);
        if (held >= max) return;
        OutLog.Log("Send ticketmax notification");
        NotificationsManager.Instance.Schedule(row.Message, NotificationsManager.LocalNow().AddMinutes((max - held) * MinutesPerTicket), false);
    }
}
