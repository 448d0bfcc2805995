namespace Zomu.Client.UI;

/// <summary>
/// The red-dot badges: one flag per badge, recomputed from the features' data managers when a feature posts its
/// check event, and broadcast as a badge event with the new value. It only reads; a check that fails is logged and
/// leaves its badge as it was, and the poster of the check never sees the failure.
/// </summary>
public sealed partial class RedPointManager : PureSingletonForcible<RedPointManager>
{
    private readonly List<(EMessage id, Delegate handler)> _handlers = new();

    private bool bagPointStatus;

    /// <summary>How many synthesis recipes the last bag check found makeable.</summary>
    public int bagPointNum;

    private bool RedBag;
    private bool? welfarePointStatus;

    /// <summary>One entry per giant armour part, filled by the giant check; none until then.</summary>
    public List<GiantBadgeInfo>? giantRed;


    /// <summary>The per-card badges, filled together by the first card check; none until then.</summary>
    public Dictionary<long, bool>? cardEvolution;

    public Dictionary<long, bool>? cardSkill;
    public Dictionary<long, bool>? cardEquip;
    public Dictionary<long, bool>? cardSuperEvolution;

    /// <summary>An evolution recheck of every card is scheduled.</summary>
    public bool isEvolutionChecking;

    private bool guildApplyStatus;
    private bool guildEventStatus;

    public RedPointManager()
    {
        _nextTimeCanCheck = () => Run(nameof(NextTimeCanCheck), NextTimeCanCheck);
        Subscribe(EMessage.Friend_Accept_Refresh, nameof(CheckFriend), CheckFriend);
        Add(EMessage.Friend_Accept_Remove, new Handler<long>(id => Run(nameof(CheckFriend), () => CheckFriend(id))));
        Subscribe(EMessage.EMail_Add_Mail, nameof(AddEmail), AddEmail);
        Subscribe(EMessage.RedPoint_EMail_Check, nameof(CheckEMail), CheckEMail);
        Subscribe(EMessage.Mining_Sweep_Remove, nameof(CheckMining), CheckMining);
        Subscribe(EMessage.RedPoint_Mining_Check, nameof(CheckMining), CheckMining);
        Subscribe(EMessage.RedPoint_Chat_Check, nameof(CheckChat), CheckChat);
        Subscribe(EMessage.RedPoint_Bag_Check, nameof(CheckBag), CheckBag);
        Subscribe(EMessage.RedPoint_Giant_Check, nameof(CheckGiant), CheckGiant);
        Subscribe(EMessage.RedPoint_FirstTopup_Check, nameof(CheckFirstTopup), CheckFirstTopup);
        Subscribe(EMessage.RedPoint_Sign_Check, nameof(CheckSign), CheckSign);
        Subscribe(EMessage.RedPoint_Topup_Check, nameof(CheckTopup), CheckTopup);
        Subscribe(EMessage.RedPoint_Fund_Check, nameof(CheckFund), CheckFund);
        Subscribe(EMessage.RedPoint_Exchange_Check, nameof(CheckExchange), CheckExchange);
        Subscribe(EMessage.RedPoint_Novice_Check, nameof(CheckNovice), CheckNovice);
        Subscribe(EMessage.RedPoint_EveryDay_Check, nameof(CheckAchievement), CheckAchievement);
        Subscribe(EMessage.RedPoint_Achievement_Check, nameof(CheckAchievement), CheckAchievement);
        Subscribe(EMessage.RedPoint_Equip_Check, nameof(CheckEquip), CheckEquip);
        Subscribe(EMessage.RedPoint_Card_Check, nameof(CheckCard), CheckCard);
        Subscribe(EMessage.RedPoint_CardPiece_Check, nameof(CheckCardPiece), CheckCardPiece);
        Subscribe(EMessage.RedPoint_SevenSign_Check, nameof(CheckSevenSign), CheckSevenSign);
        Subscribe(EMessage.RedPoint_TopupResPoint_Check, nameof(CheckNewTopup), CheckNewTopup);
        Subscribe(EMessage.RedPoint_SevenDayDisCount_Check, nameof(CheckSevenDayDisCount), CheckSevenDayDisCount);
        Add(EMessage.RedPoint_Card_CheckOne, new Handler<PlayerCardRecord>(card => Run(nameof(RefreshCard), () => RefreshCard(card))));
        Add(EMessage.RedPoint_Card_Remove, new Handler<long>(id => Run(nameof(RemoveCard), () => RemoveCard(id))));
        Subscribe(EMessage.RedPoint_CardEquip_Check, nameof(RecheckCardEquip), RecheckCardEquip);
        Subscribe(EMessage.RedPoint_CardSkill_Check, nameof(RecheckCardSkill), RecheckCardSkill);
        Subscribe(EMessage.RedPoint_CardEvolution_Check, nameof(RecheckCardEvolution), RecheckCardEvolution);
        Subscribe(EMessage.RedPoint_GuildEvent_Check, nameof(CheckGuildEvent), CheckGuildEvent);
        Subscribe(EMessage.RedPoint_GuildApply_Check, nameof(CheckGuildApply), CheckGuildApply);
        Subscribe(EMessage.RedPoint_Escort_Check, nameof(CheckHusong), CheckHusong);
        Subscribe(EMessage.RedPoint_MainWorkShop_Check, nameof(CheckWorkShop), CheckWorkShop);
        Subscribe(EMessage.RedPoint_WorkShop_Check, nameof(CheckFood), CheckFood);
        Subscribe(EMessage.RedPoint_chouKa_Check, nameof(Mainchouka), Mainchouka);
        Subscribe(EMessage.RedPoint_Cumulative_Check, nameof(Cumulative), Cumulative);
        Subscribe(EMessage.RedPoint_CumulativeCost_Check, nameof(CumulativeCost), CumulativeCost);
        Subscribe(EMessage.RedPoint_FestivalLogin_Check, nameof(FestivalLoginCheak), FestivalLoginCheak);
        Subscribe(EMessage.RedPoint_MonthCard_Check, nameof(CheckMonthCard), CheckMonthCard);
        Subscribe(EMessage.RedPoint_FestivalCollect_Check, nameof(FestivalCollect), FestivalCollect);
        Subscribe(EMessage.RedPoint_NewSing_Check, nameof(NewSingCheck), NewSingCheck);
        Subscribe(EMessage.RedPointEmuPanel, nameof(CopyRedPoint), CopyRedPoint);
    }

