/*
 * Drives the fragment hub and the gift panel on loaded layouts, with one request whose item has no
 * table row beside an ordinary one. The constructor builds the panel and network fixtures, loads
 * the item table and registers the guild's reception, and Dispose undoes the fixtures in reverse
 * order of creation. The test fills the request cache, lets the panel host run some frames, then
 * reads the labels, the log, the dialogs and the frames sent.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Testing;
using static Zomu.Client.Guild.UIGuildRecords;

namespace Zomu.Client.Tests.Guild;

/// <summary>The fragment screens on their real layouts over requests the test writes, among them one for an item the table lacks.</summary>
[Collection("EngineLog")]
public sealed class GuildFragmentScreenTests : IDisposable
{
    private const long Now = 1_800_000_000_000;
    private const int NoSuchItem = 99_999;

    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;
    private readonly DialogRecorder _dialogs = new();
    private readonly LogCapture _log = new();
    private readonly long _time = TimerManager.serviceTime;

    public GuildFragmentScreenTests()
    {
        _panels.AddViews("UI_Guild/UI_HeroGive", "UI_Guild/PART_requestFragment", "UI_Guild/UI_GiveConfirm");
        _kit = new KitProbe();
        _kit.Tables.Reload(ItemCfgHelper.instance.ReloadConfig);
        UIGuildReception.Init(ENetModule.UNION);
        // Nothing in this constructor creates the player, so this relies on the fixtures above
        // having done so.
        PlayerData.playerVo!.guid = 1;
        TimerManager.serviceTime = Now;
    }

    public void Dispose()
    {
        TimerManager.serviceTime = _time;
        _log.Dispose();
        _dialogs.Dispose();
        _kit.Dispose();
        _panels.Dispose();
    }

    /// <summary>
    /// The end lies an hour after the fixed server time, because the cache leaves out a request
    /// that has already ended.
    /// </summary>
    private static FragmentRequestRecord Request(long asker, string name, int item, int given) =>
        new() { requestPlayerId = asker, playerName = name, requestItem = item, currNum = given, requestNum = 10, endTime = Now + 3_600_000 };

    [Fact]
    public void A_request_for_an_item_without_a_row_is_logged_and_listed_without_its_icon_and_its_gift_shows_an_empty_block()
    {
        // Storing the list is also what opens the hub, since nothing else here asks for
        // GuildHeroGet. Both ends are equal, so the unknown item stays first.
        UIGuildDataMgr.instance.SetRequestList([Request(5, "[b]Moss[/b]", NoSuchItem, 2), Request(6, "Fern", 10007, 10)]);
        _panels.Host.Run(3);
        var hub = (UIGuildFragmentHubPanel)_panels.Manager.GetPanel(EPanelID.GuildHeroGet)!;
        Assert.True(hub.IsShown);
        var cells = hub.pieceGrid!.itemList.FindAll(c => c.gameObject!.activeSelf);
        Assert.Equal([LabelTextUtil.Name("[b]Moss[/b]"), "Fern"], cells.ConvertAll(c => c.NameLabel!.text));
        // Shows that the expected name above really differs from the raw markup; otherwise that
        // comparison would also pass with no escaping.
        Assert.NotEqual("[b]Moss[/b]", cells[0].NameLabel!.text);
        Assert.Equal("2/10", cells[0].NumLabel!.text);
        Assert.Null(cells[0].ItemIcon!.mainTexture);
        Assert.Contains("fragment " + NoSuchItem.ToString(System.Globalization.CultureInfo.InvariantCulture) + " has no item row", _log.AllText(), StringComparison.Ordinal);

        PanelFixture.Open(EPanelID.GuildPieceGive, new PanelData(UIGuildDataMgr.instance.requestList![0]));
        _panels.Host.Run(3);
        var gift = (UIGuildGiveFragmentPanel)_panels.Manager.GetPanel(EPanelID.GuildPieceGive)!;
        Assert.Equal(string.Empty, gift.messageInfo!.ItemName!.text);
        Assert.Equal("0", gift.IhaveNum!.text);
        // The player holds 0 of the piece, so giving must end in the dialog, with no guild command
        // 19 sent.
        UIGuildGiveFragmentLogic.Give(gift.curData);
        Assert.Single(_dialogs.Saying(Language.text("ui_guild_pieceNotEnough")));
        Assert.DoesNotContain(_kit.Frames(), f => f.module == (int)ENetModule.UNION && f.cmd == 19);
    }
}
