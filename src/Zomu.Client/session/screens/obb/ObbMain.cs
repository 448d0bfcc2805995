using System.Globalization;

namespace Zomu.Client.Session;

/// <summary>
/// The first scene's script: takes the expansion-file downloader's messages, shows their progress on the scene's
/// own panels, and loads "Logo" once the file is there. The texts are fixed English, as no table is loaded yet.
/// </summary>
public sealed class ObbMain : Behaviour, IExpansionFileReceiver
{
    public const string CompleteTip = "The download is complete, I wish you a happy game!";
    public const string RestartText = "The download is complete, you need to restart the game";

    /// <summary>Asks the downloader at start; the desktop's answers at once that the file is there. Sample scenes give their own.</summary>
    public Action<IExpansionFileReceiver> Downloader { get; set; } = DesktopExpansionFiles.Check;

    /// <summary>What a finished or failed download's box does with its button: the application ends.</summary>
    public Action Quit { get; set; } = () => EngineHost.Current?.RequestQuit();

    public override void Start() => Downloader(this);

    public void ObbFileAlreadyExists()
    {
        OutLog.Log("expansion file present: loading " + SceneRule.Logo);
        SceneManager.LoadScene(SceneRule.Logo);
    }

    public void ObbFileReadyDwonloader() => ObbLoadingLogic.ShowPanel();

    /// <summary>A text that is not three numbers is logged and changes nothing.</summary>
    public void DownloadObbProgress(string text)
    {
        var parts = (text ?? string.Empty).Split('_');
        if (parts.Length != 3
            || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var total)
            || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var done)
            || !double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var speed)
            || !(total > 0))
        {
            OutLog.LogWatch("expansion file progress not understood: '" + text + "'");
            return;
        }
        var tip = string.Format(CultureInfo.InvariantCulture, "This download is {0:F2}MB, the speed is {1:F2}MB/s", total / 1024 / 1024, speed / 1024);
        ObbLoadingLogic.UpdateProgress((float)(done / total), tip);
    }

    public void OnDownloadStateChanged(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var state))
        {
            OutLog.LogWatch("expansion file state not understood: '" + text + "'");
            return;
        }
        var stateText = StateText(state);
        if (state == 5)
        {
            OutLog.Log("expansion file download complete");
            ObbLoadingLogic.UpdateProgress(1, CompleteTip);
            ObbMsgBoxLogic.ShowPanel(RestartText, Quit);
        }
        else if (state == 0 || state > 13)
        {
            ObbMsgBoxLogic.ShowPanel(stateText, Quit);
        }
        ObbLoadingLogic.UpdateProgressState(stateText);
    }

    /// <summary>The state's text; a state the table does not name (15 among them) reads as starting.</summary>
    public static string StateText(int state) => state switch
    {
        1 => "Waiting for download to start",
        2 => "Looking for resources to download",
        3 => "Connecting to the download server",
        4 => "Downloading resources",
        5 => "Download finished",
        6 => "Download paused because no network is available",
        7 => "Download paused",
        8 or 10 => "Download paused because wifi is disabled",
        9 or 11 => "Download paused because wifi is unavailable",
        12 => "Download paused because you are roaming",
        13 => "Download paused. Test a website in browser",
        14 => "Download paused because the external storage is unavailable",
        16 or 17 => "Download failed because the resources could not be found",
        18 => "Download cancelled",
        _ => "Starting...",
    };

    /// <summary>The first scene: its canvas and this script.</summary>
    public static ObbMain BuildScene()
    {
        ObbLoadingLogic.Reset();
        ObbMsgBoxLogic.Reset();
        ObbCanvas.Build();
        return new GameObject("ObbMain").AddComponent<ObbMain>();
    }
}