    /// <summary>The check events listened to, in the order they were subscribed.</summary>
    public IReadOnlyList<EMessage> Subscriptions => _handlers.ConvertAll(h => h.id);

    /// <summary>Makes the store, so that it listens from now on: the player record's arrival calls it, before any check is posted.</summary>
    public static RedPointManager Create() => instance;

    public override void Dispose()
    {
        foreach (var (id, handler) in _handlers) MessageCenter.Remove(id, handler);
        _handlers.Clear();
        // a rebuild scheduled for this store must not run into the next account's
        TimerManager.instance.RemoveHandler(_nextTimeCanCheck);
        base.Dispose();
    }

    // ---- badge properties: a write keeps the value, posts the badge's event with it, every time, and then
    // recomputes what the badge feeds ---------------------------------------------------------------------

    private enum Badge
    {
        SevenSign,
        NewTopup,
        SevenDayDiscount,
        FestivalLogin,
        FestivalCollect,
        MonthlySignIn,
        CumulativeTopup,
        CumulativeCost,
        Function,
        Friend,
        Mail,
        Mining,
        CardPool,
        Cooking,
        Escort,
        Workshop,
        Chat,
        FirstTopup,
        Sign,
        Topup,
        Fund,
        Exchange,
        Novice,
        EveryDay,
        Achievement,
        Equip,
        Giant,
        Card,
        CardPiece,
        Guild,
        MonthCard,
    }

