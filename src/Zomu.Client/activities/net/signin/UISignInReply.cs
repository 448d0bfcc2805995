using System.Text.Json.Serialization;

namespace Zomu.Client.Activities;

/// <summary>The daily sign-in state: today's calendar row, the next cumulative reward, today's three slots and the days signed.</summary>
public sealed class UISignInReply
{
    [JsonPropertyName("currQiandaoId")]
    public int currSignInId;
    [JsonPropertyName("currLeijiQiandaoId")]
    public int currCumulativeSignInId;
    public bool firstIsRevive;
    public bool twoIsRevive;
    public bool threeIsRevive;
    public int totalNum;
}
