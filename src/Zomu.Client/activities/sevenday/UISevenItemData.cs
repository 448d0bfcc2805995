namespace Zomu.Client.Activities;

/// <summary>The data of one seven-day login row: its day, the key of its reward row.</summary>
public sealed class UISevenItemData
{
    public readonly int cfgID;

    public UISevenItemData(int cfgID) => this.cfgID = cfgID;
}