    /// <summary>The event a badge posts and the aggregate that shows it, if one does.</summary>
    private static (EMessage Event, Action<RedPointManager>? Then) Rule(Badge badge) => badge switch
    {
        Badge.SevenSign => (EMessage.RedPoint_SevenSign, null),
        Badge.NewTopup => (EMessage.RedPoint_TopupResPoint, null),
        Badge.SevenDayDiscount => (EMessage.RedPoint_SevenDayDisCount, null),
        Badge.FestivalLogin => (EMessage.RedPoint_FestivalLogin, null),
        Badge.FestivalCollect => (EMessage.RedPoint_FestivalCollect, m => m.Checkoperate()),
        Badge.MonthlySignIn => (EMessage.RedPoint_NewSing, null),
        Badge.CumulativeTopup => (EMessage.RedPoint_Cumulative, null),
        Badge.CumulativeCost => (EMessage.RedPoint_CumulativeCost, null),
        Badge.Function => (EMessage.RedPoint_Function, null),
        Badge.Friend => (EMessage.RedPoint_Friend, null),
        Badge.Mail => (EMessage.RedPoint_EMail, null),
        Badge.Mining => (EMessage.RedPoint_Mining, null),
        Badge.CardPool => (EMessage.RedPoint_chouKa, null),
        Badge.Cooking => (EMessage.RedPoint_WorkShop, null),
        Badge.Escort => (EMessage.RedPoint_Escort, null),
        Badge.Workshop => (EMessage.RedPoint_MainWorkShop, null),
        Badge.Chat => (EMessage.RedPoint_Chat, null),
        Badge.FirstTopup => (EMessage.RedPoint_FirstTopup, null),
        Badge.Sign => (EMessage.RedPoint_Sign, m => m.CheckWelfare()),
        Badge.Topup => (EMessage.RedPoint_Topup, m => m.CheckWelfare()),
        Badge.Fund => (EMessage.RedPoint_Fund, m => m.CheckWelfare()),
        Badge.Exchange => (EMessage.RedPoint_Exchange, m => m.CheckWelfare()),
        Badge.Novice => (EMessage.RedPoint_Novice, null),
        Badge.EveryDay => (EMessage.RedPoint_EveryDay, null),
        Badge.Achievement => (EMessage.RedPoint_Achievement, m => m.CheckFunction()),
        Badge.Equip => (EMessage.RedPoint_Equip, m => m.CheckFunction()),
        Badge.Giant => (EMessage.RedPoint_Giant, m => m.CheckFunction()),
        Badge.Card => (EMessage.RedPoint_Card, m => m.CheckFunction()),
        Badge.CardPiece => (EMessage.RedPoint_CardPiece, m => m.CheckCard()),
        Badge.Guild => (EMessage.RedPoint_Guild, null),
        Badge.MonthCard => (EMessage.RedPoint_MonthCard, m => m.CheckWelfare()),
        _ => throw new ArgumentOutOfRangeException(nameof(badge), badge, "a badge with no rule"),
    };

    private readonly bool[] _badges = new bool[Enum.GetValues<Badge>().Length];

    private bool Get(Badge badge) => _badges[(int)badge];

    private void Set(Badge badge, bool value)
    {
        _badges[(int)badge] = value;
        var (id, then) = Rule(badge);
        Post(id, value);
        then?.Invoke(this);
    }

    public bool checksevensign { get => Get(Badge.SevenSign); set => Set(Badge.SevenSign, value); }
    public bool NewTopupResPoint { get => Get(Badge.NewTopup); set => Set(Badge.NewTopup, value); }
    public bool SevenDayDiscountPoint { get => Get(Badge.SevenDayDiscount); set => Set(Badge.SevenDayDiscount, value); }
    public bool FestivalLogin { get => Get(Badge.FestivalLogin); set => Set(Badge.FestivalLogin, value); }
    public bool Festivalcollect { get => Get(Badge.FestivalCollect); set => Set(Badge.FestivalCollect, value); }

