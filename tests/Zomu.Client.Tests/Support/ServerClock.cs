using System.Globalization;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Time;

namespace Zomu.Client.Tests.Support;

/// <summary>Fixes the server clock and zone for a test and puts back what they were, the device's clock and zone too.</summary>
internal sealed class ServerClock : IDisposable
{
    private readonly long _serviceTime;
    private readonly double _zone;

    public ServerClock()
    {
        _serviceTime = TimerManager.serviceTime;
        _zone = ServerTimeZone.Hours();
    }

    /// <summary>The server of zone <paramref name="zone"/> shows the wall-clock time <paramref name="wall"/>, in the tables' date form.</summary>
    public void Shows(string wall, int zone = 8)
    {
        ServerTimeZone.Read(zone.ToString(CultureInfo.InvariantCulture));
        var time = DateTime.ParseExact(wall, CfgDate.Format, CultureInfo.InvariantCulture);
        TimerManager.serviceTime = (long)(time.AddHours(-zone) - new DateTime(1970, 1, 1)).TotalMilliseconds;
    }

    public void Dispose()
    {
        TimerManager.serviceTime = _serviceTime;
        ServerTimeZone.Read(_zone.ToString(CultureInfo.InvariantCulture));
        DeviceClock.Reset();
    }
}
