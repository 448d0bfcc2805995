using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Giant;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Giant;

/// <summary>
/// The cooking panel and its minigame over the sample tables and view: the slots and the cook button's rule, the
/// countdown and the strokes judged against the marker, the report two seconds after the end, the result, and what
/// hiding the panel stops.
/// </summary>
[Collection("EngineLog")]
public sealed class CookingScreenTests : IDisposable
{
    private const int Flour = 20701;
    private const int Fish = 20702;
    private const int Honey = 20314;
    private const float Up = 40f;
    private const float Down = -40f;

    private readonly PanelFixture _panels;
    private readonly KitProbe _kit;
    private readonly LogCapture _log = new();
    private readonly List<float> _percents = new();
    private readonly Handler<float> _percent;
    private readonly Handler _turn;
    private int _turns;
    private GlobalRules _rules = new();

    public CookingScreenTests()
    {
        _panels = new PanelFixture();
        _panels.AddViews("UI_Workshop/UI_Cooking", "UI_Bag/PART_Item");
        _kit = new KitProbe();
        _kit.Tables.Reload(CookLevelCfgHelper.instance.ReloadConfig);
        PlayerData.playerVo!.cookLevel = 1;
        PlayerData.playerVo.cookexp = 40;
        Bag((Flour, 6), (Fish, 3), (Honey, 2));
        _percent = p => _percents.Add(p);
        _turn = () => _turns++;
        MessageCenter.AddMessage(EMessage.WorkShop_Cook_AddPercent, _percent);
        MessageCenter.AddMessage(EMessage.WorkShop_TrunPot, _turn);
        UIWorkShopReception.Init(ENetModule.WORK_SHOP);
        UIWaiting.Hide();
    }

    public void Dispose()
    {
        // the fixture drops the manager without hiding what it showed: the panel's timers stop as a player's close stops them
        PanelFixture.HideView(EPanelID.Cooking);
        _panels.Host.Run(1);
        MessageCenter.RemoveMessage(EMessage.WorkShop_Cook_AddPercent, _percent);
        MessageCenter.RemoveMessage(EMessage.WorkShop_TrunPot, _turn);
        UIBagDataMgr.instance.bagAllList = [];
        _rules.Dispose();
        _log.Dispose();
        _kit.Dispose();
        _panels.Dispose();
    }

    private static void Bag(params (int id, int num)[] goods) =>
        UIBagDataMgr.instance.bagAllList = goods.Select(g => new GoodsRecord { baseId = g.id, goodsNum = g.num }).ToList();

    private void Rules(params (string Cell, string Text)[] changes)
    {
        _rules.Dispose();
        _rules = new GlobalRules(changes);
    }

    private UICookingPanel Open()
    {
        PanelFixture.Open(EPanelID.Cooking);
        _panels.Host.Run(3);
        return (UICookingPanel)_panels.Manager.GetPanel(EPanelID.Cooking)!;
    }

    private void Run(double seconds) => _panels.Host.Run((int)Math.Round(seconds * 60));

    private static void Tap(GameObject? go) => Assert.True(UICamera.Tap(go!), "the tap was not taken");

    /// <summary>Puts the bag's goods at the given places into the two slots, picking each cell as a player would.</summary>
    private static void Fill(UICookingPanel panel, int first, int second)
    {
        var cells = panel.BeforeCooking!.itemList;
        Tap(cells[first].gameObject);
        Tap(panel.item1!.go);
        Tap(cells[second].gameObject);
        Tap(panel.item2!.go);
    }

    private static UICookingView Cook(UICookingPanel panel)
    {
        Tap(panel.BeforeCooking!.CookBtn);
        Assert.Same(panel.Cooking, panel.curView);
        return panel.Cooking!;
    }

