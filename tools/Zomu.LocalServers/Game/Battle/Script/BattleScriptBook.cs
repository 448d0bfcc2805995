/*
 * Loads every .json script of one folder in the constructor and then answers lookups from two
 * dictionaries, one by file name and one by battle type and level. Files are read in ordinal name
 * order, so which script keeps a contested level does not depend on the file system. A missing
 * folder leaves both dictionaries empty, and lookups then return null.
 */
namespace Zomu.LocalServers.Game;

/// <summary>The scripts of the scripts folder, by battle type and level and by name; a faulty one is left out, logged.</summary>
public sealed class BattleScriptBook
{
    private readonly Dictionary<string, BattleScript> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<(int, int), BattleScript> _byLevel = new();

    public BattleScriptBook(string folder, BattleContent content)
    {
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"game server: no battle scripts folder {folder}; no battle can be entered");
            return;
        }
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            try
            {
                var script = BattleScript.Parse(File.ReadAllText(file), name, content);
                _byName[name] = script;
                if (script.byName) continue;
                // Distinct keeps a script that repeats its own levelId in alsoLevels from clashing
                // with itself: levelId 5 with alsoLevels [5, 6] registers 5 and 6 once each.
                foreach (var level in script.alsoLevels.Prepend(script.levelId).Distinct())
                {
                    // The first script to claim a type and level keeps it; a later one stays
                    // reachable by name.
                    if (!_byLevel.TryAdd((script.battleType, level), script))
                        Console.Error.WriteLine($"game server: battle script {name} plays type {script.battleType} level {level} again; {_byLevel[(script.battleType, level)].Name} is kept for it");
                }
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                Console.Error.WriteLine("game server: battle script left out: " + e.Message);
            }
        }
    }

    public IReadOnlyCollection<BattleScript> Scripts => _byName.Values;

    /// <summary>
    /// ForLevel gives a script found through alsoLevels the id that was asked for.
    /// </summary>
    public BattleScript? Level(int battleType, int levelId) => _byLevel.GetValueOrDefault((battleType, levelId))?.ForLevel(levelId);

    public BattleScript? Named(string name) => _byName.GetValueOrDefault(name);
}
