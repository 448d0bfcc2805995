namespace Zomu.Client.Resources.Audio;

/// <summary>The sound a button plays on an accepted click.</summary>
public enum BtnSoundType
{
    none = 0,
    close = 1,
    confirm = 2,
    cancel = 3,
    funtion = 4,
}
