namespace Zomu.Client.Resources.Audio;

/// <summary>The music kinds of a panel.</summary>
public enum BGMType
{
    none = 0,
    loding = 1,
    login = 2,
    main = 3,
    mining = 4,
    fitting = 5,
}
