using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>The story copy module: the progress the start-up batch asks for, and entering a level's battle.</summary>
public sealed class CopyModule : GameModule
{
    public CopyModule(GameWorld world)
        : base(GameModuleId.Copy, world)
    {
        On(CopyCommand.GetCopyInfo, CopyInfo);
        On(CopyCommand.EnterCopy, EnterCopy);
    }

    private void CopyInfo(GameRequest r)
    {
        var player = World.PlayerOf(r.Connection);
        var passed = player?.lastPassMainId ?? 0;
        // every cleared main level was fought, with full stars: the client shows its prelude only before the first fight
        var starts = string.Join(",", Enumerable.Range(1, passed).Select(id => "{\"levelId\":" + id + ",\"start\":3}"));
        r.Reply("{\"lastPassMainId\":" + passed +
                ",\"currFinishNum\":0,\"buyNum\":0,\"canFinihsNum\":0,\"finishedList\":[],\"levelCounts\":[],\"levelStarts\":[" + starts + "],\"chapterStar\":[]}");
    }

    /// <summary>
    /// {"levelId", "type", "isSweep"}: a level with a battle script that is open to the role becomes the level its
    /// next battle request fights; the battle itself begins with that request.
    /// </summary>
    private void EnterCopy(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        int levelId, type;
        bool sweep;
        try
        {
            using var doc = r.Json();
            var root = doc.RootElement;
            levelId = root.GetProperty("levelId").GetInt32();
            type = root.GetProperty("type").GetInt32();
            sweep = root.TryGetProperty("isSweep", out var s) && s.GetBoolean();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Console.Error.WriteLine($"game server: a level entry of player {player.guid} does not read ({e.Message}): '{r.Text}'");
            r.Reply(new { result = GameResult.ServerError });
            return;
        }
        if (sweep) Console.Error.WriteLine($"game server: player {player.guid} enters level {levelId} to sweep it; the stand-in plays its battle");
        r.Reply(new { result = World.Battles.EnterLevel(player, type, levelId) });
    }
}
