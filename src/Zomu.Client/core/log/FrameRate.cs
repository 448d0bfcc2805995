using PlatformTime = Zomu.Platform.Timing.Time;

namespace Zomu.Client.Core.Log;

/// <summary>The frame-rate reading the overlays share: real-time frame rates averaged over an interval.</summary>
internal static class FrameRate
{
    /// <summary>Adds this frame; when the interval has run out, sets <paramref name="fps"/>, restarts and says so.</summary>
    public static bool Step(ref float timeleft, ref float accum, ref float frames, ref float fps, float updateInterval)
    {
        var delta = PlatformTime.deltaTime;
        timeleft -= delta;
        // a paused game (time scale 0) has no game-time delta to divide by; such frames add no reading
        if (delta > 0f)
        {
            accum += PlatformTime.timeScale / delta;
            frames++;
        }
        if (timeleft > 0f) return false;
        fps = frames > 0 ? accum / frames : 0f;
        accum = 0f;
        frames = 0f;
        timeleft = updateInterval;
        return true;
    }
}
