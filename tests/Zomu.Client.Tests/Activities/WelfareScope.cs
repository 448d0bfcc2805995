using System.Text;
using Zomu.Client.Activities;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;
using Zomu.Platform.Storage;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// A signed-in player of the sample tables with the sign-in and welfare receptions, a game socket whose queued frames
/// the test reads, a server clock of its own, the log and the toasts, and the module events in the order posted (with
/// their arguments). The account's state is empty at the start and emptied again.
/// </summary>
internal sealed class WelfareScope : IDisposable
{
    /// <summary>The events these modules post, watched in order.</summary>
    public static readonly EMessage[] Watched =
    [
        EMessage.Sign_Success, EMessage.Sign_BackSign_Success, EMessage.Sign_GetTotalReward, EMessage.Sign_Refresh, EMessage.FirstPopup_Refresh,
        EMessage.RedPoint_FirstTopup_Check, EMessage.RedPoint_Sign_Check, EMessage.RedPoint_Topup_Check, EMessage.RedPoint_Fund_Check,
        EMessage.RedPoint_Exchange_Check, EMessage.RedPoint_EveryDay_Check, EMessage.RedPoint_TopupResPoint_Check, EMessage.RedPoint_NewSing_Check,
        EMessage.Welfare_GetChargeReward, EMessage.Welfare_GetyTotalChargeReward, EMessage.Welfare_RefreshExchanInfo, EMessage.Welfare_OnExchange,
        EMessage.Welfare_BuyFund, EMessage.WelFare_buyfund, EMessage.Welfare_GetFundInfo, EMessage.Welfare_GetPersonFund,
        EMessage.Welfare_GetServerFund, EMessage.EveryDay_GetReward, EMessage.Reresh_Operate_Panel, EMessage.SevenDayPanel, EMessage.Open_View,
        EMessage.RedPoint_Cumulative_Check, EMessage.RedPoint_CumulativeCost_Check, EMessage.RedPoint_FestivalCollect_Check, EMessage.Refresh_Cumulative, EMessage.UpNewSingPanel,
        EMessage.Refresh_Festivalative, EMessage.Refresh_Collet, EMessage.Refresh_ActivityCount, EMessage.Refresh_State, EMessage.Refresh_Card,
        EMessage.RedPoint_MonthCard_Check, EMessage.RedPoint_SevenSign, EMessage.RedPoint_SevenSign_Check, EMessage.UI_SevenDayDisCountRefresh,
        EMessage.RedPoint_SevenDayDisCount_Check, EMessage.InviteView_Update_TaskItems,
    ];

    public readonly TableScope Tables = new();
    public readonly LogCapture Log = new();
    public readonly DialogRecorder Dialogs = new();
    public readonly ServerClock Clock = new();

    private readonly GameSocket _socket;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zomu-welfare-" + Guid.NewGuid().ToString("N"));
    private readonly string? _previousFolder = AppPaths.DataFolder;
    private readonly List<string> _posted = new();
    private readonly List<(EMessage id, Delegate handler)> _handlers = new();

    public WelfareScope()
    {
        ClientReset.Account();
        AppPaths.DataFolder = _folder;
        Tables.SampleTables();
        Tables.ReloadAll();
        PlayerData.playerVo = new PlayerRecord { guid = 5_000_000_321, name = "Tester", level = 20 };
        _socket = new GameSocket();
        Clock.Shows("2026/12/28 10:30:00");
        foreach (var id in Watched)
        {
            Watch(id, new Handler(() => _posted.Add(id.ToString())));
            Watch(id, new Handler<object?>(a => _posted.Add(id + "(" + a + ")")));
            Watch(id, new Handler<object?, object?>((a, b) => _posted.Add(id + "(" + a + "," + b + ")")));
        }
    }

    /// <summary>The watched events since the start or the last <see cref="Clear"/>: the name, with its arguments when it has some.</summary>
    public IReadOnlyList<string> Posted => _posted;

    /// <summary>The toasts and one-button dialogs but the one for a screen not built yet.</summary>
    public IReadOnlyList<string> Toasts => Dialogs.Toasts.Where(t => t != UILogicManager.NotOpenYetKey).ToArray();

    public void Clear() => _posted.Clear();

    /// <summary>Hands a frame of a module to the dispatcher, as the socket does.</summary>
    public static void Receive(ENetModule module, int cmd, string body)
    {
        UISignReception.Init(ENetModule.QIANDAO);
        UIWelfareReception.Init(ENetModule.WELFARE);
        UIOperationsReception.Init(ENetModule.OPERACTIVITIES);
        NetReceptionMgr.PostReception(new Msg(0, module, cmd, Encoding.UTF8.GetBytes(body)), string.Empty);
    }

    public static void Sign(ESignCmd cmd, string body) => Receive(ENetModule.QIANDAO, (int)cmd, body);

    public static void Welfare(EWelfareCmd cmd, string body) => Receive(ENetModule.WELFARE, (int)cmd, body);

    public static void Operate(EOperationsCmd cmd, string body) => Receive(ENetModule.OPERACTIVITIES, (int)cmd, body);

    /// <summary>The frames queued on the game socket since the scope began.</summary>
    public List<(int module, int cmd, string body)> Sent() => Frames.Read(_socket.QueuedSpan.ToArray());

    /// <summary>The analytics lines written since the scope began.</summary>
    public IReadOnlyList<string> Analytics()
    {
        var file = Path.Combine(_folder, GameAnalytics.FileName);
        return File.Exists(file) ? File.ReadAllLines(file) : [];
    }

    /// <summary>Lines of the client's log file carrying the text.</summary>
    public int LogLines(string text) => Log.File().Split('\n').Count(l => l.Contains(text, StringComparison.Ordinal));

    private void Watch(EMessage id, Delegate handler)
    {
        MessageCenter.Add(id, handler);
        _handlers.Add((id, handler));
    }

    public void Dispose()
    {
        foreach (var (id, handler) in _handlers) MessageCenter.Remove(id, handler);
        GameInitRequest.Stop();
        UIWaiting.Hide();
        ClientReset.Account();
        Clock.Dispose();
        Dialogs.Dispose();
        Log.Dispose();
        Tables.Dispose();
        AppPaths.DataFolder = _previousFolder!;
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
