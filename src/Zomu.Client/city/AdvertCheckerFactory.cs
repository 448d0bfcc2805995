namespace Zomu.Client.City;

/// <summary>
/// The display rules of the main-city adverts, by the rule name an advert row gives. The rules are a
/// fixed table of this client: a name that the table does not hold hides its advert, and no class is
/// ever looked up by a name that came from data.
/// </summary>
public static class AdvertCheckerFactory
{
    /// <summary>The rule names an advert row may give.</summary>
    private static readonly Dictionary<string, Func<IAdvertChecker>> Rules = new(StringComparer.Ordinal)
    {
        ["ExtremePass"] = () => new ExtremePassAdvertChecker(),
        ["FirstCharge"] = () => new FirstTopupAdvertChecker(),
        ["Foundation"] = () => new FoundationAdvertChecker(),
        ["MonthPass"] = () => new MonthPassAdvertChecker(),
        ["NewPlayerWeek"] = () => new NewPlayerWeekAdvertChecker(),
        ["NoCondition"] = () => new NoConditionAdvertChecker(),
    };

    private static readonly Dictionary<int, IAdvertChecker> ById = new();
    private static readonly HashSet<string> ReportedUnknown = new(StringComparer.Ordinal);

    /// <summary>The rule of an advert, made at its first request and kept for the advert.</summary>
    public static IAdvertChecker GetChecker(int id)
    {
        if (ById.TryGetValue(id, out var known)) return known;
        var name = CityAdvertCfgHelper.instance.GetCfg(id)?.isvisible ?? string.Empty;
        IAdvertChecker checker;
        if (Rules.TryGetValue(name, out var create))
        {
            checker = create();
        }
        else
        {
            if (ReportedUnknown.Add(name)) OutLog.LogWatch(string.Format("主界面滚动活动显示规则{0}AdvChecker不存在，广告{1}不显示", name, id));
            checker = Hidden.Instance;
        }
        ById[id] = checker;
        return checker;
    }

    /// <summary>Forgets every advert's rule, so the next account's adverts ask the table again.</summary>
    public static void Clear() => ById.Clear();

    /// <summary>Adds a rule under a name; the rules are this client's own, so only its code and tests add them.</summary>
    internal static void Register(string name, Func<IAdvertChecker> create)
    {
        Rules[name] = create;
        ById.Clear();
    }

    private sealed class Hidden : IAdvertChecker
    {
        public static readonly Hidden Instance = new();

        public bool CanShow() => false;
    }
}
