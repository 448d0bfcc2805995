/*
 * Wires the copy entrance panel's two buttons and its message handlers. The buttons open their
 * screens through UIPanelWaiting, while level, achievement and red-point messages refresh the
 * panel or run the guide check.
 */
namespace Zomu.Client.Pve;

/// <summary>The copy entrance's logic: the story map and the branch copies, each through the screen-change wait.</summary>
public sealed class UiCopyEMULogic : UIBaseLogic<UiCopyEMUPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnCopyBtn = _ => UIPanelWaiting.ShowPanel(EPanelID.Copy);
        p.OnCopyBranch = _ => UIPanelWaiting.ShowPanel(EPanelID.CopyBranch);
        // Each handler is kept in a local so that RemoveObserver passes the very delegate
        // AddObserver registered; a lambda written anew in each call would be a different
        // delegate.
        Handler level = () =>
        {
            GuideCheck();
            p.TestOpenFunction();
        };
        Handler<int> achievement = _ => GuideCheck();
        Handler<bool> mark = p.CheckCopyMark;
        p.AddObserver = () =>
        {
            MessageCenter.AddMessage(EMessage.Level_Refresh, level);
            MessageCenter.AddMessage(EMessage.Achievement_IsFinished, achievement);
            MessageCenter.AddMessage(EMessage.RedPoint_Copy, mark);
        };
        p.RemoveObserver = () =>
        {
            MessageCenter.RemoveMessage(EMessage.Level_Refresh, level);
            MessageCenter.RemoveMessage(EMessage.Achievement_IsFinished, achievement);
            MessageCenter.RemoveMessage(EMessage.RedPoint_Copy, mark);
        };
    }

    private static void GuideCheck()
    {
        // Outside the main city these messages start no guide.
        if (UIMainCityUtil.IsInMainCity) UIGuideDataMgr.BackMainCityStartGuide();
    }
}
