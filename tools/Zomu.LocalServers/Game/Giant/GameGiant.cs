namespace Zomu.LocalServers.Game;

/// <summary>One of a role's giants, kept in the players file: its row, pilots, six armour parts and six chosen skills.</summary>
public sealed class GameGiant
{
    public const int Slots = 6;

    /// <summary>The most pilots a side takes.</summary>
    public const int MaxPilots = 5;

    public long id;
    public int baseId;
    public List<long> mainDriver = new();
    public List<long> copilot = new();

    /// <summary>The armour part of each slot, in slot order.</summary>
    public List<int> armorIds = new();

    public List<int> armorLevels = new();

    /// <summary>The skill chosen for each slot; 0 for a slot without a choice yet.</summary>
    public List<int> skills = new();

    /// <summary>Makes whole what a players file left null or short.</summary>
    public void Fill()
    {
        mainDriver ??= new List<long>();
        copilot ??= new List<long>();
        armorIds ??= new List<int>();
        armorLevels ??= new List<int>();
        skills ??= new List<int>();
        while (armorIds.Count < Slots) armorIds.Add(armorIds.Count + 1);
        while (armorLevels.Count < Slots) armorLevels.Add(1);
        while (skills.Count < Slots) skills.Add(0);
    }
}
