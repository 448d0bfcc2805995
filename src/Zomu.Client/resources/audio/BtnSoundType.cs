namespace Zomu.Client.Resources.Audio;

/// <summary>The click kinds of buttons.</summary>
public enum BtnSoundType
{
    none = 0,
    close = 1,
    confirm = 2,
    cancel = 3,
    funtion = 4,
}
