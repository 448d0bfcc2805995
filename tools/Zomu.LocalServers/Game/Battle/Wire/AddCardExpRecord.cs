namespace Zomu.LocalServers.Game;

/// <summary>The experience one card gained in a battle.</summary>
public sealed class AddCardExpRecord
{
    public long cardId;
    public int exp;
    public bool isAddLevel;
}
