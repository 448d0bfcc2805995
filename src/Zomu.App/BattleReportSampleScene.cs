using System.Numerics;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.UI;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;

namespace Zomu.App;

/// <summary>
/// The battle's text report at work on the installed content, until a battle can switch to it: a short battle told
/// line by line (rounds, moves, strikes with their indented outcomes, a wave, the result), more lines than the list
/// shows, so it follows its end; then the confirm button, whose tap closes the report.
/// </summary>
public static class BattleReportSampleScene
{
    public const string Name = "BattleReport";
    public const string RootName = "BattleReport";
    public const string ReadyLine = "sample BattleReport: button shown";
    public const string ConfirmedLine = "sample BattleReport: the report was confirmed";

    /// <summary>The sample battle's lines: level, report row and the row's arguments.</summary>
    public static IReadOnlyList<(EReportLevel level, int id, object?[] args)> Lines { get; } =
    [
        (EReportLevel.One, 1, ["Verdant Plain"]),
        (EReportLevel.One, 2, [1]),
        (EReportLevel.One, 3, ["Aria"]),
        (EReportLevel.One, 4, ["Aria", 3, 2]),
        (EReportLevel.One, 8, ["Aria", "Flame Slash"]),
        (EReportLevel.Two, 5, ["Aria", "Slime", 120]),
        (EReportLevel.Two, 7, ["Aria", "Slime", 180]),
        (EReportLevel.Two, 12, ["Slime"]),
        (EReportLevel.One, 3, ["Bron"]),
        (EReportLevel.One, 8, ["Bron", "Guard"]),
        (EReportLevel.Two, 10, ["Bron", "Iron Wall"]),
        (EReportLevel.One, 14, [2]),
        (EReportLevel.One, 2, [2]),
        (EReportLevel.One, 3, ["Wolf"]),
        (EReportLevel.Two, 6, ["Wolf", "Aria"]),
        (EReportLevel.Two, 13, ["Aria", "Wolf", 60]),
        (EReportLevel.One, 17, ["Aria", "Bron", "Twin Blades"]),
        (EReportLevel.Two, 5, ["Aria", "Wolf", 240]),
        (EReportLevel.Two, 12, ["Wolf"]),
        (EReportLevel.One, 15, []),
    ];

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        var root = SampleSupport.KitScreen(RootName, "sample_report_title", "sample_report_hint");
        if (root is null) return;
        SampleSupport.Button(root.transform, "ReportBtn", new Vector2(0, 40), new Vector2(300, 80), "sample_report_open", new Color(0.32f, 0.45f, 0.62f, 1f), _ => Tell());
        EngineLog.Info(ReadyLine);
    }

    /// <summary>The report opens and hears the battle's lines, then its end, as a battle in report mode would tell them.</summary>
    private static void Tell()
    {
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleTextReport);
        foreach (var (level, id, args) in Lines) HBattleTextReportMgr.CreateReportInfo(level, id, args);
        MessageCenter.PostMessage(EMessage.Battle_TextReport_End, (Handler)(() => EngineLog.Info(ConfirmedLine)));
    }
}
