using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// One week-activity box over the everyday tasks: closed, glowing once claimable, open once claimed; a click claims
/// it and a long press shows what it holds.
/// </summary>
public sealed class UIWeekBoxItem
{
    /// <summary>How long a press must be held before the contents show, in ms.</summary>
    public const int PressDelay = 300;

    public readonly UIWelfareEveryDayView? UiElfareView;
    public readonly GameObject? Go;
    public readonly GameObject? NotOpenBox;
    public readonly GameObject? Light;
    public readonly GameObject? OpenBox;
    public readonly UILabel? StarLabel;
    public readonly UISprite? Star;
    public readonly GameObject? TeXiao;
    public int BoxId;

    /// <summary>The points the box needs; 0 until a record fills it.</summary>
    public int Score;

    public RewardCfg? reward;

    /// <summary>The press that is ending showed the contents; its release is no claim.</summary>
    private bool _shownByPress;

    public UIWeekBoxItem(GameObject? go, UIWelfareEveryDayView? view)
    {
        Go = go;
        UiElfareView = view;
        NotOpenBox = go.FindCom("Normal");
        Light = NotOpenBox.FindCom("Light");
        OpenBox = go.FindCom("Selected");
        StarLabel = go.FindThenScript<UILabel>("Star/Label");
        Star = go.FindThenScript<UISprite>("Star");
        TeXiao = go.FindCom("Particle System");
        if (go == null) return;
        var listener = MyEventListener.Get(go);
        listener.onClick = _ => OnClick();
        listener.AddDelayPress(OnPress, PressDelay);
    }

    public void InitPanel(UIWeekBoxRecords.WeekBoxRecord item)
    {
        ArgumentNullException.ThrowIfNull(item);
        reward = RewardCfgHelper.instance.GetCfg(item.rewardId);
        BoxId = item.id;
        Score = item.score;
        if (StarLabel != null) StarLabel.text = item.score.ToString(CultureInfo.InvariantCulture);
        ShowState(item.state);
    }

    /// <summary>The look of a state: 0 closed, 1 glowing, 2 open; any other leaves the box as it was.</summary>
    public void ShowState(int state)
    {
        if (state is not (0 or 1 or 2))
        {
            OutLog.Log("week box " + BoxId.ToString(CultureInfo.InvariantCulture) + " came with state " + state.ToString(CultureInfo.InvariantCulture) + "; its look stays");
            return;
        }
        NotOpenBox?.SetActive(state != 2);
        Light?.SetActive(state == 1);
        TeXiao?.SetActive(state == 1);
        OpenBox?.SetActive(state == 2);
        if (Star != null) Star.spriteName = state == 0 ? "星1" : "星2";
    }

    /// <summary>The claim does not look at the box's state: the server refuses a claimed one.</summary>
    public void OnClick()
    {
        if (_shownByPress)
        {
            _shownByPress = false;
            return;
        }
        if (Score == 0) return;
        if (UIBagDataMgr.instance.GetItemNum(UIWelfareEveryDayView.WeekPointsItem) < Score)
        {
            UIDialog.JustShowText(Language.text("ui_WeekOfActive_insufficient"));
            return;
        }
        UIWelfareRequest.DrawWeekActivity(BoxId);
    }

    private void OnPress(GameObject go, bool pressed)
    {
        var tip = UiElfareView?.WeekActiveStarAndBox;
        tip?.SetActive(pressed);
        if (pressed) _shownByPress = true;
        if (pressed && reward != null) UiElfareView?.InstructionBox?.UpDataItem(reward, go);
    }
}