    /// <summary>The monthly sign-in is not done today.</summary>
    public bool MonthlySignInStatus { get => Get(Badge.MonthlySignIn); set => Set(Badge.MonthlySignIn, value); }
    public bool CumulativeTopupStatus { get => Get(Badge.CumulativeTopup); set => Set(Badge.CumulativeTopup, value); }
    public bool CumuLativeCost { get => Get(Badge.CumulativeCost); set => Set(Badge.CumulativeCost, value); }
    public bool FunctionPointStatus { get => Get(Badge.Function); set => Set(Badge.Function, value); }
    public bool FriendPointStatus { get => Get(Badge.Friend); set => Set(Badge.Friend, value); }
    public bool EMailPointStatus { get => Get(Badge.Mail); set => Set(Badge.Mail, value); }
    public bool MiningPointStatus { get => Get(Badge.Mining); set => Set(Badge.Mining, value); }
    public bool MainDrawStatus { get => Get(Badge.CardPool); set => Set(Badge.CardPool, value); }
    public bool foodPointStatus { get => Get(Badge.Cooking); set => Set(Badge.Cooking, value); }
    public bool EscortPointStatus { get => Get(Badge.Escort); set => Set(Badge.Escort, value); }

    /// <summary>The copy badge; nothing is kept of it.</summary>
    public bool IsCopyRedPoint
    {
        set => Post(EMessage.RedPoint_Copy, value);
    }

    public bool workShopPointStatus { get => Get(Badge.Workshop); set => Set(Badge.Workshop, value); }
    public bool ChatPointStatus { get => Get(Badge.Chat); set => Set(Badge.Chat, value); }

    /// <summary>Something in the bag can be combined. The bag badge (275) carries it together with <see cref="RedBagPoint"/>.</summary>
    public bool BagPointStatus
    {
        get => bagPointStatus;
        set
        {
            bagPointStatus = value;
            Post(EMessage.RedPoint_Bag, bagPointStatus || RedBag);
            Post(EMessage.RedPoint_BaoSiBag, value);
            CheckFunction();
        }
    }

    /// <summary>The bag holds a power card. The bag badge (275) carries it together with <see cref="BagPointStatus"/>.</summary>
    public bool RedBagPoint
    {
        get => RedBag;
        set
        {
            RedBag = value;
            Post(EMessage.RedPoint_Bag, bagPointStatus || RedBag);
            Post(EMessage.RedPoint_BaoXiangBag, value);
            CheckFunction();
        }
    }

    /// <summary>The welfare entry; no value until it was first computed.</summary>
    public bool? WelfarePointStatus
    {
        get => welfarePointStatus;
        set
        {
            welfarePointStatus = value;
            Post(EMessage.RedPoint_Welfare, value ?? false);
        }
    }

    public bool FirstTopupPointStatus { get => Get(Badge.FirstTopup); set => Set(Badge.FirstTopup, value); }
    public bool SignPointStatus { get => Get(Badge.Sign); set => Set(Badge.Sign, value); }
    public bool TopupPointStatus { get => Get(Badge.Topup); set => Set(Badge.Topup, value); }
    public bool FundStatus { get => Get(Badge.Fund); set => Set(Badge.Fund, value); }
    public bool ExchangeStatus { get => Get(Badge.Exchange); set => Set(Badge.Exchange, value); }
    public bool NoviceStatus { get => Get(Badge.Novice); set => Set(Badge.Novice, value); }
    public bool EveryDayStatus { get => Get(Badge.EveryDay); set => Set(Badge.EveryDay, value); }
    public bool AchievementStatus { get => Get(Badge.Achievement); set => Set(Badge.Achievement, value); }
    public bool EquipStatus { get => Get(Badge.Equip); set => Set(Badge.Equip, value); }
    public bool GiantStatus { get => Get(Badge.Giant); set => Set(Badge.Giant, value); }
    public bool CardStatus { get => Get(Badge.Card); set => Set(Badge.Card, value); }
    public bool CardPieceStatus { get => Get(Badge.CardPiece); set => Set(Badge.CardPiece, value); }
    public bool GuildStatus { get => Get(Badge.Guild); set => Set(Badge.Guild, value); }

