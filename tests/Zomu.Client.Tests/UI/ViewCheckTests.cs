using Zomu.Client.Tests.Config;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.UI;

/// <summary>
/// Every built panel of the panel table against its layout in content/ui: the layout names only known components,
/// and the panel's binding finds every widget it looks up. A renamed widget fails here instead of hiding a button.
/// </summary>
[Collection("EngineLog")]
public sealed class ViewCheckTests
{
    private static string UiFolder => Path.Combine(ContentFiles.ConfigFolder, "..", "ui");

    public static TheoryData<string> BuiltPanels()
    {
        var rows = new TheoryData<string>();
        // a panel without a logic (shown by the panel manager itself) is built once its class exists
        var panelClasses = typeof(ClientBoot).Assembly.GetTypes().Where(t => typeof(UIBasePanel).IsAssignableFrom(t)).Select(t => t.Name).ToHashSet();
        foreach (var row in PanelTable.Rows.Values.Where(r => r.viewPath.Length > 0 && (r.logicType != null || (r.logicClass.Length == 0 && panelClasses.Contains(r.panelClass)))).OrderBy(r => r.id))
            rows.Add(row.id.ToString());
        return rows;
    }

    /// <summary>What binding the panel of <paramref name="id"/> to its layout got wrong, one line each; none when it is sound.</summary>
    internal static List<string> Check(EPanelID id, string layoutJson)
    {
        var row = PanelTable.Get(id)!;
        var faults = new List<string>();
        var where = $"panel {id} ({row.panelClass}), layout {row.viewPath}";
        void OnLine(LogLevel level, string text)
        {
            if (level == LogLevel.Error) faults.Add($"{where}: {text}");
        }
        void OnMiss(Transform from, string path, Type? component) =>
            faults.Add($"{where}: no {(component == null ? "widget" : component.Name + " on")} \"{path}\" under \"{from.name}\"");
        var console = EngineLog.ConsoleEnabled;
        EngineLog.ConsoleEnabled = false;
        EngineLog.AddListener(OnLine);
        var host = new EngineHost(new HeadlessClock());
        using var tables = new TableScope();
        tables.SampleTables();
        // panels read the unlock rows while they bind; an earlier test may have left other rows in the lookup
        tables.Reload(() => Zomu.Client.Config.Unlock.ModuleOpenCfgHelper.instance.ReloadConfig());
        try
        {
            ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
            UIPalette.Install();
            var template = ViewLayout.Parse(layoutJson, row.viewPath);
            if (template == null) return [.. faults, $"{where}: the layout does not load"];
            var view = EngineObject.Instantiate(template);
            var panelType = typeof(ClientBoot).Assembly.GetTypes().FirstOrDefault(t => t.Name == row.panelClass && typeof(UIBasePanel).IsAssignableFrom(t));
            if (panelType == null) return [.. faults, $"{where}: there is no panel class {row.panelClass}"];
            ViewLookup.Missed += OnMiss;
            try
            {
                var panel = (UIBasePanel)(view.GetComponent(panelType) ?? view.AddComponent(panelType));
                panel.InitPanelProperty();
                panel.OnBindPanelElements();
            }
            finally
            {
                ViewLookup.Missed -= OnMiss;
            }
        }
        finally
        {
            EngineLog.RemoveListener(OnLine);
            EngineLog.ConsoleEnabled = console;
            host.Quit();
        }
        return faults;
    }

    [Theory]
    [MemberData(nameof(BuiltPanels))]
    public void A_built_panel_binds_every_widget_of_its_layout(string panel)
    {
        var id = Enum.Parse<EPanelID>(panel);
        var layout = Path.Combine(UiFolder, PanelTable.Get(id)!.viewPath + ".json");
        Assert.True(File.Exists(layout), $"panel {id}: no layout {layout}");
        var faults = Check(id, File.ReadAllText(layout));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_renamed_widget_and_an_unknown_component_fail_naming_the_layout_the_path_and_the_panel()
    {
        var row = PanelTable.Rows.Values.First(r => r.logicType != null && r.panelClass == "UiLoginPanel");
        var json = File.ReadAllText(Path.Combine(UiFolder, row.viewPath + ".json"));
        Assert.Contains("\"LoginBtn\"", json);
        var seeded = json.Replace("\"LoginBtn\"", "\"LoginButton\"").Replace("\"UILabel\"", "\"UILable\"");

        var faults = Check(row.id, seeded);

        Assert.Contains(faults, f => f.Contains("UiLoginPanel") && f.Contains(row.viewPath) && f.Contains("\"LoginBtn\""));
        Assert.Contains(faults, f => f.Contains(row.viewPath) && f.Contains("UILable"));
    }
}
