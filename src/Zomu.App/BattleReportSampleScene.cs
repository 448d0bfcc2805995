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
/// The battle's text report at work on the installed content, alone (a battle's skip reaches it on the road): a short
/// battle told line by line (rounds, moves, strikes with their indented outcomes, the result), more lines than the list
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
        (EReportLevel.One, TextReportKey.Round, [1]),
        (EReportLevel.One, TextReportKey.Move, [Ours("Aria"), 3, 2]),
        (EReportLevel.One, TextReportKey.LaunchSkill, [Ours("Aria"), "Flame Slash"]),
        (EReportLevel.Two, TextReportKey.Crit, [Theirs("Slime"), 180]),
        (EReportLevel.Two, TextReportKey.Death, [Theirs("Slime")]),
        (EReportLevel.One, TextReportKey.Idle, []),
        (EReportLevel.One, TextReportKey.LaunchSkill, [Ours("Bron"), "Guard"]),
        (EReportLevel.Two, TextReportKey.Cure, [Ours("Bron"), 40f]),
        (EReportLevel.One, TextReportKey.Idle, []),
        (EReportLevel.One, TextReportKey.Move, [Theirs("Wolf"), 3, 3]),
        (EReportLevel.One, TextReportKey.LaunchSkill, [Theirs("Wolf"), "Bite"]),
        (EReportLevel.Two, TextReportKey.Evade, [Ours("Aria")]),
        (EReportLevel.One, TextReportKey.StrikeBack, [Ours("Aria"), "Flame Slash"]),
        (EReportLevel.Two, TextReportKey.Hurt, [Theirs("Wolf"), 60]),
        (EReportLevel.Two, TextReportKey.Debuff, [Theirs("Wolf"), 20]),
        (EReportLevel.One, TextReportKey.Idle, []),
        (EReportLevel.One, TextReportKey.Round, [2]),
        (EReportLevel.One, TextReportKey.LaunchSkill, [Ours("Aria"), "Twin Blades"]),
        (EReportLevel.Two, TextReportKey.Hurt, [Theirs("Wolf"), 240]),
        (EReportLevel.Two, TextReportKey.Death, [Theirs("Wolf")]),
        (EReportLevel.One, TextReportKey.Win, []),
        (EReportLevel.One, TextReportKey.BattleEnd, []),
    ];

    // the names as the report marks them: ours blue, the others red
    private static string Ours(string name) => string.Format(System.Globalization.CultureInfo.InvariantCulture, BattleTextReportMgr.OurNameFormat, name);

    private static string Theirs(string name) => string.Format(System.Globalization.CultureInfo.InvariantCulture, BattleTextReportMgr.OtherNameFormat, name);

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
        foreach (var (level, id, args) in Lines) BattleTextReportMgr.CreateReportInfo(level, id, args);
        MessageCenter.PostMessage(EMessage.Battle_TextReport_End, (Handler)(() => EngineLog.Info(ConfirmedLine)));
    }
}
