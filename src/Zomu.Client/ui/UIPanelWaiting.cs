namespace Zomu.Client.UI;

/// <summary>
/// The transparent input blocker that covers a change of screens: shown while the next panel is being opened and
/// closed by whichever panel becomes active next.
/// </summary>
public static class UIPanelWaiting
{
    /// <summary>Screens that open without a new panel close the blocker this long after.</summary>
    public const int EditcardDelay = 300;

    private static readonly Handler<EPanelID> OpenLater = OpenView;
    private static readonly Handler HideLater = Hide;

    public static bool isShowing { get; private set; }

    public static void Show()
    {
        isShowing = true;
        UIManager.Instance?.ShowPanel<UIPanelWaitingPanel>(EPanelID.PanelWaiting, null, null);
    }

    /// <summary>Blocks input now and opens the panel one frame later.</summary>
    public static void ShowPanel(EPanelID id)
    {
        Show();
        TimerManager.instance.DoFrameOnce(1, OpenLater, false, id);
    }

    private static void OpenView(EPanelID id)
    {
        if (id == EPanelID.BuildingEMU) MessageCenter.PostMessage(EMessage.Open_View, id, new PanelData(UIStageBrowserDataMgr.instance.SaveIndex));
        else MessageCenter.PostMessage(EMessage.Open_View, id);
    }

    /// <summary>Every panel but the waits themselves closes it when it becomes active.</summary>
    public static void Hide()
    {
        isShowing = false;
        UIManager.Instance?.ClosePanel(EPanelID.PanelWaiting);
    }

    public static void EditcardHide() => TimerManager.instance.DoOnce(EditcardDelay, HideLater);
}
