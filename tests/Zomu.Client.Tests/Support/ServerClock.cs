using System.Globalization;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Support;

/// <summary>Fixes the server clock and zone for a test and puts back what they were, the device's clock and zone too.</summary>
internal sealed class ServerClock : IDisposable
{
    private readonly long _serviceTime;
    private readonly Func<string?> _zone;

    public ServerClock()
    {
        // the player record connects the zone when its class first loads; what is put back must be that
        _ = PlayerData.playerVo;
        _serviceTime = TimerManager.serviceTime;
        _zone = ServerTimeZone.Source;
    }

    /// <summary>The server of zone <paramref name="zone"/> shows the wall-clock time <paramref name="wall"/>, in the tables' date form.</summary>
    public void Shows(string wall, int zone = 8)
    {
        ServerTimeZone.Source = () => zone.ToString(CultureInfo.InvariantCulture);
        var time = DateTime.ParseExact(wall, CfgDate.Format, CultureInfo.InvariantCulture);
        TimerManager.serviceTime = (long)(time.AddHours(-zone) - new DateTime(1970, 1, 1)).TotalMilliseconds;
    }

    public void Dispose()
    {
        TimerManager.serviceTime = _serviceTime;
        ServerTimeZone.Source = _zone;
        DeviceClock.Reset();
    }
}
