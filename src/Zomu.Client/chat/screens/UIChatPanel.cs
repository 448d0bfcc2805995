using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// The chat screen: four tabs over the history (everything, world, private, guild), the latest system notice, the
/// private partners, the input with its send button and the expression picker. It keeps no messages of its own; what
/// arrives while it is hidden is read from the chat cache at the next opening.
/// </summary>
public sealed class UIChatPanel : UIBasePanel
{
    public VoidDelegate? OnSend;
    public VoidDelegate? OnExpression;
    public VoidDelegate? OnHideExpression;
    public VoidDelegate? OnDeleteFriendItem;
    public VoidDelegate? OnHideDeleteItem;

    public UIGroup? ChatGroup;
    public UILabel? SystemChat;
    public UIChatListView? chatListView;
    public UIInput? Input;
    public UIChatExpressionView? ExpressionView;
    public UIChatFriendView? friendListView;
    public GameObject? DestroyFriendItem;
    public GameObject? Btn_Delete;

    /// <summary>The tab change under way comes from a tap on a tab.</summary>
    public bool fromClick;

    /// <summary>The channel that sends go to.</summary>
    public ChannelType nowChannel = ChannelType.World;

    private UIChatFriendItem? _OnSelectItem;
    private readonly MessageObservers _observers;

    public UIChatPanel()
    {
        _observers = new MessageObservers().On<UIChatMessageRecord>(EMessage.Chat_Add, OnAddChat);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    /// <summary>The selected partner; setting one shows its conversation.</summary>
    public UIChatFriendItem? OnSelectItem
    {
        get => _OnSelectItem;
        set
        {
            if (_OnSelectItem != null && !ReferenceEquals(_OnSelectItem, value)) _OnSelectItem.OnSelect = false;
            _OnSelectItem = value;
            if (value != null) UpdateChatList(value.FriendName);
        }
    }

    /// <summary>The tab open, as its index.</summary>
    public int OpenTabIndex => ChatGroup?.value ?? 0;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        var tabs = new List<GameObject>();
        // as many tabs as the bar has, in index order
        var count = gameObject.FindCom("Tabs")?.transform.childCount ?? 0;
        for (var i = 0; i < count; i++)
        {
            if (gameObject.FindCom("Tabs/Chat_" + i) is { } tab) tabs.Add(tab);
        }
        ChatGroup = new UIGroup(tabs, OnChatChange, OnChatChannelClick);
        SystemChat = gameObject.FindThenScript<UILabel>("SystemStrip/SystemChat");
        chatListView = new UIChatListView(gameObject);
        Input = gameObject.FindThenScript<UIInput>("Input");
        ExpressionView = new UIChatExpressionView(this);
        friendListView = new UIChatFriendView(this);
        DestroyFriendItem = gameObject.FindCom("DestroyFriendItem");
        Btn_Delete = gameObject.FindCom("DestroyFriendItem/Btn_Delete");
        DestroyFriendItem?.SetActive(false);
    }

    public override void AddDelegate()
    {
        Bind("SendBtn", OnSend);
        Bind("ExpressionBtn", OnExpression);
        Bind("Expression/Mark", OnHideExpression);
        Bind("DestroyFriendItem/Mark", OnHideDeleteItem);
        Bind("DestroyFriendItem/Btn_Delete", OnDeleteFriendItem);
        if (Input != null && OnSend is { } send) Input.onSubmit.Add(new EventDelegate(() => send(Input.gameObject)));
    }

