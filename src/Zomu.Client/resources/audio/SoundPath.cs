namespace Zomu.Client.Resources.Audio;

/// <summary>Paths of the click sounds and the fixed music pieces, relative to the sound folder, without extension.</summary>
public static class SoundPath
{
    public const string MusicFolder = "Music/";
    public const string Btn_Close = "Music/BGS_close";
    public const string Btn_Cancel = "Music/BGS_cancel";
    public const string Btn_Funtion = "Music/BGS_funtion";
    public const string Btn_Confirm = "Music/BGS_confirm";
    public const string BGM_Login = "Music/BGS_THEME";
    public const string BGM_Loding = "Music/BGM_OPEN";
    public const string BGM_Main = "Music/BGM_EMU";
    public const string BGM_Mining = "Music/BGM_Mining";
}
