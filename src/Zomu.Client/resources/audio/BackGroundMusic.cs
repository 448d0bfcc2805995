namespace Zomu.Client.Resources.Audio;

/// <summary>The looping music of the view that carries it, started each time its panel comes to the foreground.</summary>
public sealed class BackGroundMusic : Behaviour
{
    /// <summary>The sound asset, as <see cref="AssetMgr.LoadSound"/> names it.</summary>
    public string musicPath = string.Empty;

    public void PlayMusic() => SoundMgr.PlayMusic(musicPath);
}
