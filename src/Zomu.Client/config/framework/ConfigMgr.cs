using System.Collections;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// Start-up loading of the tables read eagerly: the global rules, and the card table, which nearly
/// every screen reads. Every other table loads at its first use.
/// </summary>
public class ConfigMgr : PureSingleton<ConfigMgr>
{
    /// <summary>A routine the start-up loader runs across frames and waits for.</summary>
    public static IEnumerator Init()
    {
        WorldInitialize.instance.Initialize();
        _ = CardCfgHelper.instance;
        yield return null;
    }
}
