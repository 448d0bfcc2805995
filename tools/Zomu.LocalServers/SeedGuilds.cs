using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;

namespace Zomu.LocalServers;

/// <summary>
/// The seed's sample guilds: each object holds a guild's fields and "members", each member a seeded account's
/// "user" or a "sample" with its own "playerId", and both a "position" and a contribution ("honor"); a seeded
/// account's member may name its guild-war "defence" team as card rows.
/// </summary>
public static class SeedGuilds
{
    private static readonly HashSet<string> GuildFields = new(
        typeof(GameGuild).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).Except(["members", "applications", "events"]),
        StringComparer.Ordinal);

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>Refuses at start what would fail at the first guild request: unknown keys, a member neither account nor sample.</summary>
    public static void Check(JsonObject guild, string where, IReadOnlySet<string> users)
    {
        foreach (var (key, _) in guild)
        {
            if (key != "members" && !GuildFields.Contains(key)) throw new InvalidDataException(where + ": unknown guild field \"" + key + "\"");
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
    }

    /// <summary>The guilds as kept, with each seeded member's role put in its guild.</summary>
    public static List<GameGuild> Build(GameWorld world, IReadOnlyList<JsonObject> guilds)
    {
        var made = new List<GameGuild>();
        foreach (var source in guilds)
        {
            var fields = (JsonObject)source.DeepClone();
            var members = fields["members"]!.AsArray();
            fields.Remove("members");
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
            made.Add(guild);
        }
        return made;
    }
}
