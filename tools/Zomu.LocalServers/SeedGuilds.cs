using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;

namespace Zomu.LocalServers;

/// <summary>
/// The seed's sample guilds: each object holds a guild's fields and "members", each member a seeded account's
/// "user" or a "sample" with its own "playerId", and both a "position" and a contribution ("honor"); a seeded
/// account's member may name its guild-war "defence" team as card rows. "applicants" are sample players waiting to
/// be admitted; "requests" are seeded members' fragment requests, each its asker's "user", the "itemId", the pieces
/// given so far ("currNum", "full" for all of them) and the "hoursLeft" until it ends. "log" holds past events of the
/// guild's log, oldest first, each a "noticeId", its "params" and how many "hoursAgo" it happened.
/// </summary>
public static class SeedGuilds
{
    private static readonly HashSet<string> GuildFields = new(
        typeof(GameGuild).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).Except(["members", "applications", "events", "requests"]),
        StringComparer.Ordinal);

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>Refuses at start what would fail at the first guild request: unknown keys, a member neither account nor sample.</summary>
    public static void Check(JsonObject guild, string where, IReadOnlySet<string> users)
    {
        foreach (var (key, _) in guild)
        {
            if (key is not ("members" or "requests" or "log") && !GuildFields.Contains(key)) throw new InvalidDataException(where + ": unknown guild field \"" + key + "\"");
        }
        if (guild["unionId"] is not JsonValue id || !id.TryGetValue<int>(out var n) || n <= 0) throw new InvalidDataException(where + ": unionId must be above 0");
        if (guild["unionName"] is not JsonValue name || !name.TryGetValue<string>(out var text) || text.Trim().Length == 0) throw new InvalidDataException(where + ": a guild needs a unionName");
        if (guild["members"] is not JsonArray members || members.Count == 0) throw new InvalidDataException(where + ": a guild needs members");
        var presidents = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var at = where + ".members[" + i + "]";
            var m = members[i] as JsonObject ?? throw new InvalidDataException(at + " must be an object");
            foreach (var (key, _) in m)
            {
                if (key is not ("user" or "position" or "honor" or "playerId" or "sample" or "defence")) throw new InvalidDataException(at + ": unknown key \"" + key + "\"");
            }
            if (m["user"] is JsonValue u)
            {
                if (!u.TryGetValue<string>(out var user) || !users.Contains(user)) throw new InvalidDataException(at + ": \"" + u + "\" is no seeded account");
            }
            else if (m["sample"] is not JsonObject || m["playerId"] is not JsonValue)
            {
                throw new InvalidDataException(at + ": a member is a seeded account's \"user\" or a \"sample\" with its \"playerId\"");
            }
            if (m["position"] is JsonValue p && p.TryGetValue<int>(out var position) && position == 2) presidents++;
        }
        if (presidents != 1) throw new InvalidDataException(where + ": a guild has one president (position 2)");
        if (guild["log"] is JsonArray log && log.Any(e => e is not JsonObject o || o["noticeId"] is not JsonValue))
            throw new InvalidDataException(where + ": each \"log\" entry names its \"noticeId\"");
        if (guild["requests"] is JsonArray requests)
        {
            for (var i = 0; i < requests.Count; i++)
            {
                var at = where + ".requests[" + i + "]";
                var q = requests[i] as JsonObject ?? throw new InvalidDataException(at + " must be an object");
                foreach (var (key, _) in q)
                {
                    if (key is not ("user" or "itemId" or "currNum" or "full" or "hoursLeft")) throw new InvalidDataException(at + ": unknown key \"" + key + "\"");
                }
                if (q["user"] is not JsonValue u || !u.TryGetValue<string>(out var user) || !users.Contains(user)) throw new InvalidDataException(at + ": a request names a seeded account's \"user\"");
                if (q["itemId"] is not JsonValue item || !item.TryGetValue<int>(out var itemId) || BagContent.Default.Item(itemId) is not { IsFragment: true })
                    throw new InvalidDataException(at + ": \"itemId\" must be a card fragment");
            }
        }
    }

    /// <summary>The guilds as kept, with each seeded member's role put in its guild.</summary>
    public static List<GameGuild> Build(GameWorld world, IReadOnlyList<JsonObject> guilds)
    {
        var made = new List<GameGuild>();
        foreach (var source in guilds)
        {
            var fields = (JsonObject)source.DeepClone();
            var members = fields["members"]!.AsArray();
            var requests = fields["requests"] as JsonArray;
            var log = fields["log"] as JsonArray;
            fields.Remove("members");
            fields.Remove("requests");
            fields.Remove("log");
            var guild = fields.Deserialize<GameGuild>(Json)!;
            guild.Fill();
            foreach (var node in members)
            {
                var m = node!.AsObject();
                var member = new GameGuildMember
                {
                    position = m["position"]?.GetValue<int>() ?? 0,
                    honor = m["honor"]?.GetValue<int>() ?? 0,
                };
                if (m["user"] is { } user)
                {
                    var role = world.Store.Find(user.GetValue<string>())?.players.Values.FirstOrDefault();
                    if (role == null) continue;
                    member.playerId = role.guid;
                    // a seeded defence team names card rows; the role's first card of each row stands in it
                    if (m["defence"] is JsonArray rows)
                        member.defence = rows.Select(r => role.cards.Find(c => c.baseId == r!.GetValue<int>())?.cardId ?? 0).Where(id => id != 0).ToList();
                    world.Store.Update(role, p =>
                    {
                        p.unionId = guild.unionId;
                        p.unionName = guild.unionName;
                    });
                }
                else
                {
                    member.playerId = m["playerId"]!.GetValue<long>();
                    member.sample = m["sample"].Deserialize<GameGuildSample>(Json) ?? new GameGuildSample();
                }
                guild.members.Add(member);
            }
            foreach (var node in requests ?? [])
            {
                var q = node!.AsObject();
                if (world.Store.Find(q["user"]!.GetValue<string>())?.players.Values.FirstOrDefault() is not { } asker) continue;
                var wanted = Rule("guild_heroPiece_maxNum");
                guild.requests.Add(new GameGiveRequest
                {
                    requestPlayerId = asker.guid,
                    requestItem = q["itemId"]!.GetValue<int>(),
                    requestNum = wanted,
                    currNum = q["full"]?.GetValue<bool>() == true ? wanted : q["currNum"]?.GetValue<int>() ?? 0,
                    endTime = world.Battles.Clock.NowMs + (long)((q["hoursLeft"]?.GetValue<double>() ?? 8) * 3_600_000),
                });
            }
            foreach (var node in log ?? [])
            {
                var e = node!.AsObject();
                var at = world.Battles.Clock.NowMs - (long)((e["hoursAgo"]?.GetValue<double>() ?? 0) * 3_600_000);
                guild.Log(e["noticeId"]!.GetValue<int>(), at, (e["params"] as JsonArray ?? []).Select(p => p!.GetValue<string>()).ToArray());
            }
            made.Add(guild);
        }
        return made;
    }

    private static int Rule(string name) =>
        new BattleTable("WorldRule", ShippedTables.Read(ShippedTables.Prefix + "WorldRule.txt") ?? string.Empty).First().Int(name);
}
