namespace Zomu.LocalServers.Game;

/// <summary>How the battle side plays: its draws, its pace, its log, its scripts and its clock.</summary>
public sealed class BattleOptions
{
    /// <summary>The folder of scripts shipped beside the servers' assembly.</summary>
    public static string DefaultScriptsFolder => Path.Combine(AppContext.BaseDirectory, "battles");

    /// <summary>Every outcome a script leaves open is drawn from a generator seeded with this, one per battle.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>A factor on every pause of the enemy's turn.</summary>
    public double Pace { get; init; } = 1;

    /// <summary>Each battle frame in and out, one JSON line with its time; none when not set.</summary>
    public string? LogFile { get; init; }

    /// <summary>
    /// A script of the scripts folder to play once: with "begin":"enter" in place of the next battle entered, with
    /// "begin":"city" pushed once a role is in the main city.
    /// </summary>
    public string? ScriptName { get; init; }

    /// <summary>Every battle hands the enemy's cards to the client at the enemy's first turn (push 10007).</summary>
    public bool HandOver { get; init; }

    /// <summary>A sample player joins every new co-op room a second after it is made, brings two cards and readies a second later.</summary>
    public bool TeamMate { get; init; }

    public string ScriptsFolder { get; init; } = DefaultScriptsFolder;

    public BattleClock Clock { get; init; } = new SystemBattleClock();

    public BattleContent Content { get; init; } = BattleContent.Default;
}
