/*
 * Checks the path of a received frame from NetReceptionMgr.PostReception through the reception
 * registered for its module to the dialog or log line that comes of it. The constructor puts a
 * ShopTestReception under SHOP, which is module 14 in the posted frames, and Dispose takes it out
 * again, since the registry and the message center are static and outlive a test. Post builds a
 * frame from plain numbers and text. The tests then compare what the reception kept, what the
 * DialogRecorder saw and what the LogCapture collected. Result codes, the jump behind the recharge
 * dialog and the registration of reception classes are checked beside it.
 */
using System.Text;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Shop;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Core.Net;

/// <summary>A reply record shaped like the server's: the result code plus a payload.</summary>
public sealed class ShopReplyRecord
{
    public int result;
    public int gold;
}

/// <summary>A reception written the way every module's reception is.</summary>
public sealed class ShopTestReception : NetBaseReception<ShopTestReception>
{
    public readonly List<(int cmd, string json, string clientJson)> Seen = new();
    public readonly List<int> Gold = new();

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        // Noted before the throw and the command filter, so a frame whose handling fails still
        // counts as delivered.
        Seen.Add((mCmd, json, clientJson));
        if (mCmd == 666) throw new InvalidOperationException("reception failed on purpose");
        if (mCmd != 1) return;
        var vo = Zomu.Client.Core.Util.Util.ToObject<ShopReplyRecord>(json);
        // A nonzero result ends here with its dialog. The payload is not read then, so a reply
        // with result 5 and gold 1 adds nothing to Gold.
        if (vo.result != 0)
        {
            NetResultCode.TipResult((EResultCode)vo.result);
            return;
        }
        Gold.Add(vo.gold);
    }
}

/// <summary>
/// Has a class of its own because Init takes effect once per reception class. The Init test needs
/// one that nothing else has initialized before it.
/// </summary>
public sealed class OnceOnlyReception : NetBaseReception<OnceOnlyReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
    }
}

/// <summary>
/// xUnit does not run the classes of one collection in parallel, which the static registries,
/// dialogs and logs need.
/// </summary>
[Collection("EngineLog")]
public class DispatchTests : IDisposable
{
    private readonly DialogRecorder _shown = new();
    private readonly ShopTestReception _shop = new();

    public DispatchTests()
    {
        NetReceptionMgr.AddReception(ENetModule.SHOP, _shop);
    }

    /// <summary>
    /// Runs after every test, so OnOpen is removed even where no test added it; the removal has to
    /// tolerate that.
    /// </summary>
    public void Dispose()
    {
        _shown.Dispose();
        NetReceptionMgr.RemoveReception(ENetModule.SHOP);
        MessageCenter.RemoveMessage<EPanelID, PanelData>(EMessage.Open_View, OnOpen);
    }

    private IReadOnlyList<(EPanelID id, PanelData data)> Shown => _shown.Shown;

    /// <summary>
    /// Filled only in tests that add OnOpen to Open_View themselves.
    /// </summary>
    private readonly List<(EPanelID id, object? data)> _opened = new();

    private void OnOpen(EPanelID id, PanelData data) => _opened.Add((id, data.data));

    /// <summary>
    /// Takes the module as a number so that a test can also name one without a reception. A null
    /// body makes a frame with no body at all, not one with zero bytes.
    /// </summary>
    private static void Post(int module, int cmd, string? body, string clientJson = "") =>
        NetReceptionMgr.PostReception(new Msg(0, (ENetModule)module, cmd, body == null ? null : Encoding.UTF8.GetBytes(body)), clientJson);

    [Fact]
    public void A_frame_reaches_its_module_reception_with_command_text_and_request_json()
    {
        Post(14, 1, "{\"result\":0,\"gold\":250}", "{\"shopId\":3}");
        Assert.Equal((1, "{\"result\":0,\"gold\":250}", "{\"shopId\":3}"), Assert.Single(_shop.Seen));
        Assert.Equal(new[] { 250 }, _shop.Gold);
        Assert.Empty(Shown);
    }

