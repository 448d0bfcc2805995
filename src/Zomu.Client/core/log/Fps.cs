/*
 * Shows the frame rate as on-screen text and measures the rate of received bytes over a sliding
 * window. Awake disables the component, and once enabled, Update takes a frame-rate step, advances
 * the shared clock, drops old flow entries and rebuilds the text that OnGUI draws. The flow data
 * is static, so AddReceiveFlow and GetFlowAvg need no instance, but their clock moves only when
 * UpdateFPS runs.
 */
using System.Globalization;
using PlatformTime = Zomu.Platform.Timing.Time;

namespace Zomu.Client.Core.Log;

/// <summary>Developer overlay of the frame rate, off until something switches it on; also keeps a received-bytes window.</summary>
public sealed class Fps : Behaviour, IGuiClient
{
    private const float FlowWindow = 5f;

    /// <summary>
    /// A sum of frame deltas rather than a clock reading, used to stamp and age the flow entries.
    /// </summary>
    public static float realtimeSinceStartup;
    public static readonly List<ReceiveFlowInfo> flowTimeList = new();
    /// <summary>
    /// Running total of the bytes; it does not shrink when entries leave the window.
    /// </summary>
    public static long receiveFlow;

    public string result = string.Empty;
    public string androidMemory = "0";
    public GuiStyle? labelStyle;
    public bool monitorMemory = true;
    public Texture2D? aTexture;
    public float updateInterval = 0.5f;
    public float accum;
    public float frames;
    public float timeleft;
    public float fps;

    public sealed class ReceiveFlowInfo
    {
        public int len;
        public float lastTime;
    }

    public override void Awake()
    {
        enabled = false;
        var pixels = new byte[10 * 10 * 4];
        // Sets the last of each pixel's four bytes to 153 (0.6 × 255) and leaves the rest 0, for a
        // translucent black.
        for (var i = 0; i < pixels.Length; i += 4) pixels[i + 3] = (byte)Math.Round(0.6 * 255);
        aTexture = new Texture2D("fps-backdrop", 10, 10, pixels);
        labelStyle = new GuiStyle { fontSize = 30, textColor = Color.green, background = aTexture };
    }

    public override void OnEnable() => ImmediateGui.Of(EngineHost.RequireCurrent()).Add(this);

    public override void OnDisable() => EngineHost.Current?.DrawSources.OfType<ImmediateGui>().FirstOrDefault()?.Remove(this);

    public override void Update()
    {
        UpdateFPS();
        result = "FPS:" + fps.ToString("f0", CultureInfo.InvariantCulture) + " \n";
        if (monitorMemory) result += "内存:" + androidMemory + "\n";
    }

    public void UpdateFPS()
    {
        // The result is not needed, because Update rebuilds the text each frame from the fps last
        // stored.
        FrameRate.Step(ref timeleft, ref accum, ref frames, ref fps, updateInterval);
        realtimeSinceStartup += PlatformTime.deltaTime;
        ClearOutmodedFlowInfo();
    }

    public string GetUseMemory()
    {
        var reply = string.Empty;
        try
        {
            reply = ActivityBridge.Call("getMemoryInfo");
            EngineLog.Info("Android获取手机内存：" + reply);
            // Takes the fourth field and cuts its two-character ending: "a-b-c-2048KB" gives 2048,
            // then "2". A reply of another shape throws and is returned as it came, or empty if
            // the call itself failed.
            var field = reply.Split('-')[3];
            var kb = int.Parse(field[..^2], CultureInfo.InvariantCulture);
            return (kb / 1024).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception)
        {
            EngineLog.Info("Android获取手机内存错误：" + reply);
            return reply;
        }
    }

    /// <summary>
    /// Entries are added in clock order, so the loop can stop at the first one young enough; one
    /// exactly 5 seconds old stays.
    /// </summary>
    public static void ClearOutmodedFlowInfo()
    {
        while (flowTimeList.Count > 0 && realtimeSinceStartup - flowTimeList[0].lastTime > FlowWindow) flowTimeList.RemoveAt(0);
    }

    public static void AddReceiveFlow(int flow)
    {
        receiveFlow += flow;
        flowTimeList.Add(new ReceiveFlowInfo { len = flow, lastTime = realtimeSinceStartup });
    }

    public static float GetFlowAvg()
    {
        long sum = 0;
        foreach (var info in flowTimeList) sum += info.len;
        // Kilobytes per second over the full window, however few entries it holds: 10240 bytes
        // give 10 / 5 = 2.
        return sum / 1024f / FlowWindow;
    }

    // the phone build reads the memory here; the desktop's figures come through GetUseMemory on request
    public void callAndroid()
    {
    }

    public void OnGUI() => ImmediateGui.Label(new Rect(0, 0, 130, 70), result, labelStyle);
}
