/*
 * Compares two decoders on a generated reply of 300 cards. Setup takes the keys from the public
 * fields of PlayerCardRecord and Value fills each by type, so the reply follows the record as it
 * changes. The digests of both decoded replies must match before timing starts, and both
 * benchmarks then read the same string.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Cards;
using Zomu.Client.Core.Net;

namespace Zomu.Bench.Net;

/// <summary>
/// Decoding the card list reply of a player with 300 cards, every card with all its keys: the client's binder beside
/// the platform's general deserialiser.
/// </summary>
[MemoryDiagnoser]
public class CardListBench
{
    public const int Cards = 300;

    private static readonly JsonSerializerOptions StjOptions = new() { IncludeFields = true };
    private string _json = "";

    [GlobalSetup]
    public void Setup()
    {
        var sb = new StringBuilder("{\"result\":0,\"cardList\":[");
        var fields = typeof(PlayerCardRecord).GetFields();
        for (var c = 0; c < Cards; c++)
        {
            if (c > 0) sb.Append(',');
            sb.Append('{');
            for (var i = 0; i < fields.Length; i++)
            {
                if (i > 0) sb.Append(',');
                sb.Append('"').Append(fields[i].Name).Append("\":");
                Value(sb, fields[i].FieldType, c, i);
            }
            sb.Append('}');
        }
        _json = sb.Append("]}").ToString();
        if (Digest(Binder()) != Digest(SystemTextJson())) throw new InvalidOperationException("the two decoders disagree");
    }

    [Benchmark]
    public CardListReply Binder() => JsonBindHelper.ToObject<CardListReply>(_json);

    [Benchmark(Baseline = true)]
    public CardListReply SystemTextJson() => JsonSerializer.Deserialize<CardListReply>(_json, StjOptions)!;

    private static void Value(StringBuilder sb, Type t, int card, int field)
    {
        // Numbers each value by card and field, with 64 numbers set aside per card. Card 2, field
        // 3 gives 131: the string "card_131", the boolean false, or the plain number 6 (131 % 6 +
        // 1).
        var n = (card * 64) + field;
        // The cast must come before the shift, since shifting an int by 32 leaves it unchanged.
        // Card 2 gives 8589934593, too large for 32 bits, so the long parsing is really exercised.
        if (t == typeof(long)) sb.Append(((long)card << 32) | 1L);
        else if (t == typeof(double)) sb.Append("0.75");
        else if (t == typeof(float)) sb.Append("1.5");
        else if (t == typeof(bool)) sb.Append(n % 2 == 0 ? "true" : "false");
        else if (t == typeof(string)) sb.Append("\"card_").Append(n).Append('"');
        else if (t == typeof(SkillInfo)) sb.Append("{\"id\":").Append(100 + field).Append(",\"level\":").Append(card % 10).Append('}');
        else if (t == typeof(List<string>)) sb.Append("[\"\",\"equip_").Append(n).Append("\",\"\",\"\"]");
        else if (t == typeof(List<int>)) sb.Append("[30001,30002]");
        else if (t == typeof(List<RuneData>)) sb.Append("[{\"baseItemId\":30001,\"area\":1,\"grid\":2},{\"baseItemId\":30002,\"area\":2,\"grid\":0}]");
        else sb.Append((n % 6) + 1);
    }

    /// <summary>
    /// Sums the ids, levels, fighting values, attack skill ids and the sizes of two lists. A null
    /// card, skill or list throws and so fails the setup.
    /// </summary>
    private static string Digest(CardListReply reply) => string.Create(CultureInfo.InvariantCulture,
        $"{reply.cardList.Count} {reply.cardList.Sum(c => c!.cardId + c.fighting + c.level + c.attackSkill!.id + c.equipList.Count + c.runeVos.Count)}");
}
