/*
 * Finds the action registered for a feature in a dictionary built once with the class, and runs it
 * from Jump, the only public way in. The actions take no parameters, so Jump leaves its arguments
 * in two static fields that they read while running. Many actions just post Open_View for a panel.
 * Others send a request, or first set a static flag or stage on another class that the panel or
 * reply is to use, which makes the order of their steps matter.
 */
namespace Zomu.Client.UI;

/// <summary>
/// Routes a jump to a feature by its <see cref="ModuleType"/>: task rows, item sources, adverts and prompts name
/// the destination, and the router checks its unlock, closes the secondary panels and runs the destination's
/// action: open a panel, send the request whose reply opens it, or switch a tab of an open panel.
/// </summary>
public static class JumpMapper
{
    /// <summary>The developer line of a feature without destination; the feature's name follows it.</summary>
    public const string UnregisteredLine = "跳转目的地没有注册，请检查！跳转类型为：";

    /// <summary>
    /// Filled while the class initialises, but the lambdas read arg_one and arg_panelData only when
    /// they run, so each jump sees its own values.
    /// </summary>
    private static readonly Dictionary<ModuleType, Handler> jumpDic = Build();

    /// <summary>The argument of the jump in progress (a stage, a shop tab, a pool type), read by the destination's action.</summary>
    public static int arg_one;

    /// <summary>The panel data of the jump in progress, read by the enchant destination.</summary>
    public static object? arg_panelData;

    /// <summary>The features that have a destination, in the order they were registered.</summary>
    public static IReadOnlyCollection<ModuleType> Destinations => jumpDic.Keys;

    /// <summary>
    /// Runs the checks first and changes state only after both pass: a locked or unregistered
    /// feature leaves the previous arguments and the open panels as they were. JumpBtn, for
    /// example, passes RechargeShop with (int)CustomTabType.RechargeFenBi; that number is stored in
    /// arg_one, and the RechargeShop action casts it back to the tab.
    /// </summary>
    public static void Jump(ModuleType type, int arg_1, object? panelData)
    {
        if (ModuleOpenCfgHelper.CheackOpenFlag(type, true) != OpenFlag.Open) return;
        if (!jumpDic.TryGetValue(type, out var action))
        {
            // The log names the feature for the developer, while the player gets only the general
            // not-open-yet text.
            EngineLog.Warning(UnregisteredLine + type);
            UIDialog.JustShowText(UILogicManager.NotOpenYetKey);
            return;
        }
        // Both fields must be written before the action runs. They are not cleared afterwards, so
        // they hold the last jump's values until another jump passes the checks.
        arg_one = arg_1;
        arg_panelData = panelData;
        // Closing comes before the action; the other way round, it could close a panel the action
        // had just opened.
        UIManager.Instance?.HideTwoPanel();
        action();
    }

