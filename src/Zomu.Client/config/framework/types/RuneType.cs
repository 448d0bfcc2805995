namespace Zomu.Client.Config.Framework;

/// <summary>The five rune slot kinds of a card; the rune slot table keys them one higher.</summary>
public enum RuneType
{
    Atk = 0,
    Def = 1,
    HPMP = 2,
    DEXEVA = 3,
    CRI = 4,
}
