namespace Zomu.Client.Pve;

/// <summary>What the sweep panel opens with: the stage and whether it is a main or a branch stage.</summary>
public class SweepTarget
{
    public int LevedId;
    public EBattleType EBattleType;
}
