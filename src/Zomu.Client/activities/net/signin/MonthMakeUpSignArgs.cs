using System.Text.Json.Serialization;

namespace Zomu.Client.Activities;

/// <summary>The day id of the month calendar to make up.</summary>
public sealed class MonthMakeUpSignArgs
{
    [JsonPropertyName("qiandaoId")]
    public int signInId;
}
