namespace Zomu.LocalServers.Game;

/// <summary>
/// The server side of one module: its number and a handler for each of its named commands, which it registers in
/// its constructor with <see cref="On{TCommand}"/>. <see cref="GameWorld.Attach"/> adds every module to the server;
/// the server routes each frame of the module's number to the handler of its command.
/// </summary>
public abstract class GameModule
{
    private readonly Dictionary<int, Action<GameRequest>> _commands = new();

    protected GameModule(GameModuleId id, GameWorld world)
    {
        Id = id;
        World = world;
    }

    public GameModuleId Id { get; }

    /// <summary>The commands this module answers.</summary>
    public IEnumerable<int> Commands => _commands.Keys;

    /// <summary>The accounts, roles and sessions every module shares.</summary>
    protected GameWorld World { get; }

    internal bool TryGet(int command, out Action<GameRequest> handler) => _commands.TryGetValue(command, out handler!);

    /// <summary>Answers <paramref name="command"/> with <paramref name="handler"/>; a command named twice is a fault of the module.</summary>
    protected void On<TCommand>(TCommand command, Action<GameRequest> handler) where TCommand : struct, Enum
    {
        var number = Convert.ToInt32(command, System.Globalization.CultureInfo.InvariantCulture);
        if (!_commands.TryAdd(number, handler)) throw new InvalidOperationException($"{GetType().Name} answers {command} twice");
    }

    /// <summary>
    /// A request of a mode whose server side is not kept here: it is logged with its body and accepted with the
    /// result 0, so what the client sends is seen on the wire.
    /// </summary>
    protected void Acknowledge(GameRequest r, string what)
    {
        ArgumentNullException.ThrowIfNull(r);
        var player = World.PlayerOf(r.Connection);
        ServerLog.Write($"game server: {what} ({(int)Id}/{r.Frame.Command}) of player {player?.guid.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}: '{r.Text}'; accepted");
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>The role of the connection; a connection that has not logged in is answered with a refusal.</summary>
    protected GamePlayer? PlayerOrRefuse(GameRequest r)
    {
        ArgumentNullException.ThrowIfNull(r);
        var player = World.PlayerOf(r.Connection);
        if (player == null) r.Reply(new { result = GameResult.PlayerNotFound });
        return player;
    }

    /// <summary>Pushes a command of this module to a connection.</summary>
    protected void Push<TCommand>(GameConnection connection, TCommand command, string json) where TCommand : struct, Enum =>
        connection.Push((int)Id, Convert.ToInt32(command, System.Globalization.CultureInfo.InvariantCulture), json);
}
