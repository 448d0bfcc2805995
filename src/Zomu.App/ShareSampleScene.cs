using System.Numerics;
using Zomu.Client.Core.Log;
using Zomu.Client.Session;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Storage;

namespace Zomu.App;

/// <summary>
/// A share screen's road on the desktop: the window is captured at the end of a frame into a JPEG of the data folder,
/// then the picture and a text with a link are shared, which keeps them in the data folder's "share/". Headless there
/// are no pixels, so the capture fails, says so and shares nothing.
/// </summary>
public static class ShareSampleScene
{
    public const string Name = "ShareSample";
    public const string SharedLine = "sample ShareSample: shared";
    public const string CaptureFile = "ShareSample.jpg";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        var root = SampleSupport.KitScreen("ShareSample", "kit_share_title", "kit_share_hint");
        if (root == null) return;
        SampleSupport.Text(root.transform, "Link", new Vector2(0, 0), 900, 26, "https://example.invalid/zomu");
        root.AddComponent<Capture>();
    }

    private sealed class Capture : Behaviour
    {
        private int _frame;

        public override void Update()
        {
            // a few frames in, so the screen is laid out and drawn
            if (++_frame != 20) return;
            var path = Path.Combine(AppPaths.EnsureDataFolder(), CaptureFile);
            var shot = new ScreenShot
            {
                onFinish = texture =>
                {
                    OutLog.Log("sample ShareSample: captured " + texture.width + "x" + texture.height);
                    SharePlatform.Share("Zomu: a shared screen", "https://example.invalid/zomu", path, answer =>
                    {
                        if (answer == EShareCallType.ShareSuccess) OutLog.Log(SharedLine);
                        else OutLog.Log("sample ShareSample: share cancelled");
                    });
                },
            };
            StartRoutine(shot.Capture(path));
        }
    }
}
