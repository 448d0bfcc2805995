namespace Zomu.Client.Battle.Presentation;

/// <summary>The battle menu's attribute tab: its content is the view's own.</summary>
public sealed class UIBattleMenuAttribute : TabBase
{
    public UIBattleMenuAttribute(GameObject? view)
        : base(view)
    {
    }
}
