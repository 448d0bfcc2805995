using System.Runtime.Versioning;
using Zomu.Client.Resources.Update;
using Zomu.Client.Session;

namespace Zomu.Integration.Tests.Startup;

/// <summary>The start-up update against a data folder that cannot take it: the dialog says why, not "the network".</summary>
[Collection("GameSocket")]
[SupportedOSPlatform("linux")]
public sealed class StorageFaultTests
{
    [Fact]
    public void A_full_disk_says_so_and_is_logged()
    {
        using var h = new StartupHarness();
        // the first base bundle copied at first start is written into a device that is always full
        var prefabs = Path.Combine(h.DataFolder, "ZM_RES", "prefabs");
        Directory.CreateDirectory(prefabs);
        File.CreateSymbolicLink(Path.Combine(prefabs, "config.ab"), "/dev/full");
        using var log = new LogCapture();
        h.Launch();
        h.RunUntil(() => h.Dialogs.Count > 0, "the storage dialog");
        Assert.Equal(InitLanguageUtil.GetStorageFull(), h.Dialogs[0].data.Text);
        Assert.Contains(log.Errors, l => l.Contains("data folder fault (Full)", StringComparison.Ordinal));
        h.RunFrames(20);
        Assert.Single(h.Dialogs);
        Assert.False(SettingData.setting.isCopyRes);
    }

    /// <summary>A folder no process may write into: without write permission, or for root, whom permissions do not stop, the kernel's own.</summary>
    private static string ReadOnlyFolder()
    {
        if (Environment.IsPrivilegedProcess) return "/sys";
        var folder = Path.Combine(Path.GetTempPath(), "zomu-readonly-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return folder;
    }

    [Fact]
    public void A_read_only_data_folder_ends_in_the_storage_dialog_instead_of_a_stalled_loading_screen()
    {
        var folder = ReadOnlyFolder();
        try
        {
            using var h = new StartupHarness(folder);
            h.Launch();
            h.RunUntil(() => h.Dialogs.Count > 0, "the storage dialog");
            Assert.Equal(InitLanguageUtil.GetStorageReadOnly(), h.Dialogs[0].data.Text);
            Assert.Empty(h.Servers.Content.Requests);
            h.Press(h.Dialogs[0].data);
            h.RunFrames(1);
            Assert.True(h.Host.HasQuit);
        }
        finally
        {
            if (folder != "/sys")
            {
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                Directory.Delete(folder, true);
            }
        }
    }
}