    [Fact]
    public void A_module_without_reception_writes_one_console_line()
    {
        using var log = new LogCapture();
        Post(29, 7, "{}");
        Assert.Equal(new[] { "Not Object For Module:29  type:7" }, log.Engine);
        Assert.Empty(_shop.Seen);
    }

    /// <summary>
    /// Command 1 goes on to decode the text, which fails for a frame without body, so one post
    /// covers both the delivery and the log line about the failure.
    /// </summary>
    [Fact]
    public void A_bodiless_frame_reaches_its_reception_as_an_empty_body_and_a_failure_there_names_the_frame()
    {
        using var log = new LogCapture();
        Post(14, 1, null);
        Assert.Equal((1, "", ""), Assert.Single(_shop.Seen));
        Assert.Contains("frame of module 14 command 1 without body", log.File());
        // Back at its default although the reception failed, so nothing of this frame is carried
        // into the next dispatch.
        Assert.Equal(default, NetReceptionMgr.Dispatching);
    }

    /// <summary>
    /// The second Post is reached only because PostReception keeps the exception of the first to
    /// itself and writes it to the log.
    /// </summary>
    [Fact]
    public void A_reception_that_throws_gets_the_next_frame_normally()
    {
        using var log = new LogCapture();
        Post(14, 666, "{}");
        Post(14, 1, "{\"result\":0,\"gold\":5}");
        Assert.Equal(new[] { 666, 1 }, _shop.Seen.Select(s => s.cmd));
        Assert.Equal(new[] { 5 }, _shop.Gold);
        var file = log.File();
        Assert.Contains("reception failed on purpose", file);
        Assert.Contains(nameof(ShopTestReception.ProcessNetMessage), file); // the stack trace came along
    }

    [Fact]
    public void A_reply_that_does_not_decode_is_logged_and_dropped()
    {
        using var log = new LogCapture();
        Post(14, 1, "{not json");
        Assert.Empty(_shop.Gold);
        Assert.NotEmpty(log.File());
    }

    [Theory]
    [InlineData(5, "error_5")]
    [InlineData(3004, "error_3004")]
    [InlineData(777, "error_777")] // a code the client does not know still names its key
    public void A_failed_result_shows_the_toast_of_its_error_key(int code, string key)
    {
        // The reply carries gold on purpose: the empty Gold list below shows that a failed result
        // keeps it from being credited.
        Post(14, 1, "{\"result\":" + code + ",\"gold\":1}");
        Assert.Empty(_shop.Gold);
        var (id, data) = Assert.Single(Shown);
        Assert.Equal(EPanelID.LabDialog, id);
        Assert.Equal(key, data.data);
    }

    /// <summary>
    /// TipResult makes no exception for success, so callers must test the result first, as
    /// ShopTestReception does.
    /// </summary>
    [Fact]
    public void TipResult_of_zero_also_shows_a_toast()
    {
        NetResultCode.TipResult(EResultCode.success);
        Assert.Equal((EPanelID.LabDialog, "error_0"), (Shown[0].id, Shown[0].data.data));
    }

