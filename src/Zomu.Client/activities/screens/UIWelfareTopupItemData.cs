namespace Zomu.Client.Activities;

/// <summary>One daily top-up row: the day's place counted from the window's first day (0-based) and that day.</summary>
public sealed class UIWelfareTopupItemData
{
    public readonly int cfgID;
    public readonly DateTime date;

    public UIWelfareTopupItemData(int cfgID, DateTime date)
    {
        this.cfgID = cfgID;
        this.date = date;
    }
}
