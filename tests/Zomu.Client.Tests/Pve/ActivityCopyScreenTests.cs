/*
 * Opens the two activity copy panels on sample views and small hand-made tables, clicks their
 * rows, and checks both what is shown and which effects the probe recorded. The constructor sets
 * up everything the panels read: copies, levels, the service time and the attempts left per big
 * type. Show opens a panel and lets it settle, Click triggers a listener, and the probe's Take
 * returns and clears the recorded effects. The service time is static, so Dispose puts it back.
 */
using System.Numerics;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Core.Time;
using Zomu.Client.Pve;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Pve;

/// <summary>The copies of a big type and a copy's difficulty levels over the sample views: layout, open days, attempts, locks and sweeps.</summary>
[Collection("EngineLog")]
public sealed class ActivityCopyScreenTests : IDisposable
{
    private readonly PanelFixture _panels;
    private readonly KitProbe _kit;
    /// <summary>
    /// Read when the instance is created, before the constructor moves the clock, so that Dispose
    /// can restore it.
    /// </summary>
    private readonly long _time = TimerManager.serviceTime;

    public ActivityCopyScreenTests()
    {
        _panels = new PanelFixture();
        _panels.AddViews("UI_CopyActivity/UI_CopyActivity", "UI_CopyActivity/PART_CopyActivity", "UI_CopyActivity/UI_CActivityYulan", "UI_Bag/PART_Item");
        _kit = new KitProbe();
        // Big type 1 has three copies and big type 2 has two, one on each side of the layout's
        // limit. Copy 3 is open only on days 0 and 6, Sunday and Saturday, while the others are
        // open daily.
        _kit.Tables.Rows<ActivityStageCfg>(
            RowText.Of<ActivityStageCfg>(("id", 1), ("bigType", 1), ("openTime", "0,1,2,3,4,5,6")),
            RowText.Of<ActivityStageCfg>(("id", 2), ("bigType", 1), ("openTime", "0,1,2,3,4,5,6")),
            RowText.Of<ActivityStageCfg>(("id", 3), ("bigType", 1), ("openTime", "0,6")),
            RowText.Of<ActivityStageCfg>(("id", 4), ("bigType", 2), ("openTime", "0,1,2,3,4,5,6")),
            RowText.Of<ActivityStageCfg>(("id", 5), ("bigType", 2), ("openTime", "0,1,2,3,4,5,6")));
        // Three levels of copy 1 with rising opening levels; the difficulty test expects only the
        // third to be locked for the probe's player.
        _kit.Tables.Rows<ActivityStageLevelCfg>(
            RowText.Of<ActivityStageLevelCfg>(("id", 1), ("fubenType", 1), ("openLv", 10)),
            RowText.Of<ActivityStageLevelCfg>(("id", 2), ("fubenType", 1), ("openLv", 20)),
            RowText.Of<ActivityStageLevelCfg>(("id", 3), ("fubenType", 1), ("openLv", 40)));
        _kit.Tables.Reload(ActivityStageCfgHelper.instance.ReloadConfig, ActivityStageLevelCfgHelper.instance.ReloadConfig);
        // Wednesday 2026-03-04 at 10:00: the weekend copy is closed
        TimerManager.serviceTime = TimerUtils.GetNowTimeStamp(new DateTime(2026, 3, 4, 10, 0, 0));
        // The counts are stored by big type minus one: type 1 has two attempts left, type 2 has
        // none.
        UIActivityStageDataMgr.instance.info = new ActivityStageRecords.ActivityStageInfoReply { currRestCounts = [2, 0], buyedStageCounts = [0, 0] };
    }

    public void Dispose()
    {
        TimerManager.serviceTime = _time;
        _kit.Dispose();
        _panels.Dispose();
    }

    /// <summary>
    /// Opening does not finish at once, so the host runs three times before the panel is fetched.
    /// The cast fails if the id belongs to another panel type.
    /// </summary>
    private T Show<T>(EPanelID id, PanelData? data = null) where T : UIBasePanel
    {
        PanelFixture.Open(id, data);
        _panels.Host.Run(3);
        return (T)_panels.Manager.GetPanel(id)!;
    }

