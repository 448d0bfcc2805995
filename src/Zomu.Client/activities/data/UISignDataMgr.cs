namespace Zomu.Client.Activities;

/// <summary>The daily sign-in and the first top-up state; dropped at a forced logout.</summary>
public sealed class UISignDataMgr : PureSingletonForcible<UISignDataMgr>
{
    /// <summary>How often the sign-in badge's hourly check looks at the server clock.</summary>
    public const int HourlyCheckPeriod = 60000;

    /// <summary>The minute past each hour at which the sign-in badge is checked again.</summary>
    public const int HourlyCheckMinute = 2;

    private readonly Handler _hourlyCheck;

    public UISignDataMgr() => _hourlyCheck = HourlyCheck;

    /// <summary>Today's row of the daily calendar (a <see cref="SignCfg"/> id); -1 until the state arrives.</summary>
    public int todaySignID = -1;

    /// <summary>Days signed in all.</summary>
    public int totalSign;

    /// <summary>The next cumulative reward (a <see cref="TotalSignCfg"/> id); -1 until the state arrives.</summary>
    public int totalSignID = -1;

    /// <summary>Today's morning, midday and evening sign-ins taken.</summary>
    public bool firstIsRevive;

    public bool twoIsRevive;
    public bool threeIsRevive;

    /// <summary>The last first top-up state; none until it arrives.</summary>
    public SignInRecords.FirstTopupStatusReply? firstChargeSvo;

    /// <summary>Some first top-up step is still open (to earn or to claim).</summary>
    public bool isFirstCharge => firstChargeSvo?.charge.Exists(c => c.status is 0 or -1) ?? false;

    /// <summary>
    /// Takes the daily sign-in state and (re)starts the account's one hourly badge check: a slot opens on the hour, and
    /// the badge must follow it without a new reply. Each state replaces the check, so repeated replies do not stack.
    /// </summary>
    public void SetSignData(UISignInReply vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        todaySignID = vo.currSignInId;
        totalSignID = vo.currCumulativeSignInId;
        firstIsRevive = vo.firstIsRevive;
        twoIsRevive = vo.twoIsRevive;
        threeIsRevive = vo.threeIsRevive;
        totalSign = vo.totalNum;
        TimerManager.instance.DoLoop(HourlyCheckPeriod, _hourlyCheck, true);
    }

    public void SetFirstSvo(SignInRecords.FirstTopupStatusReply vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        vo.charge ??= new List<SignInRecords.FirstTopupStatusReply.FirstTopupRewardRecord>();
        vo.charge.RemoveAll(c => c == null);
        firstChargeSvo = vo;
        MessageCenter.PostMessage(EMessage.RedPoint_FirstTopup_Check);
        MessageCenter.PostMessage(EMessage.FirstPopup_Refresh);
    }

    /// <summary>The slot of a server hour: 1 from 06:00, 2 from 12:00, 3 from 21:00; 0 before 06:00.</summary>
    public static int SlotAt(DateTime serverTime) => serverTime.Hour switch
    {
        >= 21 => 3,
        >= 12 => 2,
        >= 6 => 1,
        _ => 0,
    };

    /// <summary>Whether today's slot (1 to 3) is signed; a slot outside them never is.</summary>
    public bool IsSigned(int slot) => slot switch
    {
        1 => firstIsRevive,
        2 => twoIsRevive,
        3 => threeIsRevive,
        _ => false,
    };

    /// <summary>Marks today's slot (1 to 3) signed; any other slot marks nothing.</summary>
    public void MarkSigned(int slot)
    {
        switch (slot)
        {
            case 1:
                firstIsRevive = true;
                break;
            case 2:
                twoIsRevive = true;
                break;
            case 3:
                threeIsRevive = true;
                break;
        }
    }

    /// <summary>The slot open at the server clock now can be signed.</summary>
    public bool CanSignNow()
    {
        var slot = SlotAt(TimerUtils.GetServerTime());
        return slot != 0 && !IsSigned(slot);
    }

    private void HourlyCheck()
    {
        if (TimerUtils.GetServerTime().Minute == HourlyCheckMinute) MessageCenter.PostMessage(EMessage.RedPoint_Sign_Check);
    }

    public override void Dispose()
    {
        TimerManager.instance.RemoveHandler(_hourlyCheck);
        base.Dispose();
    }
}
