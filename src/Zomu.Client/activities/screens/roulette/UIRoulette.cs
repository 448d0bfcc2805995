using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The prize wheel: it asks for the won slots when shown, runs the highlight round the slots on a spin, and brings
/// it to rest on the slot the server named. A spin speeds up step by step to one step a frame; once the server has
/// answered and a real-time stop timer of two seconds and a little has run, the highlight slows down over a few
/// steps that end on the won slot. Hiding the wheel ends a spin and frees the button.
/// </summary>
public sealed class UIRoulette : Behaviour
{
    public const string SlotsPath = "Left/PrizePanel";
    public const int StopTimerMin = 2000;
    public const int StopTimerMax = 2499;
    public const int SlowStepsMin = 3;
    public const int SlowStepsMax = 7;

    public int mCurrentIndex = -1;
    public bool mBool_canPlay;
    public bool mBool_delay_end;
    public float mSpeed_start = 0.5f;
    public float mSpeed_accel = 0.2f;
    public float mSpeed_max = 0.01f;
    public float mSpeed_current;
    public float mSpeed_slowDown;
    public int mNumber_slowDown;
    public bool mBool_onShowing;
    public bool mBool_waitingShow;
    public bool mLock_goBtn = true;
    public int mGoelIndex = -1;
    public RouletteRewardRecord? mStatusVo;
    public readonly List<UIRouletteItem> mList_roulette = new();
    public GameObject? mGO_GetBtn;
    public UILabel? mLbl_count;
    public UILabel? mLbl_cost;
    public UILabel? mLbl_event_start_data;
    public UILabel? mLbl_event_end_data;

    /// <summary>Draws the stop timer and the slowing steps; tests set a seeded one.</summary>
    public Random random = Random.Shared;

    private readonly MessageObservers _observers;
    private readonly Handler _delayEnd;
    private bool _bound;
    private bool _slowing;
    private int _slowLeft;
    private float _stepStart;
    private float _stepLength;

    public UIRoulette()
    {
        _delayEnd = () => mBool_delay_end = true;
        _observers = new MessageObservers()
            .On<RouletteRewardRecord>(EMessage.Get_Roulette_Status, SetStatus)
            .On<RouletteRewardRecord>(EMessage.Get_Roulette_Reward, SetGoel)
            .On(EMessage.Stop_Roulette, StopRoulette);
    }

    /// <summary>A slow-down run is under way.</summary>
    public bool Slowing => _slowing;

    public override void OnEnable() => Init();

