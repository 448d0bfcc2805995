namespace Zomu.Client.Session;

/// <summary>The custom reminder senders by notice id, each made once from its row's sender name.</summary>
public sealed class CustomNotificationFactory : PureSingletonForcible<CustomNotificationFactory>
{
    public readonly Dictionary<int, ICustomNotification> mDic_senders = new();

    /// <summary>The sender a row names by what stands before "CustomNotification"; none for a name there is no sender of.</summary>
    private static ICustomNotification? Make(string senderName) => senderName switch
    {
        nameof(TicketMaxCustomNotification) => new TicketMaxCustomNotification(),
        _ => null,
    };

    public ICustomNotification? GetSender(int id) => mDic_senders.TryGetValue(id, out var sender) ? sender : AddSender(id);

    /// <summary>None for a row that is missing or names a sender there is not; the row is then skipped.</summary>
    public ICustomNotification? AddSender(int id)
    {
        var row = LocalNoticeCfgHelper.instance.GetCfg(id);
        if (row == null || Make(row.custom_string + "CustomNotification") is not { } sender)
        {
            OutLog.LogWatch("local notice " + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + " names no custom sender: " + row?.custom_string);
            return null;
        }
        mDic_senders[id] = sender;
        return sender;
    }
}
