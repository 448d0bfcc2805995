/*
 * Draws the escort panel in the headless host and checks its car widgets: position, depth, look,
 * countdown, clicks and the counts around the road. A test sets the escort state first and opens
 * the panel second, because opening draws what the state then holds. After that it changes the
 * state and posts an event, or calls Pass to move the server clock and run the matching frames.
 * Widgets are made over several frames, so a test must run enough of them before it reads allCar,
 * whose order follows the list of cars.
 */
using Zomu.Client.Arena;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Client.Tests.Arena.EscortProbe;

namespace Zomu.Client.Tests.Arena;

/// <summary>The escort road: where each car stands by the server clock, widgets made one a frame and reused, the car clicks and the counts.</summary>
[Collection("EngineLog")]
public sealed class EscortRoadTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own probe, and Dispose takes it
    /// down again.
    /// </summary>
    private readonly EscortProbe _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Replaces the whole escort state, with 5 loots and 3 convoys, then opens the panel. A test
    /// that needs other counts or own convoys calls State and Open itself.
    /// </summary>
    private UIEscortPanel Road(params UIEscortRecords.EscortCarRecord[] cars)
    {
        State(5, 3, cars);
        // enough frames for one widget a car
        return _p.Open<UIEscortPanel>(EPanelID.Escort, frames: cars.Length + 2);
    }

    /// <summary>
    /// For type 1 the journey is 1,800,000 ms, so 900,000 left gives half of 1600, which is 800,
    /// and lane 3 gives 3 × -80 = -240. The share is held between 0 and 1: -5000 left stays at 1600
    /// and 3,600,000 left stays at 0. Hiding follows the clock and not the position, as the type 9
    /// car stands at 1600 and is still shown.
    /// </summary>
    [Theory]
    // type 1 runs 30 minutes: halfway is x 800; lanes are 80 apart, downwards
    [InlineData(1, 900_000, 0, 800f, 0f, true)]
    [InlineData(1, 900_000, 3, 800f, -240f, true)]
    // arrival at the clock: at the end, hidden
    [InlineData(1, 0, 1, 1600f, -80f, false)]
    [InlineData(1, -5000, 0, 1600f, 0f, false)]
    // more time left than the journey takes: the start of the road
    [InlineData(1, 3_600_000, 0, 0f, 0f, true)]
    // a row without a journey length stands at the end without dividing by it
    [InlineData(9, 600_000, 2, 1600f, -160f, true)]
    public void A_car_stands_by_the_share_of_its_journey_done_on_its_lane(int type, long arrivesIn, int lane, float x, float y, bool shown)
    {
        // Loaded before the panel opens, so that the row exists when the car is drawn.
        if (type == 9) _p.Kit.Tables.Load<Zomu.Client.Config.EscortCfgHelper, Zomu.Client.Config.EscortCfg>("9\t1\tconvoy_1\t0\t0\t0\t1\t100");
        var road = Road(Car("c", 99, lane, arrivesIn, type: type));
        var car = road.allCar[0];
        Assert.Equal((x, y, 0f), (car.go.transform.localPosition.X, car.go.transform.localPosition.Y, car.go.transform.localPosition.Z));
        Assert.Equal(shown, car.go.activeSelf);
    }

    /// <summary>The screen rectangle (left, bottom, right, top) a widget covers.</summary>
    private static (float l, float b, float r, float t) Rect(UIWidget w)
    {
        // Corner 0 is the bottom left and corner 2 the top right, which is enough for an upright
        // rectangle.
        var c = w.worldCorners;
        return (c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    [Fact]
    public void Cars_of_every_lane_at_the_road_s_start_and_end_stay_between_its_lines_and_clear_of_each_other()
    {
        // a car setting out on each lane, and one a second from its arrival on each lane
        var lanes = Enumerable.Range(0, WorldRule.convoy_lineNum).ToList();
        // With 3,600,000 ms left a car is held at x 0. With 1000 ms left it has done 1799/1800 of
        // the way, about x 1599, the furthest it gets here while still visible.
        var road = Road([.. lanes.Select(l => Car("start" + l, 99, l, 3_600_000)), .. lanes.Select(l => Car("end" + l, 99, l, 1000))]);
        // Without this check a hidden car would pass unnoticed, since the search below skips
        // inactive objects and would find no rectangles for it.
        Assert.Equal(lanes.Count * 2, road.allCar.Count(c => c.go.activeSelf));
        var ground = Rect(road.gameObject.FindThenScript<UIWidget>("Road/RoadBg")!);
        // The road runs from the right edge of the start line to the left edge of the end line, so
        // a car may not cover either.
        var start = Rect(road.gameObject.FindThenScript<UIWidget>("Road/Start")!).r;
        var end = Rect(road.gameObject.FindThenScript<UIWidget>("Road/End")!).l;
        // what a player reads of a car: its body and its time; the protection glow may spill over
        var shown = road.allCar.ToDictionary(c => c.Car!.escortId!, c => c.go.GetComponentsInChildren<UIWidget>(false)
            .Where(w => w.gameObject != c.go && w.gameObject.name != "Particle System").Select(Rect).ToList());
        foreach (var (id, rects) in shown)
        {
            Assert.All(rects, r => Assert.True(r.l >= start && r.r <= end && r.b >= ground.b && r.t <= ground.t, id + " leaves the road: " + r));
        }
        foreach (var (a, ra) in shown)
        {
            // Comparing the ids takes each pair once and never sets a car against itself.
            foreach (var (b, rb) in shown.Where(o => string.CompareOrdinal(o.Key, a) > 0))
            {
                // Two rectangles overlap when they do so on both axes. The comparisons are strict,
                // so edges that merely touch are accepted.
                var overlap = ra.SelectMany(x => rb.Where(y => x.l < y.r && y.l < x.r && x.b < y.t && y.b < x.t)).Any();
                Assert.False(overlap, a + " and " + b + " overlap");
            }
        }
    }

    [Fact]
    public void Twelve_cars_get_one_widget_a_frame_and_a_redraw_between_starts_over_reusing_what_was_made()
    {
        var cars = Enumerable.Range(0, 12).Select(i => (UIEscortRecords.EscortCarRecord)Car("c" + i, 99, i % 5)).ToArray();
        State(5, 3, cars);
        PanelFixture.Open(EPanelID.Escort);
        // A single frame, unlike the two that Open runs, so that counting begins while most
        // widgets are still to be made.
        _p.Panels.Host.Run(1);
        var road = _p.Panel<UIEscortPanel>(EPanelID.Escort);
        var made = new List<int>();
        for (var f = 0; f < 5; f++)
        {
            made.Add(road.allCar.Count);
            _p.Panels.Host.Run(1);
        }
        // Counts are taken relative to the first, so the test fixes the pace of one widget a frame
        // and not how many exist after opening.
        Assert.Equal([0, 1, 2, 3, 4], made.Select(m => m - made[0]));
        var first = road.allCar.ToList();
        // a redraw shows the made widgets' cars at once and goes on making the rest
        Escort.escortInfo!.canGatList.Reverse();
        MessageCenter.PostMessage(EMessage.Escort_Refresh);
        // Checked before another frame runs: the widget made first already shows the car that is
        // now first.
        Assert.Equal("c11", road.allCar[0].Car!.escortId);
        _p.Panels.Host.Run(20);
        Assert.Equal(12, road.allCar.Count);
        // The same widget objects are still at the front, and the grid's 12 children below show
        // that the restart left no extra ones behind.
        Assert.Equal(first, road.allCar.Take(first.Count));
        Assert.Equal(Enumerable.Range(0, 12).Reverse().Select(i => "c" + i), road.allCar.Select(c => c.Car!.escortId));
        Assert.Equal(12, road.Grid!.transform.childCount);

        // a shorter road hides the surplus and keeps it
        Escort.escortInfo.canGatList.RemoveRange(3, 9);
        MessageCenter.PostMessage(EMessage.Escort_Refresh);
        _p.Panels.Host.Run(1);
        Assert.Equal([true, true, true], road.allCar.Take(3).Select(c => c.go.activeSelf));
        Assert.All(road.allCar.Skip(3), c => Assert.False(c.go.activeSelf));
        Assert.Equal(12, road.allCar.Count);
    }

    [Fact]
    public void The_road_moves_once_a_second_on_one_loop_and_stops_when_hidden()
    {
        // One of 30 minutes is done, so the car is a thirtieth of the way along with 29 minutes
        // left.
        var road = Road(Car("c", 99, 0, 1_800_000 - 60_000));
        var car = road.allCar[0];
        Assert.Equal(UIEscortCarItem.endPoint / 30, car.go.transform.localPosition.X, 2);
        Assert.Equal("00:29:00", car.time!.text);
        // showing again adds no second loop
        PanelFixture.Open(EPanelID.Escort);
        _p.Panels.Host.Run(1);
        // Taken after the second opening; had that opening left a loop adding handlers, the count
        // after the next minute would differ.
        var before = TimerManager.instance.ScheduledCount;
        // The clock jumps the full minute at once, then 60,000 × 60 / 1000 = 3600 frames run, so
        // the loop has plenty of turns to pick up the new time.
        _p.Pass(60_000);
        Assert.Equal(UIEscortCarItem.endPoint * 2 / 30, car.go.transform.localPosition.X, 2);
        Assert.Equal("00:28:00", car.time.text);
        Assert.Equal(before, TimerManager.instance.ScheduledCount);
        PanelFixture.HideView(EPanelID.Escort);
        _p.Panels.Host.Run(1);
        _p.Pass(60_000);
        // The clock has moved on another minute, yet the label keeps its old text, which shows
        // that the hidden panel no longer redraws.
        Assert.Equal("00:28:00", car.time.text);
    }

    [Fact]
    public void Cars_of_lower_lanes_draw_over_the_lanes_above_each_keeping_its_own_order()
    {
        var road = Road(Car("top", 99, 0), Car("low", 99, 3));
        int Depth(UIEscortCarItem car, string path) => car.go.FindThenScript<UIWidget>(path)!.depth;
        // Lane 0 keeps the depths 1, 2 and 4, and each lane further down adds 10, so lane 3 gives
        // 31, 32 and 34. The parts of one car thus keep their order among themselves.
        Assert.Equal((1, 2, 4), (Depth(road.allCar[0], "Particle System"), Depth(road.allCar[0], "AType/chensheng1"), Depth(road.allCar[0], "Label")));
        Assert.Equal((31, 32, 34), (Depth(road.allCar[1], "Particle System"), Depth(road.allCar[1], "AType/chensheng1"), Depth(road.allCar[1], "Label")));
        // a car moved to another lane is not pushed further each redraw
        Escort.escortInfo!.canGatList[1].escortPosition = 1;
        MessageCenter.PostMessage(EMessage.Escort_Refresh);
        MessageCenter.PostMessage(EMessage.Escort_Refresh);
        // Lane 1 gives 4 + 10 = 14 after two redraws. Adding to the current depth instead of the
        // base one would raise it with each redraw.
        Assert.Equal(14, Depth(road.allCar[1], "Label"));
    }

    [Fact]
    public void The_look_tells_the_type_and_the_own_car_and_the_protection_shows_until_it_ends()
    {
        var road = Road(Car("mine", Me, 0, type: 2), Car("guarded", 99, 1, protectedFor: 120_000, type: 3), Car("open", 99, 2));
        var (mine, guarded, open) = (road.allCar[0], road.allCar[1], road.allCar[2]);
        Assert.Same(Escort.escortInfo!.canGatList[0], mine.MyCar);
        Assert.Null(mine.OtherCar);
        // Type 2 selects the B group, and within it the player's own car shows the second sprite;
        // the guarded car of another player shows the first sprite of its C group.
        Assert.Equal((false, true, false, false, true), (mine.AType!.activeSelf, mine.BType!.activeSelf, mine.CType!.activeSelf, mine.B_chensheng1!.activeSelf, mine.B_chensheng2!.activeSelf));
        Assert.Same(mine.B_chensheng2.GetComponent<UISprite>(), mine.CurrentCar);
        Assert.Equal((true, true, false), (guarded.CType!.activeSelf, guarded.C_chensheng1!.activeSelf, guarded.C_chensheng2!.activeSelf));
        Assert.Equal((true, false), (guarded.ProtectEff!.activeSelf, open.ProtectEff!.activeSelf));
        // One second past the 120,000 ms of protection, while the cars, with 900,000 ms to go at
        // the start, are still under way.
        _p.Pass(121_000);
        Assert.False(guarded.ProtectEff.activeSelf);
    }

    [Fact]
    public void A_car_click_asks_for_an_open_car_and_says_why_not_for_a_protected_one_or_without_loots()
    {
        var road = Road(Car("mine", Me, 0), Car("guarded", 99, 1, protectedFor: 120_000), Car("open", 99, 2));
        // Drops whatever opening the panel sent or said, so that the checks below see just the
        // clicks.
        _p.Said();
        road.allCar[0].OnClick();
        // A click on the player's own car sends nothing and shows no message.
        Assert.Empty(_p.Said());
        road.allCar[1].OnClick();
        Assert.Equal(["dialog " + Language.text("ui_escort_onProtect")], _p.Said());
        road.allCar[2].OnClick();
        Assert.Equal(["""send 21/8 {"convoyId":"open"}"""], _p.Said());
        // the loot count is asked first, whatever the protection
        Escort.escortInfo!.lootNum = 0;
        road.allCar[1].OnClick();
        road.allCar[2].OnClick();
        Assert.Equal(["dialog " + Language.text("ui_escort_cantLoot"), "dialog " + Language.text("ui_escort_cantLoot")], _p.Said());
    }

    [Fact]
    public void An_own_arrived_car_still_on_the_road_asks_for_its_claim_at_every_redraw()
    {
        var road = Road(Car("mine", Me, 0, arrivesIn: 1000), Car("theirs", 99, 1, arrivesIn: 1000));
        using var posts = new MessageRecorder().Watch(EMessage.Escort_GetReward, EMessage.RedPoint_Escort_Check);
        // Each Pass of 1000 ms runs 60 frames, one second and so one redraw. The first brings the
        // clock exactly to the arrival. No claim reply comes, so the car stays in the list and the
        // second redraw asks again. The other player's car arrives too but adds no posts, hence 2
        // and not 4.
        _p.Pass(1000);
        _p.Pass(1000);
        Assert.Equal(2, posts.Events.Count(e => e == EMessage.Escort_GetReward));
        Assert.Equal(2, posts.Events.Count(e => e == EMessage.RedPoint_Escort_Check));
        Assert.False(road.allCar[0].go.activeSelf);
    }

    [Fact]
    public void A_car_of_an_unknown_type_is_logged_and_kept_off_the_road()
    {
        var road = Road(Car("odd", 99, 0, type: 42), Car("fine", 99, 1));
        // The widget is still made and keeps its place at index 0, so the indexes of the widgets
        // and the cars go on matching and the next car is drawn as usual.
        Assert.False(road.allCar[0].go.activeSelf);
        Assert.True(road.allCar[1].go.activeSelf);
        Assert.Contains("unknown type 42", _p.Log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_counts_show_the_arrived_convoys_the_loots_left_and_at_zero_the_next_loot_s_price()
    {
        var info = State(2, 3);
        info.myEscortList.Add(Car("done", Me, 0, arrivesIn: -1));
        info.myEscortList.Add(Car("running", Me, 1));
        var road = _p.Open<UIEscortPanel>(EPanelID.Escort);
        // The box counts 1 because "done" arrived 1 ms ago while "running" is still under way, and
        // the buy button stays hidden while loots are left.
        Assert.Equal(("1", "2/5", false), (road.BoxNum!.text, road.LootTimes!.text, road.BuyTimes!.activeSelf));
        info.lootNum = 0;
        info.buyLootNum = 1;
        MessageCenter.PostMessage(EMessage.Escort_BuyLootCount);
        // One purchase has been made, so the next is the second and its price is in row 2.
        var price = Zomu.Client.Config.BuyCountCfgHelper.instance.GetCfg(2)!.buyGadget;
        Assert.Equal((true, price.ToString(System.Globalization.CultureInfo.InvariantCulture)), (road.BuyTimes.activeSelf, road.BuyCost!.text));
        _p.Said();
        road.OnBuyLoot!(road.BuyTimes);
        // The click brings up a dialog with the price. Said would also list a command, so nothing
        // has been sent at this point.
        Assert.Equal(["dialog " + Language.text("ui_escort_buyLoot", price)], _p.Said());
        road.OnGetReward!(road.gameObject);
        // The claim goes out for "done" alone; "running" has not arrived and is left out.
        Assert.Equal(["""send 21/3 {"convoyId":"done"}"""], _p.Said());
    }
}
