namespace Zomu.Client.Activities;

/// <summary>The roulette's state or spin: the slot just won, every slot won on this wheel, 0 or a result code.</summary>
public sealed class RouletteRewardRecord
{
    public int itemsId;
    public int count;
    public List<int> receiveTurntable = new();
    public int error;
}