    private void Bind(string path, VoidDelegate? click)
    {
        if (click != null && gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = click;
    }

    public override void InitData(PanelData? data)
    {
        if (friendListView == null) return;
        var chat = UIChatDataMgr.instance;
        friendListView.UpdateList(chat.FriendList);
        if (data?.data is string name && name.Length > 0)
        {
            OpenTab(UIChannelType.Private);
            if (!chat.FriendList.Contains(name))
            {
                chat.FriendList.Add(name);
                friendListView.UpdateList(chat.FriendList);
            }
            SetSelect(name);
        }
        else
        {
            OpenTab(UIChannelType.General);
        }
        UpdateSystemChat();
        ExpressionView?.UpdateView();
        chat.guildNewMessage = false;
        MessageCenter.PostMessage(EMessage.RedPoint_Chat_Check);
    }

    /// <summary>Opens a tab from the code; the tab group calls <see cref="OnChatChange"/>.</summary>
    public void OpenTab(UIChannelType tab)
    {
        if (ChatGroup != null) ChatGroup.Change((int)tab);
        else OnChatChange((int)tab);
    }

    public bool OnChatChannelClick(int index)
    {
        fromClick = true;
        return true;
    }

    public void OnChatChange(int index)
    {
        nowChannel = index switch
        {
            (int)UIChannelType.Private => ChannelType.Private,
            (int)UIChannelType.Union => ChannelType.Union,
            _ => ChannelType.World,
        };
        if (OnSelectItem != null)
        {
            OnSelectItem.OnSelect = false;
            OnSelectItem = null;
        }
        chatListView?.UpdateList(UIChatDataMgr.instance.GetChatByType(index));
        if (index == (int)UIChannelType.Private && fromClick && UIChatDataMgr.instance.FriendList.Count > 0) friendListView?.SetSelect(0);
        fromClick = false;
    }

    /// <summary>One partner's conversation, marked read.</summary>
    public void UpdateChatList(string friendName)
    {
        var conversation = UIChatDataMgr.instance.shownChat.FindAll(m =>
            m.channel == (int)ChannelType.Private && (m.name == friendName || m.targetPlayerName == friendName));
        foreach (var m in conversation) m.isRead = true;
        chatListView?.UpdateList(conversation);
    }

    public void UpdateSystemChat()
    {
        if (SystemChat == null) return;
        var system = UIChatDataMgr.instance.GetSystemChat();
        SystemChat.text = system.Count == 0 ? Language.text("ui_chat_NotSystemChat") : UIChatItem.Text(system[^1]);
    }

    /// <summary>A message while the screen shows: into the list when it belongs to what is shown, else a dot on its partner.</summary>
    public void OnAddChat(UIChatMessageRecord chat)
    {
        if (chat == null) return;
        var isPrivate = chat.channel == (int)ChannelType.Private;
        var selected = OnSelectItem?.FriendName;
        if (chat.channel == (int)nowChannel && (!isPrivate || (selected != null && (chat.name == selected || chat.targetPlayerName == selected))))
        {
            chat.isRead = true;
            chatListView?.AddChat(chat);
        }
        else if (isPrivate)
        {
            if (OpenTabIndex == (int)UIChannelType.General) chatListView?.AddChat(chat);
            var partner = UIChatDataMgr.PartnerOf(chat);
            if (UIChatDataMgr.instance.FriendListAdd(chat))
            {
                RefreshFriendViewNotChange();
            }
            else if (partner != selected)
            {
                SetMark(partner);
            }
        }
        if (chat.channel == (int)ChannelType.System)
        {
            UpdateSystemChat();
            if (OpenTabIndex == (int)UIChannelType.General) OpenTab(UIChannelType.General);
        }
    }

    /// <summary>Fills the partner column again and selects the partner that was selected, without changing tab.</summary>
    public void RefreshFriendViewNotChange()
    {
        var selected = OnSelectItem?.FriendName;
        _OnSelectItem = null;
        friendListView?.UpdateList(UIChatDataMgr.instance.FriendList);
        if (selected != null) SetSelect(selected);
    }

    /// <summary>Fills the partner column again and opens the private tab.</summary>
    public void RefreshFriendView()
    {
        OnSelectItem = null;
        friendListView?.UpdateList(UIChatDataMgr.instance.FriendList);
        OpenTab(UIChannelType.Private);
    }

    public void SetMark(string name) => friendListView?.SetMark(name);

    public void SetSelect(string name) => friendListView?.SetSelect(name);

    public void ShowDelete() => ShowDelete(OnSelectItem);

    /// <summary>The delete overlay, its button over the partner's cell.</summary>
    public void ShowDelete(UIChatFriendItem? cell)
    {
        if (DestroyFriendItem == null) return;
        DestroyFriendItem.SetActive(true);
        if (cell != null && Btn_Delete != null) Btn_Delete.transform.position = cell.go.transform.position;
    }

    public void HideDelete() => DestroyFriendItem?.SetActive(false);

    /// <summary>Removes the selected partner from the column; its messages stay in the history.</summary>
    public void DeleteSelected()
    {
        if (OnSelectItem is { } cell) UIChatDataMgr.instance.FriendList.Remove(cell.FriendName);
        RefreshFriendView();
        HideDelete();
    }

    /// <summary>Why a send to the open channel is refused, as its text key; null when it may go.</summary>
    public string? Refusal()
    {
        if (nowChannel == ChannelType.Union && (PlayerData.playerVo?.guildId ?? 0) == 0) return "ui_chat_UnhaveGuild";
        if (nowChannel == ChannelType.Private && OnSelectItem == null) return "ui_chat_NotSelectFriend";
        return null;
    }

    public void SendText()
    {
        var text = Input?.value ?? string.Empty;
        if (text.Length == 0)
        {
            UIDialog.Show(Language.text("ui_chat_ValueIsEmpty"));
            return;
        }
        if (!MaySend()) return;
        UIChatRequest.SendChat((int)nowChannel, text, OnSelectItem?.FriendName ?? string.Empty);
        Input?.SetValue(string.Empty, false);
    }

    public void SendExpression(ExpressionCfg row)
    {
        if (!MaySend()) return;
        UIChatRequest.SendExpression((int)nowChannel, row.id, OnSelectItem?.FriendName ?? string.Empty);
        ExpressionView?.SetActive(false);
    }

    private bool MaySend()
    {
        if (Refusal() is { } key)
        {
            UIDialog.Show(Language.text(key));
            return false;
        }
        return UIChatUtil.CheckSend(TimerUtils.GetServerTime());
    }

    public override void OnHidePanel()
    {
        chatListView?.StopScrolls();
        ExpressionView?.SetActive(false);
        HideDelete();
        AssetMgr.instance.ReleaseUnusedAsset();
        base.OnHidePanel();
    }
}
