using System.Text.Json.Nodes;

namespace Zomu.LocalServers.Game;

/// <summary>What a role keeps of user-made stages: its project, the projects it liked and tries, its clears and characters.</summary>
public sealed class GameDiy
{
    public DiyProject? project;
    public List<long> likes = new();
    public List<long> trial = new();

    /// <summary>Cleared stage ids by project id (as text, a JSON key).</summary>
    public Dictionary<string, List<int>> cleared = new();

    public List<JsonObject> characters = new();
    public int lastCharacterId;

    public void Fill()
    {
        likes ??= new List<long>();
        trial ??= new List<long>();
        cleared ??= new Dictionary<string, List<int>>();
        characters ??= new List<JsonObject>();
        characters.RemoveAll(c => c == null);
        project?.Fill();
    }
}
