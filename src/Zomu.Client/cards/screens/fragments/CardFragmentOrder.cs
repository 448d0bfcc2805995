namespace Zomu.Client.Cards;

/// <summary>
/// The order of the library's syntheses: those whose first fragment is held in full come first, the rest by their
/// collected share in whole percents, highest first. Equal keys keep the list's order, so the order is the same
/// however often it is taken.
/// </summary>
public static class CardFragmentOrder
{
    /// <summary>Sorts the list in place.</summary>
    public static void Sort(List<FragmentSynthesisCfg> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var ordered = list.OrderBy(r => Complete(r) ? 0 : 1).ThenByDescending(r => Complete(r) ? 0 : WholePercent(r)).ToList();
        list.Clear();
        list.AddRange(ordered);
    }

    /// <summary>The held count of the target's first fragment, against the first count the synthesis needs.</summary>
    public static (int own, int need) FirstFragment(FragmentSynthesisCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var card = row.TargetCardCfg;
        var own = card is { pcs: [var first, ..] } ? UIBagDataMgr.instance.GetItemNum(first) : 0;
        return (own, row.num.Count > 0 ? row.num[0] : 0);
    }

    public static bool Complete(FragmentSynthesisCfg row)
    {
        var (own, need) = FirstFragment(row);
        return own >= need;
    }

    /// <summary>The collected share cut to a whole percent (in single precision, as the counts are shown).</summary>
    public static int WholePercent(FragmentSynthesisCfg row)
    {
        var (own, need) = FirstFragment(row);
        if (need <= 0) return 100;
        return (int)((float)own / need * 100f);
    }
}
