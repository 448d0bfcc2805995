using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Config;

/// <summary>One step of a guide: its text, its highlight and its timing.</summary>
public class GuideStepCfg : ICfg
{
    public int id;

    /// <summary>Language key of the step's text; empty hides the text box.</summary>
    public string text = string.Empty;

    /// <summary>Milliseconds after the step opens before taps are taken.</summary>
    public int delayClick;

    /// <summary>Opacity of the dark mask, 0 to 255.</summary>
    public int Alpha;

    /// <summary>The side of the highlight the text box sits on.</summary>
    public PositionType positionType;

    /// <summary>Milliseconds after which the step's pointer action runs.</summary>
    public int delayTime;

    /// <summary>The battle-map cell to highlight when no object is named: "x,y".</summary>
    public string position = string.Empty;

    /// <summary>The highlight's offset from the object: "x,y".</summary>
    public string offset = string.Empty;

    /// <summary>Above 0: the step opens the battle-course panel with this value.</summary>
    public int triggerCourse;

    /// <summary>The scene object to highlight; empty with an empty position: a full mask.</summary>
    public string targetObject = string.Empty;

    public Vector2 positionVec { get; private set; }

    public Vector3 offsetVec { get; private set; }

    public string Text => Language.text(text);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads the two vectors; a text of fewer than two numbers fails the row, which the loader then skips.</summary>
    public void Init()
    {
        if (position.Length == 0)
        {
            positionVec = new Vector2(1, 1);
        }
        else
        {
            var (x, y) = Pair(position);
            positionVec = new Vector2(x, y);
        }
        if (offset.Length == 0)
        {
            offsetVec = Vector3.Zero;
        }
        else
        {
            var (x, y) = Pair(offset);
            offsetVec = new Vector3(x, y, 0);
        }
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        text = cells[1];
        delayClick = TableToType.ToInt(cells[2]);
        Alpha = TableToType.ToInt(cells[3]);
        positionType = TableToType.ToEnum<PositionType>(cells[4]);
        delayTime = TableToType.ToInt(cells[5]);
        position = cells[6];
        offset = cells[7];
        triggerCourse = TableToType.ToInt(cells[8]);
        targetObject = cells[9];
    }

    private static (float X, float Y) Pair(string text)
    {
        var parts = text.Split(',');
        if (parts.Length < 2) throw new FormatException(text + "不是两个数");
        return (TableToType.ToFloat(parts[0]), TableToType.ToFloat(parts[1]));
    }
}
