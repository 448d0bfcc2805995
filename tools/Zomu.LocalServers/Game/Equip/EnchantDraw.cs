namespace Zomu.LocalServers.Game;

/// <summary>
/// An enchant drawn for a piece and kept until it is saved: the enchant row, its set and two or three bonuses. Flat
/// bonuses are whole amounts; percentages are whole percents, written as numbers for HP to Matk (5 for 5 %) and as
/// fractions for the others (0.05), on the wire and in the piece alike.
/// </summary>
public sealed class EnchantDraw
{
    private static readonly int[] FlatHigh = [200, 40, 30, 30, 20, 20, 5, 5, 5, 5, 1, 3];

    private readonly float[] _flat = new float[EquipContent.Stats.Length];
    private readonly float[] _fraction = new float[EquipContent.Stats.Length];

    private EnchantDraw(int row, int set)
    {
        Row = row;
        Set = set;
    }

    /// <summary>The enchant row the piece keeps.</summary>
    public int Row { get; }

    /// <summary>The set the preview names.</summary>
    public int Set { get; }

    public static EnchantDraw Draw(Random draws, int row, int set)
    {
        var draw = new EnchantDraw(row, set);
        foreach (var i in Enumerable.Range(0, EquipContent.Stats.Length).OrderBy(_ => draws.Next()).Take(draws.Next(2, 4)))
        {
            // movement and speed only come flat, the defences and rates only as percentages
            var flat = i >= 10 || (i < 4 && draws.Next(2) == 0);
            if (flat)
            {
                draw._flat[i] = draws.Next(Math.Max(1, FlatHigh[i] / 4), FlatHigh[i] + 1);
            }
            else
            {
                var percent = draws.Next(2, 11);
                draw._fraction[i] = i < 4 ? percent : percent / 100f;
            }
        }
        return draw;
    }

    /// <summary>The preview as the client reads it.</summary>
    public Dictionary<string, object> Record()
    {
        var record = new Dictionary<string, object> { ["error"] = 0, ["enchanting"] = Set };
        for (var i = 0; i < EquipContent.Stats.Length; i++)
        {
            record[EquipContent.Stats[i]] = _flat[i];
            record[EquipContent.Stats[i] + "_decimal"] = _fraction[i];
        }
        return record;
    }

    public void SaveInto(GameEquipment piece)
    {
        piece.enchanting = Row;
        (piece.hp_enchant, piece.mp_enchant, piece.patk_enchant, piece.matk_enchant, piece.pdef_enchant, piece.mdef_enchant) = (_flat[0], _flat[1], _flat[2], _flat[3], _flat[4], _flat[5]);
        (piece.hit_enchant, piece.eva_enchant, piece.critical_enchant, piece.resistCritical_enchant, piece.movement_enchant, piece.speed_enchant) = (_flat[6], _flat[7], _flat[8], _flat[9], _flat[10], _flat[11]);
        (piece.hp_enchant_decimal, piece.mp_enchant_decimal, piece.patk_enchant_decimal, piece.matk_enchant_decimal) = (_fraction[0], _fraction[1], _fraction[2], _fraction[3]);
        (piece.pdef_enchant_decimal, piece.mdef_enchant_decimal, piece.hit_enchant_decimal, piece.eva_enchant_decimal) = (_fraction[4], _fraction[5], _fraction[6], _fraction[7]);
        (piece.critical_enchant_decimal, piece.resistCritical_enchant_decimal, piece.movement_enchant_decimal, piece.speed_enchant_decimal) = (_fraction[8], _fraction[9], _fraction[10], _fraction[11]);
    }
}
