/*
 * Compares two decoders on one JSON object generated from the fields of Record50. Setup writes a
 * value for each field by its type, then decodes the text with both and requires equal results
 * before any timing. The benchmarks share the finished string, so building it is not measured.
 */
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Zomu.Client.Core.Net;

namespace Zomu.Bench.Net;

/// <summary>Decoding one 50-field reply record: the client's binder beside the platform's general deserialiser.</summary>
[MemoryDiagnoser]
public class BinderBench
{
    private static readonly JsonSerializerOptions StjOptions = new() { IncludeFields = true };
    private string _json = "";

    [GlobalSetup]
    public void Setup()
    {
        var sb = new StringBuilder("{");
        var fields = typeof(Record50).GetFields();
        for (var i = 0; i < fields.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append('"').Append(fields[i].Name).Append("\":");
            var t = fields[i].FieldType;
            // One branch per field type in Record50: a field of another type would get a name
            // without a value and break the JSON, so it needs a branch here. Index 10 as an int
            // becomes 370.
            if (t == typeof(int)) sb.Append(i * 37);
            else if (t == typeof(long)) sb.Append(1_700_000_000_000L + i);
            else if (t == typeof(double)) sb.Append("12.75");
            else if (t == typeof(bool)) sb.Append(i % 2 == 0 ? "true" : "false");
            else if (t == typeof(string)) sb.Append("\"text value ").Append(i).Append('"');
            else if (t == typeof(List<int>)) sb.Append("[1,2,3,4,5]");
        }
        _json = sb.Append('}').ToString();
        var a = JsonBindHelper.ToObject<Record50>(_json);
        var b = JsonSerializer.Deserialize<Record50>(_json, StjOptions);
        // Both records go through the same writer, so a difference in the text comes from
        // decoding.
        if (JsonBindHelper.ToJson(a) != JsonBindHelper.ToJson(b)) throw new InvalidOperationException("the two decoders disagree");
    }

    [Benchmark]
    public Record50 Binder() => JsonBindHelper.ToObject<Record50>(_json);

    [Benchmark(Baseline = true)]
    public Record50 SystemTextJson() => JsonSerializer.Deserialize<Record50>(_json, StjOptions)!;
}
