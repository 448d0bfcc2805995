/*
 * Checks one row of the seven-day screen and the welfare screen's plain view by driving the UI
 * classes over prefabs and sample tables. The constructor registers the views, reloads the day
 * table and instantiates the seven-day prefab; Cell then binds a new row object to that prefab's
 * first day node, and the claim button is pressed through its listener. Requests are read back
 * from the probe and complaints from the log capture. Sharing the EngineLog collection keeps xUnit
 * from running this class in parallel with others in it.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The seven-day day as a list cell, bound to a day row of the seven-day view over the sample tables, and the
/// welfare screen's empty view.
/// </summary>
[Collection("EngineLog")]
public sealed class SevenDayCellTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly LogCapture _log = new();
    private readonly GameObject _view;

    public SevenDayCellTests()
    {
        _ui.AddViews("UI_Welfare/UI_7DayReward", "UI_Welfare/UI_Welfare", "UI_Bag/PART_Item", "UI_Cards/Part_CardStar");
        BagItemUtil.Reset();
        _probe.Tables.Reload(SevenDayActivityCfgHelper.instance.ReloadConfig);
        _view = EngineObject.Instantiate(AssetMgr.LoadUIPrefab("UI_Welfare/UI_7DayReward")!);
    }

    public void Dispose()
    {
        // The instance goes first, while the fixture that supplied its views is still alive; the
        // fixture, created first, is disposed last.
        EngineObject.Destroy(_view);
        _log.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    private UISevenItem Cell()
    {
        var cell = new UISevenItem();
        cell.OnBindItemElements(_view.FindCom("TopContent/7Sign/ContentPanel/Grid/7Sign01")!, null, null);
        return cell;
    }

    [Fact]
    public void The_cell_shows_its_day_and_its_claim_asks_for_that_day_s_reward()
    {
        var cell = Cell();
        cell.UpdateItem(new UISevenItemData(2));

        Assert.Equal(Language.text("seven_day_2"), cell.SevenName!.text);
        Assert.Equal("02", cell.num!.spriteName);
        // day 2 pays one reward: the further cells are hidden
        Assert.Equal([true, false, false], cell.RewardItems.Select(c => c.gameObject!.activeSelf));
        // Empties the probe so that the next Take holds just what the click causes.
        _probe.Take();
        cell.GetBtn!.GetComponent<MyEventListener>()!.OnClick();
        Assert.Equal(["send 22/6 {\"type\":0,\"day\":2}"], _probe.Take().Where(e => e.StartsWith("send", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_cell_given_no_day_is_logged_keeps_its_day_and_a_cell_never_given_one_claims_nothing()
    {
        // No UpdateItem yet, so the cell has no day to put into a request and the click must send
        // nothing.
        var fresh = Cell();
        _probe.Take();
        fresh.GetBtn!.GetComponent<MyEventListener>()!.OnClick();
        Assert.DoesNotContain(_probe.Take(), e => e.StartsWith("send", StringComparison.Ordinal));

        fresh.UpdateItem(new UISevenItemData(3));
        // A string is not a UISevenItemData: the cell logs the type it received and still holds
        // day 3 from the call before.
        fresh.UpdateItem("day 4");
        Assert.Equal(3, fresh.data!.cfgID);
        Assert.Contains("a seven-day row was given String instead of its day", _log.File(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_empty_view_shows_its_root_as_the_shown_view_and_hides_it_when_another_view_is_shown()
    {
        PanelFixture.Open(EPanelID.Welfare, new PanelData(UIWelfareType.Sign));
        _ui.Host.Run(2);
        var screen = (UIWelfarePanel)_ui.Manager.GetPanel(EPanelID.Welfare)!;
        var root = new GameObject("Other");
        root.transform.SetParent(screen.gameObject.FindCom("TopContent")!.transform, false);
        // Starts hidden, so the first assertion can pass only if setting CurView activates it.
        root.SetActive(false);
        try
        {
            screen.CurView = new UIWelfareOtherView(root, screen);
            Assert.True(root.activeSelf);
            Assert.False(screen.signView!.go!.activeSelf);

            screen.CurView = screen.signView;
            Assert.False(root.activeSelf);
            Assert.True(screen.signView.go.activeSelf);
        }
        finally
        {
            _ui.Manager.ClosePanel(EPanelID.Welfare);
        }
    }
}
