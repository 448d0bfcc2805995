using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Bench;

/// <summary>
/// One message arriving on a chat screen that shows its full two hundred lines (the oldest line is reused for it and
/// the table laid out again), against laying out one line alone in a list of one. Both use the real line view and
/// the sample tables; the arrival must stay a small multiple of the single line, not two hundred of them.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ChatListBench
{
    private UIChatListView _full = null!;
    private UIChatListView _single = null!;
    private readonly UIChatMessageRecord _line = new() { channel = 0, name = "Mira", content = "See you at the temple at eight!", time = "2026-12-29 10:00:00" };
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        _ = new EngineHost(new HeadlessClock(1.0 / 60.0)) { ScreenWidth = 1280, ScreenHeight = 720 };
        var resources = new Dictionary<string, byte[]>();
        foreach (var file in Directory.GetFiles(BenchContent.ConfigFolder(), "*.txt"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            resources[name] = CfgTablePacker.PackFor(name, File.ReadAllText(file));
        }
        ConfigSource.Reader = name => resources.TryGetValue(name, out var bytes) ? bytes : null;
        var init = ConfigMgr.Init();
        while (init.MoveNext())
        {
        }
        UIPalette.Install();
        PlayerData.playerVo = new PlayerRecord { name = "Chatterbox" };
        var lineView = Path.Combine(BenchContent.ConfigFolder(), "..", "ui", "UI_Main", "PART_ChatContent.json");
        var template = ViewLayout.Parse(File.ReadAllText(lineView), lineView) ?? throw new InvalidDataException("no chat line view");
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        _full = List(root, template, "Full");
        _single = List(root, template, "Single");
        UIChatDataMgr.instance.SetData([]);
        var lines = new List<UIChatMessageRecord>();
        for (var i = 0; i < UIChatDataMgr.MaxKept; i++) lines.Add(new UIChatMessageRecord { channel = 0, name = "P" + i, content = "Line number " + i + " of the evening's talk.", time = "2026-12-29 10:00:00" });
        _full.UpdateList(lines);
        _single.UpdateList([_line]);
    }

    private static UIChatListView List(GameObject root, GameObject template, string name)
    {
        var screen = new GameObject(name);
        screen.transform.SetParent(root.transform, false);
        var list = new GameObject("ChatList");
        list.transform.SetParent(screen.transform, false);
        list.AddComponent<UIPanel>();
        list.AddComponent<UIScrollView>().movement = UIScrollView.Movement.Vertical;
        var table = new GameObject("Table");
        table.transform.SetParent(list.transform, false);
        table.transform.localPosition = new Vector3(-285, 225, 0);
        var t = table.AddComponent<UITable>();
        t.columns = 1;
        t.sorting = UIGrid.Sorting.Alphabetic;
        return new UIChatListView(screen, template);
    }

    /// <summary>The one line shown again with the message and its table laid out.</summary>
    [Benchmark(Baseline = true)]
    public int OneLineAlone()
    {
        _line.content = (_n++ & 1) == 0 ? "See you at the temple at eight!" : "See you at the smelter at nine!";
        var cell = _single.ChatList[0];
        cell.UpdateItem(_line);
        _single.grid!.Reposition();
        return cell.ItemHeight;
    }

    /// <summary>A message arriving on the full list: the oldest line reused for it, then the table laid out.</summary>
    [Benchmark]
    public int ArrivalOnTwoHundredLines()
    {
        _line.content = (_n++ & 1) == 0 ? "See you at the temple at eight!" : "See you at the smelter at nine!";
        _full.AddChat(_line);
        return _full.shownChat.Count;
    }
}
