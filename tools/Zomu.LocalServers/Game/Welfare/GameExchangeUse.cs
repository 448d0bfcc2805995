namespace Zomu.LocalServers.Game;

/// <summary>How often a role used one exchange on its day.</summary>
public sealed class GameExchangeUse
{
    public int exchangeId;
    public int exchangeNum;
}
