namespace Zomu.Client.Session;

/// <summary>The local notifications the hub prepares each time it shows: the rows of the local notice table, read again.</summary>
public sealed class NotificationsManager : PureSingletonForcible<NotificationsManager>
{
    /// <summary>The notice rows as last read.</summary>
    public readonly List<LocalNoticeCfg> rows = new();

    public void PrepareNotifications()
    {
        rows.Clear();
        rows.AddRange(LocalNoticeCfgHelper.instance.GetAllCfg());
    }
}
