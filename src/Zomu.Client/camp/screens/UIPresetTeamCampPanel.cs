namespace Zomu.Client.Pve;

/// <summary>The training camp's team screen: the team panel with the camp's bars on its cells and no formation button.</summary>
public sealed class UIPresetTeamCampPanel : UIPresetTeamPanel
{
    public override void OnBindPanelElements()
    {
        base.OnBindPanelElements();
        formationBtn?.SetActive(false);
    }

    public override void CreateView()
    {
        var library = new CardItemOptions(CardItemCall, true, false, true, true, true, false, 1f, false, false, true, false);
        if (gameObject.FindCom("CardLibrary/Scroll View") is { } list) libraryListView = new CardLibraryView(list, library);
        if (gameObject.FindCom("PART_Buttom") is { } bar) bottomView = new UITeamStartBarView(bar, new CardItemOptions(BattleCardItemCall, false, false, false, false, true, false, 1f, false, false, true, false));
    }
}
