using System.Text.Json.Serialization;

namespace Zomu.Client.Activities;

/// <summary>The body of the new-activity purchase and its check.</summary>
public sealed class BuyNewActivityArgs
{
    public int type;
    [JsonPropertyName("ActiviId")]
    public int ActivityId;
}
