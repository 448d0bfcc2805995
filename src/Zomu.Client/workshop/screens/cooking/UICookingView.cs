using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Giant;

/// <summary>
/// The cooking minigame: a countdown of 3 to 0 on real time, then a cooking phase of <c>workshop_cook_time</c>
/// milliseconds of game time in which the player shakes the pot. An upward stroke followed by a downward one is a pot
/// turn, judged by where the moving marker stands: near the zero line it earns experience or a success-rate bonus by
/// an even draw, elsewhere the (possibly negative) miss experience. The totals go to the server once the phase ends.
/// </summary>
public sealed class UICookingView : UIBaseView
{
    public const int CountdownStart = 3;

    // the pot moves further than the finger, so small strokes still show
    private const float DragGain = 1.5f;

    public int CoolDownTime;
    public float cookTimes;
    public Vector2 offset;
    public bool wasUp;
    public bool isPlaying;
    public bool rePlay;
    public int addExp;
    public int addPercent;

    public readonly GameObject? pan;
    public readonly UIProgressBar? proBar;
    public readonly TweenPosition? Trigger;
    public readonly Animator? PANPart;
    public readonly UILabel? AddPoit;
    public readonly UITweener[] AddPoitTweens;
    public readonly UILabel? font;
    public readonly GameObject? Tips;

    /// <summary>A uniform integer of [min, max); a test fixes the hit kind through it.</summary>
    public Func<int, int, int> randomRange = Random.Shared.Next;

    private readonly Handler _coolDown;
    private readonly Handler _cookTimer;
    private readonly Handler _turnDone;

    public UICookingView(GameObject go)
        : base(go)
    {
        _coolDown = SetCoolDown;
        _cookTimer = CookTimer;
        _turnDone = TurnDone;
        pan = go.FindCom("PANPart/PAN");
        PANPart = go.FindThenScript<Animator>("PANPart");
        Trigger = go.FindThenScript<TweenPosition>("TriggerLine/Trigger");
        AddPoit = go.FindThenScript<UILabel>("PANPart/AddPoit");
        AddPoitTweens = AddPoit?.GetComponents<UITweener>() ?? [];
        proBar = go.FindThenScript<UIProgressBar>("Cookjindu/tiao");
        font = go.FindThenScript<UILabel>("Time/BitmapFont");
        Tips = go.FindCom("PANPart/PAN/Tips");
        if (pan != null)
        {
            var listener = MyEventListener.Get(pan);
            listener.onDrag = (g, delta) => OnDrag(g, ToUnits(delta));
            listener.onPress = (_, pressed) => Tips?.SetActive(!pressed);
        }
    }

    /// <summary>Begins a cooking. <c>wasUp</c>, <c>isPlaying</c> and <c>rePlay</c> carry over from the last one.</summary>
    public override void UpdateView()
    {
        go.SetActive(true);
        if (AddPoit != null) AddPoit.text = string.Empty;
        if (Trigger != null)
        {
            Trigger.enabled = true;
            Trigger.ResetToBeginning();
            Trigger.PlayForward();
        }
        addExp = 0;
        addPercent = 0;
        cookTimes = WorldRule.workshop_cook_time;
        CoolDownTime = CountdownStart;
        ShowCount();
        TimerManager.instance.DoLoop(1000, _coolDown, true);
        if (proBar != null) proBar.value = 0f;
        if (PANPart != null) PANPart.enabled = false;
        offset = Vector2.Zero;
        if (pan != null) pan.transform.localPosition = Vector3.Zero;
    }

    /// <summary>Stops the countdown, the cooking tick and a running turn, so a later cooking starts clean.</summary>
    public void StopCooking()
    {
        TimerManager.instance.RemoveHandler(_coolDown);
        TimerManager.instance.RemoveHandler(_cookTimer);
        if (isPlaying) TurnDone();
        TimerManager.instance.RemoveHandler(_turnDone);
    }

    public override void HideView()
    {
        StopCooking();
        base.HideView();
    }

    public void SetCoolDown()
    {
        if (CoolDownTime != 0)
        {
            CoolDownTime--;
            ShowCount();
            return;
        }
        if (font != null) font.text = string.Empty;
        TimerManager.instance.RemoveHandler(_coolDown);
        TimerManager.instance.DoFrameLoop(1, _cookTimer, true);
    }

