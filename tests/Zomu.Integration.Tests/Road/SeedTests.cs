/*
 * Checks the account seed from parsing through to sign-in. A seed is loaded or parsed, passed to
 * StartAll, and its effect is read back over HTTP from the master and directly from the game
 * world's account store. The players file outranks the seed: a second start on the same file keeps
 * the role as it was last stored. Malformed seeds must fail in ServerSeed.Parse, before a server
 * exists, and the last test covers how a master account checks passwords.
 */
using System.Net.Http;
using System.Text.Json.Nodes;
using Zomu.LocalServers;
using Zomu.LocalServers.Http;

namespace Zomu.Integration.Tests.Road;

public sealed class SeedTests
{
    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content-server");

    /// <summary>
    /// Signs in over real HTTP and returns the reply's "result" text, so a wrong password comes
    /// back as a value to compare. Both arguments are escaped because they travel in the query
    /// string, where the "@" of an account name is a reserved character. The call blocks until the
    /// reply arrives, and an HTTP error status throws.
    /// </summary>
    private static string SignIn(LocalServers.LocalServers servers, string user, string password)
    {
        using var http = new HttpClient();
        var url = servers.MasterAddress + "/UseLogin?user=" + Uri.EscapeDataString(user) + "&password=" + Uri.EscapeDataString(password);
        var reply = http.GetStringAsync(url).GetAwaiter().GetResult();
        return (string)JsonNode.Parse(reply)!["result"]!;
    }

    [Fact]
    public void The_shipped_seed_makes_its_city_account_on_both_servers_with_a_role_past_the_first_story_stage()
    {
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        var city = seed.Accounts[0];
        Assert.Equal(("city@zomu.test", "zomu_city"), (city.User, city.Password));
        using var servers = LocalServers.LocalServers.StartAll(ContentRoot, seed: seed);

        Assert.Equal("success", SignIn(servers, "city@zomu.test", "zomu_city"));
        Assert.Equal("password_error", SignIn(servers, "city@zomu.test", "zomu_city2"));

        var store = servers.World.Store;
        // The account already exists from the seed, so this login creates nothing, and the out
        // flag tells whether the password agrees with the stored one. The game server's store is
        // asked separately from the master above, because each side holds its own copy of the
        // account.
        store.LoginOrCreate("city@zomu.test", "zomu_city", false, out var matches);
        Assert.True(matches);
        store.LoginOrCreate("city@zomu.test", "wrong_one", false, out var wrong);
        Assert.False(wrong);
        // Single fails unless the account has exactly one role, so a role seeded twice or not at
        // all stops the test here. The entry is a key and value pair, hence the Value.
        var role = Assert.Single(store.Find("city@zomu.test")!.players).Value;
        Assert.True(role.LastPassMainId >= 1);
        Assert.Equal(1, role.serverId);
        Assert.False(string.IsNullOrWhiteSpace(role.name));
        Assert.NotEqual(0, role.guid);
        // what the role does not set comes from the seed's new-role values
        Assert.Equal(seed.NewRole(1, "x", "", 0, 0).gold, role.gold);
    }

    [Fact]
    public void New_roles_start_with_the_seeds_values_and_an_account_the_players_file_holds_is_left_alone()
    {
        var seed = ServerSeed.Parse("""
            {
              // comments are allowed
              "newRole": { "gold": 777, "diamond": 5, "lastPassMainId": 2 },
              "accounts": [ { "user": "team@zomu.test", "password": "zomu_team", "roles": [ { "serverId": 1, "name": "Teamer", "level": 9 } ] } ]
            }
            """, "seed.json");
        // The five arguments come back unchanged, while gold 777, diamond 5 and lastPassMainId 2
        // come from "newRole". Level is in neither place, so it falls back to 1.
        var fresh = seed.NewRole(3, "Newbie", "head_4", 2, 11);
        Assert.Equal((3, "Newbie", "head_4", 2, 11, 777, 5, 2, 1), (fresh.serverId, fresh.name, fresh.icon, fresh.scriptId, fresh.startCardId, fresh.gold, fresh.diamond, fresh.LastPassMainId, fresh.level));
        Assert.Equal(1000, ServerSeed.Empty.NewRole(1, "n", "", 0, 0).gold);

        var file = Path.Combine(Path.GetTempPath(), "zomu-seed-players-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            // The block form of using stops the first server before the second one starts on the
            // same file. Otherwise two servers would hold it at once and the restart would not be
            // tested.
            using (var first = LocalServers.LocalServers.StartAll(ContentRoot, playersFile: file, seed: seed))
            {
                var role = first.World.Store.Find("team@zomu.test")!.players[1];
                // Values are layered: level 9 and the name come from the role's own entry, and
                // gold 777 from "newRole", since the entry does not mention gold.
                Assert.Equal((9, 777, "Teamer"), (role.level, role.gold, role.name));
                // Level 30 differs from both the seeded 9 and the default 1, so reading 30 after
                // the restart can only mean that the stored role won over the seed.
                first.World.Store.Update(role, r => r.level = 30);
            }
            using var second = LocalServers.LocalServers.StartAll(ContentRoot, playersFile: file, seed: seed);
            var kept = Assert.Single(second.World.Store.Find("team@zomu.test")!.players).Value;
            Assert.Equal(30, kept.level);
            Assert.Equal("success", SignIn(second, "team@zomu.test", "zomu_team"));
        }
        finally
        {
            // Deleting a file that does not exist is no error, so this also works when the start
            // failed before anything was written.
            File.Delete(file);
        }
    }

