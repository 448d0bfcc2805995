namespace Zomu.Client.Config;

/// <summary>
/// The syntheses, and those still open to the player: the ones whose card the player does not own.
/// The card data rebuilds the open list whenever a card is added or removed.
/// </summary>
public class FragmentSynthesisCfgHelper : BaseCfgHelper<FragmentSynthesisCfgHelper, FragmentSynthesisCfg>
{
    private List<FragmentSynthesisCfg>? _pcsList;

    /// <summary>The open syntheses, file order; none before the first build.</summary>
    public IReadOnlyList<FragmentSynthesisCfg>? pcsList => _pcsList;

    /// <summary>
    /// Builds the open list unless it is already built from the rows loaded now. Without the player's
    /// cards no card counts as owned, so every synthesis is open.
    /// </summary>
    public override void Init()
    {
        if (_pcsList is { Count: > 0 } && _pcsList.TrueForAll(IsLoadedRow)) return;
        _pcsList = new List<FragmentSynthesisCfg>();
        var ownedFragments = new HashSet<int>();
        foreach (var card in UICardDataMgr.instance.cardAllList)
        {
            var row = card.cfg;
            if (row == null)
            {
                OutLog.LogWatch(string.Format("PcsCompoundCfg：玩家卡牌{0}没有卡牌表行{1}，不算拥有", card.cardId, card.baseId));
                continue;
            }
            foreach (var piece in row.pcs) ownedFragments.Add(piece);
        }
        foreach (var row in cfgList)
        {
            var target = row.TargetCardCfg;
            if (target == null || target.pcs.Count == 0)
            {
                OutLog.LogWatch(string.Format(target == null
                    ? "PcsCompoundCfg表合成{0}的目标卡牌{1}不存在，跳过"
                    : "PcsCompoundCfg表合成{0}的目标卡牌{1}没有碎片，跳过", row.id, row.targetCard));
                continue;
            }
            if (!ownedFragments.Contains(target.pcs[0])) _pcsList.Add(row);
        }
    }

    /// <summary>
    /// The open syntheses of one career, or with All those of every career the player's level already
    /// shows. A new list each call; the open list itself stays whole.
    /// </summary>
    public List<FragmentSynthesisCfg> GetCfgByCareer(EUICareerType career)
    {
        if (_pcsList == null || _pcsList.Count == 0) Init();
        var open = _pcsList!;
        if (career != EUICareerType.All)
        {
            // the tabs pass career numbers as the card table writes them
            return open.Where(r => r.TargetCardCfg is { } card && (int)card.career == (int)career).ToList();
        }
        var hidden = CardCareerDisplay.HiddenCareers(PlayerData.playerVo?.level ?? 0);
        return open.Where(r => !(r.TargetCardCfg is { } card && hidden.Contains((int)card.career))).ToList();
    }

    /// <summary>Builds the open list again after the player's cards changed.</summary>
    public void RefreshList()
    {
        _pcsList?.Clear();
        Init();
    }

    /// <summary>Empties the open list, keeping the list object; the next request builds it again.</summary>
    public override void Dispose()
    {
        _pcsList?.Clear();
    }

    private bool IsLoadedRow(FragmentSynthesisCfg row) => cfgDictionary.TryGetValue(row.GetKey(), out var loaded) && ReferenceEquals(loaded, row);
}