    public void CookTimer()
    {
        cookTimes -= FrameClock.Current.DeltaTime * 1000f;
        var total = WorldRule.workshop_cook_time;
        if (proBar != null) proBar.value = total > 0 ? (total - cookTimes) / total : 1f;
        if (cookTimes > 0) return;
        TimerManager.instance.RemoveHandler(_cookTimer);
        MessageCenter.PostMessage(EMessage.WorkShop_MakeFood);
        if (Trigger != null) Trigger.enabled = false;
    }

    /// <summary>One drag event of the pot, its movement in UI units with y upward.</summary>
    public void OnDrag(GameObject? dragged, Vector2 delta)
    {
        offset += delta * DragGain;
        offset = new Vector2(
            Math.Clamp(offset.X, -Math.Abs(WorldRule.workshop_cook_moveX), Math.Abs(WorldRule.workshop_cook_moveX)),
            Math.Clamp(offset.Y, -Math.Abs(WorldRule.workshop_cook_moveY), Math.Abs(WorldRule.workshop_cook_moveY)));
        if (pan != null) pan.transform.localPosition = new Vector3(offset.X, offset.Y, 0f);
        if (CoolDownTime > 0 || isPlaying || cookTimes <= 0) return;
        if (delta.Y >= WorldRule.workshop_cooking_upSpeed && !wasUp) wasUp = true;
        if (delta.Y > WorldRule.workshop_cooking_downSpeed || !wasUp) return;
        MessageCenter.PostMessage(EMessage.WorkShop_TrunPot);
        wasUp = false;
        PlayAnimator();
        OnFinished();
    }

    public void PlayAnimator()
    {
        if (PANPart != null)
        {
            if (PANPart.enabled)
            {
                rePlay = !rePlay;
                PANPart.SetBool("replay", rePlay);
            }
            else
            {
                PANPart.enabled = true;
            }
        }
        if (Trigger != null) Trigger.enabled = false;
        isPlaying = true;
        TimerManager.instance.DoOnce(WorldRule.workshop_cook_turnPotTime, _turnDone, true);
    }

    /// <summary>Judges the turn just made by the marker's distance from the zero line.</summary>
    public void OnFinished()
    {
        var y = Math.Abs(Trigger != null ? Trigger.value.Y : 0f);
        if (y > WorldRule.workshop_cook_successBar)
        {
            addExp += WorldRule.workshop_trunPotFail_exp;
            ShowPoint(Language.text("ui_workshop_addEXP", Signed(WorldRule.workshop_trunPotFail_exp)));
        }
        else if (randomRange(0, 2) == 1)
        {
            addExp += WorldRule.workshop_weigh_exp;
            ShowPoint(Language.text("ui_workshop_addEXP", "+" + WorldRule.workshop_weigh_exp.ToString(CultureInfo.InvariantCulture)));
        }
        else
        {
            addPercent += WorldRule.workshop_weigh_ratio;
            ShowPoint(Language.text("ui_workshop_addPercent", WorldRule.workshop_weigh_ratio / 100f));
            MessageCenter.PostMessage(EMessage.WorkShop_Cook_AddPercent, addPercent / 100f);
        }
    }

    /// <summary>A miss's experience as the judgement shows it: its own minus sign, else a plus.</summary>
    public static string Signed(int value) =>
        value < 0 ? value.ToString(CultureInfo.InvariantCulture) : "+" + value.ToString(CultureInfo.InvariantCulture);

    private void TurnDone()
    {
        isPlaying = false;
        if (Trigger != null) Trigger.enabled = true;
    }

    private void ShowPoint(string text)
    {
        if (AddPoit != null) AddPoit.text = text;
        foreach (var tween in AddPoitTweens)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    private void ShowCount()
    {
        if (font != null) font.text = CoolDownTime.ToString(CultureInfo.InvariantCulture);
    }

    // the toolkit reports screen pixels; the pot's limits and the stroke thresholds are in UI units
    private Vector2 ToUnits(Vector2 pixels)
    {
        var root = go.GetComponentInParent<UIRoot>(true);
        return root != null ? pixels * root.pixelSizeAdjustment : pixels;
    }
}
