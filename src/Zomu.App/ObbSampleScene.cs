using Zomu.Client.Core.Log;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Platform;
using Zomu.Platform.Device;
using Zomu.Platform.Objects;

namespace Zomu.App;

/// <summary>
/// The expansion file's first scene as a phone's downloader would drive it, which the desktop never does (everything
/// ships in its package): the downloader gets ready, reports its progress for a while, then pauses; the scene does not
/// go on to "Logo".
/// </summary>
public static class ObbSampleScene
{
    public const string Name = "ObbSample";

    /// <summary>The line the sample writes once the progress panel shows a report.</summary>
    public const string ShownLine = "sample ObbSample: progress shown";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        FrameClock.Current = EngineFrameClock.Instance;
        var main = ObbMain.BuildScene();
        main.Downloader = receiver => main.gameObject.AddComponent<ScriptedDownloader>().receiver = receiver;
        // the sample's boxes only close: a press must not end the run
        main.Quit = () => OutLog.Log("sample ObbSample: the box asks for a restart");
    }

    /// <summary>A downloader of 48 MiB at about 1.5 MiB/s, sped up: a report every few frames, then a pause.</summary>
    private sealed class ScriptedDownloader : Behaviour
    {
        public IExpansionFileReceiver? receiver;
        private int _frame;

        public override void Update()
        {
            if (receiver == null) return;
            _frame++;
            const long total = 48L * 1024 * 1024;
            switch (_frame)
            {
                case 2:
                    receiver.ObbFileReadyDwonloader();
                    receiver.OnDownloadStateChanged("3");
                    break;
                case 10:
                    receiver.OnDownloadStateChanged("4");
                    break;
                case > 10 and <= 90 when _frame % 10 == 0:
                    var done = total * (_frame - 10) / 130;
                    receiver.DownloadObbProgress(total + "_" + done + "_" + 1536);
                    if (_frame == 30) OutLog.Log(ShownLine);
                    break;
            }
        }
    }
}
