using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI;

/// <summary>
/// Every built panel of the panel table against its layout in content/ui: the layout names only known components,
/// and the panel's binding finds every widget it looks up. A renamed widget fails here instead of hiding a button.
/// </summary>
[Collection("EngineLog")]
public sealed class ViewCheckTests
{
    internal static string UiFolder => Path.Combine(ContentFiles.ConfigFolder, "..", "ui");

    public static TheoryData<string> BuiltPanels()
    {
        var rows = new TheoryData<string>();
        // a panel without a logic (shown by the panel manager itself) is built once its class exists
        var panelClasses = typeof(ClientBoot).Assembly.GetTypes().Where(t => typeof(UIBasePanel).IsAssignableFrom(t)).Select(t => t.Name).ToHashSet();
        foreach (var row in PanelTable.Rows.Values.Where(r => r.viewPath.Length > 0 && (r.logicType != null || (r.logicClass.Length == 0 && panelClasses.Contains(r.panelClass)))).OrderBy(r => r.id))
            rows.Add(row.id.ToString());
        return rows;
    }

    /// <summary>
    /// What binding the panel of <paramref name="id"/> to its layout got wrong, one line each; none when it is sound.
    /// <paramref name="languageRow"/> is served beside the sample language rows.
    /// </summary>
    internal static List<string> Check(EPanelID id, string layoutJson, string? languageRow = null)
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
        var language = SettingData.setting.language;
        EngineLog.ConsoleEnabled = false;
        EngineLog.AddListener(OnLine);
        var host = new EngineHost(new HeadlessClock());
        using var tables = new TableScope();
        tables.SampleTables();
        if (languageRow != null) tables.Rows<LanguageCfg>([.. ContentFiles.Rows<LanguageCfg>(), languageRow]);
        // panels read the unlock rows while they bind; an earlier test may have left other rows in the lookup
        // the language rows too, which a panel reads as it localises its labels while it binds
        tables.Reload(() => Zomu.Client.Config.Unlock.ModuleOpenCfgHelper.instance.ReloadConfig(), LanguageCfgHelper.instance.ReloadConfig, LanguageTypeCfgHelper.instance.ReloadConfig);
        try
        {
            ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
            UIPalette.Install();
            var template = ViewLayout.Parse(layoutJson, row.viewPath);
            if (template == null) return [.. faults, $"{where}: the layout does not load"];
            var panelType = typeof(ClientBoot).Assembly.GetTypes().FirstOrDefault(t => t.Name == row.panelClass && typeof(UIBasePanel).IsAssignableFrom(t));
            if (panelType == null) return [.. faults, $"{where}: there is no panel class {row.panelClass}"];
            ViewLookup.Missed += OnMiss;
            try
            {
                // bound once in each language a player may choose: a text missing in one of them shows its key there
                foreach (var offered in LanguageTypeCfgHelper.instance.GetAllCfg())
                {
                    SettingData.setting.language = (SettingInfo.LanguageId)offered.id;
                    var view = EngineObject.Instantiate(template);
                    var panel = (UIBasePanel)(view.GetComponent(panelType) ?? view.AddComponent(panelType));
                    panel.InitPanelProperty();
                    panel.OnBindPanelElements();
                    faults.AddRange(RawKeys(view).Select(f => $"{where}, in {offered.LanguageName}: {f}"));
                }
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
            SettingData.setting.language = language;
            host.Quit();
        }
        // a widget the binding misses is missed in every language alike
        return [.. faults.Distinct()];
    }

    /// <summary>Labels still holding a text key once their panel is bound: the player would read the key.</summary>
    private static IEnumerable<string> RawKeys(GameObject view)
    {
        foreach (var label in view.GetComponentsInChildren<UILabel>(true))
        {
            var text = label.text;
            if (text.Length > 0 && text.Contains('_', StringComparison.Ordinal) && !text.Contains(' ', StringComparison.Ordinal) && LanguageCfgHelper.instance.GetCfg(text) != null)
                yield return $"label \"{PathOf(label.transform, view.transform)}\" shows the text key \"{text}\" as it stands";
        }
    }

    private static string PathOf(Transform node, Transform root) => node == root || node.parent == null ? node.name : PathOf(node.parent, root) + "/" + node.name;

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

    [Fact]
    public void A_label_left_holding_a_text_key_fails_naming_the_label_and_the_key()
    {
        // a panel whose view has no text key of its own, so nothing of its binding turns keys into texts
        var row = PanelTable.Rows.Values.First(r => r.logicType != null && r.panelClass == "UiLoadingPanel");
        var json = File.ReadAllText(Path.Combine(UiFolder, row.viewPath + ".json"));
        Assert.Contains("\"LabelProgress\"", json);
        var at = json.IndexOf("\"children\": [", StringComparison.Ordinal) + "\"children\": [".Length;
        var seeded = json.Insert(at, "{\"name\": \"Caption\", \"components\": [{\"type\": \"UILabel\", \"fields\": {\"text\": \"ui_yes\"}}]}, ");

        var faults = Check(row.id, seeded);

        // raw in every language the player may choose
        Assert.Equal(3, faults.Count);
        Assert.All(faults, f => Assert.Contains(row.viewPath, f));
        Assert.All(faults, f => Assert.Contains("Caption", f));
        Assert.All(faults, f => Assert.Contains("\"ui_yes\"", f));
        Assert.Equal(["simplified_chinese", "traditional_chinese", "english"], faults.Select(f => f.Split("in ")[1].Split(':')[0]));
    }

    [Fact]
    public void A_key_without_its_text_in_one_language_fails_in_that_language_alone()
    {
        // a panel that shows its layout's keys in the player's language as it binds
        var row = PanelTable.Rows.Values.First(r => r.logicType != null && r.panelClass == "UIMiningPanel");
        var json = File.ReadAllText(Path.Combine(UiFolder, row.viewPath + ".json"));
        var at = json.IndexOf("\"children\": [", StringComparison.Ordinal) + "\"children\": [".Length;
        var seeded = json.Insert(at, "{\"name\": \"Caption\", \"components\": [{\"type\": \"UILabel\", \"fields\": {\"text\": \"ui_half_done\"}}]}, ");

        var faults = Check(row.id, seeded, RowText.Of<LanguageCfg>(("id", "ui_half_done"), ("traditional_chinese", "未完"), ("english", "Half done")));

        Assert.True(faults.Count == 1, string.Join("\n", faults));
        var fault = faults[0];
        Assert.Contains("in simplified_chinese:", fault);
        Assert.Contains("\"ui_half_done\"", fault);
    }
}
