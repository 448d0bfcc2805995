using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>What the referee and the damage rule read of a skill row.</summary>
public sealed class BattleSkill
{
    public int Id { get; init; }

    /// <summary>The slot kind (1 attack, 2 active, 3 merge, 4 super, 5, 6 and 9 active spirit, 7 and 8 passive).</summary>
    public int Type { get; init; }

    /// <summary>0 physical, 1 magic.</summary>
    public int AttackType { get; init; }

    /// <summary>The card's turn is over once the skill is used.</summary>
    public bool EndsAction { get; init; }

    public bool UsableAfterMove { get; init; }

    /// <summary>Where the skill can be aimed, offsets from the acting card.</summary>
    public IReadOnlyList<BattleCell> Distance { get; init; } = [];

    /// <summary>The area hit around the aimed cell, written for an aim towards larger y.</summary>
    public IReadOnlyList<BattleCell> Range { get; init; } = [];

    public int CostMp { get; init; }

    public int CostRage { get; init; }

    public int CostSp { get; init; }

    /// <summary>The target kind: 0 one enemy, 1 enemies in an area, 2 one of ours, 3 ours in an area, 4 self, and on.</summary>
    public int Target { get; init; }

    /// <summary>The largest height difference a range cell may have against the acting card.</summary>
    public double SkillJump { get; init; }

    public int AtkPlus { get; init; }

    public double AtkFactor { get; init; }

    /// <summary>A buff the skill may lay on its targets, and the chance of it.</summary>
    public int StatePlus { get; init; }

    public double Prob { get; init; }

    /// <summary>The skill has its presentation row; without one the client counts it as no skill.</summary>
    public bool HasEffect { get; init; }

    /// <summary>The player aims at one card.</summary>
    public bool PicksUnit => Target is 0 or 2;

    /// <summary>The player aims at a cell and the area around it is hit.</summary>
    public bool PicksCell => Target is 1 or 3 or 7;

    public bool Passive => Type is 7 or 8;

    /// <summary>Offsets written "x,y|x,y"; a malformed pair ends the list with a logged line.</summary>
    public static List<BattleCell> Offsets(string text, string where)
    {
        var cells = new List<BattleCell>();
        foreach (var pair in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var xy = pair.Split(',');
            if (xy.Length != 2 || !int.TryParse(xy[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x)
                || !int.TryParse(xy[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y))
            {
                Console.Error.WriteLine($"game server: {where}: '{pair}' is not an offset; the offsets after it are left out");
                break;
            }
            cells.Add(new BattleCell(x, y));
        }
        return cells;
    }
}
