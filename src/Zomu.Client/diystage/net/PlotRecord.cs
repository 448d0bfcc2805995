using System.Text.Json.Serialization;

namespace Zomu.Client.Diystage;

/// <summary>One plot of a user-made stage: when it fires, the condition's parameter, and its script.</summary>
public class PlotRecord
{
    public int WinCondition;
    public string value = string.Empty;

    /// <summary>The plot's script, the JSON of a <see cref="PlotCfg"/>; null while none was written.</summary>
    [JsonPropertyName("PoltValue")]
    public string? PlotValue;
}
