namespace Zomu.Client.Activities;

/// <summary>The seven-day event's new-player top-up rewards; dropped at a forced logout.</summary>
public sealed class SevenDayDataMgr : PureSingletonForcible<SevenDayDataMgr>
{
    public readonly List<NewPlayerMessage> NewPlayerItemlist = new();

    /// <summary>The last new-player top-up state; none until it arrives.</summary>
    public GetNewPlayerTopUp? NewPlayerCHData;

    /// <summary>The event's day, as its caption says it.</summary>
    public string daystr = string.Empty;

    /// <summary>The tab row of a seven-day tab: rows 13 to 15 for the first three, 18 for the discount tab.</summary>
    public static OperationsActivityCfg? GetConfig(int type) => OperationsActivityCfgHelper.instance.GetoperCare(type == 3 ? 18 : type + 13);

    /// <summary>Some new-player top-up reward can be claimed.</summary>
    public bool CheckNewPlayerCh() => NewPlayerItemlist.Exists(m => m.state == 1);

    /// <summary>Takes the new-player top-up state: one reward a "id_state" entry, in order.</summary>
    public void GetCh(GetNewPlayerTopUp vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        NewPlayerCHData = vo;
        daystr = Language.text("UI_newPlayer_chouzhi", vo.day);
        NewPlayerItemlist.Clear();
        foreach (var entry in vo.currCharge ?? new List<string>())
        {
            if (Pair(entry) is not { } pair)
            {
                OutLog.LogError("new-player top-up entry '" + entry + "' is no id_state pair; left out", Environment.StackTrace);
                continue;
            }
            NewPlayerItemlist.Add(new NewPlayerMessage { Id = pair.id, state = pair.state, currChargeValues = vo.currChargeValues });
        }
        MessageCenter.PostMessage(EMessage.RedPoint_TopupResPoint_Check);
        MessageCenter.PostMessage(EMessage.SevenDayPanel, 2);
    }

    private static (int id, int state)? Pair(string? entry)
    {
        if (string.IsNullOrEmpty(entry)) return null;
        try
        {
            var parts = StringUtil.StringSplit(entry);
            return parts.Count == 2 ? (parts[0], parts[1]) : null;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return null;
        }
    }
}
