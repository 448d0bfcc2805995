namespace Zomu.Client.UI;

/// <summary>One line of an event log: a guild event or an escort record.</summary>
public class UIEventItemData
{
    public UIGuildNetVo.UnionEventVo? guildEvent;
    public UIEscortRecords.ConvoyEventRecord? escortEvent;

    public UIEventItemData(UIGuildNetVo.UnionEventVo guildEvent)
    {
        this.guildEvent = guildEvent;
    }

    public UIEventItemData(UIEscortRecords.ConvoyEventRecord escortEvent)
    {
        this.escortEvent = escortEvent;
    }
}
