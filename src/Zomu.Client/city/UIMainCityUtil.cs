namespace Zomu.Client.City;

/// <summary>Where the player stands relative to the main city, and the entries that open a screen after several replies.</summary>
public static class UIMainCityUtil
{
    /// <summary>The welfare entry asks for four records; the welfare screen opens once all four are in.</summary>
    public const int WelfareReplies = 4;

    /// <summary>The player is in a battle started from the main city.</summary>
    public static bool IsInBattle;

    /// <summary>The main city screen is the current screen.</summary>
    public static bool IsInMainCity;

    /// <summary>The player asked for the first top-up view and its status reply is awaited.</summary>
    public static bool OpenFirstBtn;

    /// <summary>Welfare replies awaited since the last welfare entry.</summary>
    public static int requestNum;

    /// <summary>Welfare replies counted since the last welfare entry.</summary>
    public static int receptionNum;

    /// <summary>Operations replies awaited since the last operations entry.</summary>
    public static int operateRequestNum;

    /// <summary>Operations replies counted since the last operations entry.</summary>
    public static int operateReceptionNum;

    /// <summary>The welfare page to open.</summary>
    public static UIWelfareType enterType;

    /// <summary>The chat marquee shows lines at least this far apart (in ms of the server clock) while some wait.</summary>
    public const int ChatSpacing = 1001;

    /// <summary>The server clock at which the last chat line went to the marquee.</summary>
    public static long lastShow;

    /// <summary>Chat lines waiting for the marquee, oldest first.</summary>
    public static readonly Queue<UIChatSVo> waitShow = new();

    private static readonly Handler<UIChatSVo> AddChat = OnAddChat;
    private static readonly Handler ShowChatTick = ShowChat;
    private static bool _pacing;

    /// <summary>
    /// The one pacing of arriving chat lines for the marquee: the top bar shows what this posts, so a line is paced
    /// and shown once. Taking the subscription again replaces it.
    /// </summary>
    public static void ListenChat()
    {
        _pacing = false;
        MessageCenter.RemoveMessage(EMessage.Chat_Add, AddChat);
        MessageCenter.AddMessage(EMessage.Chat_Add, AddChat);
    }

    /// <summary>No line waits and no pacing runs, as at a new login.</summary>
    public static void ResetChat()
    {
        lastShow = 0;
        waitShow.Clear();
        _pacing = false;
        TimerManager.instance.RemoveHandler(ShowChatTick);
    }

    public static void OnAddChat(UIChatSVo chat)
    {
        var now = TimerManager.serviceTime;
        if (now - lastShow < ChatSpacing)
        {
            waitShow.Enqueue(chat);
            // a line that comes just after the loop found the queue empty would otherwise wait for the next line
            if (!_pacing) StartPacing();
            return;
        }
        lastShow = now;
        MessageCenter.PostMessage(EMessage.Show_Chat, chat);
        StartPacing();
    }

    private static void StartPacing()
    {
        _pacing = true;
        TimerManager.instance.DoLoop(1000, ShowChatTick, true);
    }

    /// <summary>One tick of the pacing: the oldest waiting line, or the end of the loop once none waits.</summary>
    public static void ShowChat()
    {
        if (waitShow.Count == 0)
        {
            _pacing = false;
            TimerManager.instance.RemoveHandler(ShowChatTick);
            return;
        }
        lastShow = TimerManager.serviceTime;
        MessageCenter.PostMessage(EMessage.Show_Chat, waitShow.Dequeue());
    }

    /// <summary>Shows the first top-up view when the player asked for it; a status reply nobody asked for opens nothing.</summary>
    public static void OpenFirstCharge()
    {
        if (!OpenFirstBtn) return;
        OpenFirstBtn = false;
        UIManager.Instance?.ShowPanel(EPanelID.FirstCharge, null, null);
    }

    /// <summary>Starts a welfare entry on the page given: the sign-in, top-up, fund and exchange records are asked for.</summary>
    public static void SetWelfareRequestNum(UIWelfareType type)
    {
        enterType = type;
        requestNum = WelfareReplies;
        receptionNum = 0;
        UISignRequest.GetSignInfo();
        UIWelfareRequest.GetChargeInfo();
        UIWelfareRequest.GetFundInfo();
        UIWelfareRequest.GetExchangeInfo();
    }

    /// <summary>Counts one welfare record of an entry; the last one opens the welfare screen on the page asked for.</summary>
    public static void CheckEnterWelfare()
    {
        if (requestNum == 0) return;
        receptionNum++;
        if (receptionNum < requestNum) return;
        requestNum = 0;
        receptionNum = 0;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Welfare, new PanelData(enterType));
    }

    /// <summary>Starts an operations entry: the operations screen opens on the second reply after this.</summary>
    public static void SetOperateRequestNum()
    {
        operateReceptionNum = 0;
        operateRequestNum = 2;
    }

    /// <summary>Counts one operations reply of an entry; the last one opens the operations screen.</summary>
    public static void CheckEnterOperate()
    {
        if (operateRequestNum == 0) return;
        operateReceptionNum++;
        if (operateReceptionNum < operateRequestNum) return;
        operateRequestNum = 0;
        operateReceptionNum = 0;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Operate);
    }

    /// <summary>Some operations activity is on, so the hub shows its button; each tab is configured by row tab + 1.</summary>
    public static bool CheckBtnState()
    {
        foreach (var v in Enum.GetValues<UIOperateType>())
        {
            var row = OperActivityCfgHelper.instance.GetoperCare((int)v + 1);
            if (row != null && IsOn(row)) return true;
        }
        return false;
    }

    private static bool IsOn(OperActivityCfg row)
    {
        var data = UIOperateDataMgr.instance;
        return row.id switch
        {
            1 => row.Isvisible && data.isOpenCumulativeTopup,
            2 => row.Isvisible && data.isOpenCumulativeCost,
            3 => row.Isvisible && data.isFestivalTwo,
            4 => row.Isvisible && data.isFestivalOne,
            5 => row.IsVisiblepanel,
            6 => row.Isvisible && UIActivityMgr.BtnBool,
            16 => row.Isvisible && row.Open is { } open && row.End is { } end && open <= TimerUtils.ToDateTime(TimerUtils.GetTimeStamp()) && TimerUtils.ToDateTime(TimerUtils.GetTimeStamp()) <= end,
            _ => false,
        };
    }
}
