using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Update;
using Zomu.Client.Session;

namespace Zomu.Integration.Tests.Startup;

/// <summary>The start-up update against a content server that serves damaged, oversized or stalled answers.</summary>
[Collection("GameSocket")]
public sealed class HostileContentTests
{
    private const string Zip = "2/Android/Android.zip";
    private const string Record = "2/Android/Android.txt";
    private static readonly string Failure = InitLanguageUtil.GetNetworkConnectionFailure();

    /// <summary>The zip package's entries, in stored order.</summary>
    private static List<(string name, byte[] bytes)> Entries(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip), ZipArchiveMode.Read);
        // ToList runs the query while the archive is still open; left lazy, the entries would be
        // opened after its disposal.
        return archive.Entries.Select(e =>
        {
            using var s = e.Open();
            using var copy = new MemoryStream();
            s.CopyTo(copy);
            return (e.FullName, copy.ToArray());
        }).ToList();
    }

    /// <summary>
    /// Builds a well-formed zip from the pairs in the order given. The checksums are computed from
    /// the bytes written, so a package with swapped or added entries still unpacks cleanly and only
    /// a comparison with the map can refuse it.
    /// </summary>
    private static byte[] Pack(IEnumerable<(string name, byte[] bytes)> entries)
    {
        using var buffer = new MemoryStream();
        // The archive writes its central directory when it is disposed, so this block has to end
        // before the buffer is read; leaveOpen keeps the buffer usable after that.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                // Declared inside the loop so that each entry is closed before the next is
                // created: an archive in Create mode allows one open entry at a time.
                using var s = archive.CreateEntry(name, CompressionLevel.Optimal).Open();
                s.Write(bytes);
            }
        }
        return buffer.ToArray();
    }

    /// <summary>Flips one byte in the middle of the largest entry's stored data; the package keeps its size.</summary>
    private static byte[] FlipInsideAnEntry(byte[] zip)
    {
        var copy = (byte[])zip.Clone();
        var (at, size) = (0, 0);
        // Walks the local file headers from the start of the package and stops at the first record
        // with another signature, which is where the central directory begins.
        for (var p = 0; BinaryPrimitives.ReadUInt32LittleEndian(copy.AsSpan(p)) == 0x04034B50;)
        {
            Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(copy.AsSpan(p + 6)) & 8); // sizes stand in the local header
            var stored = (int)BinaryPrimitives.ReadUInt32LittleEndian(copy.AsSpan(p + 18));
            // A local header has 30 fixed bytes, then the name and the extra field, whose lengths
            // stand at offsets 26 and 28. With p = 0, a 10-byte name, no extra field and 100
            // stored bytes, the data starts at 40 and the next header at 140.
            var data = p + 30 + BinaryPrimitives.ReadUInt16LittleEndian(copy.AsSpan(p + 26)) + BinaryPrimitives.ReadUInt16LittleEndian(copy.AsSpan(p + 28));
            if (stored > size) (at, size) = (data, stored);
            p = data + stored;
        }
        // Fails here if no header was walked or the entries are tiny, since the flip below would
        // then not land well inside an entry's data.
        Assert.True(size > 16);
        // XOR with a non-zero value is certain to change the byte. For data at 40 with 100 stored
        // bytes, the byte at 90 changes.
        copy[at + size / 2] ^= 0x5A;
        return copy;
    }

    /// <summary>Changes one letter of the first name the central directory holds; the package keeps its size.</summary>
    private static byte[] DamageTheCentralDirectory(byte[] zip)
    {
        var copy = (byte[])zip.Clone();
        var p = copy.AsSpan().IndexOf("PK\u0001\u0002"u8);
        Assert.True(p > 0);
        var nameLength = BinaryPrimitives.ReadUInt16LittleEndian(copy.AsSpan(p + 28));
        // A central directory record has 46 fixed bytes before the name, so this is the name's
        // last letter: an ending "ab" becomes "ac". The local header keeps the old name, and the
        // two no longer agree.
        copy[p + 46 + nameLength - 1] ^= 0x01;
        return copy;
    }

    /// <summary>
    /// Each string is both the case's label and the key of the switch in the test. The last one is
    /// handled by the default arm, so a new string without an arm of its own would run as an
    /// unlisted entry.
    /// </summary>
    public static TheoryData<string> Tampering => new() { "flipped bytes in an entry", "a replaced entry", "a damaged central directory", "an unlisted entry" };

    /// <summary>
    /// Covers damage that keeps the package's size and damage that changes it. Both harnesses use
    /// the same servers and both dispose them, "again" first, while only the first harness owns and
    /// deletes the data folder.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tampering))]
    public void A_package_that_is_not_its_map_is_refused_with_nothing_installed_and_the_next_clean_start_installs_everything(string how)
    {
        using var h = new StartupHarness();
        var content = h.Servers.Content;
        var zip = content.Read(Zip)!;
        var entries = Entries(zip);
        var served = how switch
        {
            "flipped bytes in an entry" => FlipInsideAnEntry(zip),
            "a replaced entry" => Pack(entries.Select((e, i) => i == 0 ? (e.name, entries[1].bytes) : e)),
            "a damaged central directory" => DamageTheCentralDirectory(zip),
            _ => Pack(entries.Append(("prefabs/uiprefab/extra.prefab.ab", entries[0].bytes))),
        };
        content.Override(Zip, served);
        if (served.Length != zip.Length)
        {
            // a server that lists the size of what it serves, so only the entries can tell
            var record = JsonNode.Parse(content.Read(Record)!)!;
            record["zipSize"] = served.Length;
            content.Override(Record, Encoding.UTF8.GetBytes(record.ToJsonString()));
        }
        h.Launch();
        h.RunUntil(() => h.Dialogs.Any(d => d.data.Text == Failure), "the package to be refused");
        // More frames after the dialog, so that an install or a scene change going on behind it
        // would show in the checks below.
        h.RunFrames(30);

        Assert.False(h.OnLoginScene);
        // Proves that the package was really asked for; a start that failed earlier would pass the
        // other checks too.
        Assert.True(content.Requests.Contains(Zip), how);
        StartupUpdateTests.AssertNothingInstalled(h);
        Assert.False(Directory.Exists(PathRule.UnzipStagingPath));
        Assert.False(File.Exists(h.DataFolder + "/download/Android.zip"));
        Assert.False(File.Exists(h.ResPath + "prefabs/uiprefab/extra.prefab.ab"));

        h.Host.Quit();
        content.ClearOverrides();
        using var again = new StartupHarness(h.DataFolder, servers: h.Servers);
        again.Launch();
        again.RunUntil(() => again.OnLoginScene, "the Login scene on the next start");
        AssertEverythingInstalled(again);
    }

    /// <summary>Every bundle of the server's map is in the resource root with the map's size and hash, and the records say so.</summary>
    private static void AssertEverythingInstalled(StartupHarness h)
    {
        var map = Util.ToObject<List<AssetBundleData>>(Encoding.UTF8.GetString(h.Servers.Content.Read("2/Android/" + PathRule.UpdateABMap)!));
        // An empty map would let the loop below pass without checking a single bundle.
        Assert.NotEmpty(map);
        foreach (var entry in map)
        {
            var path = h.ResPath + entry.abName;
            Assert.True(File.Exists(path), entry.abName);
            // ToHexString gives upper-case digits, so the map's hashes have to be upper case to
            // compare equal.
            Assert.Equal((entry.size, entry.abHash), (new FileInfo(path).Length, Convert.ToHexString(MD5.HashData(File.ReadAllBytes(path)))));
        }
        Assert.Equal(2, SettingData.setting.updateVersion.resVer);
    }

    /// <summary>
    /// Cuts one installed bundle in half and deletes another, then starts again at the same content
    /// version. The repair has to fetch those two alone, without the zip package.
    /// </summary>
    [Fact]
    public void Installed_bundles_whose_size_is_not_the_local_maps_are_fetched_again_at_the_next_start()
    {
        using var h = new StartupHarness();
        h.Launch();
        h.RunUntil(() => h.OnLoginScene, "the Login scene");
        h.Host.Quit();
        const string cut = "prefabs/uiprefab/demo.prefab.ab", gone = "prefabs/fx/update/fx_chouka.prefab.ab";
        var bytes = File.ReadAllBytes(h.ResPath + cut);
        File.WriteAllBytes(h.ResPath + cut, bytes.AsSpan(0, bytes.Length / 2).ToArray());
        File.Delete(h.ResPath + gone);
        // Drops the first start's requests, so that the order and the count below belong to the
        // second start.
        h.Servers.Content.ClearRequests();

        using var again = new StartupHarness(h.DataFolder, servers: h.Servers);
        again.Launch();
        again.RunUntil(() => again.OnLoginScene, "the Login scene on the next start");
        var asked = h.Servers.Content.Requests;
        Assert.Equal(Record, asked[0]);
        Assert.Contains("2/Android/" + cut, asked);
        Assert.Contains("2/Android/" + gone, asked);
        Assert.DoesNotContain(Zip, asked);
        Assert.Equal(5, asked.Count); // the record, the map, the two bundles and the manifest map
        AssertEverythingInstalled(again);
    }

    /// <summary>
    /// The cases are a string for resVer, a number too large for its type, no resVer at all, and an
    /// array in place of the object. None may be read as version 0, because a record that really
    /// says 0 turns the download off and lets the start go on to Login.
    /// </summary>
    [Theory]
    [InlineData("{\"packMinVer\":0,\"packMaxVer\":0,\"resVer\":\"2\",\"zipVer\":1,\"zipSize\":10}")]
    [InlineData("{\"packMinVer\":0,\"packMaxVer\":0,\"resVer\":1e400,\"zipVer\":1,\"zipSize\":10}")]
    [InlineData("{\"packMinVer\":0,\"packMaxVer\":0,\"zipVer\":1,\"zipSize\":10}")]
    [InlineData("[1,2,3]")]
    public void A_version_record_whose_fields_do_not_bind_is_a_failed_fetch_not_a_skipped_update(string record)
    {
        using var h = new StartupHarness();
        h.Servers.Content.Override(Record, Encoding.UTF8.GetBytes(record));
        h.Launch();
        h.RunUntil(() => h.Dialogs.Count > 0, "the network dialog");
        Assert.Equal(Failure, h.Dialogs[0].data.Text);
        h.RunFrames(20);
        Assert.False(h.OnLoginScene);
        StartupUpdateTests.AssertNothingInstalled(h);

        h.Servers.Content.ClearOverrides();
        h.Press(h.Dialogs[0].data);
        h.RunUntil(() => h.OnLoginScene, "the Login scene after the retry");
        AssertEverythingInstalled(h);
    }

    [Fact]
    public void A_gzip_encoded_version_record_of_a_gigabyte_is_refused_within_64_MB_and_the_retry_goes_on()
    {
        // 1 << 30 bytes make 1024 members of one MiB. The stream is built before the allocation
        // baseline is taken, so its own cost is not counted.
        var bomb = HostileContentServer.Bomb(1L << 30);
        using var h = new StartupHarness();
        using var hostile = new HostileContentServer(h.Servers.Content);
        hostile.Gzip(Record, bomb);
        h.Servers.Master.ContentBase = hostile.Address + "/2";
        using (var log = new LogCapture())
        {
            GC.Collect();
            // This counter covers the whole process and only grows: the server's and the harness's
            // allocations count as well, and memory freed in between is not subtracted.
            var before = GC.GetTotalAllocatedBytes(precise: true);
            h.Launch();
            h.RunUntil(() => h.Dialogs.Count > 0, "the version record to be refused");
            var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

            Assert.Equal(Failure, h.Dialogs[0].data.Text);
            // The bound is 67,108,864 bytes, a sixteenth of the 1,073,741,824 that the record
            // unpacks to, so unpacking it whole cannot pass.
            Assert.InRange(allocated, 0, 64L << 20);
            // The dialog's text is the same for other failures; the log line shows that the length
            // limit was the cause.
            Assert.Contains("longer than the " + WebLimits.RecordBytes + " bytes", log.File());
        }

        hostile.Behave();
        h.Press(h.Dialogs[0].data);
        h.RunUntil(() => h.OnLoginScene, "the Login scene after the retry");
    }

    [Fact]
    public void A_transfer_stalled_mid_body_ends_in_the_retry_dialog_within_30_seconds()
    {
        using var h = new StartupHarness();
        using var hostile = new HostileContentServer(h.Servers.Content);
        // The head announces the full length but 20 bytes follow. The record has to be longer than
        // that, or the answer would be complete and nothing would stall.
        hostile.StallAfter(Record, 20);
        h.Servers.Master.ContentBase = hostile.Address + "/2";
        var started = DateTime.UtcNow;
        h.Launch();
        h.RunUntil(() => h.Dialogs.Count > 0, "the retry dialog", seconds: 30);
        var waited = DateTime.UtcNow - started;

        Assert.Equal(Failure, h.Dialogs[0].data.Text);
        // The lower bound shows that the client waited out its idle time instead of failing at
        // once for another reason.
        Assert.InRange(waited, TimeSpan.FromSeconds(WebLimits.IdleSeconds), TimeSpan.FromSeconds(30));
        StartupUpdateTests.AssertNothingInstalled(h);

        hostile.Behave();
        h.Press(h.Dialogs[0].data);
        h.RunUntil(() => h.OnLoginScene, "the Login scene after the retry");
        // One stalled request and one after the button: the client did not ask again by itself
        // while the dialog was up.
        Assert.Equal(2, hostile.Requests.Count(r => r == Record));
    }
}