    public bool GuildApplyStatus
    {
        get => guildApplyStatus;
        set
        {
            guildApplyStatus = value;
            GuildStatus = value || guildEventStatus;
            Post(EMessage.RedPoint_GuildApply, value);
        }
    }

    public bool GuildEventStatus
    {
        get => guildEventStatus;
        set
        {
            guildEventStatus = value;
            GuildStatus = guildApplyStatus || value;
            Post(EMessage.RedPoint_GuildEvent, value);
        }
    }

    public bool MonthCardStatus { get => Get(Badge.MonthCard); set => Set(Badge.MonthCard, value); }

    /// <summary>A roulette turn is waiting.</summary>
    public bool RouletteRedPoint => UIOperationsDataMgr.instance.IsNewRoulette;

    // ---- batch recomputations --------------------------------------------------------------------------

    /// <summary>Every mark of the main city.</summary>
    public void CheckAll()
    {
        Run(nameof(CheckFriend), CheckFriend);
        Run(nameof(CheckEMail), CheckEMail);
        Run(nameof(CheckMining), CheckMining);
        CheckWelfareAll();
        Run(nameof(CheckGuildApply), CheckGuildApply);
        Run(nameof(CheckGuildEvent), CheckGuildEvent);
        Run(nameof(CheckWorkShop), CheckWorkShop);
        Run(nameof(CheckHusong), CheckHusong);
        Run(nameof(Checkoperate), Checkoperate);
        Run(nameof(CheckFirstTopup), CheckFirstTopup);
        Run(nameof(CheckVIP), CheckVIP);
        NewPlayerCheck();
        Run(nameof(NewPlay), NewPlay);
        Run(nameof(NewSingCheck), NewSingCheck);
        Run(nameof(CopyRedPoint), CopyRedPoint);
        Run(nameof(Mainchouka), Mainchouka);
    }

    /// <summary>Every mark of the top bar.</summary>
    public void CheckMainTop()
    {
        Run(nameof(CheckChat), CheckChat);
        Run(nameof(CheckBag), CheckBag);
        Run(nameof(CheckRedBag), CheckRedBag);
        Run(nameof(CheckAchievement), CheckAchievement);
        Run(nameof(CheckEquip), CheckEquip);
        Run(nameof(CheckCard), CheckCard);
        Run(nameof(CheckFriend), CheckFriend);
        Run(nameof(CheckGiant), CheckGiant);
    }

    /// <summary>Every mark of the welfare screen.</summary>
    public void CheckWelfareAll()
    {
        Run(nameof(CheckSign), CheckSign);
        Run(nameof(CheckFund), CheckFund);
        Run(nameof(CheckExchange), CheckExchange);
        Run(nameof(CheckNovice), CheckNovice);
        Run(nameof(CheckMonthCard), CheckMonthCard);
    }

    /// <summary>Every mark of the operations screen.</summary>
    public void CheckOperateAll()
    {
        Run(nameof(Cumulative), Cumulative);
        Run(nameof(CumulativeCost), CumulativeCost);
        Run(nameof(FestivalLoginCheak), FestivalLoginCheak);
        Run(nameof(FestivalCollect), FestivalCollect);
        Run(nameof(CheckRouletteRedPoint), CheckRouletteRedPoint);
        Run(nameof(CheckTopup), CheckTopup);
    }

    /// <summary>Every mark of the seven-day screen.</summary>
    public void NewPlayerCheck()
    {
        Run(nameof(CheckSevenSign), CheckSevenSign);
        Run(nameof(CheckNovice), CheckNovice);
        Run(nameof(CheckNewTopup), CheckNewTopup);
        Run(nameof(CheckSevenDayDisCount), CheckSevenDayDisCount);
    }