    /// <summary>
    /// Calls the listener directly, without a hit test, so a click that has no effect was refused
    /// by the row's own logic and not by a disabled collider.
    /// </summary>
    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    /// <summary>
    /// Three copies exceed the limit of two, so the anchor moves to -286 and the grid grows from
    /// the left; two copies stay at 0 and are centred.
    /// </summary>
    [Theory]
    [InlineData(1, 3, -286f, UIWidget.Pivot.Left)]
    [InlineData(2, 2, 0f, UIWidget.Pivot.Center)]
    public void More_than_two_copies_stand_left_aligned_from_the_long_lists_anchor_and_fewer_centred(int bigType, int shown, float anchorX, UIWidget.Pivot pivot)
    {
        var panel = Show<UIActivityStagePanel>(EPanelID.CopyActivity, new PanelData(bigType));
        Assert.Equal(new Vector3(anchorX, 0, 0), panel.Anchor!.transform.localPosition);
        Assert.Equal(pivot, panel.grid!.pivot);
        // The list can also hold inactive items, so only the active ones count as shown.
        Assert.Equal(shown, panel.itemList.Count(i => i.gameObject!.activeSelf));
    }

    [Fact]
    public void A_closed_copy_is_greyed_and_ignores_clicks_and_an_open_one_opens_its_levels()
    {
        var panel = Show<UIActivityStagePanel>(EPanelID.CopyActivity, new PanelData(ActivityStageType.OfferReward));
        // Clears what opening the panel recorded, so that the next Take holds only the effects of
        // the click.
        _kit.Take();
        // The third item is copy 3, closed on the Wednesday set in the constructor.
        var closed = panel.itemList[2];
        Assert.True(closed.weikaifang!.activeSelf);
        Assert.False(closed.OpenGroup!.activeSelf);
        Click(closed.gameObject!);
        Assert.Empty(_kit.Take());

        Assert.False(panel.AddTimes!.activeSelf);
        Click(panel.itemList[1].gameObject!);
        Assert.Contains(_kit.Take(), e => e.StartsWith("open ChooseDifficulty", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_attempts_left_the_buy_button_shows_and_a_copy_answers_with_the_dialog()
    {
        var panel = Show<UIActivityStagePanel>(EPanelID.CopyActivity, new PanelData(2));
        _kit.Take();
        Assert.True(panel.AddTimes!.activeSelf);
        Click(panel.itemList[0].gameObject!);
        // Compares the whole list of effects: the dialog must be the only one, so no difficulty
        // panel opens beside it.
        Assert.Equal(["dialog " + Language.text("ui_copyActivity_countNotEnough")], _kit.Take());
    }

    [Fact]
    public void A_copy_of_three_levels_shows_three_rows_a_locked_one_ignores_clicks_and_a_sweep_list_redraws_the_sweep_buttons()
    {
        var panel = Show<UIChooseDifficultyPanel>(EPanelID.ChooseDifficulty, new PanelData(ActivityStageCfgHelper.instance.GetCfg(1)));
        _kit.Take();
        // The panel has four rows for three levels, so the spare row must be hidden and is left
        // out of the checks below.
        Assert.Equal(4, panel.diffList.Count);
        Assert.Equal([true, true, true, false], panel.diffList.Select(r => r.gameObject!.activeSelf));
        Assert.Equal([false, false, true], panel.diffList.Take(3).Select(r => r.Unlock!.activeSelf));
        Assert.All(panel.diffList.Take(3), r => Assert.False(r.SweepBtn!.activeSelf));

        // Setting the list must update the open panel by itself, since nothing reopens it here.
        // Only level 2 is listed, so only the second row gains its sweep button.
        UIActivityStageDataMgr.instance.SetSweepAwayLevel([2]);
        Assert.Equal([false, true, false], panel.diffList.Take(3).Select(r => r.SweepBtn!.activeSelf));

        Click(panel.diffList[2].gameObject!);
        Assert.Empty(_kit.Take());
        Click(panel.diffList[0].gameObject!);
        // The chosen battle type and level are handed to the team screen through this shared
        // manager, so a click must set them as well as open that screen.
        Assert.Equal(EBattleType.CopyActivity, UIPresetTeamMgr.instance.battleType);
        Assert.Equal(1, UIPresetTeamMgr.instance.stageCfg!.id);
        var effects = _kit.Take();
        Assert.Contains("open PresetTeam", effects);
        Assert.Contains("hide ChooseDifficulty", effects);
    }
}
