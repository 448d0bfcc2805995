namespace Zomu.LocalServers.Game;

/// <summary>
/// The tables a cooking plays by: the items (which are ingredients, which are dishes), the cooking levels and the
/// cooking cells of the global rules, compiled into this assembly from the sources the content build packs.
/// </summary>
public sealed class CookingContent
{
    public const int Ingredient = 1002;
    public const int Eatable = 1003;

    private static readonly Lazy<CookingContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _items;
    private readonly BattleTable _levels;

    private CookingContent(Func<string, BattleTable> table)
    {
        _items = table("ItemCfg");
        _levels = table("CookLevelCfg");
        var rule = table("WorldRule").First();
        NeedItemNum = rule.Int("workshop_cook_needItemNum");
        CookTime = rule.Int("workshop_cook_time");
        TurnTime = rule.Int("workshop_cook_turnPotTime");
        WeighExp = rule.Int("workshop_weigh_exp");
        WeighRatio = rule.Int("workshop_weigh_ratio");
        FailExp = rule.Int("workshop_trunPotFail_exp");
        Dishes = _items.All().Where(r => r.Int("childType") == Eatable).Select(r => r.Int("id")).Order().ToList();
    }

    public static CookingContent Default => Shipped.Value;

    /// <summary>Units of each ingredient one cooking takes.</summary>
    public int NeedItemNum { get; }

    public int CookTime { get; }

    public int TurnTime { get; }

    public int WeighExp { get; }

    public int WeighRatio { get; }

    public int FailExp { get; }

    /// <summary>The eatables a cooking may give, by id.</summary>
    public IReadOnlyList<int> Dishes { get; }

    /// <summary>The most pot turns a cooking's phase leaves room for.</summary>
    public int MaxTurns => TurnTime > 0 ? Math.Max(0, CookTime / TurnTime) : 0;

    public static CookingContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "cooking"));

    /// <summary>Whether the item goes into a pot: an ingredient or an eatable.</summary>
    public bool IsCookable(int itemId) => _items.Row(itemId)?.Int("childType") is Ingredient or Eatable;

    public BattleTableRow? Level(int level) => _levels.Row(level);

    /// <summary>The experience that fills a level, while a next level exists; none at the top.</summary>
    public int? ExpToNext(int level) => _levels.Row(level + 1) != null ? _levels.Row(level)?.Int("needExp") : null;

    /// <summary>The dish of a pair, the same whichever slot holds which; 0 with no eatable in the tables.</summary>
    public int DishOf(int itemId1, int itemId2)
    {
        if (Dishes.Count == 0) return 0;
        var (low, high) = itemId1 <= itemId2 ? (itemId1, itemId2) : (itemId2, itemId1);
        var key = ((long)low * 31) + high;
        return Dishes[(int)(Math.Abs(key) % Dishes.Count)];
    }

    /// <summary>
    /// The bonuses a cooking can really have earned: the success-rate bonus within what every turn of the phase can
    /// give, and the experience within what the turns left over can give or take.
    /// </summary>
    public (int Ratio, int Exp) Clamp(int addSuccessRatio, int addCookExp)
    {
        var turns = MaxTurns;
        var ratio = Math.Clamp(addSuccessRatio, 0, turns * Math.Max(WeighRatio, 0));
        var ratioTurns = WeighRatio > 0 ? (ratio + WeighRatio - 1) / WeighRatio : 0;
        var left = Math.Max(0, turns - ratioTurns);
        var most = left * Math.Max(0, Math.Max(WeighExp, FailExp));
        var least = left * Math.Min(0, Math.Min(WeighExp, FailExp));
        return (ratio, Math.Clamp(addCookExp, least, most));
    }
}
