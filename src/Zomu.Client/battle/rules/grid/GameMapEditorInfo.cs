namespace Zomu.Client.Battle.Rules;

/// <summary>The editor's component for painting a map's passability; nothing in a battle reads it.</summary>
public sealed class GameMapEditorInfo : Behaviour
{
    public MapPassageCfg editInfo = new();
    public int width = 10;
    public int height = 10;

    /// <summary>The terrain attribute being painted.</summary>
    public int attribute = 1;

    /// <summary>The legend of the terrain attributes, in value order.</summary>
    public List<string> MapAttribute =
    [
        "0.褐色-路/桥/平地", "1.白色-不可行/岩浆围墙", "2.灰色-山地", "3.绿色-草/林地", "4.橙色-沙地", "5.青色-海/水/雪地",
        "6.黄色-圣殿", "7.黑色-可飞深渊/太空", "8.紫色-可踩矮物件", "9.红色-炎地", "10.浅灰-机械", "11.蓝色-屋内",
    ];

    /// <summary>The altitude being painted.</summary>
    public float altitude = 0.5f;

    public bool IsValidCoord(int x, int y) => x >= 1 && y >= 1 && x <= width && y <= height;
}
