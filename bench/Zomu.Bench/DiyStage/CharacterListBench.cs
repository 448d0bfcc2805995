/*
 * Compares two decoders on one generated reply of 50 characters. Setup reflects over the public
 * fields of DIYCharacterModel, so a field added there enters the JSON by itself, with Value
 * choosing its content by type. Before anything is timed, both benchmark methods decode the text
 * once and their digests must match, so a decoder that drops or misreads a digested member stops
 * the run.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Zomu.Client.Core.Net;
using Zomu.Client.Diystage;

namespace Zomu.Bench.DiyStage;

/// <summary>
/// Decoding the saved-characters reply of a maker with 50 characters, every character with all its keys (its name,
/// template, nine picture addresses and the draft marker): the client's binder beside the platform's general
/// deserialiser.
/// </summary>
[MemoryDiagnoser]
public class CharacterListBench
{
    public const int Characters = 50;

    /// <summary>
    /// The model's members are public fields, which System.Text.Json skips unless told to include
    /// them.
    /// </summary>
    private static readonly JsonSerializerOptions StjOptions = new() { IncludeFields = true };
    private string _json = "";

    [GlobalSetup]
    public void Setup()
    {
        var sb = new StringBuilder("{\"error\":0,\"diyEmeny\":[");
        var fields = typeof(DIYCharacterModel).GetFields();
        for (var c = 0; c < Characters; c++)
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
        var keys = fields.Length;
        // Guards the workload: a model with fewer fields would make a lighter reply, no longer
        // comparable.
        if (keys < 14) throw new InvalidOperationException("a character has only " + keys + " keys");
        if (Digest(Binder()) != Digest(SystemTextJson())) throw new InvalidOperationException("the two decoders disagree");
    }

    [Benchmark]
    public UIDiyStageRecords.GetDiyData Binder() => JsonBindHelper.ToObject<UIDiyStageRecords.GetDiyData>(_json);

    [Benchmark(Baseline = true)]
    public UIDiyStageRecords.GetDiyData SystemTextJson() => JsonSerializer.Deserialize<UIDiyStageRecords.GetDiyData>(_json, StjOptions)!;

    private static void Value(StringBuilder sb, Type t, int chara, int field)
    {
        // Every string field, the name included, gets an address-like text unique to its character
        // and field.
        if (t == typeof(string)) sb.Append("\"https://pictures.zomu.test/maker/").Append(chara).Append('/').Append(field).Append(".png\"");
        else if (t == typeof(EditDiyNoSave)) sb.Append("{\"IsNoSave\":false,\"MonshId\":").Append(2001 + (chara % 5)).Append('}');
        else if (t.IsEnum) sb.Append(chara % 3);
        else sb.Append(field == 1 ? 2001 + (chara % 5) : chara + 1);
    }

    /// <summary>
    /// Reduces a reply to its count and one sum over six members of each character. A null list,
    /// texture or name throws here, which also fails the setup.
    /// </summary>
    private static string Digest(UIDiyStageRecords.GetDiyData reply) => string.Create(CultureInfo.InvariantCulture,
        $"{reply.diyEmeny!.Count} {reply.diyEmeny.Sum(c => c.Cardid + c.PlayerDiyid + (int)c.TapType + c.IsNoSave.MonshId + c.edit_eva_texture!.Length + c.edit_name!.Length)}");
}
