/*
 * Holds three mutable integer coordinates; it overrides no equality, so equal points still compare
 * by reference.
 */
namespace Zomu.Client.Config.Framework;

/// <summary>Integer 3D point.</summary>
public class Point3
{
    public int x;
    public int y;
    public int z;

    public Point3()
    {
    }

    public Point3(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }
}
