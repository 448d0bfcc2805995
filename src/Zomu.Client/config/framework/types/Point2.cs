namespace Zomu.Client.Config.Framework;

/// <summary>Grid cell or integer 2D point.</summary>
public class Point2
{
    public int x;
    public int y;

    public Point2()
    {
    }

    public Point2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }
}
