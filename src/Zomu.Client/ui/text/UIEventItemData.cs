namespace Zomu.Client.UI;

/// <summary>One line of an event log: a guild event or an escort record.</summary>
public class UIEventItemData
{
    public UIGuildRecords.GuildEventRecord? guildEvent;
    public UIEscortRecords.EscortEventRecord? escortEvent;

    public UIEventItemData(UIGuildRecords.GuildEventRecord guildEvent)
    {
        this.guildEvent = guildEvent;
    }

    public UIEventItemData(UIEscortRecords.EscortEventRecord escortEvent)
    {
        this.escortEvent = escortEvent;
    }
}