    public override void OnDisable() => EndShowing();

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        mGO_GetBtn = gameObject.FindCom("Left/GETBtn");
        mLbl_count = gameObject.FindThenScript<UILabel>("Left/TimesCount/TimesLabel");
        mLbl_cost = gameObject.FindThenScript<UILabel>("Left/GETBtn/Cost/Label");
        mLbl_event_start_data = gameObject.FindThenScript<UILabel>("Right/ActTime/Time");
        mLbl_event_end_data = gameObject.FindThenScript<UILabel>("Right/ActTime/Time2");
        if (gameObject.FindCom(SlotsPath) is { } slots) mList_roulette.AddRange(slots.GetComponentsInChildren<UIRouletteItem>(true));
        if (mList_roulette.Count == 0) OutLog.LogError("the prize wheel has no slots under " + SlotsPath, Environment.StackTrace);
    }

    /// <summary>The wheel as it shows before its state comes: the prizes, no slot won, the dates, the button grey.</summary>
    public void Init()
    {
        Bind();
        for (var i = 0; i < mList_roulette.Count; i++) mList_roulette[i].UpdateData(TurntableCfgHelper.instance.GetCfg(i + 1));
        LabelText.SetText(mLbl_count, Count(0, mList_roulette.Count));
        if (mStatusVo != null) LabelText.SetText(mLbl_cost, CostText(mStatusVo.receiveTurntable.Count, mList_roulette.Count));
        ShowDates(OperationsActivityCfgHelper.instance.GetoperCare(UIRouletteView.RouletteActivity));
        ColorUtil.Gray(mGO_GetBtn, true);
        _observers.Listen();
        UIOperationsRequest.GetRouletteStatus();
    }

    /// <summary>The activity's dates in the player's own culture; a row missing or undated says it cannot be read.</summary>
    public void ShowDates(OperationsActivityCfg? row)
    {
        if (row?.Open is { } open && row.End is { } end)
        {
            LabelText.SetText(mLbl_event_start_data, open.ToString(CultureInfo.CurrentCulture));
            LabelText.SetText(mLbl_event_end_data, end.ToString(CultureInfo.CurrentCulture));
            return;
        }
        if (row == null) OutLog.LogError("OperActivityCfg Is Null,ID is " + UIRouletteView.RouletteActivity, Environment.StackTrace);
        LabelText.SetText(mLbl_event_start_data, Language.text("roulette_time_cannot_load"));
        LabelText.SetText(mLbl_event_end_data, string.Empty);
    }

    public static string Count(int won, int slots) => won.ToString(CultureInfo.InvariantCulture) + "/" + slots.ToString(CultureInfo.InvariantCulture);

    /// <summary>What the next spin costs: nothing left to win, the first one free, else the price of the spin after the won ones.</summary>
    public static string CostText(int won, int slots)
    {
        if (won >= slots) return Language.text("roulette_complete");
        if (won == 0) return Language.text("roulette_first_free");
        return (BuyCountCfgHelper.instance.GetCfg(won + 1)?.buyRoulette ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The state the server sent: the won slots marked, labels and button.</summary>
    public void SetStatus(RouletteRewardRecord vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        mStatusVo = vo;
        foreach (var slot in mList_roulette) slot.Won = false;
        foreach (var id in vo.receiveTurntable)
        {
            if (id >= 1 && id <= mList_roulette.Count) mList_roulette[id - 1].Won = true;
            else OutLog.LogError("the wheel's state names slot " + id + ", which the wheel lacks", Environment.StackTrace);
        }
        UpdateRouletteStatus();
        UIWaiting.Hide();
    }

    /// <summary>The cost and count labels and whether a spin can start.</summary>
    public void UpdateRouletteStatus()
    {
        var won = mStatusVo?.receiveTurntable.Count ?? 0;
        LabelText.SetText(mLbl_cost, CostText(won, mList_roulette.Count));
        LabelText.SetText(mLbl_count, Count(won, mList_roulette.Count));
        mBool_canPlay = won < mList_roulette.Count;
        if (mBool_canPlay) ColorUtil.Colour(mGO_GetBtn);
        else ColorUtil.Gray(mGO_GetBtn, true);
    }

    /// <summary>The button: a spin starts when none runs and a slot is left.</summary>
    public void StartRoulette()
    {
        if (!mLock_goBtn) return;
        if (!mBool_canPlay)
        {
            UIDialog.JustShowText("roulette_times_overlimit");
            return;
        }
        mLock_goBtn = false;
        mBool_delay_end = false;
        if (mCurrentIndex == -1) mCurrentIndex = 0;
        mSpeed_current = mSpeed_start;
        Highlight(mCurrentIndex);
        mBool_onShowing = true;
        UIActivityRequest.Send(EActivityCmd.PLAY_ROULETTE);
    }

    public override void Update()
    {
        var now = FrameClock.Current.Time;
        if (mBool_waitingShow && now - _stepStart >= _stepLength) FinishStep();
        if (mBool_waitingShow) return;
        if (mBool_onShowing)
        {
            StartStep(now, mSpeed_current);
            mSpeed_current = Math.Max(mSpeed_max, mSpeed_current - mSpeed_accel);
        }
        else if (_slowing)
        {
            if (_slowLeft > 0)
            {
                _slowLeft--;
                mSpeed_current = Math.Min(mSpeed_start, mSpeed_current + mSpeed_slowDown);
                StartStep(now, mSpeed_current);
            }
            else
            {
                _slowing = false;
                mGoelIndex = -1;
                GetReward();
            }
        }
    }

    private void StartStep(float now, float length)
    {
        mBool_waitingShow = true;
        _stepStart = now;
        _stepLength = length;
    }

    private void FinishStep()
    {
        if (mList_roulette.Count > 0)
        {
            mCurrentIndex = (mCurrentIndex + 1) % mList_roulette.Count;
            Highlight(mCurrentIndex);
        }
        mBool_waitingShow = false;
        CheckIfEnd();
    }

    /// <summary>The server named the won slot: where the slow-down starts, and when.</summary>
    public void SetGoel(RouletteRewardRecord vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        UIWaiting.Hide();
        mStatusVo ??= new RouletteRewardRecord();
        mStatusVo.receiveTurntable = new List<int>(vo.receiveTurntable);
        TimerManager.instance.DoOnce(random.Next(StopTimerMin, StopTimerMax + 1), _delayEnd, true);
        mNumber_slowDown = random.Next(SlowStepsMin, SlowStepsMax + 1);
        mSpeed_slowDown = (mSpeed_start - mSpeed_current) / mNumber_slowDown;
        if (vo.itemsId < 1 || vo.itemsId > mList_roulette.Count)
        {
            // the wheel would turn for ever: it stops where it is, and the next showing marks what the server holds
            OutLog.LogError("the wheel's spin names slot " + vo.itemsId + ", which the wheel lacks; the wheel stops", Environment.StackTrace);
            StopRoulette();
            return;
        }
        mGoelIndex = StopIndex(vo.itemsId, mNumber_slowDown, mList_roulette.Count);
    }

    /// <summary>Where the slow-down starts, so that its steps end on the won slot (slot i carries id i + 1).</summary>
    public static int StopIndex(int itemsId, int slowSteps, int slots)
    {
        var index = (itemsId - 1 - slowSteps) % slots;
        return index < 0 ? index + slots : index;
    }

    private void CheckIfEnd()
    {
        if (!mBool_onShowing || !mBool_delay_end || mGoelIndex == -1 || mGoelIndex != mCurrentIndex) return;
        mBool_onShowing = false;
        _slowing = true;
        _slowLeft = mNumber_slowDown;
    }

    /// <summary>The highlighted slot's prize goes to the gain popup and stays marked won; the button is free again.</summary>
    private void GetReward()
    {
        if (mCurrentIndex >= 0 && mCurrentIndex < mList_roulette.Count && mList_roulette[mCurrentIndex] is { } slot)
        {
            if (slot.mCfg_roulette is { } row) UIGetItemMgr.ShowGetItem(row.itemId, row.count, (int)WireCodes.GetWayType.ROULETTE);
            slot.Won = true;
        }
        mLock_goBtn = true;
        UpdateRouletteStatus();
    }

    /// <summary>An error answered the spin: the wheel stops where it is and the button is free.</summary>
    public void StopRoulette()
    {
        mBool_onShowing = false;
        mBool_waitingShow = false;
        mLock_goBtn = true;
    }

    /// <summary>The wheel was hidden: no event reaches it, and a spin under way ends without its prize.</summary>
    private void EndShowing()
    {
        _observers.StopListening();
        TimerManager.instance.RemoveHandler(_delayEnd);
        _slowing = false;
        _slowLeft = 0;
        mGoelIndex = -1;
        mBool_delay_end = false;
        StopRoulette();
    }

    private void Highlight(int index)
    {
        for (var i = 0; i < mList_roulette.Count; i++) mList_roulette[i].Highlighted = i == index;
    }
}
