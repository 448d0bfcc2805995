using Zomu.LocalServers.Game;

namespace Zomu.LocalServers.Accounts;

/// <summary>What the account and role changes play by: the rename's price and lengths, the mailed codes' life and the titles' items.</summary>
public sealed class AccountContent
{
    private static readonly Lazy<AccountContent> Shipped = new(() => Load(ShippedTables.Read));

    private AccountContent(BattleTable rules, BattleTable titles)
    {
        var rule = rules.First();
        RenamePrice = rule.Int("player_change_name");
        NameShortest = rule.Int("player_change_name_shortLength");
        NameLongest = rule.Int("player_change_name_longLength");
        CodeSeconds = Math.Max(1, rule.Int("player_verification_code_time"));
        foreach (var cells in titles.Rows)
        {
            var row = new BattleTableRow(titles, cells);
            TitleItems[row.Text("icon")] = row.Int("pointItemId");
        }
    }

    public static AccountContent Default => Shipped.Value;

    /// <summary>Diamonds a rename costs.</summary>
    public int RenamePrice { get; }

    public int NameShortest { get; }

    public int NameLongest { get; }

    /// <summary>How long a mailed code lives, in seconds.</summary>
    public int CodeSeconds { get; }

    /// <summary>The item each title needs, by the title's icon.</summary>
    public Dictionary<string, int> TitleItems { get; } = new(StringComparer.Ordinal);

    public static AccountContent Load(Func<string, string?> read)
    {
        BattleTable Table(string name) =>
            new(name, read(ShippedTables.Prefix + name + ".txt") ?? throw new InvalidDataException("the account content lacks the table " + name));
        return new AccountContent(Table("WorldRule"), Table("TitleIconCfg"));
    }
}
