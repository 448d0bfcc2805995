using System.Text;
using Zomu.Client.Core.Net;
using Zomu.Client.Items;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Time;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Pve;

/// <summary>
/// The mining screens over the sample tables and their views in a headless host: the mining reception, a field to
/// start from, a server clock the test moves, and the kit's recorder of what was opened, said and sent.
/// </summary>
internal sealed class MiningProbe : IDisposable
{
    public const long Now = 1_900_000_000_000;

    /// <summary>
    /// Six cells a line. Line 0: a mined cell, a one-minute ore (1 bomb), rock, a boss, an ore bombs cannot hurry,
    /// a five-minute ore. Line 1: an ore under the mined cell, an ore out of reach, a boss out of reach.
    /// </summary>
    public const string Field =
        """{"miningElementList":[{"index":0,"status":1,"isGet":true,"finishTime":0},{"index":1,"status":1,"isGet":false,"finishTime":0},{"index":2,"status":0,"isGet":false,"finishTime":0},{"index":3,"status":999,"isGet":false,"finishTime":0},{"index":4,"status":3,"isGet":false,"finishTime":0},{"index":5,"status":2,"isGet":false,"finishTime":0},{"index":6,"status":1,"isGet":false,"finishTime":0},{"index":7,"status":1,"isGet":false,"finishTime":0},{"index":8,"status":999,"isGet":false,"finishTime":0}],"nextBossLv":1,"lastIndex":-1,"sweeps":[],"hasOpenedSweeps":[1],"count":0}""";

    public readonly PanelFixture Panels;
    public readonly KitProbe Kit;
    public readonly LogCapture Log = new();
    private readonly GlobalRules _rules = new();

    public MiningProbe()
    {
        Panels = new PanelFixture();
        Panels.AddViews("UI_Mining/UI_Mining", "UI_Mining/PART_Ruler", "UI_Mining/UI_MiningProject", "UI_Mining/UI_UesBomb", "UI_Mining/UI_UesItemOrCost",
            "UI_Bag/PART_Item", "UI_Main/UI_AUXEMU");
        foreach (var fx in new[] { UIMiningPanel.DigFx, UIMiningPanel.BoomFx })
        {
            Panels.AddBundle("prefabs/fx/update/" + fx.ToLowerInvariant() + ".prefab.ab", "views/" + fx + ".json",
                File.ReadAllText(Zomu.Client.Tests.Resources.ResourceFixture.RepositoryFile("content/fx/" + fx + ".json")));
        }
        BagItemUtil.Reset();
        Kit = new KitProbe();
        Kit.Tables.Reload(MiningCfgHelper.instance.ReloadConfig, MiningDropCfgHelper.instance.ReloadConfig, MiningSweepCfgHelper.instance.ReloadConfig,
            DigDepthCfgHelper.instance.ReloadConfig, BossCfgHelper.instance.ReloadConfig, DropOutCfgHelper.instance.ReloadConfig,
            BuyCountCfgHelper.instance.ReloadConfig, ItemCfgHelper.instance.ReloadConfig);
        UIMiningReception.Init(ENetModule.MINING);
        TimerManager.serviceTime = Now;
        Bag(power: 60, bombs: 3);
    }

    public static void Bag(int power, int bombs, int resetItems = 0, int diamonds = 300) =>
        UIBagDataMgr.instance.SetGoodsData([
            new GoodsRecord { baseId = (int)MoneyType.Power, goodsNum = power },
            new GoodsRecord { baseId = UIBagConst.BombID, goodsNum = bombs },
            new GoodsRecord { baseId = WorldRule.mining_reset_cost_item, goodsNum = resetItems },
            new GoodsRecord { baseId = (int)MoneyType.Diamonds, goodsNum = diamonds },
        ]);

    public static void Reply(EMiningCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.MINING, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    /// <summary>The field stored as the start-up data stores it (opening nothing), with the grid's width known.</summary>
    public static void Load(string field = Field)
    {
        Reply(EMiningCmd.GET_MINING_INFO, field);
        UIMiningDataMgr.instance.LineLength = 6;
        UIMiningDataMgr.instance.MaxLine = MiningCfgHelper.instance.GetLast()!.miningNum;
    }

    /// <summary>The mining screen opened on <paramref name="field"/> as a later info reply opens it.</summary>
    public UIMiningPanel Open(string field = Field)
    {
        Load(field);
        Reply(EMiningCmd.GET_MINING_INFO, field);
        Panels.Host.Run(4);
        Kit.Take();
        return (UIMiningPanel)Panels.Manager.GetPanel(EPanelID.Mining)!;
    }

    public T Panel<T>(EPanelID id) where T : UIBasePanel => (T)Panels.Manager.GetPanel(id)!;

    /// <summary>One second on the server clock and on the frames.</summary>
    public void Second()
    {
        TimerManager.serviceTime += 1000;
        Panels.Host.Run(60);
    }

    public void Dispose()
    {
        foreach (var id in new[] { EPanelID.Mining, EPanelID.Mining_Project, EPanelID.Mining_UseBomb, EPanelID.Mining_UseItem, EPanelID.AUXEMU })
            PanelFixture.DestroyView(id);
        Panels.Host.Run(1);
        Log.Dispose();
        _rules.Dispose();
        Kit.Dispose();
        Panels.Dispose();
        TimerManager.serviceTime = 0;
    }
}
