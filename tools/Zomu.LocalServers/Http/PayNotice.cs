using System.Globalization;

namespace Zomu.LocalServers;

/// <summary>A payment notice's fields: the order, the product paid, the role and its server, the amount in yuan.</summary>
public sealed record PayNotice(string Order, int Product, long Player, int Server, int Amount)
{
    /// <summary>The notice of a query; none when a field is missing or no number.</summary>
    public static PayNotice? Read(IReadOnlyDictionary<string, string> query)
    {
        if (!query.TryGetValue("order", out var order) || order.Length == 0) return null;
        if (!Number(query, "product", out var product) || !Number(query, "player", out var player)
            || !Number(query, "server", out var server) || !Number(query, "amount", out var amount))
        {
            return null;
        }
        if (product is < int.MinValue or > int.MaxValue || server is < int.MinValue or > int.MaxValue || amount is < int.MinValue or > int.MaxValue) return null;
        return new PayNotice(order, (int)product, player, (int)server, (int)amount);
    }

    private static bool Number(IReadOnlyDictionary<string, string> query, string key, out long value)
    {
        value = 0;
        return query.TryGetValue(key, out var text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
