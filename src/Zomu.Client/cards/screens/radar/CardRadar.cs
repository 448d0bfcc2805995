using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Cards;

/// <summary>
/// The six-corner radar of a card row's grades, as the reveal and the catalogue's card screen draw it: corner i
/// stands for HP, physical attack, magic attack, evasion, physical and magic defence, and moves out with its grade.
/// The products and the offset of the lower corners are taken in double precision and narrowed once.
/// </summary>
public static class CardRadar
{
    public const int Corners = 6;

    /// <summary>The corner's place for a grade.</summary>
    public static Vector3 Corner(int corner, int q)
    {
        double d = q - 1;
        return corner switch
        {
            0 => new Vector3((float)(d * 11.5 + 14), q * 20f + 4f, 0),
            1 => new Vector3((float)-(d * 11.5 + 12), q * 20f + 4f, 0),
            2 => new Vector3((float)-(d * 23.5 + 25.5), 1f, 0),
            3 => new Vector3((float)-(d * 11.5 + 12), (float)-((q * 20f - 20f) + 21.5), 0),
            4 => new Vector3((float)(d * 11.5 + 14), (float)-((q * 20f - 20f) + 21.5), 0),
            5 => new Vector3((float)(d * 23.375 + 26.5), 1f, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(corner), corner, "a radar has six corners"),
        };
    }

    /// <summary>The grades of a row in corner order.</summary>
    public static int[] Grades(CardCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return [row.hpQuality, row.patkQuality, row.matkQuality, row.evaQuality, row.pdefQuality, row.mdefQuality];
    }

    /// <summary>Places the corners "Sphere_0" to "Sphere_5" under the radar's mesh and draws it again; missing corners are logged.</summary>
    public static void Place(GameObject? mesh, CardCfg row)
    {
        if (mesh == null) return;
        var grades = Grades(row);
        for (var i = 0; i < Corners; i++)
        {
            var corner = mesh.transform.Find(PolygonDrawer.CornerName + i.ToString(CultureInfo.InvariantCulture));
            if (corner == null)
            {
                OutLog.LogError("radar \"" + mesh.name + "\" lacks its corner " + i);
                continue;
            }
            corner.localPosition = Corner(i, grades[i]);
        }
        mesh.GetComponent<PolygonDrawer>()?.Draw();
    }
}
