namespace Zomu.Client.Resources.Audio;

/// <summary>On a panel template: when the panel becomes active its music starts, unless that music already plays.</summary>
public sealed class BackGroundMusic : Behaviour
{
    public BGMType bgmType;

    /// <summary>A sound path, used by <see cref="BGMType.fitting"/>.</summary>
    public string fittingSound = string.Empty;

    public void PlayMusic()
    {
        var path = bgmType switch
        {
            BGMType.loding => SoundPath.BGM_Loding,
            BGMType.login => SoundPath.BGM_Login,
            BGMType.main => SoundPath.BGM_Main,
            BGMType.mining => SoundPath.BGM_Mining,
            BGMType.fitting when !string.IsNullOrEmpty(fittingSound) => fittingSound,
            _ => null,
        };
        if (path != null) SoundMgr.instance?.PlayBgSound(path, true);
    }
}
