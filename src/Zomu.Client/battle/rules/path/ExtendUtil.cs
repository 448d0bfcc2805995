namespace Zomu.Client.Battle.Rules;

/// <summary>Sums over paths of node states.</summary>
public static class ExtendUtil
{
    /// <summary>The movement points a chain of cells costs to enter.</summary>
    public static float MovementSum(List<AStarState> stateList)
    {
        float sum = 0;
        foreach (var state in stateList) sum += state.consumeMovement;
        return sum;
    }
}
