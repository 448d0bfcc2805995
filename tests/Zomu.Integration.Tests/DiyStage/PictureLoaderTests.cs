/*
 * Exercises DownLoadTexture against the harness's loopback content server, and PictureCache on a
 * temporary folder. A request queues addresses and hands over a handler; loading goes on while
 * frames run, and IsStartLoad stays true until the batch is through. A handler given while the
 * loader is busy takes the place of the earlier one. The disk cache outlives a loader, so tests
 * that count requests or need a real download empty its folder first.
 */
using Zomu.Client.Diystage;
using Zomu.Integration.Tests.Road;

namespace Zomu.Integration.Tests.DiyStage;

/// <summary>The players' picture loader against the content server: queue order, the disk cache, failures and the handler.</summary>
[Collection("GameSocket")]
public sealed class PictureLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each has its own capture, ended
    /// by Dispose.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Pictures_load_in_order_one_failing_and_only_the_last_handler_runs_once_then_the_disk_serves_them()
    {
        using var road = new RoadHarness();
        road.ToLoginScene();
        var at = road.Servers.Content.Address + "/diypics/";
        // These two addresses are answered with bytes and still yield no texture, unlike
        // missing.png, for which the server has no override here.
        road.Servers.Content.Override("diypics/huge.png", new byte[10 * 1024 * 1024]);
        road.Servers.Content.Override("diypics/text.png", "not a picture"u8.ToArray());
        var loader = new DownLoadTexture();
        // A picture left on disk by an earlier run would be served from there, and the count of
        // requests for meadow.png below would be 0 instead of 1.
        foreach (var f in Directory.GetFiles(loader.ResPath)) File.Delete(f);
        var first = 0;
        var last = 0;
        loader.Texture([at + "meadow.png", at + "missing.png", at + "mill.png"], () => first++);
        // Arrives while the first batch is loading: its addresses join the queue and its handler
        // replaces the first, which gives the (0, 1) below. The bad addresses come before the
        // repeated meadow.png, so the batch must get past them.
        loader.Texture([at + "MEADOW.png", "www.x.png", "file:///etc/hostname.png", at + "huge.png", at + "text.png", at + "meadow.png"], () => last++);
        road.RunUntil(() => !loader.IsStartLoad, "the batch");

        Assert.Equal((0, 1), (first, last));
        Assert.NotNull(loader.GetTexture(at + "meadow.png"));
        Assert.NotNull(loader.GetTexture(at + "mill.png"));
        foreach (var bad in new[] { at + "missing.png", at + "MEADOW.png", "www.x.png", "file:///etc/hostname.png", at + "huge.png", at + "text.png" })
            Assert.Null(loader.GetTexture(bad));
        // the same address twice is fetched once; an address differing in case is another file
        Assert.Single(road.Servers.Content.Requests, p => p == "diypics/meadow.png");
        Assert.True(File.Exists(loader.CacheFile(at + "meadow.png")));
        Assert.False(File.Exists(loader.CacheFile(at + "MEADOW.png")));
        var log = _log.AllText();
        Assert.Contains("\"www.x.png\" is no http or https address", log, StringComparison.Ordinal);
        Assert.Contains("\"file:///etc/hostname.png\" is no http or https address", log, StringComparison.Ordinal);

        // another loader finds the picture on disk without the network; a corrupt file is fetched again
        File.WriteAllText(loader.CacheFile(at + "mill.png"), "spoiled");
        // Taken before the second loader starts, so Skip leaves just that loader's requests:
        // mill.png, whose file was spoiled, and not meadow.png.
        var requests = road.Servers.Content.Requests.Count;
        var again = new DownLoadTexture();
        var done = 0;
        again.Texture([at + "meadow.png", at + "mill.png"], () => done++);
        road.RunUntil(() => done == 1, "the second loader");
        Assert.NotNull(again.GetTexture(at + "meadow.png"));
        Assert.NotNull(again.GetTexture(at + "mill.png"));
        Assert.Equal(["diypics/mill.png"], road.Servers.Content.Requests.Skip(requests));
        // downloaded or read from disk, a player's picture is sampled by nearest pixel
        Assert.All(new[] { loader.GetTexture(at + "meadow.png"), again.GetTexture(at + "meadow.png"), again.GetTexture(at + "mill.png") },
            t => Assert.Equal(Zomu.Platform.Resources.FilterMode.Point, t!.filterMode));
    }

    [Fact]
    public void An_empty_list_on_an_idle_loader_runs_its_handler_at_once_and_on_a_busy_one_waits_for_the_batch()
    {
        using var road = new RoadHarness();
        road.ToLoginScene();
        var loader = new DownLoadTexture();
        var ran = 0;
        loader.Texture(new List<string>(), () => ran++);
        // No frame has run since the call, so the handler ran inside it.
        Assert.Equal(1, ran);
        Assert.False(loader.IsStartLoad);

        // busy: the empty list only hands over its handler, which runs once the address is in
        var at = road.Servers.Content.Address + "/diypics/";
        var first = 0;
        loader.Texture(at + "marsh.png", () => first++);
        loader.Texture(new List<string>(), () => ran++);
        Assert.Equal(1, ran);
        road.RunUntil(() => !loader.IsStartLoad, "the batch");
        // The empty list's handler replaced the one given with marsh.png: first stays 0 and ran
        // goes from 1 to 2. The picture itself is still loaded.
        Assert.Equal((0, 2), (first, ran));
        Assert.NotNull(loader.GetTexture(at + "marsh.png"));
    }

    [Fact]
    public void A_loader_disposed_mid_download_never_runs_that_handler_and_loads_normally_after()
    {
        using var road = new RoadHarness();
        road.ToLoginScene();
        var at = road.Servers.Content.Address + "/diypics/";
        var loader = new DownLoadTexture();
        foreach (var f in Directory.GetFiles(loader.ResPath)) File.Delete(f);
        var dropped = 0;
        loader.Texture(at + "tower.png", () => dropped++);
        // A non-null www marks a running download, so Dispose strikes in the middle of one. The
        // emptied cache matters here, as a file on disk would need no download.
        road.RunUntil(() => loader.www != null, "the download under way");
        loader.Dispose();
        var later = 0;
        loader.Texture(at + "marsh.png", () => later++);
        road.RunUntil(() => later == 1, "the later request");
        // Checked after the later request has finished, which gives the dropped handler time to
        // run if it were still attached.
        Assert.Equal(0, dropped);
        Assert.NotNull(loader.GetTexture(at + "marsh.png"));
        Assert.Null(loader.GetTexture(at + "tower.png"));
    }

    [Fact]
    public void The_disk_cache_drops_the_least_recently_used_files_past_its_bounds()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zomu-pictures-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            for (var i = 0; i < 5; i++)
            {
                var file = Path.Combine(folder, i + ".png");
                File.WriteAllBytes(file, new byte[100]);
                // Write times one second apart make 0.png the oldest and 4.png the newest; the
                // trimming goes by this order.
                File.SetLastWriteTimeUtc(file, new DateTime(2026, 1, 1, 0, 0, i, DateTimeKind.Utc));
            }
            // At most 3 files and 10,000 bytes, with 0.png exempt. Two of the five must go; 0.png
            // is oldest but kept, so 1.png and 2.png are dropped.
            PictureCache.Trim(folder, 3, 10_000, Path.Combine(folder, "0.png"));
            Assert.Equal(["0.png", "3.png", "4.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
            // Now the byte limit decides: 300 bytes are left, dropping 0.png gives 200 and
            // dropping 3.png gives 100, which fits in 150. Without the exemption 0.png goes first.
            PictureCache.Trim(folder, 10, 150);
            Assert.Equal(["4.png"], Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
