/*
 * Runs a city button from Start until OnDestroy. Start finds the child objects, subscribes to
 * messages, wires the click, settles whether the button shows, sets the red dot and finally asks
 * for the countdown. After that, messages drive it: one sets the dot for a site, the other starts
 * the countdown or ends the entrance. The child objects are optional, and a missing one just
 * leaves its part out.
 */
namespace Zomu.Client.Activities;

/// <summary>
/// A main-city button that opens a custom site, shows that site's red dot and, when asked, the online countdown the
/// server gives it. It is shown while its site has a visible tab; a countdown of 0 hides it for good.
/// </summary>
public sealed class CustomActivityEntrance : Behaviour
{
    public int placeID = (int)TabSiteType.GameActivity;
    public bool if_singlePage;
    public bool if_countDown = true;
    public int get_countDown_cmd = (int)EActivityCmd.ONLINE_TIME_ACTIVITY;
    public CountDownLabel? mCDLabel_countDown;
    public GameObject? mSprite_redPoint;

    private readonly Handler<int, bool> _onRedPoint;
    private readonly Handler<OnlineCountDownReply> _onCountDown;
    private bool _listening;
    /// <summary>
    /// Set once the server answers with a limit of 0 and not cleared again, so a later InitActive
    /// keeps the button hidden even if the site has visible tabs.
    /// </summary>
    private bool _ended;

    public CustomActivityEntrance()
    {
        _onRedPoint = OnRedPointCheck;
        _onCountDown = OnGetCountdownData;
    }

    public override void Start()
    {
        InitComponents();
        InitMessages();
        InitDelegate();
        InitActive();
        InitRedPoint();
        // This comes last because the reply handler must already be in place and activeSelf must
        // reflect InitActive: a button hidden for want of visible tabs sends no request.
        if (if_countDown && gameObject.activeSelf) GameSocket.SendMessage(ENetModule.ACTIVITY, get_countDown_cmd, null, false);
    }

    public void InitComponents()
    {
        if (if_countDown && TransformHelper.Find(gameObject, "CountDown") is { } label) mCDLabel_countDown = label.GetComponent<CountDownLabel>() ?? label.AddComponent<CountDownLabel>();
        mSprite_redPoint = TransformHelper.Find(gameObject, "mark");
        mSprite_redPoint?.SetActive(false);
    }

    public void InitMessages()
    {
        // The flag pairs adding with removing, so repeated calls neither subscribe twice nor
        // remove what was not added.
        if (_listening) return;
        _listening = true;
        MessageCenter.AddMessage(EMessage.CustomPageEntrance_RedPointCheck, _onRedPoint);
        if (if_countDown) MessageCenter.AddMessage(EMessage.CustomPage_CountDown_Entrance_GetData, _onCountDown);
    }

    public void RemoveMessages()
    {
        if (!_listening) return;
        _listening = false;
        MessageCenter.RemoveMessage(EMessage.CustomPageEntrance_RedPointCheck, _onRedPoint);
        MessageCenter.RemoveMessage(EMessage.CustomPage_CountDown_Entrance_GetData, _onCountDown);
    }

    public void InitDelegate() => MyEventListener.Get(gameObject).onClick = OnIconClick;

    /// <summary>Shown while the entrance's own site has a visible tab.</summary>
    public void InitActive() =>
        gameObject.SetActive(!_ended && PageTabCfgHelper.instance.GetListBySite((TabSiteType)placeID, true, PlayerData.playerVo?.level ?? 0, -1).Count > 0);

    public void InitRedPoint() => mSprite_redPoint?.SetActive(CustomPageManager.Instance.GetSiteRedPointState(placeID));

    public void OnRedPointCheck(int id, bool state)
    {
        // The message carries a site number, not a tab id, and entrances of other sites ignore it.
        if (id == placeID) mSprite_redPoint?.SetActive(state);
    }

    public void OnGetCountdownData(OnlineCountDownReply time)
    {
        if (time.endLimit == 0)
        {
            _ended = true;
            gameObject.SetActive(false);
            return;
        }
        // While time remains the dot is off, and the callback handed to the timer turns it on. A
        // reply of 300, for instance, clears the dot and passes 300 to SetTimer.
        mSprite_redPoint?.SetActive(false);
        mCDLabel_countDown?.SetTimer(time.endLimit, () => mSprite_redPoint?.SetActive(true));
    }

    /// <summary>
    /// The site number travels as the second value of PanelData, where CustomActivityPanel.InitData
    /// accepts a plain int and casts it to TabSiteType.
    /// </summary>
    public void OnIconClick(GameObject? go) =>
        MessageCenter.PostMessage(EMessage.Open_View, if_singlePage ? EPanelID.SingleCustomActivity : EPanelID.CustomActivity, new PanelData(null, placeID));

    public override void OnDestroy() => RemoveMessages();
}
