namespace Zomu.Client.City;

/// <summary>
/// The hub's state for the signed-in account: whether the player is on the hub or in a battle, the chat marquee's
/// pacing (one line a second at most), and the entries that open a screen only once all their replies are in.
/// One object per account: a forced logout disposes it, its subscriptions with it, and the next access makes a
/// fresh one. Callers read and set it through the static members, which always reach the current object.
/// </summary>
public sealed class UIMainCityUtil : PureSingletonForcible<UIMainCityUtil>
{
    /// <summary>The welfare entry asks for four records; the welfare screen opens once all four are in.</summary>
    public const int WelfareReplies = 4;

    /// <summary>The replies a welfare entry awaits: the sign-in state, the top-up, exchange and fund info.</summary>
    public static readonly IReadOnlyList<(ENetModule module, int cmd)> WelfareEntryReplies =
    [
        (ENetModule.QIANDAO, (int)ESignCmd.QIANDAO_INFO), (ENetModule.WELFARE, (int)EWelfareCmd.GET_INFO),
        (ENetModule.WELFARE, (int)EWelfareCmd.GET_FUND_INFO), (ENetModule.WELFARE, (int)EWelfareCmd.GET_EXCHANGE_INFO),
    ];

    /// <summary>The operations entry asks for the cumulative top-up and cost activities.</summary>
    public const int OperateReplies = 2;

    /// <summary>The marquee's loop posts a waiting line this often.</summary>
    public const int ChatPace = 1000;

    /// <summary>A line this long (ms of the server clock) or more after the last one is posted at once.</summary>
    public const int ChatSpacing = 1001;

    /// <summary>The rows of the operations activities a tab of the operations screen stands for.</summary>
    public static readonly IReadOnlyList<int> OperateRows = [1, 2, 3, 4, 5, 6, 16];

    private readonly Queue<UIChatMessageRecord> _waitShow = new();
    private readonly Handler _leave;
    private readonly Handler _back;
    private readonly Handler<UIChatMessageRecord> _addChat;
    private readonly Handler _showChat;
    private long _lastShow;
    private bool _isInMainCity = true;
    private bool _isInBattle;
    private bool _openFirstBtn;
    private int _requestNum;
    private int _receptionNum;
    private int _operateRequestNum;
    private int _operateReceptionNum;
    private UIWelfareType _enterType;
    private readonly HashSet<(ENetModule module, int cmd)> _welfarePending = new();
    private bool _disposed;
    private bool _pacing;

    public UIMainCityUtil()
    {
        _leave = () => _isInMainCity = false;
        _back = () => _isInMainCity = true;
        _addChat = OnAddChat;
        _showChat = ShowChat;
        MessageCenter.AddMessage(EMessage.Leave_Main_City, _leave);
        MessageCenter.AddMessage(EMessage.Back_Main_City, _back);
        MessageCenter.AddMessage(EMessage.Chat_Add, _addChat);
    }

    /// <summary>The player is in a battle (or the stage editor's scene), from its loading until the return to the hub.</summary>
    public static bool IsInBattle
    {
        get => instance._isInBattle;
        set => instance._isInBattle = value;
    }

    /// <summary>No full-screen panel covers the hub.</summary>
    public static bool IsInMainCity
    {
        get => instance._isInMainCity;
        set => instance._isInMainCity = value;
    }

    /// <summary>The player asked for the first top-up view and its status reply is awaited.</summary>
    public static bool OpenFirstBtn
    {
        get => instance._openFirstBtn;
        set => instance._openFirstBtn = value;
    }

    /// <summary>Welfare replies awaited since the last welfare entry.</summary>
    public static int requestNum
    {
        get => instance._requestNum;
        set => instance._requestNum = value;
    }

    /// <summary>Welfare replies counted since the last welfare entry.</summary>
    public static int receptionNum
    {
        get => instance._receptionNum;
        set => instance._receptionNum = value;
    }

    /// <summary>Operations replies awaited since the last operations entry.</summary>
    public static int operateRequestNum
    {
        get => instance._operateRequestNum;
        set => instance._operateRequestNum = value;
    }

    /// <summary>Operations replies counted since the last operations entry.</summary>
    public static int operateReceptionNum
    {
        get => instance._operateReceptionNum;
        set => instance._operateReceptionNum = value;
    }

    /// <summary>The welfare page to open.</summary>
    public static UIWelfareType enterType
    {
        get => instance._enterType;
        set => instance._enterType = value;
    }

    /// <summary>Server-clock time of the last marquee line posted.</summary>
    public long lastShow => _lastShow;

    /// <summary>Lines waiting for the marquee, oldest first.</summary>
    public int waitCount => _waitShow.Count;

    /// <summary>
    /// The one pacing of arriving chat lines for the marquee: the top bar shows what this posts, so a line is paced
    /// and shown once. The account's state object listens from its making; this makes it when it is not there yet.
    /// </summary>
    public static void ListenChat() => _ = instance;

    /// <summary>No line waits and no pacing runs, as at a new login.</summary>
    public static void ResetChat() => Existing?.StopChat();

