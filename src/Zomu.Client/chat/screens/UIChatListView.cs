namespace Zomu.Client.Guild;

/// <summary>
/// The chat lines: one pooled cell per shown message, named by the line resource and its index so the table keeps
/// them in order. A refill scrolls to the top, then to the bottom, once the table has laid the lines out.
/// </summary>
public sealed class UIChatListView
{
    public const string LineView = "UI_Main/PART_ChatContent";

    public readonly UIScrollView? view;
    public readonly UITable? grid;
    public readonly GameObject? PART_ChatContent;
    public readonly List<UIChatItem> ChatList = new();
    public List<UIChatMessageRecord> shownChat = new();

    private readonly Handler _toTop;
    private readonly Handler _toBottom;

    // the number the next line object is named with: line numbers only grow, so a recycled line sorts last
    private int _nextIndex;

    public UIChatListView(GameObject panel)
        : this(panel, AssetMgr.LoadUIPrefab(LineView))
    {
    }

    /// <summary>The list over <paramref name="panel"/>'s scroll view and table, its lines made from <paramref name="line"/>.</summary>
    public UIChatListView(GameObject panel, GameObject? line)
    {
        view = panel.FindThenScript<UIScrollView>("ChatList");
        grid = panel.FindThenScript<UITable>("ChatList/Table");
        PART_ChatContent = line;
        if (PART_ChatContent == null) OutLog.LogError("the chat line view \"" + LineView + "\" is missing; the chat shows no lines");
        _toTop = () => view?.SetDragAmount(0, 0, false);
        _toBottom = ScrollToBottom;
    }

    /// <summary>Shows <paramref name="list"/> from its first message.</summary>
    public void UpdateList(List<UIChatMessageRecord> list)
    {
        shownChat = list ?? new List<UIChatMessageRecord>();
        var count = Math.Min(shownChat.Count, UIChatDataMgr.MaxKept);
        var first = shownChat.Count - count;
        for (var i = 0; i < count; i++)
        {
            var cell = i < ChatList.Count ? ChatList[i] : CreateChatItem(i);
            if (cell == null) break;
            Name(cell, i);
            cell.go.SetActive(true);
            cell.UpdateItem(shownChat[first + i]);
        }
        for (var i = count; i < ChatList.Count; i++) ChatList[i].go.SetActive(false);
        _nextIndex = count;
        grid?.Reposition();
        TimerManager.instance.DoFrameOnce(1, _toTop, true);
        TimerManager.instance.DoFrameOnce(2, _toBottom, true);
    }

    /// <summary>A message that arrived, shown as the new last line.</summary>
    public void AddChat(UIChatMessageRecord chat)
    {
        if (!ReferenceEquals(shownChat, UIChatDataMgr.instance.shownChat)) UIChatDataMgr.Append(shownChat, chat);
        AddOneItem(chat);
        grid?.Reposition();
        TimerManager.instance.DoFrameOnce(1, _toBottom, true);
    }

    /// <summary>
    /// Shows the message as the line after the last one shown. Once the list holds as many lines as are kept, its
    /// oldest message has gone, so the oldest line is the one reused, renamed to sort last.
    /// </summary>
    public void AddOneItem(UIChatMessageRecord chat)
    {
        var shown = 0;
        while (shown < ChatList.Count && ChatList[shown].go.activeSelf) shown++;
        UIChatItem? cell;
        if (shown >= UIChatDataMgr.MaxKept && shown > 0)
        {
            cell = ChatList[0];
            ChatList.RemoveAt(0);
            ChatList.Insert(shown - 1, cell);
        }
        else
        {
            cell = shown < ChatList.Count ? ChatList[shown] : CreateChatItem(_nextIndex);
        }
        if (cell == null) return;
        Name(cell, _nextIndex++);
        cell.go.SetActive(true);
        cell.UpdateItem(chat);
    }

    private void Name(UIChatItem cell, int index)
    {
        if (PART_ChatContent == null) return;
        var name = LineName(index);
        if (cell.go.name != name) cell.go.name = name;
    }

    private string LineName(int index) => PART_ChatContent!.name + index.ToString("D6", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A new line object, named so the table orders it by <paramref name="index"/>.</summary>
    public UIChatItem? CreateChatItem(int index)
    {
        if (PART_ChatContent == null || grid == null) return null;
        var go = GridPartItem.MakeCellObject(PART_ChatContent, grid.gameObject);
        go.name = LineName(index);
        var cell = new UIChatItem(go);
        ChatList.Add(cell);
        return cell;
    }

    private void ScrollToBottom()
    {
        if (view != null && view.shouldMoveVertically) view.SetDragAmount(0, 1, false);
    }

    /// <summary>Stops the pending scrolls of a screen that hides.</summary>
    public void StopScrolls()
    {
        TimerManager.instance.RemoveHandler(_toTop);
        TimerManager.instance.RemoveHandler(_toBottom);
    }
}
