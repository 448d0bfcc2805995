/*
 * Plays the training camp from the city down to its potions, chests, team, waves, reset and sweep,
 * checking the client's panels against the frames sent and the server's stored run. SignedIn
 * starts a battle road on the seeded account and OpenCamp walks to the camp by touch; the small
 * finders then pick zones, cards and potions out of its lists. Some tests write to the server's
 * store directly to reach a state, and the client knows of such a change only after a later reply.
 * Requests are told apart by command within module 19: 1 asks for the run, 2 sets the team, 3
 * fights, 5 resets, 6 uses a potion and 7 sweeps.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The training camp against the local servers as the seeded camp@zomu.test meets it: wave 3 passed, zone one's chest
/// reached and closed, a team of a fallen card, one at 40 % HP and one whole, one reset of two used, two of each potion.
/// </summary>
[Collection("GameSocket")]
public sealed class CampScreensTests
{
    /// <summary>
    /// These ids come from the server seed and must match it. The fallen card is also first in the
    /// team, which the tests rely on when they read index 0.
    /// </summary>
    private const long Fallen = 6000001;
    private const long Low = 6000002;
    private const long Whole = 6000003;
    private const int HealPotion = 10301;
    private const int RevivePotion = 10306;

    /// <summary>
    /// Loads the seed file instead of building a player in code, so the tests depend on the state
    /// that file gives the camp account. The caller disposes the road.
    /// </summary>
    private static BattleRoad SignedIn()
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath));
        b.Road.Connect("camp@zomu.test", "zomu_camp");
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        b.Road.Client.RunFrames(10);
        return b;
    }

    /// <summary>
    /// Goes through the city's button and the PvP menu, waiting for each panel before touching the
    /// next. The last frames let the camp draw its lists before a test reads them.
    /// </summary>
    private static UITrainingCampPanel OpenCamp(BattleRoad b)
    {
        var city = Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity);
        Click(b.Road.Client, Child(city, "BottomBar/3MainBigBtn/Guide_Main_JJCBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCMenu), "the PvP menu");
        Click(b.Road.Client, Child(UIManager.Instance!.GetPanel(EPanelID.JJCMenu)!, "Guide_Main_Training"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.TrainingCamp), "the camp");
        b.Road.Client.RunFrames(10);
        return Panel<UITrainingCampPanel>(EPanelID.TrainingCamp);
    }

    /// <summary>
    /// Throws unless exactly one zone has the round, so a missing or doubled zone fails here and
    /// not in a later check.
    /// </summary>
    private static UITrainingCampZone Zone(UITrainingCampPanel camp, int round) => camp.zoneGrid!.itemDic.Values.Single(z => z.round == round);

    /// <summary>
    /// Hidden cells are passed over because the list can keep cells that show no card now. Call it
    /// again after a change, as a cell may have been given another card.
    /// </summary>
    private static UITrainingCampCard CardView(UITrainingCampPanel camp, long cardId) => camp.cardList.Single(c => c.go.activeSelf && c.CurCard?.cardId == cardId);

    private static UITrainingCampItem Potion(UITrainingCampPanel camp, int itemId) => camp.itemGrid!.itemList.Single(c => c.gameObject!.activeSelf && c.CurData?.baseId == itemId);

    /// <summary>
    /// Flags of the shown cards in team order: fallen, low, whole. [false, true, false] thus means
    /// that the chosen potion can help the low card only.
    /// </summary>
    private static bool[] Lit(UITrainingCampPanel camp) => camp.cardList.Where(c => c.go.activeSelf).Select(c => c.CanUse).ToArray();

    /// <summary>
    /// One long run in which the order counts: the fight is tried while the card is still fallen,
    /// each potion is chosen before a card is touched, and the revive comes before the count of
    /// potions left.
    /// </summary>
    [Fact]
    public void The_camp_shows_its_run_and_a_revive_treats_only_the_fallen_card()
    {
        using var b = SignedIn();
        var camp = OpenCamp(b);
        Assert.Single(b.Road.FramesOf(19, 1));

        // Three waves passed fill zone one's three marks, so its chest can be opened. Zone two has
        // two waves and none passed, so its chest is locked, and zone three shows no chest.
        Assert.Equal([1, 2, 3], camp.zoneGrid!.itemDic.Values.Select(z => z.round).Order());
        Assert.Equal(TrainingCampBoxState.unopen, Zone(camp, 1).Chest!.CurState);
        Assert.True(Zone(camp, 1).Chest!.UnopenBtn!.activeSelf);
        Assert.Equal(TrainingCampBoxState.locked, Zone(camp, 2).Chest!.CurState);
        Assert.False(Zone(camp, 3).Chest!.go.activeSelf);
        Assert.Equal([true, true, true], Zone(camp, 1).passGrid!.itemList.Select(w => w.OpenState!.activeSelf));
        Assert.Equal([false, false], Zone(camp, 2).passGrid!.itemList.Select(w => w.OpenState!.activeSelf));
        Assert.Equal(Language.text("UI_Progress_now", Language.text("UI_Number_times", 3)), camp.Title!.text);
        Assert.Equal("1/2", camp.ResetCount!.text);

        var low = CardView(camp, Low);
        // The label rounds the HP up, so 40 % of 101 would read 41 and not 40; the bar keeps the
        // exact share.
        Assert.Equal(Math.Ceiling(0.4 * low.CurCard!.hp).ToString(System.Globalization.CultureInfo.InvariantCulture), low.HPLabel!.text);
        Assert.Equal(0.4f, low.HP!.fillAmount, 3);
        Assert.Equal("20", low.RALabel!.text);
        Assert.Equal(6, camp.itemGrid!.itemList.Count(c => c.gameObject!.activeSelf));

        // the fallen card keeps the team from the next wave, and nothing is asked of the server
        Click(b.Road.Client, Child(camp, "FightBtn"));
        b.Road.Client.RunFrames(5);
        // The dialog is matched by its text, so the check holds whatever other dialogs the client
        // has recorded.
        Assert.Single(b.Road.Client.Dialogs, d => d.data.Text == Language.text("ui_training_cardWasDead"));
        Assert.Empty(b.Road.FramesOf(19, 3));
        UIDialog.Hide();

        // the healing potion helps the low card alone, the revive the fallen card alone
        Click(b.Road.Client, Potion(camp, HealPotion).gameObject!);
        Assert.Equal(HealPotion, camp.OnSelect);
        Assert.Equal([false, true, false], Lit(camp));
        Click(b.Road.Client, Potion(camp, RevivePotion).gameObject!);
        Assert.Equal(RevivePotion, camp.OnSelect);
        // Choosing the second potion must release the first, as the camp holds one selection in
        // OnSelect.
        Assert.False(Potion(camp, HealPotion).IsSelect);
        Assert.Equal([true, false, false], Lit(camp));

        // a tap on a card the potion cannot help sends nothing; on the lit card it treats it
        Click(b.Road.Client, CardView(camp, Low).go);
        Assert.Empty(b.Road.FramesOf(19, 6));
        var fallen = CardView(camp, Fallen);
        Click(b.Road.Client, fallen.go);
        // Index 0 is the fallen card. Waiting on the client's data shows that the server's reply
        // has been taken in, and the frames after it let the card redraw.
        b.RunUntil(() => !UITrainingCampDataMgr.instance.trainingInfo!.onBattleCards[0].isTrainDead, "the card revived");
        b.Road.Client.RunFrames(5);
        Assert.Contains("\"itemId\":10306", Assert.Single(b.Road.FramesOf(19, 6)).body, StringComparison.Ordinal);
        // The search includes inactive children, so exactly one revive effect may hang on the
        // card, playing or not.
        Assert.Single(fallen.go.GetComponentsInChildren<UIWidget>(true), w => w.gameObject.name.StartsWith("FX_fuhuo", StringComparison.Ordinal));
        Assert.False(CardView(camp, Fallen).CanUse);
        // Two potions were seeded and one was used.
        Assert.Equal("1", Potion(camp, RevivePotion).ItemNum!.text);

        // the chest reached opens with its reward shown, and shows open
        Click(b.Road.Client, Zone(camp, 1).Chest!.go);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Common_GetItem), "the chest's reward shown");
        b.RunUntil(() => Zone(camp, 1).Chest!.CurState == TrainingCampBoxState.open, "the chest open");
        Assert.True(Zone(camp, 1).Chest!.Open!.activeSelf);
    }

    /// <summary>
    /// Follows one wave from the team screen to the record and back, to show that the HP left after
    /// the fight is the same in the server's store, the client's data and the camp's label.
    /// </summary>
    [Fact]
    public void A_team_is_set_a_wave_fought_and_the_way_back_shows_what_it_carried()
    {
        using var b = SignedIn();
        var camp = OpenCamp(b);
        Click(b.Road.Client, Child(camp, "ConfigureBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CampPresetTeam), "the camp's team");
        Assert.Equal(EBattleType.Training, UIPresetTeamMgr.instance.battleType);
        // the shield fights alone, revived on the server beforehand: it walks up to the slime and strikes
        b.Road.World.Store.Update(b.Role, p =>
        {
            p.training!.team[0].isTrainDead = false;
            p.training.team[0].trainHp = 0.5;
        });
        // Taking out these two leaves the fallen card alone, which is why the request below
        // carries [6000001] and nothing else.
        UIPresetTeamMgr.instance.RemoveBattleCard(Whole);
        UIPresetTeamMgr.instance.RemoveBattleCard(Low);
        Click(b.Road.Client, Child(UIManager.Instance!.GetPanel(EPanelID.CampPresetTeam)!, "PART_Buttom/Guide_Fight_FightBtn"));
        // Both conditions are needed, since the camp may count as showing while the team screen is
        // still over it.
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.TrainingCamp) && !UIManager.Instance.IsOnShowing(EPanelID.CampPresetTeam), "the camp again");
        Assert.Contains("[6000001]", Assert.Single(b.Road.FramesOf(19, 2)).body, StringComparison.Ordinal);
        Assert.Single(camp.cardList, c => c.go.activeSelf);

        Click(b.Road.Client, Child(camp, "FightBtn"));
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the wave", 60);
        // The seeded run stands at wave 3, so the next one asked for is 4.
        Assert.Contains("\"index\":4", Assert.Single(b.Road.FramesOf(19, 3)).body, StringComparison.Ordinal);
        Assert.Equal(EBattleType.Training, UIPresetTeamMgr.instance.battleType);

        // The player is enabled only while the wave is fought and is switched off again once the
        // record opens, so that it does not touch the screens that follow.
        b.Player.Enabled = true;
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleRecode), "the wave's record", 120);
        b.Player.Enabled = false;
        // the push came before the battle's end: the run has moved on already
        Assert.Equal(4, UITrainingCampDataMgr.instance.trainingInfo!.currIndex);
        // Taken before the record is closed, so that the camp drawn afterwards can be compared
        // with what the push brought.
        var carried = UITrainingCampDataMgr.instance.trainingInfo.onBattleCards.Single();
        b.Road.Client.RunFrames(130);
        UIManager.Instance!.GetPanel(EPanelID.BattleRecode)!.BgClickEvent();
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.TrainingCamp) && !UIManager.Instance.IsOnShowing(EPanelID.LoadingScene), "the camp after the wave", 60);
        // Fetched again because the way back through the loading scene may have built a new panel;
        // the earlier reference might be a stale one.
        camp = Panel<UITrainingCampPanel>(EPanelID.TrainingCamp);
        b.Road.Client.RunFrames(10);
        var shown = camp.cardList.Single(c => c.go.activeSelf);
        Assert.Equal(UITrainingCampCard.Ceiling(carried.trainHp, carried.hp), shown.HPLabel!.text);
        Assert.Equal(b.Role.training!.team.Single().trainHp, carried.trainHp, 6);
        // Wave 4 is the first of zone two, so its first mark must now be lit.
        Assert.True(Zone(camp, 2).passGrid!.itemList[0].OpenState!.activeSelf);
    }

    /// <summary>
    /// Three stages on one account: the limit refuses, a permitted reset is confirmed, and the run
    /// that starts over offers a sweep.
    /// </summary>
    [Fact]
    public void A_reset_is_refused_at_the_vip_limit_before_the_diamonds_and_after_one_fight_offers_the_sweep()
    {
        using var b = SignedIn();
        // Both refusals would apply here, with two of two resets used and no diamonds, so the
        // dialog that appears shows which check comes first.
        b.Road.World.Store.Update(b.Role, p =>
        {
            p.training!.currResetCount = 2;
            p.diamond = 0;
        });
        var camp = OpenCamp(b);
        Click(b.Road.Client, Child(camp, "ResetBtn"));
        b.Road.Client.RunFrames(5);
        // the limit speaks, not the diamonds' shortage
        Assert.Single(b.Road.Client.Dialogs, d => d.data.Text == Language.text("ui_training_resetCountNotEnough"));
        Assert.DoesNotContain(b.Road.Client.Dialogs, d => d.data.Text == UIBagUtil.ShortageText(MoneyType.Diamonds));
        UIDialog.Hide();

        // Now one reset is left and there are 150 diamonds. The client still holds the old count
        // until it asks for the run again.
        b.Road.World.Store.Update(b.Role, p =>
        {
            p.training!.currResetCount = 1;
            p.diamond = 150;
        });
        // the camp asked again: the reply replaces the run and shows it
        UITrainingCampRequest.GetTrainInfo();
        b.RunUntil(() => UITrainingCampDataMgr.instance.trainingInfo!.currResetCount == 1, "the run asked again");
        b.Road.Client.RunFrames(10);
        // Row 2 holds the price of the second reset, the one about to be made.
        var cost = BuyCountCfgHelper.instance.GetCfg(2)!.resetCost;
        Click(b.Road.Client, Child(camp, "ResetBtn"));
        b.Road.Client.RunFrames(5);
        // The dialog's data is kept because its callback is called by hand below; until then no
        // reset may be sent.
        var ask = Assert.Single(b.Road.Client.Dialogs, d => d.data.Text == Language.text("ui_training_resetTips", cost)).data;
        Assert.Empty(b.Road.FramesOf(19, 5));
        // the yes button: the question closes, then the answer is sent
        UIDialog.Hide();
        b.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the question closed");
        ask.onOKClick?.Invoke();
        b.RunUntil(() => UITrainingCampDataMgr.instance.trainingInfo!.currIndex == 0, "the run reset");
        // The question had to be seen closed first, or this wait would be met by the old dialog
        // instead of the one that reports the reset.
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the reset's word");
        Assert.Equal("2/2", camp.ResetCount!.text);
        Assert.All(camp.cardList.Where(c => c.go.activeSelf), c => Assert.False(c.CurCard!.isTrainDead));
        UIDialog.Hide();
        b.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the reset's word closed");

        // the run starts again below the best wave: Fight sweeps up to it instead of fighting wave 1
        Click(b.Road.Client, Child(camp, "FightBtn"));
        b.Road.Client.RunFrames(5);
        var sweep = Assert.Single(b.Road.Client.Dialogs, d => d.data.Text == Language.text("ui_training_sweep_tips")).data;
        Assert.Empty(b.Road.FramesOf(19, 3));
        sweep.onOKClick?.Invoke();
        // The run goes from 0 to 2, one short of the three waves passed in the seed, and a single
        // sweep request does it without a fight request.
        b.RunUntil(() => UITrainingCampDataMgr.instance.trainingInfo!.currIndex == 2, "the swept waves");
        Assert.Single(b.Road.FramesOf(19, 7));
    }
}
