namespace Zomu.Client.Arena;

/// <summary>The escort's event log: the guild's event list with the escort's title and records, newest first.</summary>
public sealed class UIEscortEventPanel : UIGuildEventPanel
{
    public override void OnShowPanel()
    {
        if (TitleName != null) TitleName.text = Language.text("UI_Escort_EventTitle");
        var records = UIEscortDataMgr.instance.escortRecord?.recordVos ?? [];
        ShowLines(Enumerable.Range(0, records.Count).Reverse().Select(i => new UIEventItemData(records[i])));
    }
}
