namespace Zomu.Client.City;

/// <summary>
/// The system notices waiting for the strip at the top of the screen: one scrolls at a time, the rest wait in
/// arrival order. A logout drops the manager and its queue with it.
/// </summary>
public sealed class UINoticeMgr : PureSingletonForcible<UINoticeMgr>
{
    public readonly Queue<UIChatMessageRecord> MessageQueue = new();

    /// <summary>A new notice: shown at once when the strip is free, else queued behind the one scrolling.</summary>
    public void StartShow(UIChatMessageRecord chat)
    {
        if (UIManager.Instance?.GetPanel(EPanelID.Notice) is { IsShown: true }) MessageQueue.Enqueue(chat);
        else OpenNoticePanel(chat);
    }

    public static void OpenNoticePanel(UIChatMessageRecord chat) => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Notice, new PanelData(chat));

    /// <summary>The strip finished a notice: the next one, or the strip goes.</summary>
    public void DoNext()
    {
        if (MessageQueue.Count > 0) OpenNoticePanel(MessageQueue.Dequeue());
        else MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Notice);
    }
}
