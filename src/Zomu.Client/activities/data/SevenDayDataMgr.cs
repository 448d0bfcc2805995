namespace Zomu.Client.Activities;

/// <summary>The seven-day event's new-player top-up rewards; dropped at a forced logout.</summary>
public sealed class SevenDayDataMgr : PureSingletonForcible<SevenDayDataMgr>
{
    public readonly List<NewPlayerMessage> NewPlayerItemlist = new();

    /// <summary>Some new-player top-up reward can be claimed.</summary>
    public bool CheckNewPlayerCh() => NewPlayerItemlist.Exists(m => m.state == 1);
}
