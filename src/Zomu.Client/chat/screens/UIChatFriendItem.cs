namespace Zomu.Client.Guild;

/// <summary>One private partner of the chat's partner column: the name, the highlight when selected and the unread dot.</summary>
public sealed class UIChatFriendItem
{
    public readonly UIChatPanel parentPanel;
    public readonly GameObject go;
    public readonly GameObject? Selected;
    public readonly UILabel? PlayerName;
    public readonly GameObject? mark;
    public string FriendName = string.Empty;

    // starts selected so that the first deselection of a new cell takes effect and hides its highlight
    private bool onSelect = true;

    public UIChatFriendItem(UIChatPanel parent, GameObject go)
    {
        parentPanel = parent;
        this.go = go;
        Selected = go.FindCom("Selected");
        PlayerName = go.FindThenScript<UILabel>("PlayerName");
        mark = go.FindCom("mark");
        MyEventListener.Get(go).onClick = _ => OnTap();
    }

    public bool OnSelect
    {
        get => onSelect;
        set
        {
            if (value == onSelect)
            {
                // a second tap on the selected partner offers to remove it
                if (value && ReferenceEquals(parentPanel.OnSelectItem, this)) parentPanel.ShowDelete(this);
                return;
            }
            onSelect = value;
            Selected?.SetActive(value);
            if (!value) return;
            mark?.SetActive(false);
            parentPanel.OnSelectItem = this;
            MessageCenter.PostMessage(EMessage.RedPoint_Chat_Check);
        }
    }

    public void UpdateData(string name, bool isSelect)
    {
        FriendName = name ?? string.Empty;
        OnSelect = isSelect;
        if (PlayerName != null) PlayerName.text = LabelTextUtil.Escape(FriendName);
        mark?.SetActive(UIChatDataMgr.instance.IsHaveUnRead(FriendName));
    }

    public void ShowMark() => mark?.SetActive(true);

    private void OnTap()
    {
        if (parentPanel.nowChannel != ChannelType.Private) parentPanel.OpenTab(UIChannelType.Private);
        OnSelect = true;
    }
}
