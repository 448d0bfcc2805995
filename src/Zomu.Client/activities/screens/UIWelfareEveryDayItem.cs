namespace Zomu.Client.Activities;

/// <summary>One everyday task row: the novice task row without the task's name, its reward cells one level deeper.</summary>
public sealed class UIWelfareEveryDayItem : UIWelfareNoviceItem
{
    protected override string CellsPath => "3Grid/Grid";

    protected override bool HasName => false;
}
