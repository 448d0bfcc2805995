using System.Collections;

namespace Zomu.Client.Config.Framework;

/// <summary>Start-up loading of the tables that are read eagerly; every other table loads at first use.</summary>
public class ConfigMgr : PureSingleton<ConfigMgr>
{
    /// <summary>A routine the start-up loader runs across frames and waits for.</summary>
    public static IEnumerator Init()
    {
        WorldInitialize.instance.Initialize();
        yield return null;
    }
}
