using Zomu.Client.Arena;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Time;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Arena;

/// <summary>
/// The escort screens over the sample tables and their views in a headless host: a player (id 7) with cards of
/// the four elements, a server clock the test moves, the escort state set as its replies would leave it, and the
/// kit's recorder of what was opened, said and sent.
/// </summary>
internal sealed class EscortProbe : IDisposable
{
    public const long Now = 1_900_000_000_000;
    public const long Me = 7;

    public readonly PanelFixture Panels;
    public readonly KitProbe Kit;
    public readonly LogCapture Log = new();
    private readonly GlobalRules _rules;

    public EscortProbe(params (string Cell, string Text)[] rules)
    {
        Panels = new PanelFixture();
        Panels.AddViews("UI_HuSong/UI_HuSong", "UI_HuSong/PART_HusongChe", "UI_HuSong/UI_Yunshu", "UI_HuSong/PART_CheType", "UI_HuSong/UI_Qiangduo",
            "UI_HuSong/UI_HusongFight", "UI_Guild/UI_GuildEvent", "UI_Guild/PART_Event", "UI_Cards/PART_Card", "UI_Cards/Part_CardStar");
        Kit = new KitProbe();
        _rules = new GlobalRules(rules);
        Kit.Tables.Reload(EscortCfgHelper.instance.ReloadConfig, BuyCountCfgHelper.instance.ReloadConfig, VipCfgHelper.instance.ReloadConfig,
            NoticeCfgHelper.instance.ReloadConfig);
        PlayerData.playerVo = new PlayerRecord { guid = Me, level = 30, vipLevel = 0 };
        UICardDataMgr.instance.cardAllList =
        [
            Card(11, EElementType.Water, 1001), Card(12, EElementType.Light, 2000), Card(13, EElementType.Fire, 900), Card(14, EElementType.Wood, 800),
        ];
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = (int)MoneyType.Diamonds, goodsNum = 300 }]);
        TimerManager.serviceTime = Now;
    }

    public static PlayerCardRecord Card(long id, EElementType element, long fighting) => new() { cardId = id, baseId = 5, element = element, fighting = fighting };

    public static UIEscortDataMgr Escort => UIEscortDataMgr.instance;

    /// <summary>A car of type 1 (30 minutes) on <paramref name="lane"/>, arriving <paramref name="arrivesIn"/> ms from now.</summary>
    public static UIEscortRecords.EscortDetailRecord Car(string id, long owner, int lane = 0, long arrivesIn = 900_000, long protectedFor = 0, int type = 1) => new()
    {
        escortId = id,
        typeId = type,
        escortPosition = lane,
        finishTime = Now + arrivesIn,
        canLootTime = Now + protectedFor,
        restNum = 20000,
        playerInfo = new OtherPlayerRecord { playerId = owner, name = "Owner " + id, icon = "head_1", level = 28 },
    };

    /// <summary>The escort state as a state reply leaves it.</summary>
    public static UIEscortRecords.EscortInfoReply State(int loots = 5, int convoys = 3, params UIEscortRecords.EscortCarRecord[] road)
    {
        var info = new UIEscortRecords.EscortInfoReply { lootNum = loots, escortNum = convoys };
        info.canGatList.AddRange(road);
        Escort.escortInfo = info;
        return info;
    }

    public T Open<T>(EPanelID id, PanelData? data = null, int frames = 2) where T : UIBasePanel
    {
        PanelFixture.Open(id, data);
        Panels.Host.Run(frames);
        return Panel<T>(id);
    }

    public T Panel<T>(EPanelID id) where T : UIBasePanel => (T)Panels.Manager.GetPanel(id)!;

    /// <summary>The commands and dialogs since the last look, leaving out the panels opened and hidden.</summary>
    public List<string> Said() => Kit.Take().Where(s => s.StartsWith("send ", StringComparison.Ordinal) || s.StartsWith("dialog ", StringComparison.Ordinal) || s.StartsWith("toast ", StringComparison.Ordinal)).ToList();

    /// <summary>Moves the frames on by <paramref name="ms"/> of real time, and the server clock with them.</summary>
    public void Pass(int ms)
    {
        TimerManager.serviceTime += ms;
        Panels.Host.Run((int)Math.Round(ms * 60 / 1000.0));
    }

    public void Dispose()
    {
        foreach (var id in new[] { EPanelID.Escort, EPanelID.ChooseCar, EPanelID.EscortLoot, EPanelID.EscortFight, EPanelID.EscortEvent })
            PanelFixture.DestroyView(id);
        Panels.Host.Run(1);
        UIDialog.RemoveAllText();
        Log.Dispose();
        _rules.Dispose();
        Kit.Dispose();
        Panels.Dispose();
        TimerManager.serviceTime = 0;
        UIEscortDataMgr.Existing?.Dispose();
    }
}
