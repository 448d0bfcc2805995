using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The legend beside the mine field: each look a cell can take, drawn with the sprite the cell itself draws, and what
/// it is. The ores come from the dig table, so a kind added there is explained here without a change of code.
/// </summary>
public sealed class UIMiningLegendView
{
    public readonly GameObject go;
    public readonly List<(UISprite? swatch, UILabel? label)> entries = new();

    public UIMiningLegendView(GameObject go)
    {
        this.go = go;
        var grid = go.FindCom("Grid");
        var template = go.FindCom("Entry");
        if (grid == null || template == null)
        {
            OutLog.LogError("the mining legend has no \"Grid\" or \"Entry\"; it shows no cell kinds", Environment.StackTrace);
            return;
        }
        var kinds = Kinds();
        for (var i = 0; i < kinds.Count; i++)
        {
            var entry = GameObjectUtil.AddChild(grid, template);
            entry.name = "Entry" + i.ToString(CultureInfo.InvariantCulture);
            entry.SetActive(true);
            var swatch = entry.FindThenScript<UISprite>("Swatch");
            var label = entry.FindThenScript<UILabel>("Label");
            if (swatch != null)
            {
                // a mined cell draws nothing of its own: the ground of its line shows, here the first line's
                var mined = kinds[i].status == UIMiningUtil.Mined;
                swatch.spriteName = mined ? UIMiningUtil.GetLandTexture(0) : UIMiningUtil.GetFieldName(kinds[i].status);
                swatch.placeholderColor = mined ? null : UIMiningUtil.CellLook(kinds[i].status);
            }
            LabelText.SetText(label, kinds[i].text);
            entries.Add((swatch, label));
        }
        grid.GetComponent<UIGrid>()?.Reposition();
    }

    /// <summary>
    /// The cell kinds in the legend's order, each with the status whose sprite shows it and its text: the unrevealed
    /// cell, the mined one, every ore of the dig table with the time it takes, then rock and the boss, which only bombs
    /// clear.
    /// </summary>
    public static List<(int status, string text)> Kinds()
    {
        var kinds = new List<(int status, string text)>
        {
            (UIMiningUtil.Unrevealed, Language.text("ui_mining_LegendUnrevealed")),
            (UIMiningUtil.Mined, Language.text("ui_mining_LegendMined")),
        };
        foreach (var row in MiningDropCfgHelper.instance.GetAllCfg())
        {
            // a dig row for the rock or the boss would explain them twice
            if (row.id is (int)MiningStatus.Obstacle or (int)MiningStatus.Boss or UIMiningUtil.Unrevealed) continue;
            kinds.Add((row.id, DigText(row.waitTime)));
        }
        kinds.Add(((int)MiningStatus.Obstacle, Language.text("ui_mining_LegendRock")));
        kinds.Add(((int)MiningStatus.Boss, Language.text("ui_mining_LegendBoss")));
        return kinds;
    }

    /// <summary>An ore's dig time in whole minutes where it is one, else in seconds.</summary>
    public static string DigText(int seconds) =>
        seconds >= 60 && seconds % 60 == 0
            ? Language.textLiteral("ui_mining_LegendOreMinutes", seconds / 60)
            : Language.textLiteral("ui_mining_LegendOreSeconds", seconds);
}
