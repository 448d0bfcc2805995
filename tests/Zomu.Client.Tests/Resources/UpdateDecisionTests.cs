/*
 * Checks the two decisions made before an update: whether the installed package may run against
 * the server's version range, and whether a download needs the player's consent. The routines
 * under test are stepped by hand with Run, without a real engine loop or network. Dialogs are
 * caught through the static UIDialog.Shown event, and a test judges a decision by the dialogs
 * shown, the flags on ResUpdateMgr and whether the routine ended. Those flags are static too and
 * are reset on both sides of each test.
 */
using System.Collections;
using Zomu.Client.Core.Net;
using Zomu.Client.Resources.Update;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Platform;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Resources;

[Collection("EngineLog")]
public sealed class UpdateDecisionTests : IDisposable
{
    private readonly List<(EPanelID id, UIDialogData data)> _dialogs = new();

    public UpdateDecisionTests()
    {
        ResUpdateMgr.ResetForTests();
        // The event is static, so Dispose must take the handler off again; otherwise instances of
        // finished tests would stay attached.
        UIDialog.Shown += Record;
    }

    public void Dispose()
    {
        UIDialog.Shown -= Record;
        ResUpdateMgr.ResetForTests();
    }

    private void Record(EPanelID id, PanelData data)
    {
        if (data.data is UIDialogData d) _dialogs.Add((id, d));
    }

    /// <summary>Steps a routine as the engine would, nested routines included; false when it is still waiting.</summary>
    private static bool Run(IEnumerator routine, int frames)
    {
        // The top of the stack is the routine now running; its parent goes on only when it has
        // ended. One pass of the loop is one MoveNext, and yielded values that are not routines
        // just use up a pass, so no time is waited for. A later call with the same routine
        // continues from its last yield.
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        for (var i = 0; i < frames && stack.Count > 0; i++)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested) stack.Push(nested);
        }
        return stack.Count == 0;
    }

    private static void WithPackage(int packVer)
    {
        // The host is created for the effect of its constructor alone and must exist before the
        // GameObject.
        _ = new EngineHost();
        var engine = new GameObject("Engine").AddComponent<Engine>();
        engine.packVer = packVer;
    }

    /// <summary>
    /// Below the minimum the update is forced, from the minimum up to just under the maximum it is
    /// optional, and at the maximum there is no dialog. Package 1 against 2 to 3 is forced, against
    /// 1 to 2 it is optional.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, null)]
    [InlineData(1, 2, 3, "A new version of the game is available. Please update to continue.")]
    [InlineData(1, 1, 2, "A new version of the game is available. Update now?")]
    [InlineData(2, 1, 2, null)]
    [InlineData(0, 0, 0, null)]
    public void The_version_gate_compares_the_package_with_the_servers_range(int packVer, int min, int max, string? dialog)
    {
        WithPackage(packVer);
        ResUpdateMgr.updateVersion = new UpdateVersions { packMinVer = min, packMaxVer = max };
        var gate = ResUpdateMgr.ForcedUpdating();
        var ended = Run(gate, 50);
        if (dialog == null)
        {
            Assert.True(ended);
            Assert.Empty(_dialogs);
            return;
        }
        // After 50 steps the gate is still waiting, so start-up does not pass while the dialog is
        // open.
        Assert.False(ended);
        Assert.Equal(dialog, Assert.Single(_dialogs).data.Text);
        if (dialog == InitLanguageUtil.GetOptionalUpdate())
        {
            Assert.Equal(("Yes", "No"), (_dialogs[0].data.Btn_Yes, _dialogs[0].data.Btn_No));
            // Declining the optional update releases the same routine, which then ends within a
            // few steps.
            _dialogs[0].data.onCancelClick!();
            Assert.True(Run(gate, 5));
        }
    }

    /// <summary>
    /// The limit is exclusive: exactly 3 * 1048576 bytes passes without a question, one byte more
    /// asks. That extra byte vanishes in the two decimals of the text, which still says 3.00M.
    /// </summary>
    [Theory]
    [InlineData(3L * 1048576, false)]
    [InlineData(3L * 1048576 + 1, true)]
    public void Downloads_above_three_megabytes_are_asked_about_first(long size, bool asked)
    {
        ResUpdateMgr.needDownload = true;
        ResUpdateMgr.NeedUpdateFileSize = size;
        // The routine ends in both cases. Unlike the version gate it does not wait for the answer;
        // an unanswered question shows as downloadFinish staying false.
        Assert.True(Run(ResUpdateMgr.ProcessResUpdate(), 20));
        Assert.Equal(asked, _dialogs.Count == 1);
        Assert.Equal(!asked, ResUpdateMgr.downloadFinish);
        if (!asked) return;
        var (id, data) = _dialogs[0];
        Assert.Equal(EPanelID.Dialog, id);
        Assert.Equal(("Download 3.00M file?", "Yes", ""), (data.Text, data.Btn_Yes, data.Btn_No));
        Assert.True(data.isShowClose);
    }

    [Fact]
    public void Nothing_to_download_finishes_at_once()
    {
        ResUpdateMgr.needDownload = false;
        // Two steps leave room for one yield at most, so no waiting can hide in this path.
        Assert.True(Run(ResUpdateMgr.ProcessResUpdate(), 2));
        Assert.True(ResUpdateMgr.downloadFinish);
        Assert.Empty(_dialogs);
    }
}
