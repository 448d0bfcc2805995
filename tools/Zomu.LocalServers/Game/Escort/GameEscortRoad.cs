namespace Zomu.LocalServers.Game;

/// <summary>The road every role sees, kept beside the accounts: the roles' cars and the sample owners'.</summary>
public sealed class GameEscortRoad
{
    public List<GameEscortCar> cars = new();

    /// <summary>The last convoy number given out; ids are never given twice.</summary>
    public long lastConvoy;

    /// <summary>The sample cars were put on the road; a players file that has them keeps its own.</summary>
    public bool seeded;
}
