namespace Zomu.Client.Core.Util;

/// <summary>Everything that a forced logout disposes through <see cref="DisposeDataMgr"/>.</summary>
public interface IDispose
{
    void Dispose();
}
