using System.Text.Json.Serialization;

namespace Zomu.Client.Activities;

/// <summary>The new player's seven-day top-up state; each entry of <see cref="currCharge"/> is a reward id and its state joined by '_'.</summary>
public sealed class GetNewPlayerTopUp
{
    public List<string> currCharge = new();
    public int changeCount;
    public int finishChargeNum;
    public int day;
    public int currChargeValues;
    [JsonPropertyName("leijiReward")]
    public int cumulativeReward;
}