    public void CheckGuildAll()
    {
        Run(nameof(CheckGuildApply), CheckGuildApply);
        Run(nameof(CheckGuildEvent), CheckGuildEvent);
    }

    // ---- aggregates ------------------------------------------------------------------------------------

    /// <summary>
    /// The top bar's function button. The card and bag badges stop lighting it once the player has closed the card
    /// library or the bag in this login.
    /// </summary>
    public void CheckFunction() =>
        FunctionPointStatus = (CardStatus && !UICardDataMgr.instance.IsOpenCard) || EquipStatus || (bagPointStatus && !UIBagDataMgr.instance.IsOpenBag) ||
                              AchievementStatus || RedBag || GiantStatus;

    /// <summary>The welfare entry: closed while the welfare feature is locked; the daily top-up is not part of it.</summary>
    public void CheckWelfare() =>
        WelfarePointStatus = ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Welfare, false) == OpenFlag.Open &&
                             (SignPointStatus || ExchangeStatus || FundStatus || MonthCardStatus);

    public bool CheckGuild() => guildApplyStatus || guildEventStatus;

    /// <summary>The main city's side-play entry: mining, escort or the workshop.</summary>
    public void CheckWorkShop() => workShopPointStatus = MiningPointStatus || EscortPointStatus || foodPointStatus;

    /// <summary>The operations entry; nothing is kept of it.</summary>
    public void Checkoperate() =>
        Post(EMessage.RedPoint_Operate, CumulativeTopupStatus || CumuLativeCost || FestivalLogin || Festivalcollect || RouletteRedPoint || TopupPointStatus);

    /// <summary>The new player entry; nothing is kept of it.</summary>
    public void NewPlay() => Post(EMessage.RedPoint_NewPlay_Check, checksevensign || NoviceStatus || NewTopupResPoint || SevenDayDiscountPoint);

    // ---- social, mail and chat -------------------------------------------------------------------------

    public void CheckFriend() => FriendPointStatus = UIFriendDataMgr.instance.AcceptFriendList is { Count: > 0 };

    /// <summary>The removed request's id does not matter: the list is read again.</summary>
    public void CheckFriend(long playerId) => CheckFriend();

    public void CheckEMail() => EMailPointStatus = UIEmailDataMgr.instance.unReadMail is { Count: > 0 };

    /// <summary>A new mail lights the badge without reading the list, and the list screens refresh.</summary>
    public void AddEmail()
    {
        EMailPointStatus = true;
        MessageCenter.PostMessage(EMessage.EMail_Refresh_List);
    }

    public void CheckChat() => ChatPointStatus = UIChatDataMgr.instance.GetRedPoint();

    public void CheckGuildApply() => GuildApplyStatus = UIGuildDataMgr.instance.applyList is { Count: > 0 };

    public void CheckGuildEvent() => GuildEventStatus = UIGuildDataMgr.instance.GetEventPoint();

    // ---- play features ---------------------------------------------------------------------------------

    public void CheckMining()
    {
        MiningPointStatus = UIMiningDataMgr.instance.sweeps.Exists(s => s.finishTime <= TimerManager.serviceTime);
    }

    public void CheckHusong()
    {
        var info = UIEscortDataMgr.instance.escortInfo ?? throw new BadgeStateMissingException("the escort state has not arrived");
        EscortPointStatus = info.CanGetList.Count > 0;
    }

    public void CheckFood() => foodPointStatus = UIWorkShopDataMgr.instance.GetRedPoint();

    public void CopyRedPoint() => IsCopyRedPoint = StoryProgressMgr.IsCopyBadge;

    /// <summary>Before the card pools were ever opened the draw button always shows its badge.</summary>
    public void Mainchouka() => MainDrawStatus = !UiTopAndShopDataMgr.OneOpenCardPool || UiTopAndShopDataMgr.RedPointCardPool;

    /// <summary>Some VIP gift up to the player's VIP level is not bought yet; told to the VIP page and its tab, nothing is kept.</summary>
    public void CheckVIP()
    {
        var player = PlayerData.playerVo ?? throw new InvalidOperationException("no player is loaded");
        var bought = UIShopDataMgr.instance.VIPGiftBuyID;
        var open = false;
        for (var v = 0; v <= player.vipLevel; v++)
        {
            if (bought.Contains(v)) continue;
            open = true;
            break;
        }
        Post(EMessage.RedPoint_VIP, open);
        MessageCenter.PostMessage(EMessage.CustomTaps_RedPointCheck, (int)CustomTabType.VIP, open);
    }

    // ---- bag, equipment and tasks ----------------------------------------------------------------------

    public void CheckBag()
    {
        try
        {
            var bag = UIBagDataMgr.instance;
            bagPointNum = bag.GetBagRedPoint();
            BagPointStatus = ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Bag_Compose, false) == OpenFlag.Open && bagPointNum > 0;
            RedBagPoint = bag.GetRedBag();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            BagPointStatus = false;
        }
    }

    public void CheckRedBag() => RedBagPoint = UIBagDataMgr.instance.GetRedBag();

    /// <summary>The first piece in table order whose recipe the bag holds decides; the badge then follows the equipment feature's unlock.</summary>
    public void CheckEquip()
    {
        try
        {
            var bag = UIBagDataMgr.instance;
            foreach (var piece in EquipCfgHelper.instance.GetAllCfg())
            {
                var recipe = CraftEquipCfgHelper.instance.GetCfg(piece.id)?.NeedItems;
                if (recipe == null || recipe.Count == 0 || !bag.CanMake(recipe)) continue;
                EquipStatus = ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Equip_Main, false) == OpenFlag.Open;
                return;
            }
            EquipStatus = false;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            EquipStatus = false;
        }
    }

    public void CheckAchievement()
    {
        try
        {
            var tasks = UITaskDataMgr.instance;
            AchievementStatus = (ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Achievement, false) != OpenFlag.Close && tasks.AchievementHavePoint()) ||
                                tasks.EveryDayHavePoint();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            AchievementStatus = false;
        }
    }

    public void CheckEveryDay() => EveryDayStatus = UITaskDataMgr.instance.EveryDayHavePoint();

    public void CheckNovice() => NoviceStatus = UITaskDataMgr.instance.NoviceHavePoint();

    // ---- welfare ---------------------------------------------------------------------------------------

    /// <summary>The meal-time sign-in of the server hour now: 6 to 11, 12 to 20, from 21; none before 6.</summary>
    public void CheckSign() => SignPointStatus = UISignDataMgr.instance.CanSignNow();

    public void CheckFirstTopup()
    {
        var charge = UISignDataMgr.instance.firstChargeSvo?.charge ?? throw new BadgeStateMissingException("the first top-up state has not arrived");
        FirstTopupPointStatus = false;
        foreach (var entry in charge)
        {
            if (entry.status != 0) continue;
            FirstTopupPointStatus = true;
            break;
        }
    }

    public void CheckTopup()
    {
        try
        {
            var welfare = UIWelfareDataMgr.instance;
            TopupPointStatus = UIWelfareDataMgr.GetWelfareIsOpen(UIWelfareType.RedeemCode) && welfare.currCharegeId != 0 &&
                               DayTopupCfgHelper.instance.GetCfg(welfare.currCharegeId) is { } step &&
                               !welfare.isGetDayChargeReward && welfare.currChargeValue >= step.target;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            TopupPointStatus = false;
        }
    }

    public void CheckFund()
    {
        try
        {
            FundStatus = UIWelfareDataMgr.instance.FundHavePoint();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            FundStatus = false;
        }
    }

    public void CheckExchange()
    {
        try
        {
            ExchangeStatus = UIWelfareDataMgr.instance.ExchangeHavePoint();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            ExchangeStatus = false;
        }
    }

    /// <summary>With both cards bought only the extreme card's daily reward counts.</summary>
    public void CheckMonthCard()
    {
        var cards = UIOperationsDataMgr.instance.cardVo;
        MonthCardStatus = cards.isBuyedExtremeCard ? !cards.isExtremeDayGeted : cards.isBuyedMonthCard && !cards.isMonthDayGeted;
    }

    // ---- operations activities and new-player events ---------------------------------------------------

    /// <summary>A reached step of the cumulative top-up not claimed yet.</summary>
    public void Cumulative() => WalkCumulative(UIOperationsDataMgr.instance.cumulativeVoRed, 1, v => CumulativeTopupStatus = v);

    /// <summary>A reached step of the cumulative spending not claimed yet.</summary>
    public void CumulativeCost() => WalkCumulative(UIOperationsDataMgr.instance.CumulativeCostRed, 2, v => CumuLativeCost = v);

    /// <summary>Each step walked writes the badge, so several unreached steps post it several times; the last post is the answer.</summary>
    private static void WalkCumulative(UIOperationsRecords.CumulativeActivityReply? record, int activityId, Action<bool> write)
    {
        write(false);
        if (record?.openInfoVos is not { isOpen: true } info || info.activityId != activityId) return;
        var steps = CumulativeActivityCfgHelper.instance.GetByGroup(activityId);
        steps.RemoveAll(s => record.hasGetRewardList.Contains(s.id));
        foreach (var step in steps)
        {
            if (record.currValue >= step.finishTarget)
            {
                write(true);
                return;
            }
            write(false);
        }
    }

    public void FestivalLoginCheak() => FestivalLogin = UIActivityMgr.FestivalLoginCheak();

    public void FestivalCollect() => Festivalcollect = UIOperationsDataMgr.instance.FestivalBoo();

    /// <summary>Told to the roulette's tab; nothing is kept.</summary>
    public void CheckRouletteRedPoint() => Post(EMessage.RedPoint_Roulette_Check, RouletteRedPoint);

    public void CheckSevenSign()
    {
        var seven = UIOperationsDataMgr.instance.sevenVo;
        checksevensign = seven != null && (InitSevenBool() || (seven.currFinishDays == 7 && !seven.isGetSevenReward));
    }

    /// <summary>Some day of the seven-day login event can be claimed.</summary>
    public bool InitSevenBool()
    {
        var days = UIOperationsDataMgr.instance.SevenSplitDic;
        return days.Count > 0 && days.ContainsValue(1);
    }

    public void CheckNewTopup() => NewTopupResPoint = SevenDayDataMgr.instance.CheckNewPlayerCh();

    public void CheckSevenDayDisCount() => SevenDayDiscountPoint = UIOperationsDataMgr.instance.SevenDisCountPoint();

    /// <summary>The monthly sign-in not done today.</summary>
    public void NewSingCheck() => MonthlySignInStatus = !UIMonthSignInDataMgr.instance.SignedIToday();

    // ---- plumbing --------------------------------------------------------------------------------------

    private static void Post(EMessage id, bool value) => MessageCenter.PostMessage(id, value);

    private void Subscribe(EMessage id, string name, Action check) => Add(id, new Handler(() => Run(name, check)));

    private void Add(EMessage id, Delegate handler)
    {
        _handlers.Add((id, handler));
        MessageCenter.Add(id, handler);
    }

    /// <summary>One check, logged when it fails; its badge then keeps the value it had.</summary>
    private static void Run(string name, Action check)
    {
        try
        {
            check();
        }
        catch (BadgeStateMissingException e)
        {
            OutLog.Log("badge check " + name + " failed: " + e.Message);
        }
        catch (Exception e)
        {
            OutLog.LogError("badge check " + name + " failed: " + e.Message, e.StackTrace);
        }
    }
}
