/*
 * Keeps one button in step with the latest offer record given to UpData, which fills the widgets
 * and starts a one-second loop. Each tick runs countDown on outTime until it reaches zero, when
 * the button closes. Hide ends the same loop early.
 */
namespace Zomu.Client.City;

/// <summary>One limited-time offer's button: icon, title and count-down; a click opens the offer panel.</summary>
public sealed class UIMainNewActivityItem
{
    public readonly GameObject? go;
    public UIActivityRecords.RandomActivityInfoReply? ActivityVo;
    public readonly UILabel? TimeLabel;
    public readonly UiMainCityPanel? main;
    public int outTime;
    public readonly UITexture? icon;
    public readonly UILabel? FunctionLabel;

    private readonly Handler _tick;

    public UIMainNewActivityItem(GameObject? go, UiMainCityPanel? main)
    {
        this.go = go;
        this.main = main;
        _tick = countDown;
        TimeLabel = go.FindThenScript<UILabel>("TimeLabel");
        icon = go.FindThenScript<UITexture>("IconTexture");
        FunctionLabel = go.FindThenScript<UILabel>("FunctionLabel");
        // ActivityVo is read at click time, so the panel gets the record of the last UpData call,
        // or null before the first.
        if (go != null) MyEventListener.Get(go).onClick = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.DiscountActivity, new PanelData(ActivityVo));
    }

    /// <summary>Shows the offer and counts down to its end; an offer without its table row is hidden.</summary>
    public void UpData(UIActivityRecords.RandomActivityInfoReply svo)
    {
        ActivityVo = svo;
        // Stops an earlier offer's loop first, so neither the missing-row exit nor an offer
        // already at zero leaves it ticking.
        TimerManager.instance.RemoveHandler(_tick);
        var cfg = RandomActivityCfgHelper.instance.GetCfg(svo.currRandomActivityId);
        if (cfg == null)
        {
            OutLog.LogError("[UIMainNewActivityItem] offer " + svo.currRandomActivityId + " has no RandomActivityCfg row; its button hides", Environment.StackTrace);
            Close();
            return;
        }
        go?.SetActive(true);
        if (icon != null) icon.mainTexture = AssetMgr.LoadTexture(cfg.smallTexture);
        if (FunctionLabel != null) FunctionLabel.text = Language.text(cfg.entranceTitle);
        outTime = TimerUtils.timeDifferenceInt(svo.remainingTime);
        if (TimeLabel != null) TimeLabel.text = TimerUtils.toTimeString(outTime);
        if (outTime > 0) TimerManager.instance.DoLoop(1000, _tick);
        else Close();
    }

    public void countDown()
    {
        outTime--;
        if (TimeLabel != null) TimeLabel.text = TimerUtils.toTimeString(outTime);
        // From an outTime of 2, the first tick leaves 1 and returns; the second leaves 0, stops
        // the loop and closes.
        if (outTime >= 1) return;
        TimerManager.instance.RemoveHandler(_tick);
        Close();
    }

    public void Hide()
    {
        go?.SetActive(false);
        outTime = 0;
        TimerManager.instance.RemoveHandler(_tick);
    }

    /// <summary>
    /// Leaves the loop alone: callers have removed the handler or not started it. The grid is
    /// repositioned with the button already inactive.
    /// </summary>
    private void Close()
    {
        go?.SetActive(false);
        main?.LimitGiftGrid?.Reposition();
    }
}
