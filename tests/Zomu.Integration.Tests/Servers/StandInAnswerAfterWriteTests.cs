using Zomu.Integration.Tests.BattleStandIn;

namespace Zomu.Integration.Tests.Servers;

/// <summary>A change's answer comes once the players file holds it: a client that hears back and the server then stops loses nothing.</summary>
public sealed class StandInAnswerAfterWriteTests : IDisposable
{
    private const long Now = 1_772_622_000_000;

    private readonly string _folder = Directory.CreateTempSubdirectory("zomu-answer-after-write-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_guild_notice_and_a_sign_in_are_in_the_players_file_when_their_answers_arrive()
    {
        var file = Path.Combine(_folder, "players.json");
        using var standIn = new SeededStandIn(Now, file);
        var warden = standIn.SignIn("guild@zomu.test", "zomu_guild");
        for (var i = 0; i < 5; i++)
        {
            // The number makes this round's notice differ from the last one, so text left by an
            // earlier write can't satisfy the check.
            var notice = "Lanterns meet at dusk " + i;
            Assert.Equal(0, (int)warden.Reply(18, 10, $$"""{"notice":"{{notice}}"}""")["result"]!);
            Assert.Contains(notice, File.ReadAllText(file), StringComparison.Ordinal);
        }
        var welfare = standIn.SignIn("welfare@zomu.test", "zomu_welfare");
        // Read after the account has signed in, so the difference checked below isn't the
        // sign-in's own write.
        var before = File.ReadAllText(file);
        Assert.Equal(0, (int)welfare.Reply(12, 1, string.Empty)["result"]!);
        Assert.NotEqual(before, File.ReadAllText(file));
    }
}
