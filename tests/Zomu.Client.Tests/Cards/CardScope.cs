using System.Buffers.Binary;
using System.Text;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Cards;

/// <summary>
/// A signed-in player against the sample tables in English, with a game socket whose queued frames the test reads,
/// the log, the dialogs and toasts, and every card event in the order it was posted. The account's state is empty
/// at the start and emptied again.
/// </summary>
internal sealed class CardScope : IDisposable
{
    public const long Guid = 5_000_000_123;

    /// <summary>Every event the card code posts, watched in order.</summary>
    public static readonly EMessage[] CardEvents =
    [
        EMessage.Card_Change, EMessage.Card_List_Refresh, EMessage.Card_SuperEvolution, EMessage.Card_Evolution, EMessage.Card_UpStar,
        EMessage.Card_EatFood_Finished, EMessage.Card_CuiQu, EMessage.Card_CuiQuNum, EMessage.RedPoint_Card_Check, EMessage.RedPoint_Card_CheckOne,
        EMessage.RedPoint_Card_Remove, EMessage.RedPoint_CardPiece_Check, EMessage.RedPoint_CardSkill_Check, EMessage.RedPoint_CardEvolution_Check,
        EMessage.UI_Refresh_CardUpMinType, EMessage.Open_View,
    ];

    public readonly TableScope Tables = new();
    public readonly LogCapture Log = new();
    public readonly DialogRecorder Dialogs = new();

    private readonly GlobalRules _rules;
    private readonly GameSocket _socket;
    private readonly List<(EMessage id, object?[] args)> _posted = new();
    private readonly List<(EMessage id, Delegate handler)> _handlers = new();

    public CardScope(params (string Cell, string Text)[] rules)
    {
        ClientReset.Account();
        Tables.SampleTables();
        Tables.ReloadAll();
        SettingData.setting.language = SettingInfo.LanguageId.english;
        _rules = new GlobalRules(rules);
        PlayerData.playerVo = new PlayerRecord { guid = Guid, name = "Tester", level = 10, gold = 5000 };
        // frames cut from the socket reach the receptions as the engine root hands them over
        _socket = new GameSocket { callback = new Support.RecordingCallback { Then = NetReceptionMgr.PostReception } };
        foreach (var id in CardEvents)
        {
            Watch(id, new Handler(() => _posted.Add((id, []))));
            Watch(id, new Handler<object?>(a => _posted.Add((id, [a]))));
            Watch(id, new Handler<object?, object?>((a, b) => _posted.Add((id, [a, b]))));
        }
    }

    /// <summary>The card events posted since the start or the last <see cref="Clear"/>, in order, with their arguments.</summary>
    public IReadOnlyList<(EMessage id, object?[] args)> Posted => _posted;

    /// <summary>The posted card events' ids alone, in order.</summary>
    public List<EMessage> Events => _posted.ConvertAll(p => p.id);

    /// <summary>The toasts' texts, as the toast panel would be asked to show them.</summary>
    /// <summary>
    /// The toasts but the logic manager's for a screen not built yet, which shows only while an earlier test left the
    /// manager listening; that toast has tests of its own.
    /// </summary>
    public IReadOnlyList<string> Toasts => Dialogs.Toasts.Where(t => t != UILogicManager.NotOpenYetKey).ToArray();

    public static UICardDataMgr Cards => UICardDataMgr.instance;

    public void Clear() => _posted.Clear();

    /// <summary>Hands a frame of the card module to the dispatcher, as the socket does.</summary>
    public static void Receive(ECardCmd cmd, string body, string clientJson = "") => Receive((int)cmd, body, clientJson);

    public static void Receive(int cmd, string body, string clientJson = "")
    {
        UICardReception.Init(ENetModule.Card);
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.Card, cmd, Encoding.UTF8.GetBytes(body)), clientJson);
    }

    /// <summary>A frame of the card module arriving on the socket, cut and handed over as the socket does, with the request it answers.</summary>
    public void Arrive(ECardCmd cmd, string body)
    {
        UICardReception.Init(ENetModule.Card);
        _socket.Receive(Support.Frames.Make((int)ENetModule.Card, (int)cmd, body));
        _socket.Cut();
    }

    /// <summary>The frames queued on the game socket since the scope began.</summary>
    public List<(int module, int cmd, string body)> Sent() => Support.Frames.Read(_socket.QueuedSpan.ToArray());

    /// <summary>Requests whose JSON waits to be handed to their reply.</summary>
    public int Remembered => _socket.RememberedCount;

    /// <summary>Lines of the client's log file carrying the text.</summary>
    public int LogLines(string text) => Log.File().Split('\n').Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>An owned card of the sample tables, with the numbers a ranking reads.</summary>
    public static PlayerCardRecord Card(long id, int level = 1, long fighting = 100, int baseId = 4, ECareerType? career = null, int star = 0) => new()
    {
        cardId = id,
        baseId = baseId,
        level = level,
        fighting = fighting,
        star = star,
        career = career ?? CardCfgHelper.instance.GetCfg(baseId)?.career ?? ECareerType.None,
        element = CardCfgHelper.instance.GetCfg(baseId)?.element ?? EElementType.None,
    };

    public void Dispose()
    {
        foreach (var (id, handler) in _handlers) MessageCenter.Remove(id, handler);
        Dialogs.Dispose();
        ClientReset.Account();
        UIWaiting.Hide();
        _rules.Dispose();
        Log.Dispose();
        Tables.Dispose();
    }

    private void Watch(EMessage id, Delegate handler)
    {
        _handlers.Add((id, handler));
        MessageCenter.Add(id, handler);
    }
}
