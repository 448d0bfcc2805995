namespace Zomu.Client.Cards;

/// <summary>
/// The card book: every card row the catalogue shows (fixed when the manager is made), and the list a career tab
/// last produced, which the book's card screen walks. Dropped at a forced logout.
/// </summary>
public sealed class UIPokedexDataMgr : PureSingletonForcible<UIPokedexDataMgr>
{
    public readonly List<CardCfg> cardAllList;
    public List<CardCfg> cardLibliryList = new();

    public UIPokedexDataMgr()
    {
        cardAllList = CardCfgHelper.instance.GetPokedexCfg(EUICareerType.All);
    }

    /// <summary>
    /// The rows of a career tab (0: all but the careers the player's level does not show yet), sorted and kept as
    /// the list the book's card screen walks.
    /// </summary>
    public List<CardCfg> GetPokedexCfg(int type)
    {
        List<CardCfg> rows;
        if (type != 0)
        {
            rows = cardAllList.FindAll(r => (int)r.career == type);
        }
        else
        {
            var hidden = CardCareerDisplay.HiddenCareers(PlayerData.playerVo?.level ?? 0);
            rows = cardAllList.FindAll(r => !hidden.Contains((int)r.career));
        }
        cardLibliryList = SortCard(rows);
        return cardLibliryList;
    }

    /// <summary>A new list, rarest first, then by row id.</summary>
    public static List<CardCfg> SortCard(List<CardCfg> list) => list.OrderByDescending(r => r.cardMinType).ThenBy(r => r.id).ToList();

    public int GetCardLibliryIndex(CardCfg cfg) => cardLibliryList.FindIndex(r => r.id == cfg.id);

    /// <summary>The row after it; itself at the end or in an empty list; the first row when it is not listed.</summary>
    public CardCfg GetCardLibliryNextIndex(CardCfg cfg)
    {
        var index = GetCardLibliryIndex(cfg);
        if (index < 0) return cardLibliryList.Count > 0 ? cardLibliryList[0] : cfg;
        return index + 1 < cardLibliryList.Count ? cardLibliryList[index + 1] : cfg;
    }

    /// <summary>The row before it; itself at the start or when it is not listed.</summary>
    public CardCfg GetCardLibliryLastIndex(CardCfg cfg)
    {
        var index = GetCardLibliryIndex(cfg);
        return index < 1 ? cfg : cardLibliryList[index - 1];
    }
}
