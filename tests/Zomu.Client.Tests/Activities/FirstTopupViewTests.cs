/*
 * Shows the first top-up view for states written by the test and reads back the chosen tab,
 * button, progress and hero picture. A state lists steps with a status, and the view joins the
 * step of the chosen tab with the config row of that step's id; when either is missing it shows
 * nothing. State only stores the data, so it has to come before Open or be followed by
 * OnTypeChange, while SetFirstSvo also makes an open view redraw. The probe records what the
 * button sends or shows.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Platform.Resources;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The first top-up offer on its view over the sample tables: the tab it opens on, what the tab shows for its step's
/// state, the button's three actions, the kept hero picture and the title's language, and a state that is missing or
/// a tab past its steps, which show nothing and whose button does nothing.
/// </summary>
[Collection("EngineLog")]
public sealed class FirstTopupViewTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly LogCapture _log = new();

    public FirstTopupViewTests()
    {
        // Both hero pictures are added because one test switches from the first to the second.
        _ui.AddViews("UI_Welfare/UI_FirstTopup", "UI_Bag/PART_Item", "SpriteHero/hero_aria", "SpriteHero/hero_bron");
        BagItemUtil.Reset();
        _probe.Tables.Reload(TopupLimitCfgHelper.instance.ReloadConfig, DropOutCfgHelper.instance.ReloadConfig);
    }

    /// <summary>
    /// The view is closed while the probe and the panel fixture it runs on still exist.
    /// </summary>
    public void Dispose()
    {
        _ui.Manager.ClosePanel(EPanelID.FirstCharge);
        _log.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Writes the state straight into the shared data manager. In a step, status 1 means claimed, 0
    /// ready to claim and -1 not reached yet; payNum is the number of top-ups made, which the
    /// progress label shows.
    /// </summary>
    private static void State(int payNum, params (int id, int status)[] steps) => UISignDataMgr.instance.firstChargeSvo = new SignInRecords.FirstTopupStatusReply
    {
        payNum = payNum,
        charge = steps.Select(s => new SignInRecords.FirstTopupStatusReply.FirstTopupRewardRecord { id = s.id, status = s.status }).ToList(),
    };

    /// <summary>
    /// Discards what opening the view recorded, so that a test's first Take holds only what its own
    /// actions caused.
    /// </summary>
    private UIFirstTopupView Open()
    {
        var view = _ui.Manager.ShowPanel<UIFirstTopupView>(EPanelID.FirstCharge, null, null)!;
        _ui.Host.Run(2);
        _probe.Take();
        return view;
    }

    /// <summary>
    /// The tab is an index from 0, while step ids start at 1. In the first case step 1 is claimed
    /// and step 2 waits, so index 1 opens; with all steps claimed there is none to choose, and the
    /// view falls back to index 0 with its button greyed.
    /// </summary>
    public static TheoryData<string, (int id, int status)[], int, string, bool> Tabs => new()
    {
        // the third step has no row: it is never chosen over the one waiting to be claimed
        { "claimed, to claim, not reached", [(1, 1), (2, 0), (3, -1)], 1, "ui_task_willGet", false },
        { "all claimed", [(1, 1), (2, 1)], 0, "ui_task_willGet", true },
        { "none reached", [(1, -1), (2, -1)], 0, "ui_operate_topup", false },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void The_offer_opens_on_the_first_step_not_claimed_and_shows_its_state(string what, (int id, int status)[] steps, int tab, string button, bool greyed)
    {
        State(1, steps);
        var view = Open();
        Assert.True(tab == view.SelectedIndex, what);
        Assert.Equal(Language.text(button), view.GetBtnLab!.text);
        Assert.Equal(greyed, view.Greyed);
        // Adding 1 turns the tab index into the id of the config row, which holds only because
        // these steps are numbered from 1 without gaps.
        Assert.Equal(Language.text(TopupLimitCfgHelper.instance.GetCfg(tab + 1)!.value), view.LabelValue!.text);
        for (var i = 0; i < view.TypeGroup.Count; i++) Assert.Equal(i == tab, view.TypeGroup[i].FindCom("Checkmark")!.activeSelf);
    }

    /// <summary>
    /// The first step needs a single top-up, so its bar stays hidden. The second needs three, and
    /// with one made the label reads "1/3" and the bar is filled to a third, compared to three
    /// decimals.
    /// </summary>
    [Fact]
    public void Progress_shows_only_for_a_step_needing_more_than_one_top_up()
    {
        State(1, (1, 0), (2, -1));
        var view = Open();
        Assert.False(view.schedule!.activeSelf);
        view.OnTypeChange(1);
        Assert.True(view.schedule.activeSelf);
        Assert.Equal("1/3", view.scheduleLabel!.text);
        Assert.Equal(1f / 3f, view.scheduleSprite!.fillAmount, 3);
    }

    /// <summary>
    /// The status of the step shown picks the action: 0 sends the claim 12/6 and puts up the
    /// waiting screen, -1 opens a dialog, and 1 gives only a toast.
    /// </summary>
    [Fact]
    public void The_button_leads_to_the_shop_claims_or_says_the_step_was_claimed()
    {
        State(1, (1, 0), (2, -1));
        var view = Open();
        view.OnGet();
        Assert.Equal(["send 12/6"], _probe.Take());
        Assert.True(UIWaiting.isShowing);
        // Taken down by hand, since no reply arrives here to end the waiting.
        UIWaiting.Hide();

        view.OnTypeChange(1);
        view.OnGet();
        Assert.Equal(["dialog " + Language.text("ui_welfare_OnGetFirstReward")], _probe.Take());

        State(1, (1, 1), (2, -1));
        // State does not tell the open view about the change, so choosing the tab again is what
        // makes it read the new status.
        view.OnTypeChange(0);
        view.OnGet();
        Assert.Equal(["toast ui_welfare_FirstRewardWasGot"], _probe.Take());
        Assert.Empty(_probe.Frames());
    }

    [Fact]
    public void A_new_state_redraws_the_tab_shown_and_greys_a_step_just_claimed()
    {
        State(1, (1, 0), (2, -1));
        var view = Open();
        Assert.False(view.Greyed);
        // Goes through the setter, and the open view redraws with no tab chosen again. It stays on
        // index 0, although opening afresh would now pick step 2 as the first one not claimed.
        UISignDataMgr.instance.SetFirstSvo(new SignInRecords.FirstTopupStatusReply
        {
            payNum = 1,
            charge = [new() { id = 1, status = 1 }, new() { id = 2, status = -1 }],
        });
        Assert.Equal(0, view.SelectedIndex);
        Assert.True(view.Greyed);
        // The grey follows the step shown and not the whole offer: step 2 is not claimed, so its
        // button is normal again.
        view.OnTypeChange(1);
        Assert.False(view.Greyed);
    }

    [Fact]
    public void Two_steps_with_the_same_hero_keep_its_picture_and_another_hero_replaces_it()
    {
        // Rows 1 and 2 name the same hero and row 3 another. The reload after this is needed for
        // the helper to take up the new rows.
        _probe.Tables.Rows("ChargeLimitCfg",
            "1\t1\t3301\thero_aria\tfirst_topup_title\tfirst_topup_1_value\tfirst_topup_1_tips",
            "2\t3\t3302\thero_aria\tfirst_topup_title\tfirst_topup_2_value\tfirst_topup_2_tips",
            "3\t5\t3302\thero_bron\tfirst_topup_title\tfirst_topup_2_value\tfirst_topup_2_tips");
        TopupLimitCfgHelper.instance.ReloadConfig();
        State(1, (1, 0), (2, -1), (3, -1));
        var view = Open();
        var hero = view.CardPrefab;
        Assert.Equal("hero_aria", hero!.name);
        Assert.Same(hero.transform.parent, view.CardPiont!.transform);
        view.OnTypeChange(1);
        // Compares the instance and not the name, so a picture destroyed and loaded again would
        // fail here.
        Assert.Same(hero, view.CardPrefab);
        view.OnTypeChange(2);
        Assert.Equal("hero_bron", view.CardPrefab!.name);
        // Destruction takes effect only as a frame passes, so the old picture is checked after
        // one.
        _ui.Host.Run(1);
        Assert.False(Zomu.Platform.Objects.EngineObject.IsAlive(hero));
    }

    [Theory]
    [InlineData(SettingInfo.LanguageId.simplified_chinese, "first_topup_title1", "first_topup_title1")]
    [InlineData(SettingInfo.LanguageId.english, "first_topup_title3", "first_topup_title3")]
    // a language without its own title falls back to the picture of language 3
    [InlineData(SettingInfo.LanguageId.German, "first_topup_title11,first_topup_title3", "first_topup_title3")]
    public void The_title_picture_is_the_players_language_else_the_fallback(SettingInfo.LanguageId language, string asked, string shown)
    {
        SettingData.setting.language = language;
        var names = new List<string>();
        var title = UIFirstTopupView.Title("first_topup_title", name =>
        {
            names.Add(name);
            return name is "first_topup_title1" or "first_topup_title3" ? new Texture2D(name, 1, 1, new byte[4]) : null;
        });
        Assert.Equal(asked, string.Join(",", names));
        Assert.Equal(shown, title!.name);
    }

    /// <summary>
    /// Covers both ways to have no step: no state at all with tab 0, and a state of one step with
    /// tab 1, an index past its end. Either way the log names the tab that was asked for.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Without_a_state_or_past_its_steps_the_offer_shows_nothing_and_its_button_does_nothing(bool withState, int tab)
    {
        if (withState) State(1, (1, 0));
        var view = Open();
        if (tab > 0) view.OnTypeChange(tab);
        Assert.Null(view.changsvo);
        Assert.False(view.GetBtn!.activeSelf);
        // An item without a game object counts as hidden, so the check does not depend on how many
        // items were ever built.
        Assert.DoesNotContain(view.RewardItems!.itemList, c => c.gameObject?.activeSelf == true);
        view.OnGet();
        Assert.Empty(_probe.Take());
        Assert.Contains("has no step " + tab, _log.File(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Step 9 is ready to claim by its status, but without a config row the view treats it as
    /// missing: no current step, no button, and a log line with the id.
    /// </summary>
    [Fact]
    public void A_step_without_its_row_shows_nothing_and_says_so()
    {
        State(1, (9, 0));
        var view = Open();
        Assert.Null(view.changsvo);
        Assert.False(view.GetBtn!.activeSelf);
        Assert.Contains("first top-up step 9 has no row", _log.File(), StringComparison.Ordinal);
    }
}
