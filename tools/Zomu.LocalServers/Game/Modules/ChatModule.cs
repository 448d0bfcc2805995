using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>The chat module: so far one world line pushed to a role as it enters the city, so the top bar has a line to show.</summary>
public sealed class ChatModule : GameModule
{
    /// <summary>The world channel's number on the wire.</summary>
    public const int WorldChannel = 0;

    private static readonly object Marker = new();
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameConnection, object> _greeted = new();

    public ChatModule(GameWorld world)
        : base(GameModuleId.Chat, world)
    {
    }

    /// <summary>The line sent at entering the city; tests set another.</summary>
    public object Greeting { get; set; } = new { channel = WorldChannel, name = "Mira", expressionId = 2, content = "Welcome to the city! Claim today's tasks.", noticeId = 0, paramString = Array.Empty<string>() };

    /// <summary>Greets each connection once, at its first entry of the city.</summary>
    public void EnteredCity(GamePlayer player)
    {
        var line = JsonSerializer.Serialize(Greeting);
        foreach (var c in World.ConnectionsOf(player))
        {
            if (_greeted.TryAdd(c, Marker)) Push(c, ChatCommand.Chat, line);
        }
    }
}
