namespace Zomu.Client.City;

/// <summary>One page of the opening adverts: its advert row, picture address and where a tap on it leads.</summary>
public sealed class OpeningScrollAdvertData
{
    public int cfgId;
    public string bg_texture = string.Empty;
    public int jumpId;
    public int jumpArg;
}
