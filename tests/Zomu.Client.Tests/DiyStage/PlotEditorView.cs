using System.Text.Json.Nodes;
using Zomu.Client.Tests.Resources;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>
/// The plot editor view's "PreviewCard" object alone, as the shipped view has it (hidden), for tests of the picker and
/// preview without the form and the map the rest of the view needs.
/// </summary>
internal static class PlotEditorView
{
    public const string View = "UI_Building/UI_DiyPlotEdit";

    public static readonly string[] Views =
        [View, "UI_Building/PART_BuildCardUnit", "UI_Building/PART_LV", "UI_Cards/zhantai", "UI_Cards/Part_CardStar"];

    public static GameObject PreviewCard()
    {
        ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        var view = JsonNode.Parse(File.ReadAllText(ResourceFixture.RepositoryFile("content/ui/" + View + ".json")))!;
        var card = view["children"]!.AsArray().Single(c => (string?)c!["name"] == "PreviewCard")!;
        var template = ViewLayout.Parse(card.ToJsonString(), View + "/PreviewCard")!;
        return EngineObject.Instantiate(template);
    }
}
