namespace Zomu.LocalServers.Game;

/// <summary>The operations activity module's commands this server answers.</summary>
public enum OperateCommand
{
    MonthCard = 3,
}
