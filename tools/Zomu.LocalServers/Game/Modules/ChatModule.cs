using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The chat module: so far the lines pushed to a role as it enters the city: one world line, so the top bar has a
/// line to show, and two system lines for the notice strip, a notice row naming the role and a plain text.
/// </summary>
public sealed class ChatModule : GameModule
{
    /// <summary>The world channel's number on the wire.</summary>
    public const int WorldChannel = 0;

    /// <summary>The system channel, whose lines scroll across the notice strip.</summary>
    public const int SystemChannel = 2;

    /// <summary>The notice row of the welcome notice, which names the role.</summary>
    public const int WelcomeNotice = 5;

    /// <summary>The plain system line sent after the welcome notice.</summary>
    public const string MaintenanceLine = "Maintenance tonight from 23:00 to 23:30.";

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
            if (!_greeted.TryAdd(c, Marker)) continue;
            Push(c, ChatCommand.Chat, line);
            foreach (var notice in SystemLines(player)) Push(c, ChatCommand.Chat, JsonSerializer.Serialize(notice));
        }
    }

    /// <summary>The system lines of the entry: the name goes as a parameter of kind player name.</summary>
    public static object[] SystemLines(GamePlayer player) =>
    [
        new { channel = SystemChannel, name = string.Empty, expressionId = 0, content = string.Empty, noticeId = WelcomeNotice, paramString = new[] { "0:" + player.name } },
        new { channel = SystemChannel, name = string.Empty, expressionId = 0, content = MaintenanceLine, noticeId = 0, paramString = Array.Empty<string>() },
    ];
}
