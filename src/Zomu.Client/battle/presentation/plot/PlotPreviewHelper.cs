using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The plot editor's previews of a chosen file on the loaded map, with no plot running: one effect at a time, a
/// sound, a music clip that hands back to the map's music, and the weather. A file the content lacks is logged
/// once per path and shows nothing.
/// </summary>
public static class PlotPreviewHelper
{
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);

    /// <summary>The effect the last preview placed, until it is replaced or removed.</summary>
    public static GameObject? PreviewFx { get; private set; }

    /// <summary>Counts the music clips started, so the return of an older clip does not cut a newer one short.</summary>
    private static int _musicTurn;

    /// <summary>The effect on the cell, in place of the previous preview effect; the camera goes to the cell.</summary>
    public static void PlayFX(string path, int x, int y)
    {
        RemoveFX();
        var cell = new Vector2(x, y);
        MessageCenter.PostMessage(EMessage.Battle_Camera_Focus, cell);
        if (!Allowed(path, "effect")) return;
        if (SkillUtil.PlayFx(path, cell) is { } fx) PreviewFx = fx.gameObject;
        else Missing(path, "effect");
    }

    public static void RemoveFX()
    {
        if (PreviewFx != null && EngineObject.IsAlive(PreviewFx)) EngineObject.Destroy(PreviewFx);
        PreviewFx = null;
    }

    public static void PlaySound(string path)
    {
        if (!Allowed(path, "sound")) return;
        if (BattleResCache.LoadSound(path) is not { } clip)
        {
            Missing(path, "sound");
            return;
        }
        SoundMgr.instance?.PlayEffectSound(clip);
    }

    /// <summary>The clip once in place of the map's music, which comes back when the clip has played.</summary>
    public static void MapChangeBGS(string path)
    {
        if (!Allowed(path, "music")) return;
        if (BattleResCache.LoadSound(path) is not { } clip)
        {
            Missing(path, "music");
            return;
        }
        var turn = ++_musicTurn;
        SoundMgr.instance?.PlayBgSound(path, false);
        var ms = (int)Math.Ceiling(clip.length * 1000f);
        TimerManager.instance.DoOnce(Math.Max(1, ms), () =>
        {
            if (turn == _musicTurn) MapMusic();
        });
    }

    /// <summary>Ends a music preview at once: the map's music plays again.</summary>
    public static void BackMapChangeBGS()
    {
        _musicTurn++;
        MapMusic();
    }

    public static void ChangeWeatherEffect(string path)
    {
        if (!Allowed(path, "weather effect")) return;
        if (BattleResCache.LoadWeatherFx(path) is not { } template)
        {
            Missing(path, "weather effect");
            return;
        }
        PlotStepActions.PlaceWeather(template);
    }

    /// <summary>The map's own weather again.</summary>
    public static void ResetWeatherEffect() => PlotStepActions.RestoreMapWeather();

    private static void MapMusic()
    {
        if (SoundMgr.instance is not { } sound) return;
        if (BattleDataMgr.mapInfo?.mapCfg is { bgs.Length: > 0 } cfg) sound.PlayBgSound(cfg.bgs, true);
        else sound.StopBgSound();
    }

    private static bool Allowed(string? path, string what)
    {
        if (!string.IsNullOrEmpty(path) && PlotNames.IsCatalogueName(path)) return true;
        Report(what + " preview: \"" + path + "\" is no file name; nothing shown");
        return false;
    }

    private static void Missing(string path, string what) =>
        Report(what + " preview: the content has no \"" + path + "\"; its row names a missing file");

    private static void Report(string line)
    {
        if (ReportedMissing.Add(line)) OutLog.LogError(line, Environment.StackTrace);
    }

    /// <summary>Forgets the preview effect and the pending music return, as a new editor session finds them.</summary>
    public static void Reset()
    {
        RemoveFX();
        _musicTurn++;
        ReportedMissing.Clear();
    }
}
