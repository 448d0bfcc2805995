namespace Zomu.Client.UI.Common;

/// <summary>
/// The request wait: after its cover delay the full-screen "Mark" blocks input, after its animation delay
/// "SE_Loading" turns, and when the reply takes longer than the time-out it starts the reconnection (socket still
/// connected) or closes itself (socket gone). Times run on unscaled time, so the battle speed does not change them.
/// </summary>
public class UiWaitingPanel : UIBasePanel
{
    public float offlineTime;
    public float delayAddCollideTime;
    public float delayShowLoadingTime;
    public GameObject? animRoot;
    public GameObject? viewBg;
    public bool notifyRelogin;
    public float runtime;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Waiting, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        animRoot = transform.Find("SE_Loading")?.gameObject;
        viewBg = transform.Find("Mark")?.gameObject;
    }

    /// <summary>Runs on every open request, also while shown; a shown wait keeps its running time.</summary>
    public override void InitData(PanelData? panelData)
    {
        if (panelData == null)
        {
            animRoot?.SetActive(false);
            return;
        }
        // a purchase wait is not cut short by the requests that follow it; a wait that is not running (time 0)
        // is no purchase wait, even while the rules row is not loaded and its purchase time reads 0
        if (offlineTime > 0f && offlineTime == WorldRule.ios_transaction_time) return;
        offlineTime = ToFloat(panelData.data, 0f);
        delayAddCollideTime = ToFloat(panelData.data2, 0f);
        delayShowLoadingTime = ToFloat(panelData.data3, WorldRule.ui_waiting_time);
        animRoot?.SetActive(false);
    }

    private static float ToFloat(object? value, float none) => value switch
    {
        null => none,
        float f => f,
        double d => (float)d,
        int i => i,
        _ => none,
    };

    public override void OnShowPanel()
    {
        runtime = 0f;
        notifyRelogin = false;
        viewBg?.SetActive(false);
    }

    public override void OnUpdate()
    {
        runtime += Time.unscaledDeltaTime;
        if (runtime > delayAddCollideTime && viewBg != null && !viewBg.activeSelf) viewBg.SetActive(true);
        if (runtime > delayShowLoadingTime && animRoot != null && !animRoot.activeSelf) animRoot.SetActive(true);
        if (runtime <= offlineTime || notifyRelogin) return;
        if (GameSocket.Instance?.Connected() == true)
        {
            EngineLog.Info("断开重连");
            notifyRelogin = true;
            GameConnect.Relogin();
        }
        else
        {
            UIWaiting.Hide();
        }
    }

    public override void OnHidePanel() => offlineTime = 0f;
}
