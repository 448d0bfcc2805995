using System.Numerics;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.App;

/// <summary>
/// The shared item kit at work on the installed sample content: a row of item cells (an item with three sources, a
/// card fragment, a card, a reward, an empty cell, and one at the screen's left edge) that open their details when
/// touched, a button reporting ten gains to the gain popup, a number drawn with the digit atlas, a counting label,
/// and labels that follow a language switch.
/// </summary>
public static class KitItemsSampleScene
{
    public const string Name = "KitItems";
    public const string RootName = "KitItems";
    public const string ReadyLine = "sample KitItems: cells shown";

    /// <summary>The item whose details list three sources: a sweepable main stage, a shop and a description only.</summary>
    public const int SourcesItem = 10101;

    public const int FragmentItem = 10001;
    public const int Card = 4;
    public const int LeftEdgeItem = 100;
    public const string BitmapText = "2024";
    public const int CounterTarget = 98765;

    /// <summary>The gains the gains button reports, each with the shop's gain way, which the popup shows.</summary>
    public static readonly IReadOnlyList<(int item, int num)> TenGains =
    [
        (1, 5000), (2, 120), (100, 3), (10001, 10), (10101, 6), (10102, 2), (10103, 1), (10201, 4), (10301, 2), (10401, 1),
    ];

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        var root = SampleSupport.KitScreen(RootName, "kit_items_title", "kit_items_hint");
        if (root is null) return;
        SampleHoldings();

        var cells = SampleSupport.Child(root.transform, "Cells", Vector2.Zero);
        Cell(cells, "Item_Sources", new Vector2(-330, 150), c => c.UpdateItem(SourcesItem));
        Cell(cells, "Item_Fragment", new Vector2(-180, 150), c => c.UpdateItem(ItemCfgHelper.instance.GetCfg(FragmentItem), true));
        Cell(cells, "Item_Card", new Vector2(-30, 150), c => c.UpdateCard(Card, 3));
        Cell(cells, "Item_Reward", new Vector2(120, 150), c => c.UpdateItem(new RewardItemRecord((int)MoneyType.Diamonds, 300)));
        Cell(cells, "Item_Empty", new Vector2(270, 150), c => c.UpdateItem());
        Cell(cells, "Item_Left", new Vector2(-580, -20), c => c.UpdateItem(LeftEdgeItem));

        SampleSupport.Text(root.transform, "BitmapCaption", new Vector2(-200, 10), 300, 20, "kit_items_bitmap");
        var bitmap = SampleSupport.Child(root.transform, "Bitmap", new Vector2(-200, -30));
        var glyphs = SampleSupport.Child(bitmap.transform, "Glyphs", Vector2.Zero);
        var font = bitmap.AddComponent<BitmapFont>();
        font.fontAtlas = "Digits";
        font.alignRoot = glyphs;
        font.Space = 2;
        font.text = BitmapText;

        SampleSupport.Text(root.transform, "CounterCaption", new Vector2(200, 10), 300, 20, "kit_items_counter");
        var counter = SampleSupport.Child(root.transform, "Counter", new Vector2(200, -30));
        var counterLabel = counter.AddComponent<UILabel>();
        counterLabel.fontSize = 34;
        counterLabel.SetDimensions(300, 44);
        counterLabel.depth = 21;
        counterLabel.color = new Color(1f, 0.92f, 0.55f, 1f);
        counter.AddComponent<UIEffectLabel>().value = CounterTarget;

        SampleSupport.Button(root.transform, "GainsBtn", new Vector2(-250, -220), new Vector2(260, 64), "kit_items_gains", new Color(0.3f, 0.55f, 0.4f, 1f), _ => ReportGains());
        SampleSupport.Button(root.transform, "LanguageBtn", new Vector2(250, -220), new Vector2(260, 64), "kit_items_language", new Color(0.35f, 0.45f, 0.75f, 1f),
            _ => SwitchLanguage(root));
        EngineLog.Info(ReadyLine);
    }

    /// <summary>The sample player is past the first story chapter and holds the materials and fragments the cells show.</summary>
    private static void SampleHoldings()
    {
        StoryProgressMgr.copyInfo = new UIStageRecords.StageInfoReply { lastPassMainId = 6 };
        UIBagDataMgr.instance.SetGoodsData(
        [
            new GoodsRecord { baseId = SourcesItem, goodsNum = 12 },
            new GoodsRecord { baseId = FragmentItem, goodsNum = 30 },
            new GoodsRecord { baseId = LeftEdgeItem, goodsNum = 7 },
        ]);
    }

    private static void Cell(GameObject parent, string name, Vector2 at, Action<UIBagItem> show)
    {
        var cell = BagItemUtil.GetBagItem(parent);
        if (cell?.GoItem is not { } go) return;
        go.name = name;
        go.transform.localPosition = new Vector3(at, 0);
        show(cell);
    }

    private static void ReportGains()
    {
        foreach (var (item, num) in TenGains) UIGetItemMgr.ShowGetItem(item, num, (int)WireCodes.GetWayType.SHOP);
    }

    private static void SwitchLanguage(GameObject root)
    {
        var now = SettingData.setting.language;
        SettingData.setting.language = now == SettingInfo.LanguageId.english ? SettingInfo.LanguageId.simplified_chinese : SettingInfo.LanguageId.english;
        LanguageText.RefreshAll(root);
        EngineLog.Info("sample KitItems: language " + SettingData.setting.language);
    }
}