    /// <summary>
    /// A chat line for the marquee: posted at once when the last line went out more than a second ago (even ahead of
    /// lines still waiting), else queued for the loop that posts one a second.
    /// </summary>
    public void OnAddChat(UIChatMessageRecord chat)
    {
        if (_disposed) return;
        var now = TimerManager.serviceTime;
        if (now - _lastShow < ChatSpacing)
        {
            _waitShow.Enqueue(chat);
            // a line that comes just after the loop found the queue empty would otherwise wait for the next line
            if (!_pacing) StartPacing();
            return;
        }
        _lastShow = now;
        MessageCenter.PostMessage(EMessage.Show_Chat, chat);
        StartPacing();
    }

    /// <summary>One tick of the marquee loop: the oldest waiting line, or the loop's end when none waits.</summary>
    public void ShowChat()
    {
        if (_disposed || _waitShow.Count == 0)
        {
            _pacing = false;
            TimerManager.instance.RemoveHandler(_showChat);
            return;
        }
        _lastShow = TimerManager.serviceTime;
        MessageCenter.PostMessage(EMessage.Show_Chat, _waitShow.Dequeue());
    }

    private void StartPacing()
    {
        _pacing = true;
        TimerManager.instance.DoLoop(ChatPace, _showChat, true);
    }

    private void StopChat()
    {
        _lastShow = 0;
        _waitShow.Clear();
        _pacing = false;
        TimerManager.instance.RemoveHandler(_showChat);
    }

    /// <summary>Shows the first top-up view when the player asked for it; a status reply nobody asked for opens nothing.</summary>
    public static void OpenFirstCharge()
    {
        if (!OpenFirstBtn) return;
        OpenFirstBtn = false;
        UIManager.Instance?.ShowPanel<UIFirstTopupView>(EPanelID.FirstCharge, null, null);
    }

    /// <summary>
    /// Starts a welfare entry on the page given: the sign-in, top-up, fund and exchange records are asked for, and each
    /// of their four replies is awaited once.
    /// </summary>
    public static void SetWelfareRequestNum(UIWelfareType type)
    {
        var state = instance;
        state._enterType = type;
        state._welfarePending.Clear();
        state._welfarePending.UnionWith(WelfareEntryReplies);
        state._requestNum = WelfareReplies;
        state._receptionNum = 0;
        UISignRequest.GetSignInfo();
        UIWelfareRequest.GetChargeInfo();
        UIWelfareRequest.GetFundInfo();
        UIWelfareRequest.GetExchangeInfo();
    }

    /// <summary>
    /// Counts one welfare record by its module and command, only while an entry awaits it and only once: the reply
    /// that completes the four opens the welfare screen on the page asked for. A reply nobody awaits (a refresh from
    /// inside the screen, the second batch's, a level-up's) opens nothing.
    /// </summary>
    public static void CheckEnterWelfare(ENetModule module, int cmd)
    {
        var state = instance;
        if (!state._welfarePending.Remove((module, cmd))) return;
        state._receptionNum++;
        if (state._welfarePending.Count != 0) return;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Welfare, new PanelData(state._enterType));
    }

    /// <summary>Starts an operations entry: the cumulative top-up and cost activities are asked for.</summary>
    public static void SetOperateRequestNum()
    {
        var state = instance;
        UIOperationsRequest.GetCumulativeInfo(1);
        UIOperationsRequest.GetCumulativeInfo(2);
        state._operateReceptionNum = 0;
        state._operateRequestNum = OperateReplies;
    }

    /// <summary>Counts one operations reply; the one that reaches the entry's count opens the operations screen.</summary>
    public static void CheckEnterOperate()
    {
        var state = instance;
        state._operateReceptionNum++;
        if (state._operateReceptionNum != state._operateRequestNum) return;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Operate);
    }

    /// <summary>Some operations activity is on, so the hub shows its button; each tab is configured by row tab + 1.</summary>
    public static bool CheckBtnState()
    {
        foreach (var v in Enum.GetValues<UIOperationsType>())
        {
            var row = OperationsActivityCfgHelper.instance.GetoperCare((int)v + 1);
            if (row != null && IsOn(row)) return true;
        }
        return false;
    }

    /// <summary>Whether the activity of an operations row is on now.</summary>
    public static bool IsOn(OperationsActivityCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var data = UIOperationsDataMgr.instance;
        return row.id switch
        {
            1 => row.Isvisible && data.isCumulativeTopup,
            2 => row.Isvisible && data.isCumulativeCost,
            3 => row.Isvisible && data.isFestivalTwo,
            4 => row.Isvisible && data.isFestivalOne,
            5 => row.IsVisiblepanel,
            6 => row.Isvisible && UIActivityMgr.BtnBool,
            // the roulette follows the server clock like the first top-up: a device clock set forward must not open it
            16 => row.Isvisible && row.Open is { } open && row.End is { } end && open <= TimerUtils.GetServerTime() && TimerUtils.GetServerTime() <= end,
            _ => false,
        };
    }

    public override void Dispose()
    {
        _disposed = true;
        MessageCenter.RemoveMessage(EMessage.Leave_Main_City, _leave);
        MessageCenter.RemoveMessage(EMessage.Back_Main_City, _back);
        MessageCenter.RemoveMessage(EMessage.Chat_Add, _addChat);
        StopChat();
        base.Dispose();
    }
}
