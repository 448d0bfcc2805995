using System.Collections.Concurrent;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Core.Net;

using Util = Zomu.Client.Core.Util.Util;

/// <summary>Routes each received frame to the reception of its module.</summary>
public static class NetReceptionMgr
{
    private static readonly Dictionary<ENetModule, INetReception> receptionDic = new();

    public static void AddReception(ENetModule module, INetReception netReception) => receptionDic[module] = netReception;

    /// <summary>The reception classes of each assembly scanned, by module: a reflection scan over every type, made once.</summary>
    private static readonly ConcurrentDictionary<System.Reflection.Assembly, Lazy<SortedDictionary<ENetModule, Type>>> Scans = new();

    /// <summary>
    /// Registers every reception class of <paramref name="assembly"/> that names its module, in module order, through
    /// its own <c>Init</c>. Two classes naming one module are a fault of the build, not of a session: it throws.
    /// </summary>
    public static void RegisterAll(System.Reflection.Assembly assembly)
    {
        foreach (var (module, type) in FindReceptions(assembly))
        {
            var init = type.BaseType?.GetMethod("Init", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static, [typeof(ENetModule)])
                ?? throw new InvalidOperationException(type.Name + " names module " + module + " but is no module reception");
            init.Invoke(null, [module]);
        }
    }

    /// <summary>
    /// The reception classes of <paramref name="assembly"/> by module, in module order; scanned once, from any thread,
    /// so an app may scan on a worker before the first frame registers them. Two classes naming one module throw.
    /// </summary>
    public static IReadOnlyDictionary<ENetModule, Type> FindReceptions(System.Reflection.Assembly assembly) =>
        Scans.GetOrAdd(assembly, a => new Lazy<SortedDictionary<ENetModule, Type>>(() => Scan(a))).Value;

    private static SortedDictionary<ENetModule, Type> Scan(System.Reflection.Assembly assembly)
    {
        var found = new SortedDictionary<ENetModule, Type>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || type.GetCustomAttributes(typeof(ReceptionOfAttribute), false) is not [ReceptionOfAttribute mark]) continue;
            if (!found.TryAdd(mark.Module, type))
                throw new InvalidOperationException($"module {mark.Module} has two receptions: {found[mark.Module].Name} and {type.Name}");
        }
        return found;
    }

    public static bool HasReception(ENetModule module) => receptionDic.ContainsKey(module);

    /// <summary>The module and command of the frame being handed to its reception, for the lines a reception logs; (0, 0) between frames.</summary>
    public static (ENetModule module, int cmd) Dispatching { get; private set; }

    /// <summary>Lets tests put the table back as they found it; the game itself never unregisters.</summary>
    internal static void RemoveReception(ENetModule module) => receptionDic.Remove(module);

    public static void PostReception(Msg msg, string clientJson)
    {
        if (!receptionDic.TryGetValue(msg.module, out var reception))
        {
            EngineLog.Info("Not Object For Module:" + (int)msg.module + "  type:" + msg.cmd);
            return;
        }
        var outer = Dispatching;
        Dispatching = (msg.module, msg.cmd);
        try
        {
            // a bodiless reply still reaches its reception, which takes an empty body as a refusal and closes its wait
            reception.ProcessNetMessage(msg.cmd, msg.Body == null ? string.Empty : Util.bytesToString(msg.Body), clientJson);
        }
        catch (Exception e)
        {
            // one bad frame is dropped; the reception and later frames carry on
            OutLog.LogError($"frame of module {(int)msg.module} command {msg.cmd}{(msg.Body == null ? " without body" : string.Empty)}: {e.Message}", e.StackTrace);
        }
        finally
        {
            Dispatching = outer;
        }
    }
}
