namespace Zomu.LocalServers.Game;

/// <summary>The Role module's commands: requests from 1, pushes from 10001.</summary>
public enum RoleCommand
{
    CreatePlayer = 1,

    /// <summary>The heartbeat, which <see cref="LocalGameServer"/> answers itself, with or without modules.</summary>
    Ping = 2,

    EnterMainScene = 3,

    /// <summary>The Power cap raised one step; the mining module answers it.</summary>
    BuyPowerMax = 5,

    /// <summary>Push: leave the game (1 logged in elsewhere, 2 maintenance).</summary>
    NotifyLeave = 4,

    ChangeName = 7,
    ChangeIcon = 8,

    /// <summary>The id of the role's next tutorial guide, kept as its record's <c>currGuide</c>.</summary>
    SaveGuide = 9,
    Reconnect = 10,
    ChangeTitle = 12,

    /// <summary>Push: one field of the player record changed.</summary>
    ParamChange = 10001,
}
