namespace Zomu.Client.Activities;

/// <summary>The time-treasure event and the limited-time offers as the server last sent them; dropped at a forced logout.</summary>
public sealed class UIActivityDataMgr : PureSingletonForcible<UIActivityDataMgr>
{
    /// <summary>The player's event score.</summary>
    public int myScore;

    /// <summary>The player's event rank; -1 unranked.</summary>
    public int myRank = -1;

    /// <summary>The event's ranking in display order.</summary>
    public List<UIActivityScoreRankRecord> rands = new();

    public bool isGetRankReward;

    /// <summary>The score rewards already claimed.</summary>
    public List<int> getedScoreRewards = new();

    /// <summary>The time-treasure event; none until its first reply.</summary>
    public UIActivityRecords.LimitTimeActivityReply? limitTimeActivityVo;

    /// <summary>The running offers; none until the offer list's first reply.</summary>
    public UIActivityRecords.RandomActivityReply? randomActivityInfos;

    private bool _randomActivityOpen;

    /// <summary>The hub opens the last listed offer once per login, on its first refresh that finds offers.</summary>
    public bool isOneOpen = true;

    /// <summary>The gift of the last time-limited or fixed gift purchase, for its answer's analytics event.</summary>
    public int BuyGiftId;

    /// <summary>An offer that arrived while a guide or a battle ran, shown on the hub's next refresh.</summary>
    public UIActivityRecords.RandomActivityInfoReply? newRandomInfo;

    /// <summary>An offer's panel is up; the panel clears it when the offer's count-down ends, and every write is announced.</summary>
    public bool RandomActivityOpen
    {
        get => _randomActivityOpen;
        set
        {
            _randomActivityOpen = value;
            MessageCenter.PostMessage(EMessage.Activity_OnRandomStateChange);
        }
    }

    public void SetLimitTimeData(UIActivityRecords.LimitTimeActivityReply vo)
    {
        myScore = vo.myScore;
        myRank = vo.myRank;
        // a reply without its ranking still carries the player's score and claims; the ranking shows empty
        if (vo.rands == null) OutLog.LogError("the time-treasure reply has no ranking (rands); the ranking shows empty", Environment.StackTrace);
        rands = vo.rands ?? new List<UIActivityScoreRankRecord>();
        isGetRankReward = vo.isGetRankReward;
        getedScoreRewards = vo.getedScoreRewards;
        limitTimeActivityVo = vo;
        MessageCenter.PostMessage(EMessage.Activity_LimitTimeTreasure);
    }

    public void OnGetScoreReward(int id)
    {
        getedScoreRewards.Add(id);
        MessageCenter.PostMessage(EMessage.Activity_GetScoreReward, id);
    }

    /// <summary>A pushed offer: listed, then shown at once on the hub, kept for later during a guide or a battle, else flashed.</summary>
    public void SetRandomActivityInfo(UIActivityRecords.RandomActivityInfoReply? data)
    {
        if (data == null) return;
        // an offer pushed before the list's first reply starts the list
        randomActivityInfos ??= new UIActivityRecords.RandomActivityReply();
        if (!randomActivityInfos.infoSvo.Exists(o => o.currRandomActivityId == data.currRandomActivityId)) randomActivityInfos.infoSvo.Add(data);
        var guide = UIGuidePlayMgr.instance.IsGuidePlaying;
        var popups = CityPopupQueue.instance;
        if (!guide && UIManager.Instance?.IsOnShowing(EPanelID.MainCity) == true) popups.Offer(EPanelID.DiscountActivity, new PanelData(data), data.currRandomActivityId);
        else if (guide || BattleDataMgr.IsBattleScene) newRandomInfo = data;
        // pushed while a screen of the player's is up (a purchase in the shop, a guild founded): the flash waits in
        // line for the hub instead of covering that screen
        else popups.Offer(EPanelID.DiscountActivityFlash, new PanelData(data), data.currRandomActivityId);
        MessageCenter.PostMessage(EMessage.ActivityBtn);
    }

    public void DeletRandomActivityInfo(UIActivityRecords.NewRandomActivityInfoReply? data)
    {
        if (data == null) return;
        var list = randomActivityInfos?.infoSvo;
        var i = list?.FindIndex(o => o.currRandomActivityId == data.giftId) ?? -1;
        if (i >= 0) list!.RemoveAt(i);
        MessageCenter.PostMessage(EMessage.ActivityBtn);
        MessageCenter.PostMessage(EMessage.ISActivityBtn);
    }
}
