using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Cards;

/// <summary>
/// The awakening tab of a card that must advance first looks up to nine rows ahead for the form that awakens, passing
/// over a form between that does not, on the card screen's own view.
/// </summary>
[Collection("EngineLog")]
public sealed class NextFormSearchTests : IDisposable
{
    private readonly PanelFixture _panels = new();
    private readonly TableScope _tables = new();

    public NextFormSearchTests() => _panels.AddViews("UI_Cards/UI_Card", PartCardItem.StarView);

    public void Dispose()
    {
        _tables.Dispose();
        _panels.Dispose();
    }

    private UICardSuperEvolveView View()
    {
        var card = EngineObject.Instantiate(AssetMgr.LoadUIPrefab("UI_Cards/UI_Card")!);
        card.transform.SetParent(GameObject.Find("UI Root")!.transform, false);
        return new UICardSuperEvolveView(null, card.FindCom("RightPart/PopRobotAwaken")!);
    }

    [Theory]
    // the form one up does not awaken, the one two up does: its higher quality and its four stars are asked for
    [InlineData(2, true, 4)]
    // nothing awakens within nine rows: the parts keep their last state (hidden as the view starts)
    [InlineData(11, false, 0)]
    public void The_first_awakening_form_ahead_names_its_quality_and_stars(int ahead, bool found, int stars)
    {
        _tables.Rows<CardCfg>(
            RowText.Of<CardCfg>(("id", 60), ("_name", "card_60"), ("baseId", "ember"), ("quality", 2), ("advanceTo", 61)),
            RowText.Of<CardCfg>(("id", 61), ("_name", "card_61"), ("baseId", "ember"), ("quality", 3), ("advanceTo", 60 + ahead)),
            RowText.Of<CardCfg>(("id", 60 + ahead), ("_name", "card_ahead"), ("baseId", "ember"), ("quality", 4), ("super_evolution_id", 7)));
        _tables.Rows<CardEvolutionCfg>(RowText.Of<CardEvolutionCfg>(("id", 7), ("card", 60 + ahead), ("star", 4)));
        CardCfgHelper.instance.ReloadConfig();
        CardEvolutionCfgHelper.instance.ReloadConfig();
        var view = View();
        view.UnLockLabel2Obj!.SetActive(false);
        view.UnlockLabelObj!.SetActive(false);

        view.UpdateData(new PlayerCardRecord { baseId = 60, star = 1 }, false);

        Assert.True(view.Unlock!.activeSelf);
        Assert.Equal((found, found), (view.UnLockLabel2Obj.activeSelf, view.UnlockLabelObj.activeSelf));
        if (!found) return;
        Assert.Equal("Advance_4", view.UnlockSprite!.spriteName);
        Assert.Equal(stars, view.StarGrid!.transform.childCount);
    }
}
