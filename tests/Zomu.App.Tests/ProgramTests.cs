using Zomu.Client.Core.Events;
using Zomu.Client.Core.Log;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Platform.Storage;

namespace Zomu.App.Tests;

// runs the client, whose panel manager and registries are one per process
[Collection("ClientProcess")]
public class ProgramTests
{
    [Fact]
    public void A_headless_run_ticks_its_frames_in_the_given_data_folder_and_saves_the_store_on_quit()
    {
        var data = Path.Combine(Path.GetTempPath(), $"zomu-app-{Guid.NewGuid():N}");
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--frames", "5", "--data", data]));
            Assert.Equal(Path.GetFullPath(data), AppPaths.DataFolder);
            Assert.True(File.Exists(Path.Combine(data, KeyValueStore.DefaultFileName)));
            Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--scene", "NoSuchScene", "--data", data]));
            Assert.Equal(2, Program.Main(["--headless", "--screenshot", "x.png"]));
        }
        finally
        {
            AppPaths.Reset();
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
    [Fact]
    public void A_reply_the_reception_cannot_read_leaves_its_error_in_the_log_file_of_the_data_folder()
    {
        var data = Path.Combine(Path.GetTempPath(), $"zomu-app-{Guid.NewGuid():N}");
        // as soon as the start-up shows its loading screen, the engine root is handed an Account login reply that is
        // no JSON, the way the socket hands it every frame it cuts
        Handler<EPanelID> broken = id =>
        {
            if (id != EPanelID.Loading) return;
            Engine.Instance!.ProcessNetMessage(new Msg { module = ENetModule.Account, cmd = (int)EAccountCmd.Login, Body = "{not json"u8.ToArray() }, "");
        };
        MessageCenter.AddMessage(EMessage.Open_View, broken);
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--frames", "10", "--data", data]));
            var log = File.ReadAllText(Path.Combine(data, OutLogFile.FileName));
            // the error line, then the stack trace through the reception that could not read the reply
            var error = log.IndexOf(" [Error] ", StringComparison.Ordinal);
            Assert.True(error > 0, log);
            Assert.Contains("UIAccountReception.ProcessNetMessage", log[error..]);
            // the run goes on after the bad frame: the start-up asks the master server for the content server next
            Assert.Contains("GetOssClient", log[error..]);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Open_View, broken);
            AppPaths.Reset();
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
