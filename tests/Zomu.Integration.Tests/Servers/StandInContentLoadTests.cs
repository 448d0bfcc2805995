using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The modules' table loads over the shipped tables with one of them taken away: the load stops there and says which
/// module's content lacks which table, rather than starting a module that would answer from an empty table.
/// </summary>
public sealed class StandInContentLoadTests
{
    public static TheoryData<string, string, string> Missing => new()
    {
        { "mining", "MiningDropCfg", "the mining content lacks the table MiningDropCfg" },
        { "copy", "CopyBranchCfg", "the copy content lacks the table CopyBranchCfg" },
        { "equipment", "EnchantCfg", "the equipment content lacks the table EnchantCfg" },
        { "escort", "WorldRule", "the escort content lacks the table WorldRule" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_module_whose_table_is_not_shipped_stops_its_load_naming_both(string module, string table, string message)
    {
        string? Read(string name) => name == ShippedTables.Prefix + table + ".txt" ? null : ShippedTables.Read(name);
        Action load = module switch
        {
            "mining" => () => MiningContent.Load(Read),
            "copy" => () => StageContent.Load(Read),
            "equipment" => () => EquipContent.Load(Read),
            _ => () => EscortContent.Load(Read),
        };
        var error = Assert.Throws<InvalidDataException>(load);
        Assert.Equal(message, error.Message);
    }
}
