/*
 * Spreads a card's food values over the taste bars and attribute bonuses of the food panel. The
 * constructor collects both sets of items from numbered children, UpdateView fills them from the
 * card, and SetAdd and HideAllEffect act on the bars alone. Items are paired with values by
 * position, so the numbering in the prefab must have no gaps.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>The food panel's five value bars and four taste bonuses.</summary>
public sealed class UICardTalentAttributeView
{
    public List<UICardTasteItem> TasteList = new();
    public List<UICardTalentAttributeItem> AttributeList = new();

    public UICardTalentAttributeView(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (go.FindCom("TasteGrid") is { } tastes)
        {
            for (var i = 0; i < tastes.transform.childCount; i++)
            {
                if (tastes.FindCom("Taste_" + i.ToString(CultureInfo.InvariantCulture)) is { } t) TasteList.Add(new UICardTasteItem(t));
            }
        }
        if (go.FindCom("AttribGrid") is { } bonuses)
        {
            for (var i = 0; i < bonuses.transform.childCount; i++)
            {
                if (bonuses.FindCom("Attribute" + i.ToString(CultureInfo.InvariantCulture)) is { } a) AttributeList.Add(new UICardTalentAttributeItem(a));
            }
        }
    }

    public void UpdateView(PlayerCardRecord card)
    {
        ArgumentNullException.ThrowIfNull(card);
        // The configured career wins; the one on the record is used only when the card has no row.
        var career = card.cfg?.career ?? card.career;
        var values = card.FoodList;
        for (var i = 0; i < TasteList.Count && i < values.Count; i++) TasteList[i].UpdateItem(card.talent, career, values[i]);
        // Shifted by one, because the first food value has a bar but no bonus: Attribute0 shows
        // values[1], and five values serve four bonuses.
        for (var j = 0; j < AttributeList.Count && j + 1 < values.Count; j++) AttributeList[j].UpdateItem(card.talent, career, values[j + 1]);
    }

    /// <summary>Previews the gains of a food on every bar; none previews nothing.</summary>
    public void SetAdd(FoodCfg? food)
    {
        for (var i = 0; i < TasteList.Count; i++)
        {
            // Bars beyond the food's own list get 0, as they do for no food, so the gain previewed
            // for an earlier food does not linger.
            TasteList[i].Addnum = food != null && i < food.FoodList.Count ? food.FoodList[i].value : 0;
            TasteList[i].Setadd(TasteList[i].Addnum);
        }
    }

    public void HideAllEffect()
    {
        foreach (var taste in TasteList) taste.ShowGain(0, 2);
    }
}
