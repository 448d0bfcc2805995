namespace Zomu.Client.Battle.Presentation;

/// <summary>The text report's logic: it hears the report's lines and its end while the panel is shown.</summary>
public sealed class UIBattleTextReportLogic : UIBaseLogic<UIBattleTextReportPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        Handler<EReportLevel, int, object?[]> item = p.AddTextReportItem;
        Handler<Handler> end = p.TextReportEnd;
        p.AddObserver = () =>
        {
            MessageCenter.AddMessage(EMessage.Battle_TextReport_Item, item);
            MessageCenter.AddMessage(EMessage.Battle_TextReport_End, end);
        };
        p.RemoveObserver = () =>
        {
            MessageCenter.RemoveMessage(EMessage.Battle_TextReport_Item, item);
            MessageCenter.RemoveMessage(EMessage.Battle_TextReport_End, end);
        };
    }
}
