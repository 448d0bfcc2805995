/*
 * Wires the entrance's two buttons to the waiting screen change and gives the panel one observer
 * set to start and stop, which keeps its lock, its badge and the main city guide up to date.
 */
namespace Zomu.Client.Pve;

/// <summary>The copy entrance's logic: the story map and the branch copies, each through the screen-change wait.</summary>
public sealed class UIStageEntranceLogic : UIBaseLogic<UIStageEntrancePanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnCopyBtn = _ => UIPanelWaiting.ShowPanel(EPanelID.Copy);
        p.OnCopyBranch = _ => UIPanelWaiting.ShowPanel(EPanelID.CopyBranch);
        var observers = new MessageObservers()
            .On(EMessage.Level_Refresh, () =>
            {
                GuideCheck();
                p.TestOpenFunction();
            })
            .On<int>(EMessage.Achievement_IsFinished, _ => GuideCheck())
            .On<bool>(EMessage.RedPoint_Copy, p.CheckCopyMark);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    private static void GuideCheck()
    {
        // Level and achievement messages can arrive elsewhere too; the guide restarts only in the
        // main city.
        if (UIMainCityUtil.IsInMainCity) UIGuideDataMgr.instance.BackMainCityStartGuide();
    }
}
