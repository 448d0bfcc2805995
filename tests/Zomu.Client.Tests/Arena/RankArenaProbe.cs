using System.Text;
using Zomu.Client.Arena;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Tests.UI.Kit;

namespace Zomu.Client.Tests.Arena;

/// <summary>
/// The ranked arena's reception over the sample tables: the kit's recorder of what opened, was sent and toasted, a
/// recorder of the arena's events with their arguments, and the log.
/// </summary>
internal sealed class RankArenaProbe : IDisposable
{
    public static readonly EMessage[] ArenaEvents =
    [
        EMessage.Refresh_JJCRanking, EMessage.Refresh_Rank_FightTimes, EMessage.JJC_Recode_Reward, EMessage.Rank_Get_RankingRank,
    ];

    public readonly KitProbe Kit = new();
    public readonly MessageRecorder Messages;
    public readonly LogCapture Log = new();

    public RankArenaProbe()
    {
        Kit.Tables.Reload(BuyCountCfgHelper.instance.ReloadConfig);
        Messages = new MessageRecorder().Watch(ArenaEvents).WatchArgument(EMessage.JJC_ShareBattle, EMessage.Rank_Like_Refresh);
        UIRankArenaReception.Init(ENetModule.RANK_ARENA);
    }

    public static UIRankArenaDataMgr Data => UIRankArenaDataMgr.instance;

    /// <summary>A reply of the ranked arena module, with the request body it was handed back.</summary>
    public static void Reply(ERankArenaCmd cmd, string body, string clientJson = "") =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.RANK_ARENA, (int)cmd, Encoding.UTF8.GetBytes(body)), clientJson);

    /// <summary>Everything seen since the last call: the kit's effects, then the arena's events as "post NAME[ ARG]".</summary>
    public List<string> Take()
    {
        var all = Kit.Take();
        all.AddRange(Messages.Events.Select(e => "post " + e));
        all.AddRange(Messages.Posted.Select(p => "post " + p.id + " " + KitProbe.Describe(p.arg)));
        Messages.Events.Clear();
        Messages.Posted.Clear();
        return all;
    }

    /// <summary>Whether the engine's lines or the log file hold <paramref name="text"/>.</summary>
    public bool Logged(string text) => Log.AllText().Contains(text, StringComparison.Ordinal);

    public void Dispose()
    {
        Messages.Dispose();
        Log.Dispose();
        Kit.Dispose();
    }
}
