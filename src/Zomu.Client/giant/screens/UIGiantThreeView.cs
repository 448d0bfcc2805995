/*
 * Looks up the numbered cells of both pilot sides once, in the constructor, and refills them for
 * whichever giant UpdateData is given. A null giant empties the cards, stats and skills, while the
 * rates stay, since they come from a world rule. A cell that is not found is skipped, so a list
 * index is the position among the cells found, not the number in the object's name.
 */
using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>The picked giant's details on the hub: its pilots on both sides, the rate of each pilot slot, the stats each side feeds, and its skills.</summary>
public sealed class UIGiantThreeView
{
    public const string MainPath = "GiantPanel/MainDriver";
    public const string CopilotPath = "GiantPanel/CopilotDriver";

    public readonly List<UIGiantCopilotCard> MainCard;
    public readonly List<UIGiantCopilotCard> CopilotCard;
    public readonly List<UIGiantRateView> MainRate;
    public readonly List<UIGiantRateView> CopilotRate;
    public readonly UIGiantMainAttributeView MainAttribute;
    public readonly UIGiantCopilotAttributeView CopilotAttribute;
    public readonly UIGiantSkillItem GiantSkill;

    public UIGiantThreeView(GameObject root)
    {
        MainCard = Cards(root.FindCom(MainPath + "/CardGrid"));
        CopilotCard = Cards(root.FindCom(CopilotPath + "/CardGrid"));
        MainRate = Rates(root, MainPath);
        CopilotRate = Rates(root, CopilotPath);
        MainAttribute = new UIGiantMainAttributeView(root.FindCom(MainPath + "/Attribute"));
        CopilotAttribute = new UIGiantCopilotAttributeView(root.FindCom(CopilotPath + "/Attribute"));
        GiantSkill = new UIGiantSkillItem(root.FindCom("GiantPanel/Skills/SkillsGrid"));
    }

    public void UpdateData(GiantRecord? giant)
    {
        Fill(MainCard, giant?.MainDriver);
        Fill(CopilotCard, giant?.CopilotDriver);
        // Both sides read the same rate list by position; a cell past its end is blanked.
        var rates = GiantScreenText.Rates(WorldRule.Giant_setCard_Rate);
        for (var k = 0; k < MainRate.Count; k++) MainRate[k].UpdateItem(k < rates.Count ? rates[k] : string.Empty);
        for (var k = 0; k < CopilotRate.Count; k++) CopilotRate[k].UpdateItem(k < rates.Count ? rates[k] : string.Empty);
        GiantSkill.UpdateData(giant);
        MainAttribute.UpdateData(giant);
        CopilotAttribute.UpdateData(giant);
    }

    public void Dispose()
    {
        // Only the card cells and skill views are released; the rate and stat labels keep their
        // text.
        foreach (var cell in MainCard.Concat(CopilotCard)) cell.Dispose();
        GiantSkill.Dispose();
    }

    /// <summary>Cell k shows pilot k; the cells past the last pilot hide.</summary>
    private static void Fill(List<UIGiantCopilotCard> cells, List<PlayerCardRecord?>? pilots)
    {
        // Null entries are dropped before filling, so pilots close up: A, null, B fills cells 0
        // and 1, and cell 2 gets null.
        var shown = (pilots ?? []).OfType<PlayerCardRecord>().ToList();
        for (var k = 0; k < cells.Count; k++) cells[k].UpdateItem(k < shown.Count ? shown[k] : null);
    }

    private static List<UIGiantCopilotCard> Cards(GameObject? grid)
    {
        var cells = new List<UIGiantCopilotCard>();
        // Names count from 1, and the child count is the highest number tried; a missing grid
        // gives an empty list.
        for (var k = 1; grid != null && k <= grid.transform.childCount; k++)
        {
            if (grid.FindCom("PART_Card_" + k.ToString(CultureInfo.InvariantCulture)) is { } go) cells.Add(new UIGiantCopilotCard(go));
        }
        return cells;
    }

    private static List<UIGiantRateView> Rates(GameObject root, string side)
    {
        var cells = new List<UIGiantRateView>();
        // Five numbers are tried whatever the grid holds, unlike the cards.
        for (var k = 1; k <= 5; k++)
        {
            if (root.FindCom(side + "/RateGrid/Rate" + k.ToString(CultureInfo.InvariantCulture)) is { } go) cells.Add(new UIGiantRateView(go));
        }
        return cells;
    }
}
