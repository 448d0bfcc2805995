using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// One story battle as the stand-in plays it, a JSON file of the scripts folder: the level it is, its map and
/// weather, our side (the role's start card and scripted cards), the enemy's waves and the outcomes it fixes.
/// </summary>
public sealed class BattleScript
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public int battleType = 1;
    public int levelId;

    /// <summary>The map row the battle is fought on.</summary>
    public int map;

    public int weather = 1;

    /// <summary>The last round before the battle is lost; the map row's when left out.</summary>
    public int? maxRound;

    /// <summary>The time each turn is given, reported to the client; where turns have a limit our card's turn ends when it passes.</summary>
    public double roundSeconds = 30;

    /// <summary>For a script named by the options: "enter" (the next battle entered) or "city" (once in the city).</summary>
    public string begin = "enter";

    /// <summary>The reward row of a win; the level row's when left out.</summary>
    public int? rewardId;

    /// <summary>Played only when named on the command line, never as its level's own script.</summary>
    public bool byName;

    /// <summary>Further levels of the same battle type this script plays as they stand (a chapter's levels may share one).</summary>
    public List<int> alsoLevels = new();

    /// <summary>Our side is the team the role enters with, each card on the start point of its formation place; ours lists none.</summary>
    public bool team;

    /// <summary>The rage the role's start card comes with when it is among the chosen team (a super on the first turn).</summary>
    public int? startRage;

    public List<BattleScriptCard> ours = new();
    public BattleScriptSide enemy = new();

    /// <summary>The enemy's waves in order, the first on the map from the start.</summary>
    public List<List<BattleScriptCard>> waves = new();

    public List<BattleScriptOutcome> outcomes = new();

    /// <summary>The enemy taunts once during the battle; none when left out.</summary>
    public BattleScriptTaunt? taunt;

    /// <summary>
    /// A duel against another player (the arenas and the friendly duel): the client asks for no battle start, so the
    /// battle proper runs from the first push, and the enemy's cards carry their player's name.
    /// </summary>
    [JsonIgnore]
    public bool AgainstPlayer => battleType is FriendPkType or 3 or 11;

    /// <summary>
    /// Our card's turn ends when its time passes: against another player, and in the team copy whose members wait on
    /// each other. Any other turn lasts as long as its player takes.
    /// </summary>
    [JsonIgnore]
    public bool TurnsHaveLimit => AgainstPlayer || battleType == TeamStageModule.BattleType;

    /// <summary>The friendly duel, which ends with push 10012.</summary>
    public const int FriendPkType = 8;

    /// <summary>The file name without its extension.</summary>
    [JsonIgnore]
    public string Name { get; private set; } = string.Empty;

    /// <summary>Reads a script; a fault of its JSON or of its content names the script and the place.</summary>
    public static BattleScript Parse(string json, string name, BattleContent content)
    {
        BattleScript script;
        try
        {
            script = JsonSerializer.Deserialize<BattleScript>(json, Json) ?? throw new InvalidDataException(name + ": the script is null");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(name + ": " + e.Message, e);
        }
        script.Name = name;
        new BattleScriptCheck(script, content).Run();
        return script;
    }

    /// <summary>The script as the battle of another level it plays: that level's id, its reward and progress.</summary>
    public BattleScript ForLevel(int id)
    {
        if (id == levelId) return this;
        var copy = (BattleScript)MemberwiseClone();
        copy.levelId = id;
        return copy;
    }

    /// <summary>The script with our side given: the chosen team's cards on their start points.</summary>
    public BattleScript WithOurs(List<BattleScriptCard> cards)
    {
        var copy = (BattleScript)MemberwiseClone();
        copy.ours = cards;
        return copy;
    }

    /// <summary>The script on another map (a world boss's own).</summary>
    public BattleScript OnMap(int mapId)
    {
        var copy = (BattleScript)MemberwiseClone();
        copy.map = mapId;
        return copy;
    }

    /// <summary>The script with the enemy's waves given (a world boss with the HP it has left).</summary>
    public BattleScript WithWaves(List<List<BattleScriptCard>> enemyWaves)
    {
        var copy = (BattleScript)MemberwiseClone();
        copy.waves = enemyWaves;
        return copy;
    }

    /// <summary>The script with the enemy side named: the player fought.</summary>
    public BattleScript WithEnemy(BattleScriptSide side)
    {
        var copy = (BattleScript)MemberwiseClone();
        copy.enemy = side;
        return copy;
    }

    /// <summary>The script against another player: the enemy side named and pictured as that player.</summary>
    public BattleScript WithRival(string name, string icon) => WithEnemy(new BattleScriptSide { name = name, icon = icon });

    /// <summary>The player who leads a co-op battle; 0 in every other.</summary>
    [JsonIgnore]
    public long CaptainId { get; private set; }

    /// <summary>The script fought by a co-op room's cards, led by its creator.</summary>
    public BattleScript WithSquad(List<BattleScriptCard> cards, long captainId)
    {
        var copy = WithOurs(cards);
        copy.CaptainId = captainId;
        return copy;
    }

    /// <summary>Every card of the script: ours, then each wave's.</summary>
    public IEnumerable<BattleScriptCard> Cards() => ours.Concat(waves.SelectMany(w => w));
}
