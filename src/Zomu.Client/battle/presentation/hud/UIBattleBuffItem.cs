using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>One buff icon of the acting card; holding it shows the buff's name, rounds left and description.</summary>
public sealed class UIBattleBuffItem
{
    private readonly GameObject _go;

    public readonly UITexture? icon;
    public readonly GameObject? tipsTf;
    public readonly UILabel? buffDesLabel;
    public BuffInfo? buffInfo;

    public UIBattleBuffItem(GameObject go)
    {
        _go = go;
        icon = go.GetComponent<UITexture>();
        tipsTf = go.FindCom("TipsLabel");
        buffDesLabel = tipsTf?.GetComponent<UILabel>();
        tipsTf?.SetActive(false);
        MyEventListener.Get(go).onPress = OnPress;
    }

    public GameObject go => _go;

    public void UpdateBuff(BuffInfo info)
    {
        buffInfo = info;
        if (info.cfg is not { } row)
        {
            // a buff the table does not know is never listed; one that lost its row since is shown blank
            OutLog.LogError("battle buff icon: buff " + info.buffId.ToString(CultureInfo.InvariantCulture) + " has no row", Environment.StackTrace);
            return;
        }
        if (icon != null) icon.mainTexture = AssetMgr.LoadIcon(row.icon);
        if (buffDesLabel != null) buffDesLabel.text = Language.text("ui_buff_description", row.name, RoundsLeft(row.holdRound, info.round), row.description);
    }

    /// <summary>The rounds a buff has left: its counter steps twice a round, once on each side's turn.</summary>
    public static string RoundsLeft(int holdRound, int round) =>
        ((float)Math.Ceiling((holdRound - round) * 0.5)).ToString(CultureInfo.InvariantCulture);

    public void OnPress(GameObject? sender, bool pressed) => tipsTf?.SetActive(pressed);
}
