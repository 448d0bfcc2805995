namespace Zomu.Client.Activities;

/// <summary>The new player's seven-day top-up state; each entry of <see cref="currCharge"/> is a reward id and its state joined by '_'.</summary>
public sealed class GetNewPlayerCH
{
    public List<string> currCharge = new();
    public int changeCount;
    public int finishChargeNum;
    public int day;
    public int currChargeValues;
    public int leijiReward;
}
