namespace Zomu.LocalServers.Game;

/// <summary>What the camp plays by: its waves, the potions' kinds and strengths, the resets VIP allows and their prices, card rage.</summary>
public sealed class TrainingContent
{
    private static readonly Lazy<TrainingContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly Dictionary<string, BattleTable> _tables;

    private TrainingContent(Dictionary<string, BattleTable> tables) => _tables = tables;

    public static TrainingContent Default => Shipped.Value;

    public static TrainingContent Load(Func<string, string?> read)
    {
        var tables = new Dictionary<string, BattleTable>(StringComparer.Ordinal);
        foreach (var name in new[] { "TrainCfg", "ItemCfg", "VipCfg", "BuyCountCfg", "CardCfg" })
        {
            var text = read(ShippedTables.Prefix + name + ".txt") ?? throw new InvalidDataException("the camp content lacks the table " + name);
            tables[name] = new BattleTable(name, text);
        }
        return new TrainingContent(tables);
    }

    /// <summary>The number of waves.</summary>
    public int Waves => _tables["TrainCfg"].Rows.Count;

    public BattleTableRow? Wave(int index) => _tables["TrainCfg"].Row(index);

    /// <summary>The chest's drop group of a wave; 0 for a wave without one.</summary>
    public int ChestOf(int index) => Wave(index)?.Int("boxId") ?? 0;

    /// <summary>Every chest wave, in table order.</summary>
    public IEnumerable<int> ChestWaves => _tables["TrainCfg"].All().Where(r => r.Int("boxId") > 0).Select(r => r.Int("id"));

    /// <summary>The potion's kind (404 to 409) and its strength in percent; none for an item that is no potion.</summary>
    public (int kind, int percent)? Potion(int itemId) =>
        _tables["ItemCfg"].Row(itemId) is { } row && row.Int("childType") is var kind and >= 404 and <= 409 ? (kind, row.Int("useArg")) : null;

    public int ResetsAllowed(int vipLevel) => _tables["VipCfg"].Row(vipLevel)?.Int("reset_train_everyday") ?? 0;

    /// <summary>The diamonds of reset number <paramref name="number"/>; past the ladder its last step.</summary>
    public int ResetCost(int number) => _tables["BuyCountCfg"].Ladder(number, "resetCost");

    /// <summary>A card's most rage points.</summary>
    public int Rage(int baseId) => _tables["CardCfg"].Row(baseId)?.Int("rate") ?? 0;
}
