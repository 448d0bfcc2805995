namespace Zomu.LocalServers.Game;

/// <summary>The bless altar module's commands this server answers.</summary>
public enum BlessCommand
{
    GetBlessAltarInfo = 1,
    UpgradeAltar = 2,
    ExchangeFragment = 3,
}
