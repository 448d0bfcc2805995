using Zomu.Client;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Core.Net;
using Zomu.Platform;
using Zomu.Platform.Objects;

namespace Zomu.App;

/// <summary>
/// The plot editor on its own: the engine root in plot mode (the start-up update and tables, no game connection), the
/// battle scene's camera, and the editor form, which brings up map 1 for plot editing once the tables are in.
/// </summary>
public static class PlotEditorScene
{
    public const string Name = "PlotEditor";
    public const string EditorObjectName = "PlotEditor";
    public const string ReadyLine = "sample PlotEditor: map 1 loaded";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        var uiRoot = ClientBoot.BuildEngineRoot(EngineSettings.Current, true);
        BattleScene.Build();
        var editor = new GameObject(EditorObjectName);
        editor.transform.SetParent(uiRoot.transform, false);
        editor.AddComponent<UIPlotEditFile>();
        SampleSupport.AddReadyReport(editor, () => UIPlotEditFile.instance is { ready: true }, ReadyLine);
    }
}
