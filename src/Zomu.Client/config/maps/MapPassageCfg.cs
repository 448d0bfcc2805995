namespace Zomu.Client.Config;

/// <summary>
/// The passability table of one map, read from its JSON resource. Cell (x, y), both from 1, is
/// <see cref="passtable"/> element (x - 1) × height + (y - 1): all y positions of x = 1 first.
/// </summary>
public class MapPassageCfg
{
    public int width;
    public int height;
    public List<GridInfo> passtable = new();

    /// <summary>The list index of cell (x, y).</summary>
    public int IndexOf(int x, int y) => (x - 1) * height + (y - 1);

    /// <summary>The cell at list index <paramref name="index"/>, as (x, y); (0, 0) on a table without height.</summary>
    public Point2 CellOf(int index) => height <= 0 ? new Point2(0, 0) : new Point2(index / height + 1, index % height + 1);
}
