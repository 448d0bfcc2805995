namespace Zomu.Client.Core.Util;

/// <summary>A record that takes over the values of a newer copy of itself, keeping its own identity and object.</summary>
public interface ISyncFrom
{
    void SynchroData(object synchroData);
}