    /// <summary>Strokes of the pot, each a drag event's vertical movement; "w" and a number waits that many milliseconds.</summary>
    private void Strokes(UICookingView view, string strokes)
    {
        foreach (var stroke in strokes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (stroke.StartsWith('w')) Run(int.Parse(stroke[1..], CultureInfo.InvariantCulture) / 1000.0);
            else view.OnDrag(view.pan, new Vector2(0, float.Parse(stroke, CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>One pot turn with the marker held at <paramref name="markerY"/>.</summary>
    private static void Turn(UICookingView view, float markerY)
    {
        view.Trigger!.value = new Vector3(0, markerY, 0);
        view.OnDrag(view.pan, new Vector2(0, Up));
        view.OnDrag(view.pan, new Vector2(0, Down));
    }

    private List<JsonObject> Cookings() => _kit.Frames().Where(f => f.module == (int)ENetModule.WORK_SHOP && f.cmd == 7).Select(f => JsonNode.Parse(f.body)!.AsObject()).ToList();

    private static void Reply(string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.WORK_SHOP, (int)EWorkShopCmd.MAKE_FOOD, Encoding.UTF8.GetBytes(body)), string.Empty);

    private static bool Enabled(GameObject? button) => button!.GetComponent<BoxCollider>()!.enabled;

    [Theory]
    // two items, each with the three one cooking takes
    [InlineData(0, 1, 6, 3, true, "x3", "x3")]
    // one short: its label is red and the button greyed
    [InlineData(0, 1, 6, 2, false, "x3", "[ff0000]x3")]
    // one item in both slots needs twice the units: six cook, five (or three) hold enough for each label but not for both
    [InlineData(0, 0, 6, 3, true, "x3", "x3")]
    [InlineData(0, 0, 5, 3, false, "x3", "x3")]
    [InlineData(0, 0, 3, 3, false, "x3", "x3")]
    public void The_cook_button_needs_the_units_of_both_slots_together(int first, int second, int flour, int fish, bool enabled, string label1, string label2)
    {
        Bag((Flour, flour), (Fish, fish));
        var panel = Open();
        Assert.Equal(("[ff0000]x3", "[ff0000]x3", false), (panel.item1!.Num!.text, panel.item2!.Num!.text, Enabled(panel.BeforeCooking!.CookBtn)));

        Fill(panel, first, second);

        Assert.Equal((label1, label2, enabled), (panel.item1.Num.text, panel.item2.Num.text, Enabled(panel.BeforeCooking.CookBtn)));
        // a greyed button takes no press, so the cooking never starts
        Assert.Equal(enabled, UICamera.Tap(panel.BeforeCooking.CookBtn!));
        Assert.Equal(enabled ? panel.Cooking : panel.BeforeCooking, panel.curView);
    }

    [Fact]
    public void A_filled_slot_empties_on_a_click_even_with_a_cell_picked_and_the_next_click_fills_it()
    {
        var panel = Open();
        var cells = panel.BeforeCooking!.itemList;
        Assert.Equal(3, cells.Count(c => c.gameObject!.activeSelf));
        Tap(cells[2].gameObject);
        Assert.Equal(("Wild honey", "Honey from the hills."), (panel.BeforeCooking.ItemNameLabel!.text, panel.BeforeCooking.ItemInfoLabel!.text));
        var how = Language.textFilled("ui_workshop_slotsHow", WorldRule.workshop_cook_needItemNum);
        Assert.Equal(how, panel.SlotsTip!.text);
        Tap(panel.item1!.go);
        Assert.Equal((Honey, "[ff0000]x3"), (panel.item1.data!.baseId, panel.item1.Num!.text));
        // one slot is still empty: the line under the slots still says how to fill it
        Assert.Equal(how, panel.SlotsTip.text);

        Tap(cells[0].gameObject);
        Run(1);
        Tap(panel.item1.go);
        Assert.Null(panel.item1.data);
        Run(1);
        Tap(panel.item1.go);
        Assert.Equal(Flour, panel.item1.data!.baseId);
        Tap(cells[1].gameObject);
        Run(1);
        Tap(panel.item2!.go);
        Assert.Equal(Language.text("ui_workshop_slotsFull"), panel.SlotsTip.text);
    }

    [Theory]
    // the countdown shows 3, 2 and 1 in the first three seconds: the pot moves but no stroke counts
    [InlineData(0.5, "40 -40", 0)]
    [InlineData(2.5, "40 -40", 0)]
    // from the shown 0 on, strokes count
    [InlineData(3.2, "40 -40", 1)]
    [InlineData(6.0, "40 -40", 1)]
    // a stroke below the thresholds, or a downward one that nothing armed, is no turn
    [InlineData(6.0, "20 -40", 0)]
    [InlineData(6.0, "-40 -40", 0)]
    // while a turn plays, strokes neither arm nor complete one; once it is over a whole stroke does
    [InlineData(6.0, "40 -40 40 w600 -40", 1)]
    [InlineData(6.0, "40 -40 w600 40 -40", 2)]
    public void A_pot_turn_is_an_upward_then_a_downward_stroke_counted_from_the_shown_zero(double wait, string strokes, int turns)
    {
        var panel = Open();
        Fill(panel, 0, 1);
        var view = Cook(panel);
        Run(wait);

        Strokes(view, strokes);

        Assert.Equal(turns, _turns);
    }

    [Fact]
    public void The_pot_follows_every_drag_within_its_limits_whatever_the_phase()
    {
        var panel = Open();
        Fill(panel, 0, 1);
        var view = Cook(panel);

        view.OnDrag(view.pan, new Vector2(20, 30));
        Assert.Equal(new Vector3(30, 45, 0), view.pan!.transform.localPosition);
        view.OnDrag(view.pan, new Vector2(-500, 500));
        Assert.Equal(new Vector3(-WorldRule.workshop_cook_moveX, WorldRule.workshop_cook_moveY, 0), view.pan.transform.localPosition);
        Assert.Equal(0, _turns);
    }

    [Fact]
    public void One_drag_event_past_both_thresholds_arms_and_completes_a_turn()
    {
        Rules(("workshop_cooking_upSpeed", "30"), ("workshop_cooking_downSpeed", "40"));
        var panel = Open();
        Fill(panel, 0, 1);
        var view = Cook(panel);
        Run(4);

        Strokes(view, "35");

        Assert.Equal((1, false), (_turns, view.wasUp));
    }

    [Theory]
    // a miss gives the miss experience with its own sign: a minus, or a plus before 0 and above
    [InlineData("-5", 100f, 1, "Exp -5", -5, 0)]
    [InlineData("0", -100f, 1, "Exp +0", 0, 0)]
    [InlineData("5", 41f, 0, "Exp +5", 5, 0)]
    // at the success bar and inside it a hit is experience or a bonus, by the draw
    [InlineData("-5", 40f, 1, "Exp +10", 10, 0)]
    [InlineData("-5", -40f, 0, "Success +15%", 0, 1500)]
    public void A_turn_is_judged_by_the_marker_distance_from_zero(string missExp, float markerY, int draw, string text, int exp, int percent)
    {
        Rules(("workshop_trunPotFail_exp", missExp));
        var panel = Open();
        Fill(panel, 0, 1);
        var view = Cook(panel);
        view.randomRange = (_, _) => draw;
        Run(4);

        Turn(view, markerY);

        Assert.Equal((text, exp, percent), (view.AddPoit!.text, view.addExp, view.addPercent));
    }

    [Fact]
    public void Bonus_hits_post_the_running_bonus_which_the_info_shows_until_the_next_preparation()
    {
        Rules(("workshop_weigh_ratio", "50"));
        var panel = Open();
        Fill(panel, 0, 1);
        var view = Cook(panel);
        view.randomRange = (_, _) => 0;
        Run(4);

        Turn(view, 0);
        Assert.Equal(("Success +0.5%", "+0.5%"), (view.AddPoit!.text, panel.infoView!.AddP!.text));
        Run(0.6);
        Turn(view, 0);

        Assert.Equal([0.5f, 1f], _percents);
        Assert.Equal(("Success +0.5%", "+1%"), (view.AddPoit.text, panel.infoView.AddP.text));
        MessageCenter.PostMessage(EMessage.WorkShop_BackCook);
        Assert.Equal(string.Empty, panel.infoView.AddP.text);
    }

    [Fact]
    public void A_cooking_counts_down_plays_on_game_time_and_reports_its_totals_two_seconds_after_its_end()
    {
        var panel = Open();
        Assert.Equal(("Cooking level 1", "60%", "40/100"), (panel.infoView!.InfoLevel!.text, panel.infoView.SuccessP!.text, panel.infoView.proText!.text));
        Fill(panel, 0, 1);
        var view = Cook(panel);
        view.randomRange = (_, _) => 0;
        var shown = new List<string> { view.font!.text };
        for (var s = 0; s < 4; s++)
        {
            Run(1);
            shown.Add(view.font.text);
        }
        Assert.Equal(["3", "2", "1", "0", string.Empty], shown);
        Turn(view, 0);
        Run(0.6);
        Turn(view, 300);

        // the phase runs on game time: at half speed the 19.4 s it has left take 38.8 s of real time
        _panels.Host.Time.timeScale = 0.5f;
        Run(38);
        Assert.True(view.cookTimes > 0);
        var frames = 0;
        while (view.cookTimes > 0 && frames++ < 120) _panels.Host.Run(1);
        _panels.Host.Time.timeScale = 1f;
        Assert.InRange(frames, 40, 60);
        Assert.True(UIWaiting.isShowing);
        Assert.False(view.Trigger!.enabled);
        // strokes after the end count for nothing
        Turn(view, 0);
        Run(1.8);
        Assert.Empty(Cookings());

        Run(0.4);
        var sent = Assert.Single(Cookings());
        Assert.Equal((Flour, Fish, 1500, -5), ((int)sent["itemId1"]!, (int)sent["itemId2"]!, (int)sent["addSuccessRatio"]!, (int)sent["addCookExp"]!));
        Assert.Equal(2, _turns);

        Reply("{\"result\":0,\"itemId\":20321,\"num\":1,\"isSuccess\":true}");
        Assert.Same(panel.Complete, panel.curView);
        Assert.Equal((true, false, 20321), (panel.Complete!.Success!.activeSelf, panel.Complete.Faild!.activeSelf, panel.Complete.GetItem!.itemCfg!.id));
        Assert.False(UIWaiting.isShowing);

        PlayerData.playerVo!.cookexp = 95;
        Tap(panel.Complete.ConfirmBtn);
        Assert.Same(panel.BeforeCooking, panel.curView);
        Assert.Equal((null, null, null, "95/100"), (panel.item1!.data, panel.item2!.data, panel.BeforeCooking!.CurSelect, panel.infoView.proText.text));
    }

    [Fact]
    public void An_upward_stroke_left_at_the_end_of_a_cooking_arms_the_next()
    {
        var panel = Open();
        Fill(panel, 0, 1);
        var view = Cook(panel);
        Run(4 + 19.8);
        view.OnDrag(view.pan, new Vector2(0, Up));
        Assert.Equal((0, true), (_turns, view.wasUp));
        Run(0.3 + 2.1);
        Reply("{\"result\":0,\"itemId\":0,\"num\":0,\"isSuccess\":false}");
        Assert.Equal((false, true), (panel.Complete!.Success!.activeSelf, panel.Complete.Faild!.activeSelf));
        Tap(panel.Complete.ConfirmBtn);

        Fill(panel, 0, 1);
        Cook(panel);
        Run(3.2);
        view.OnDrag(view.pan, new Vector2(0, Down));

        Assert.Equal(1, _turns);
    }

    [Theory]
    // in the countdown, in the middle of the phase, and in the two seconds before the report
    [InlineData(1.5)]
    [InlineData(10)]
    [InlineData(25)]
    public void Hiding_the_panel_stops_the_cooking_so_only_the_next_one_reports(double hideAfter)
    {
        var panel = Open();
        Fill(panel, 0, 1);
        var view = Cook(panel);
        view.randomRange = (_, _) => 1;
        Run(Math.Min(hideAfter, 4));
        if (hideAfter > 4)
        {
            Turn(view, 0);
            Run(hideAfter - 4);
        }
        Assert.Equal(hideAfter > 24, UIWaiting.isShowing);

        PanelFixture.HideView(EPanelID.Cooking);
        var (count, left) = (view.font!.text, view.cookTimes);
        Run(30);
        // the hidden cooking stands where it was left
        Assert.Equal((count, left), (view.font.text, view.cookTimes));
        Assert.Empty(Cookings());
        Assert.False(UIWaiting.isShowing);

        panel = Open();
        Assert.Same(panel.BeforeCooking, panel.curView);
        Assert.Null(panel.item1!.data);
        Fill(panel, 1, 0);
        view = Cook(panel);
        Assert.Equal("3", view.font!.text);
        Run(4);
        Turn(view, 300);
        // an earlier cooking's tick would end this one early
        Run(19.9);
        Assert.Empty(Cookings());
        Run(2.2);

        var sent = Assert.Single(Cookings());
        Assert.Equal((Fish, Flour, 0, -5), ((int)sent["itemId1"]!, (int)sent["itemId2"]!, (int)sent["addSuccessRatio"]!, (int)sent["addCookExp"]!));
    }

    [Fact]
    public void A_refused_cooking_is_shown_and_leaves_the_panel_on_the_finished_minigame()
    {
        var panel = Open();
        Fill(panel, 0, 1);
        var view = Cook(panel);
        Run(4 + 20.1 + 2.1);
        Assert.Single(Cookings());

        Reply("{\"result\":3}");

        Assert.Same(panel.Cooking, panel.curView);
        Assert.False(UIWaiting.isShowing);
        Assert.Contains(_kit.Take(), e => e.StartsWith("toast ", StringComparison.Ordinal) || e.StartsWith("dialog ", StringComparison.Ordinal));
        Turn(view, 0);
        Assert.Equal(0, _turns);
    }

    [Fact]
    public void The_rules_button_stops_the_effect_and_shows_the_rules_a_moment_later_and_their_close_plays_it_again()
    {
        var panel = Open();
        var (rule, effect) = (panel.Rule!, panel.Item2Effect!);
        Assert.True(effect.isPlaying);

        Tap(panel.RuleBtn);
        Assert.Equal((false, false), (effect.isPlaying, rule.activeSelf));
        Run(0.15);
        Assert.True(rule.activeSelf);

        Tap(panel.ClosedRuleBtn);
        Run(0.1);
        Assert.Equal((true, true), (effect.isPlaying, rule.activeSelf));
        Run(0.15);
        Assert.False(rule.activeSelf);
    }
}
