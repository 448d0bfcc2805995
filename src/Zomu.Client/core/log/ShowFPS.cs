/*
 * Counts frames in Update and turns them into a rate about twice a second, while a routine begun
 * in Start asks the activity for its memory figures every two seconds. Both leave their results in
 * fields, and OnGUI only formats what it finds there, so drawing makes no bridge call of its own.
 * The overlay is registered with the immediate GUI only between OnEnable and OnDisable.
 */
using System.Collections;
using System.Globalization;
using PlatformTime = Zomu.Platform.Timing.Time;

namespace Zomu.Client.Core.Log;

/// <summary>Developer overlay: frame rate and the device's memory as the app's activity reports it.</summary>
public sealed class ShowFPS : Behaviour, IGuiClient
{
    private const float MemoryPeriod = 2f;

    public float f_UpdateInterval = 0.5f;
    public float f_LastInterval;
    public int i_Frames;
    public float f_Fps;
    public string[] datas = { "0", "0", "0" };

    public override void OnEnable() => ImmediateGui.Of(EngineHost.RequireCurrent()).Add(this);

    public override void OnDisable() => EngineHost.Current?.DrawSources.OfType<ImmediateGui>().FirstOrDefault()?.Remove(this);

    public override void Start()
    {
        f_LastInterval = PlatformTime.realtimeSinceStartup;
        i_Frames = 0;
        StartRoutine(RepeatMemoryReading());
    }

    public override void Update()
    {
        i_Frames++;
        var now = PlatformTime.realtimeSinceStartup;
        if (now > f_LastInterval + f_UpdateInterval)
        {
            // Divides by the time really elapsed, since the window closes on the first frame past
            // the interval: 31 frames in 0.52 s give 59.6, drawn as 60.
            f_Fps = i_Frames / (now - f_LastInterval);
            i_Frames = 0;
            f_LastInterval = now;
        }
    }

    public void callAndroid()
    {
        var reply = getMemory();
        // An empty reply keeps the last figures; "a-b-c" becomes the three fields OnGUI draws in
        // that order.
        if (string.IsNullOrEmpty(reply)) return;
        datas = reply.Split('-');
    }

    public string getMemory() => ActivityBridge.Call("getMemoryInfo");

    public void OnGUI()
    {
        ImmediateGui.Label(new Rect(0, 100, 200, 200), "FPS:" + f_Fps.ToString("f0", CultureInfo.InvariantCulture));
        ImmediateGui.Label(new Rect(0, 120, 200, 200), "总内存:" + Field(0));
        ImmediateGui.Label(new Rect(0, 140, 200, 200), "可用内存:" + Field(1));
        ImmediateGui.Label(new Rect(0, 160, 200, 200), "程序占用:" + Field(2));
    }

    // a reply with fewer fields shows the missing ones as blank
    private string Field(int index) => index < datas.Length ? datas[index] : string.Empty;

    private IEnumerator RepeatMemoryReading()
    {
        while (true)
        {
            // Stands outside the try because C# allows no yield return in a try that has a catch.
            yield return new WaitForSeconds(MemoryPeriod);
            try
            {
                callAndroid();
            }
            catch (Exception e)
            {
                // like any repeated engine call: the failure is logged and the repetition goes on
                OutLog.LogError(e.Message, e.StackTrace);
                EngineLog.Exception(e);
            }
        }
    }
}
