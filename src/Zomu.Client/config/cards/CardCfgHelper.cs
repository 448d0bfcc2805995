namespace Zomu.Client.Config;

/// <summary>
/// The card table, loaded at start-up. The finders scan the rows in file order at every call and
/// hand out the table's own row objects.
/// </summary>
public class CardCfgHelper : BaseCfgHelper<CardCfgHelper, CardCfg>
{
    /// <summary>
    /// The cards of the collection. Only <see cref="EUICareerType.All"/> is asked for; another tab keeps the
    /// collection cards of that career, matched by name because the two enumerations number careers apart.
    /// </summary>
    public List<CardCfg> GetPokedexCfg(EUICareerType type)
    {
        var result = new List<CardCfg>();
        foreach (var row in cfgList)
        {
            if (row.Pokedex() != 1) continue;
            if (type == EUICareerType.All || row.career.ToString() == type.ToString()) result.Add(row);
        }
        return result;
    }

    /// <summary>The first card whose raw name key is exactly <paramref name="cardName"/>; a localised name finds nothing.</summary>
    public CardCfg? GetCfgByName(string? cardName)
    {
        if (cardName == null) return null;
        foreach (var row in cfgList)
        {
            if (row._name == cardName) return row;
        }
        return null;
    }

    /// <summary>Every stage of one card, in file order.</summary>
    public List<CardCfg> GetCfgByBaseId(string? cardBaseId)
    {
        var result = new List<CardCfg>();
        foreach (var row in cfgList)
        {
            if (row.baseId == cardBaseId) result.Add(row);
        }
        return result;
    }

    /// <summary>The card whose own fragment item is <paramref name="posId"/>.</summary>
    public CardCfg? GetCfgByPosId(int posId)
    {
        foreach (var row in cfgList)
        {
            if (row.pcs.Count > 0 && row.pcs[0] == posId) return row;
        }
        return null;
    }

    /// <summary>The stage of a card that the collection shows.</summary>
    public CardCfg? GetCfgPokedexBaseId(string? baseId)
    {
        foreach (var row in cfgList)
        {
            if (row.baseId == baseId && row.pokedex == 1) return row;
        }
        return null;
    }
}
