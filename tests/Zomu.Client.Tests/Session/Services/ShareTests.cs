/*
 * Checks that a desktop share keeps its text and picture in the data folder and answers its
 * caller, and that a screen capture becomes a JPEG file and a texture. Shares go through the
 * static SharePlatform, which holds the current callback, and captures run as routines on the
 * scene's driver, moved on by ticks. Each test has its own temporary data folder; Dispose resets
 * the share state and the capture backend before restoring the previous folder.
 */
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Device;
using Zomu.Platform.Objects;
using Zomu.Platform.Resources;
using Zomu.Platform.Storage;

namespace Zomu.Client.Tests.Session.Services;

/// <summary>The desktop's share: the text and picture kept in the data folder, answered once written; and the capture without pixels.</summary>
[Collection("EngineLog")]
public sealed class ShareTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zomu-share-" + Guid.NewGuid().ToString("N"));
    private readonly string? _previousFolder = AppPaths.DataFolder;
    private readonly SceneHost _scene = new();

    public ShareTests()
    {
        AppPaths.DataFolder = _folder;
        // Created here because the tests write their pictures straight into it.
        Directory.CreateDirectory(_folder);
        SharePlatform.ResetForTests();
    }

    public void Dispose()
    {
        SharePlatform.ResetForTests();
        ScreenCapture.Backend = null;
        _scene.Dispose();
        AppPaths.DataFolder = _previousFolder!;
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void A_share_keeps_text_and_picture_and_the_second_of_two_shares_gets_the_answers()
    {
        var picture = Path.Combine(_folder, "FriendsShare");
        // The bytes only need to be recognisable after copying; no test decodes them as an image.
        File.WriteAllBytes(picture, [0xFF, 0xD8, 0xFF, 0xD9]);
        var first = new List<EShareCallType>();
        var second = new List<EShareCallType>();
        SharePlatform.Share("Come and play", "https://example.invalid/get", picture, first.Add);
        SharePlatform.Share("Play my stage", "https://example.invalid/stage", picture, second.Add);
        // Both shares have already been answered with success, so this later cancel shows who is
        // listening: only the second callback, which replaced the first.
        SharePlatform.OnSDKCallback(EShareCallType.ShareCancel);

        Assert.Equal([EShareCallType.ShareSuccess], first);
        Assert.Equal([EShareCallType.ShareSuccess, EShareCallType.ShareCancel], second);
        var shared = Directory.GetFiles(Path.Combine(_folder, DesktopShare.FolderName)).Order(StringComparer.Ordinal).ToList();
        // Two shares leave two files each, a text and a picture, so the second did not overwrite
        // the first.
        Assert.Equal(4, shared.Count);
        Assert.Contains(shared, f => File.ReadAllText(f) == "Play my stage\nhttps://example.invalid/stage");
        Assert.Equal(2, shared.Count(f => File.ReadAllBytes(f).SequenceEqual(new byte[] { 0xFF, 0xD8, 0xFF, 0xD9 })));
        Assert.NotNull(GameObject.Find(SharePlatform.ObjectName));
    }

    [Fact]
    public void A_share_whose_picture_cannot_be_copied_answers_cancel()
    {
        var answers = new List<EShareCallType>();
        // The picture path does not exist, so the copy fails and the caller still gets exactly one
        // answer.
        SharePlatform.Share("text", "url", Path.Combine(_folder, "missing.jpg"), answers.Add);
        Assert.Equal([EShareCallType.ShareCancel], answers);
    }

    [Fact]
    public void Headless_the_capture_fails_said_and_calls_nothing()
    {
        var called = 0;
        var shot = new ScreenShot { onFinish = _ => called++ };
        // No capture backend is set, so there are no pixels to take. The routine has to end
        // without a file and without calling onFinish.
        _scene.Root.GetComponent<SceneHost.Driver>()!.StartRoutine(shot.Capture(Path.Combine(_folder, "DIYShare")));
        _scene.Tick(5);
        Assert.Equal(0, called);
        Assert.False(File.Exists(Path.Combine(_folder, "DIYShare")));
    }

    [Fact]
    public void A_captured_frame_is_written_as_a_jpeg_of_its_size_and_handed_on()
    {
        // The backend answers at once with a 4 by 2 frame at four bytes a pixel, 32 bytes in all.
        ScreenCapture.Backend = done => done(new CapturedFrame(4, 2, Enumerable.Repeat((byte)200, 4 * 2 * 4).ToArray()));
        Texture2D? got = null;
        var path = Path.Combine(_folder, "FriendsShare");
        _scene.Root.GetComponent<SceneHost.Driver>()!.StartRoutine(new ScreenShot { onFinish = t => got = t }.Capture(path));
        _scene.Tick(3);
        Assert.NotNull(got);
        Assert.Equal((4, 2), (got!.width, got.height));
        // Decoding the written file shows that it holds a real image of the frame's size, not just
        // the raw pixels.
        var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(path));
        Assert.Equal((4, 2), (image.Width, image.Height));
    }

    [Fact]
    public void A_capture_name_that_leaves_the_data_folder_is_refused()
    {
        // The ".." would resolve to the data folder's parent, so the name is refused with false.
        Assert.False(ScreenShotUtil.GetScreenShotTextureAndSave("../outside.jpg", null));
    }
}
