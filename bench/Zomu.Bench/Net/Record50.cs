/*
 * Serves as the decoding target whose public fields BinderBench lists by reflection to build its
 * JSON. The kinds repeat every ten fields: int, long, double, bool and string, then the same four
 * and a list, giving ten of each number kind and of bool, and five strings and five lists.
 */
namespace Zomu.Bench.Net;

/// <summary>A reply record of 50 fields of the kinds the wire carries.</summary>
public sealed class Record50
{
    public int f00;
    public long f01;
    public double f02;
    public bool f03;
    public string f04 = "";
    public int f05;
    public long f06;
    public double f07;
    public bool f08;
    /// <summary>
    /// Stays null unless the decoder fills it, while strings start empty.
    /// </summary>
    public List<int>? f09;
    public int f10;
    public long f11;
    public double f12;
    public bool f13;
    public string f14 = "";
    public int f15;
    public long f16;
    public double f17;
    public bool f18;
    public List<int>? f19;
    public int f20;
    public long f21;
    public double f22;
    public bool f23;
    public string f24 = "";
    public int f25;
    public long f26;
    public double f27;
    public bool f28;
    public List<int>? f29;
    public int f30;
    public long f31;
    public double f32;
    public bool f33;
    public string f34 = "";
    public int f35;
    public long f36;
    public double f37;
    public bool f38;
    public List<int>? f39;
    public int f40;
    public long f41;
    public double f42;
    public bool f43;
    public string f44 = "";
    public int f45;
    public long f46;
    public double f47;
    public bool f48;
    public List<int>? f49;
}
