using System.Text;
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.UI;
using Zomu.Platform;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The activity and battle pass receptions over the sample tables with a level-30 player: the frames the client puts
/// on the wire, and one line per effect in order: screens asked open or hidden, toasts, and the modules' events with
/// their arguments. Process-wide state, so tests using it belong to the "EngineLog" collection.
/// </summary>
internal sealed class ActivityProbe : IDisposable
{
    /// <summary>The events the two modules post without an argument.</summary>
    private static readonly EMessage[] Plain =
    [
        EMessage.Activity_LimitTimeTreasure, EMessage.Activity_OnRandomStateChange, EMessage.ActivityBtn, EMessage.ISActivityBtn,
        EMessage.IsBuyActivity, EMessage.RedPoint_Fund_Check, EMessage.RedPoint_FestivalLogin_Check, EMessage.Stop_Roulette,
        EMessage.RedPoint_EveryDay_Check, EMessage.UI_WarMakesRefresh, EMessage.UI_WarMakesRefreshRedPoint, EMessage.UI_Refresh_ScheduleTask,
    ];

    /// <summary>The events they post with one argument.</summary>
    private static readonly EMessage[] WithArgument =
    [
        EMessage.Activity_GetScoreReward, EMessage.UI_WarMakesRefreshInfo, EMessage.EveryDay_GetReward, EMessage.Reresh_Operate_Panel,
        EMessage.OpenRechargeGiftRefresh, EMessage.Get_Roulette_Status, EMessage.Get_Roulette_Reward, EMessage.CustomPage_CountDown_Entrance_GetData,
        EMessage.CustomPage_SetItemData, EMessage.CustomPage_ChangeData, EMessage.CustomPage_Reset, EMessage.RedPoint_Roulette_Check,
    ];

    public readonly KitProbe Kit = new();
    public readonly LogCapture Log = new();
    private readonly MessageRecorder _messages;
    private readonly Handler<object?, object?> _redDot;
    private readonly Handler<object?, object?> _fund;
    private readonly Action<EPanelID, PanelData> _shown;

    public ActivityProbe()
    {
        // the custom pages' hub lives on an object, so a run of these tests alone needs a host to put it on
        if (EngineHost.Current is null) _ = new EngineHost(new HeadlessClock());
        Kit.Tables.Reload(BattlePassCfgHelper.instance.ReloadConfig, BattlePassTaskCfgHelper.instance.ReloadConfig);
        UIActivityReception.Init(ENetModule.ACTIVITY);
        UIBattlePassReception.Init(ENetModule.WARMAKES);
        _messages = new MessageRecorder().Timed(() => 0).Watch(Plain).WatchArgument(WithArgument);
        _redDot = (id, on) => _messages.Note("CustomTaps_RedPointCheck " + id + " " + on);
        _fund = (bought, count) => _messages.Note("WelFare_buyfund " + bought + " " + count);
        _shown = (id, data) =>
        {
            if (id == EPanelID.LabDialog && !Equals(data.data, UILogicManager.NotOpenYetKey)) _messages.Note("toast " + data.data);
            else if (data.data is UIDialogData dialog) _messages.Note("dialog " + dialog.Text);
        };
        MessageCenter.AddMessage(EMessage.CustomTaps_RedPointCheck, _redDot);
        MessageCenter.AddMessage(EMessage.WelFare_buyfund, _fund);
        UIDialog.Shown += _shown;
        Kit.Take();
    }

    /// <summary>A frame as the socket hands it on, its handling guarded as in the game.</summary>
    public static void Receive(ENetModule module, int cmd, string json) =>
        NetReceptionMgr.PostReception(new Msg(0, module, cmd, Encoding.UTF8.GetBytes(json)), string.Empty);

    public static void Activity(EActivityCmd cmd, string json) => Receive(ENetModule.ACTIVITY, (int)cmd, json);

    public static void Pass(EBattlePassCmd cmd, string json) => Receive(ENetModule.WARMAKES, (int)cmd, json);

    /// <summary>What happened since the probe was made or last read: effects in order, then the frames sent.</summary>
    public List<string> Take()
    {
        var all = _messages.Timeline.ConvertAll(t => t.what);
        _messages.Timeline.Clear();
        all.AddRange(Kit.Frames().Select(f => "send " + f.module + "/" + f.cmd + (f.body.Length == 0 ? string.Empty : " " + f.body)));
        Kit.Take();
        return all;
    }

    /// <summary>The errors logged since the probe was made.</summary>
    public IReadOnlyList<string> Errors => Log.File().Split('\n').Where(l => l.Contains("[Error]", StringComparison.Ordinal)).ToArray();

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.CustomTaps_RedPointCheck, _redDot);
        MessageCenter.RemoveMessage(EMessage.WelFare_buyfund, _fund);
        UIDialog.Shown -= _shown;
        _messages.Dispose();
        GameInitRequest.Stop();
        UIWaiting.Hide();
        // an event reply opens the event panel, which listens while it shows: the next probe's replies must not reach it
        Zomu.Client.UI.Framework.UIManager.Instance?.ClosePanel(EPanelID.TimeActivity);
        Log.Dispose();
        Kit.Dispose();
    }
}