    /// <summary>
    /// Index initialisers overwrite silently: registering a feature a second time would replace its
    /// first action rather than throw.
    /// </summary>
    private static Dictionary<ModuleType, Handler> Build() => new()
    {
        [ModuleType.CardLibrary] = () => Open(EPanelID.CardLibrary, EUICardType.Card),
        [ModuleType.CardPiece] = () => Open(EPanelID.CardLibrary, EUICardType.Debris),
        [ModuleType.CardMain_Equip] = () => OpenCard(EUICardAction.Equip),
        [ModuleType.CardMain_UpLevel] = () => OpenCard(EUICardAction.Upgrade),
        [ModuleType.CardMain_Evolution] = () => OpenCard(EUICardAction.Evolve),
        [ModuleType.CardMain_SkillUpLv] = () => OpenCard(EUICardAction.Skill),
        [ModuleType.CardEvolution] = CardEvolution,
        [ModuleType.Setting_Player] = () => Open(EPanelID.Setting, UISettingType.user),
        [ModuleType.Setting_System] = () => Open(EPanelID.Setting, UISettingType.system),
        [ModuleType.Setting_ChangeName] = () =>
        {
            // The settings page is requested first and the name dialog second, so the dialog
            // follows the page it belongs to. The other two-panel destinations below keep the same
            // order.
            Open(EPanelID.Setting, UISettingType.user);
            Open(EPanelID.ChangeName);
        },
        [ModuleType.Setting_ChangeHead] = () =>
        {
            Open(EPanelID.Setting, UISettingType.user);
            // Head and title changes share the ChangeIcon panel; the flag tells them apart, true
            // for the head and false for the title.
            Open(EPanelID.ChangeIcon, true);
        },
        [ModuleType.Setting_ChangeTitle] = () =>
        {
            Open(EPanelID.Setting, UISettingType.user);
            Open(EPanelID.ChangeIcon, false);
        },
        [ModuleType.Map_PlotLine] = PlotLine,
        [ModuleType.Map_StroyLine] = StoryLine,
        [ModuleType.Mining_Main] = () => Open(EPanelID.Mining),
        [ModuleType.Mining_SweepMine] = () =>
        {
            Open(EPanelID.Mining);
            Open(EPanelID.Mining_Project);
        },
        [ModuleType.Bag] = () => Open(EPanelID.Bag, false),
        [ModuleType.Equip_Main] = () => Open(EPanelID.Equip),
        [ModuleType.Equip_MadeEquip] = () =>
        {
            Open(EPanelID.Equip);
            Open(EPanelID.NewEquipBase);
        },
        [ModuleType.Equip_LevelUp] = () =>
        {
            Open(EPanelID.Equip);
            Open(EPanelID.EquipBase, EUIEquipPanelType.Upgrade);
        },
        [ModuleType.Equip_Decompose] = () =>
        {
            Open(EPanelID.Equip);
            Open(EPanelID.EquipBase, EUIEquipPanelType.Decompose);
        },
        [ModuleType.Giant] = () => Open(EPanelID.Giant, false),
        [ModuleType.Activity_RandomGift] = () => Open(EPanelID.DiscountActivity),
        [ModuleType.Activity_TimeTreasure] = () => Open(EPanelID.TimeActivity),
        [ModuleType.Treasure] = () =>
        {
            if (ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Treasure, true) != OpenFlag.Open) return;
            // The request takes no argument, so the pool type is handed over through CardPoolJump,
            // which has to be set before the request goes out.
            UiTopAndShopDataMgr.CardPoolJump = arg_one;
            TopupAndShopRequest.InitTopupAndshop();
        },
        [ModuleType.VIPTreasure] = () => ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Treasure, true),
        [ModuleType.Arena] = () => Open(EPanelID.JJCRanking),
        [ModuleType.UI_Main_PWJJC] = () => Open(EPanelID.JJC),
        [ModuleType.Friend] = () => Open(EPanelID.Friend),
        [ModuleType.Chat] = () => Open(EPanelID.Chat),
        [ModuleType.Welfare] = () => Open(EPanelID.Welfare),
        [ModuleType.EMail] = () => Open(EPanelID.Mail),
        [ModuleType.Achievement] = () => Open(EPanelID.Achievement, 1),
        [ModuleType.Pokedex] = () => Open(EPanelID.Pokedex),
        [ModuleType.Shop_Normal] = () => Open(EPanelID.Shop, UIShopTab.Common),
        [ModuleType.Shop_Arena] = () => Open(EPanelID.Shop, UIShopTab.Tactics),
        [ModuleType.Shop_Training] = () => Open(EPanelID.Shop, UIShopTab.Train),
        [ModuleType.Shop_Guild] = () => Open(EPanelID.Shop, UIShopTab.Guild),
        [ModuleType.Shop_Food] = () => Open(EPanelID.Shop, UIShopTab.Food),
        [ModuleType.Training] = UITrainingCampRequest.GetTrainInfo,
        [ModuleType.Guild_Main] = () =>
        {
            // The pattern also fails when playerVo is null, so a player whose data is missing is
            // sent to the guild list, like one with guildId 0.
            if (PlayerData.playerVo is { guildId: not 0 }) UIGuildRequest.GetGuildInfo();
            else UIGuildRequest.GetGuildList();
        },
        [ModuleType.Honor] = () => Open(EPanelID.JJCRank),
        [ModuleType.RechargeShop] = () => RechargeShop((CustomTabType)arg_one),
        [ModuleType.Shop_Friend] = () => Open(EPanelID.Shop, UIShopTab.Friend),
        [ModuleType.Shop_VIP] = () => RechargeShop(CustomTabType.VIP),
        [ModuleType.MiracleFight] = () => Open(EPanelID.MiracleBattle),
        [ModuleType.Guild_Boss] = Nothing,
        [ModuleType.Activity_buy] = () =>
        {
            var operate = UIOperationsDataMgr.instance;
            // The seven-day page is for accounts of up to 7 days whose seven-day reward is not yet
            // taken: createDays 7 still requests it, 8 goes to GetCard. Missing player data counts
            // as 0 days, and a null sevenVo counts as not taken.
            if ((PlayerData.playerVo?.createDays ?? 0) > 7 || operate.sevenVo is { isGetSevenReward: true })
            {
                UIOperationsRequest.GetCard();
                return;
            }
            // Set before the request, which carries no sign that a jump asked for it.
            operate.isOpenSeven = true;
            UIOperationsRequest.GetSevenDayActivty();
        },
        [ModuleType.Card_Gem] = Nothing,
        [ModuleType.Copy_Association] = () => ActivityCopy(ActivityStageType.OfferReward),
        [ModuleType.Copy_Train] = () => ActivityCopy(ActivityStageType.Train),
        [ModuleType.Copy_Crystal] = () => ActivityCopy(ActivityStageType.Institute),
        [ModuleType.Work_Shop] = () =>
        {
            UIWorkShopDataMgr.boo = true;
            UIWorkShopRequest.GetMyWorkShop();
        },
        [ModuleType.Card_Food] = Nothing,
        [ModuleType.MainStage] = MainStage,
        [ModuleType.OtherStage] = OtherStage,
        [ModuleType.Escort] = () => Open(EPanelID.Escort),
        [ModuleType.First_Consume] = () =>
        {
            UIMainCityUtil.OpenFirstBtn = true;
            UIMainCityUtil.OpenFirstCharge();
        },
        [ModuleType.Daily_Active] = () => Open(EPanelID.Achievement, 0),
        [ModuleType.Daily_Access] = () => UIMainCityUtil.SetWelfareRequestNum(UIWelfareType.Sign),
        [ModuleType.Daily_Consume] = () => Open(EPanelID.Operate, UIOperationsType.FirstTopup),
        [ModuleType.LevelUp_Gift] = () => UIMainCityUtil.SetWelfareRequestNum(UIWelfareType.GrowthFund),
        [ModuleType.Mineral_Exchange] = () => UIMainCityUtil.SetWelfareRequestNum(UIWelfareType.Exchange),
        [ModuleType.SevenDays_Access] = () => Open(EPanelID.SevenDayThoseThing, SevenDayTab.SevenSign),
        [ModuleType.Buy_Card] = () => UIMainCityUtil.SetWelfareRequestNum(UIWelfareType.BuyCard),
        [ModuleType.Cosumer_Point] = () => Open(EPanelID.Operate, UIOperationsType.CumulativeTopUp),
        [ModuleType.Cost_Point] = () => Open(EPanelID.Operate, UIOperationsType.CumulativeCost),
        [ModuleType.Collection_Exchange] = () => UIMainCityUtil.SetWelfareRequestNum(UIWelfareType.RedeemCode),
        [ModuleType.Discounted_Goods] = () => Open(EPanelID.Operate, UIOperationsType.Activity2),
        [ModuleType.NewComer_Gift] = () => Open(EPanelID.SevenDayThoseThing, SevenDayTab.NewTask),
        [ModuleType.Enchant] = () => Open(EPanelID.EquipEnchant, arg_panelData),
        [ModuleType.LimitedLoginReward] = () => Open(EPanelID.Operate, UIOperationsType.FestivalRegister),
        [ModuleType.Roulette] = () => Open(EPanelID.Operate, UIOperationsType.Roulette),
        [ModuleType.CuiQu] = () => Open(EPanelID.Shop, UIShopTab.CuiQu),
        [ModuleType.TeamCopy] = () => Open(EPanelID.TeamCopy),
        [ModuleType.BuyGold] = () => Open(EPanelID.BuyCoin),
        [ModuleType.GiftPack] = () => RechargeShop(CustomTabType.GiftPack),
        [ModuleType.altar] = () =>
        {
            // The view is handed to OpenViewMgr before the altar request is sent, so it is already
            // noted when the reply arrives.
            OpenViewMgr.instance.AddView(EPanelID.Bless, null);
            UIBlessRequest.GetBlessAltarInfo(1);
        },
        [ModuleType.cardPoolShop] = () => UIShopRequest.GetCardPoolShopInfo(arg_one),
        [ModuleType.StudentShop] = () => Open(EPanelID.Shop, UIShopTab.Student),
    };

    /// <summary>
    /// Registered for features that have an entry but open nothing. Because Jump finds the entry,
    /// there is no warning and no not-open-yet text, yet the secondary panels are still closed.
    /// </summary>
    private static void Nothing()
    {
    }

    private static void Open(EPanelID id) => MessageCenter.PostMessage(EMessage.Open_View, id);

    /// <summary>
    /// The value is wrapped even when it is null, so the receiver gets a PanelData holding null, as
    /// the enchant destination does when a jump brings no panel data. Enums and bools are boxed, so
    /// the panel must read back the exact type passed here.
    /// </summary>
    private static void Open(EPanelID id, object? value) => MessageCenter.PostMessage(EMessage.Open_View, id, new PanelData(value));

    /// <summary>The first owned card; a player without one is shown the card library instead of an empty card screen.</summary>
    private static PlayerCardRecord? FirstCard()
    {
        // The list pattern fails for a null list as well as an empty one, so both lead to the card
        // library.
        if (UICardDataMgr.instance.cardAllList is [var first, ..]) return first;
        OutLog.Log("no owned card for a card jump; the card library opens instead");
        Open(EPanelID.CardLibrary, EUICardType.Card);
        return null;
    }

    private static void OpenCard(EUICardAction action)
    {
        // Null means FirstCard has already requested the card library, so nothing more may be
        // opened here.
        if (FirstCard() is { } card) Open(EPanelID.Card, new UICardPanelData(card, action));
    }

    private static void CardEvolution()
    {
        // Tested before FirstCard, so that a hidden feature does not open the card library for a
        // player without cards. A missing config row does not count as hidden.
        if (ModuleOpenCfgHelper.instance.GetCfg(nameof(ModuleType.CardEvolution)) is { IsHide: true }) return;
        if (FirstCard() is not { } card) return;
        // The card panel opens on its skill page first and the evolution page follows. A card
        // without an EvolutionCfg therefore still leaves the player on the skill page.
        Open(EPanelID.Card, new UICardPanelData(card, EUICardAction.Skill));
        if (card.EvolutionCfg is { } evolution) Open(EPanelID.CardEvolution, evolution.id);
        else OutLog.Log("card " + card.baseId + " has no super evolution; its evolution page stays closed");
    }

    private static void PlotLine()
    {
        // The Copy panel is opened without data, so the target chapter and stage go through static
        // fields, written before the message is posted. An arg_one without a stage row leaves
        // those fields untouched, and the panel opens all the same.
        if (StageMainCfgHelper.instance.GetCfg(arg_one) is { } stage)
        {
            UIStageMapPanel.JumpToChapter = stage.chapter;
            UIStageMapPanel.jumpToStage = stage;
        }
        Open(EPanelID.Copy);
    }

    private static void StoryLine()
    {
        var stage = StageBranchCfgHelper.instance.GetCfg(arg_one);
        Open(EPanelID.CopyBranch);
        // An unknown stage still opens the branch panel, only without selecting a branch.
        if (stage == null) return;
        // The select message has no payload, so the branch type must be in place before it is
        // posted; the panel is requested earlier so that it can be there to receive the message.
        StoryProgressMgr.CurrentBranchType = stage.evolve;
        MessageCenter.PostMessage(EMessage.Copy_Branch_OnSelect);
    }

    private static void MainStage()
    {
        // Unlike PlotLine, this needs the row itself, because the sweep panel is given the stage's
        // needTicket. Without a row the jump ends here, though Jump has already closed the
        // secondary panels.
        if (StageMainCfgHelper.instance.GetCfg(arg_one) is not { } stage)
        {
            OutLog.LogError("sweep jump to main stage " + arg_one + ", which has no row; nothing opens", Environment.StackTrace);
            return;
        }
        // The preset team manager learns the battle type and stage before the sweep panel is
        // requested, so a panel that reads them while opening finds this stage.
        UIPresetTeamMgr.instance.battleType = EBattleType.Main;
        UIPresetTeamMgr.instance.levelId = arg_one;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MuchSaoDang,
            new PanelData(new SweepTarget { LevedId = arg_one, EBattleType = EBattleType.Main }, stage.needTicket));
    }

    private static void OtherStage()
    {
        // As in MainStage, a missing row ends the jump, since needTicket comes from it; the lookup
        // and the battle type are those of branch stages.
        if (StageBranchCfgHelper.instance.GetCfg(arg_one) is not { } stage)
        {
            OutLog.LogError("sweep jump to branch stage " + arg_one + ", which has no row; nothing opens", Environment.StackTrace);
            return;
        }
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MuchSaoDang,
            new PanelData(new SweepTarget { LevedId = arg_one, EBattleType = EBattleType.Branch }, stage.needTicket));
    }

    /// <summary>An open recharge shop switches its tab; a closed one opens on it.</summary>
    private static void RechargeShop(CustomTabType tab)
    {
        // Jump has already run HideTwoPanel, so this tests what is still showing after that. The
        // two messages differ in payload: the change message carries the bare tab, the opening one
        // a PanelData around it. Without a UIManager the shop counts as closed.
        if (UIManager.Instance?.IsOnShowing(EPanelID.RechargeShop) == true) MessageCenter.PostMessage(EMessage.RechargeShopChange, tab);
        else Open(EPanelID.RechargeShop, tab);
    }

    private static void ActivityCopy(ActivityStageType type)
    {
        // The stage request does not say which activity is wanted; the type travels in the panel
        // data given to OpenViewMgr for the CopyActivity view.
        UIActivityStageRequest.GetStageInfo();
        OpenViewMgr.instance.AddView(EPanelID.CopyActivity, new PanelData(type));
    }
}
