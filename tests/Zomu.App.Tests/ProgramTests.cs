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
}