    [Fact]
    public void Diamonds_short_offers_the_recharge_shop_through_a_two_button_dialog()
    {
        MessageCenter.AddMessage<EPanelID, PanelData>(EMessage.Open_View, OnOpen);
        Post(14, 1, "{\"result\":9}");
        var (id, pd) = Assert.Single(Shown);
        Assert.Equal(EPanelID.Dialog, id);
        var data = Assert.IsType<UIDialogData>(pd.data);
        // the texts are the keys' own while no language table is loaded, whichever test ran before
        var texts = (Zomu.Client.Config.Language.text("ui_Diamonds_NotEnough"), Zomu.Client.Config.Language.text("ui_yes"), Zomu.Client.Config.Language.text("ui_no"));
        Assert.Equal((texts.Item1, texts.Item2, texts.Item3, 0, false), (data.Text, data.Btn_Yes, data.Btn_No, data.Counter, data.isShowClose));
        Assert.Null(data.onCancelClick);
        // Showing the dialog opens nothing yet; the shop is opened only by the confirm callback
        // below.
        Assert.Empty(_opened);
        // The jump to the shop is made for the current player, so a record with high levels must
        // be in place while the callback runs. It is static and has to be cleared even if the
        // callback throws.
        Zomu.Client.Session.PlayerData.playerVo = new Zomu.Client.Session.PlayerRecord { level = 999, vipLevel = 99 };
        try
        {
            data.onOKClick!();
        }
        finally
        {
            Zomu.Client.Session.PlayerData.playerVo = null;
        }
        Assert.Equal([(EPanelID.RechargeShop, (object?)CustomTabType.Recharge)], _opened);

        // the confirm callback is made once and reused
        NetResultCode.TipResult(EResultCode.error_dimand_not_enough);
        Assert.Same(data.onOKClick, ((UIDialogData)Shown.Last(s => s.id == EPanelID.Dialog).data.data!).onOKClick);
    }

    [Fact]
    public void A_jump_to_a_feature_without_destination_only_writes_a_developer_line()
    {
        using var log = new LogCapture();
        MessageCenter.AddMessage<EPanelID, PanelData>(EMessage.Open_View, OnOpen);
        // a player past every unlock, whichever unlock table an earlier test left loaded
        Zomu.Client.Session.PlayerData.playerVo = new Zomu.Client.Session.PlayerRecord { level = 999, vipLevel = 99 };
        try
        {
            JumpMapper.Jump(ModuleType.Bag_Compose, 1, null);
        }
        finally
        {
            Zomu.Client.Session.PlayerData.playerVo = null;
        }
        // The logged text says that the jump destination is not registered and ends with the name
        // of the requested module type.
        Assert.Contains("跳转目的地没有注册，请检查！跳转类型为：Bag_Compose", log.Engine);
        Assert.Empty(_opened);
    }

    /// <summary>
    /// A number without a member, such as 1, comes out as its own digits, because that is how .NET
    /// writes an undefined enum value.
    /// </summary>
    [Theory]
    [InlineData(9, "error_dimand_not_enough")]
    [InlineData(0, "success")]
    [InlineData(1812, "president_cannot_leave")]
    [InlineData(1, "1")]
    public void GetCodeText_looks_up_the_member_name(int code, string text) =>
        Assert.Equal(text, NetResultCode.GetCodeText((EResultCode)code));

    [Fact]
    public void A_reception_class_registers_only_for_the_first_module_it_is_given()
    {
        // a number no module has, so no reception of the client stands there already
        const ENetModule unused = (ENetModule)99;
        // The first call claims BACKUP1 and the second is ignored, so the class never appears
        // under the other number.
        OnceOnlyReception.Init(ENetModule.BACKUP1);
        OnceOnlyReception.Init(unused);
        try
        {
            Assert.True(NetReceptionMgr.HasReception(ENetModule.BACKUP1));
            Assert.False(NetReceptionMgr.HasReception(unused));
            Assert.NotNull(OnceOnlyReception.Instance);
        }
        finally
        {
            NetReceptionMgr.RemoveReception(ENetModule.BACKUP1);
        }
    }

    /// <summary>
    /// GetValues returns the values in ascending order, so equality with 1 to 32 rules out gaps and
    /// duplicates among the modules. Adding a result code or a module means changing these numbers
    /// too.
    /// </summary>
    [Fact]
    public void The_result_codes_and_modules_are_complete()
    {
        Assert.Equal(280, Enum.GetValues<EResultCode>().Length);
        Assert.Equal(5001, (int)EResultCode.error_FenMoney_not_Count);
        Assert.Equal(Enumerable.Range(1, 32), Enum.GetValues<ENetModule>().Select(m => (int)m));
    }
}