    /// <summary>
    /// Each row pairs a seed with a fragment of the message expected for it. Where the fragment
    /// holds a position such as accounts[0] or roles[0], the position is part of the requirement,
    /// since it leads the reader of the message to the bad entry.
    /// </summary>
    [Theory]
    [InlineData("[]", "must be a JSON object")]
    [InlineData("{ \"accounts\": [ ", "not valid JSON")]
    [InlineData("{ \"players\": [] }", "unknown key \"players\"")]
    [InlineData("{ \"accounts\": [ { \"user\": \"city\", \"password\": \"zomu_city\" } ] }", "accounts[0]: the account name \"city\" is not an e-mail address")]
    [InlineData("{ \"accounts\": [ { \"user\": \"a@zomu.test\", \"password\": \"short\" } ] }", "must be 6 to 20 letters")]
    [InlineData("{ \"accounts\": [ { \"user\": \"a@zomu.test\", \"password\": \"has space 1\" } ] }", "must be 6 to 20 letters")]
    [InlineData("{ \"accounts\": [ { \"user\": \"a@zomu.test\", \"password\": \"zomu_aaa\" }, { \"user\": \"a@zomu.test\", \"password\": \"zomu_bbb\" } ] }", "seeded twice")]
    [InlineData("{ \"accounts\": [ { \"user\": \"a@zomu.test\", \"password\": \"zomu_aaa\", \"roles\": [ { \"name\": \"A\" } ] } ] }", "roles[0]: serverId must be")]
    [InlineData("{ \"accounts\": [ { \"user\": \"a@zomu.test\", \"password\": \"zomu_aaa\", \"roles\": [ { \"serverId\": 1 } ] } ] }", "a role needs a name")]
    [InlineData("{ \"accounts\": [ { \"user\": \"a@zomu.test\", \"password\": \"zomu_aaa\", \"roles\": [ { \"serverId\": 1, \"name\": \"A\", \"guid\": 5 } ] } ] }", "\"guid\" is given by the game server")]
    [InlineData("{ \"newRole\": { \"gld\": 5 } }", "newRole: unknown role field \"gld\"")]
    [InlineData("{ \"newRole\": { \"name\": \"Same\" } }", "belongs to each role")]
    [InlineData("{ \"newRole\": { \"gold\": \"lots\" } }", "a value has the wrong kind")]
    public void A_seed_that_cannot_be_used_is_refused_at_start_saying_where(string json, string message)
    {
        // Throws accepts this exact exception type only, so a JSON parser's own exception leaking
        // out of Parse would fail the row with the unfinished array.
        var e = Assert.Throws<InvalidDataException>(() => ServerSeed.Parse(json, "seed.json"));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void The_master_keeps_no_password_only_a_salted_hash_that_a_sign_in_is_checked_against()
    {
        var a = new MasterAccount("a@zomu.test", "secret_1");
        var b = new MasterAccount("b@zomu.test", "secret_1");
        Assert.True(a.PasswordMatches("secret_1"));
        Assert.False(a.PasswordMatches("secret_2"));
        Assert.False(a.PasswordMatches(""));
        Assert.True(b.PasswordMatches("secret_1"));
        // Looks through the public properties by reflection, so adding a string property with
        // "Password" in its name to MasterAccount fails here.
        Assert.DoesNotContain(typeof(MasterAccount).GetProperties(), p => p.PropertyType == typeof(string) && p.Name.Contains("Password", StringComparison.Ordinal));
    }
}
