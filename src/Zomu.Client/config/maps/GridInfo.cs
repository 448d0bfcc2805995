namespace Zomu.Client.Config;

/// <summary>One cell of a map's passability table: its terrain attribute and its altitude.</summary>
public class GridInfo
{
    /// <summary>The terrain attribute, an <see cref="EMapAttribute"/> number.</summary>
    public int a;

    /// <summary>Altitude in the map's height units.</summary>
    public double h;

    public int Attribute() => a;
}
