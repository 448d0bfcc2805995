using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The HUD's taunt strip, a plain object over its child "UI_BattleChat": every taunt that reaches the HUD adds a
/// bubble at the strip's one place, newest on top. The strip never removes a bubble: each fades and removes itself.
/// Hiding the strip hides the bubbles with it; they show again with it while they last.
/// </summary>
public sealed class UIBattleChatPanel
{
    public const string RootPath = "UI_BattleChat";
    public const string BubbleView = "UI_Battle/Fiexd/PART_PlayerChat";

    /// <summary>Where the strip stands while it shows.</summary>
    public static readonly Vector3 ShowPosition = new(0, 100, 0);

    public readonly Transform? transform;

    public UIBattleChatPanel(GameObject? root) => transform = root?.transform;

    public void OnShowPanel()
    {
        if (transform == null) return;
        transform.gameObject.SetActive(true);
        transform.localPosition = ShowPosition;
    }

    public void OnHidePanel()
    {
        if (transform != null) transform.gameObject.SetActive(false);
    }

    /// <summary>One bubble for the taunt, under the strip's root.</summary>
    public UIPlayerFaceItem? OnAddTaunt(TauntPush? taunt)
    {
        if (taunt == null || transform == null) return null;
        if (AssetMgr.LoadUIPrefab(BubbleView) is not { } template)
        {
            OutLog.LogError("the taunt bubble's view \"" + BubbleView + "\" is missing; taunt " + taunt.expressionId + " is not shown");
            return null;
        }
        var go = GameObjectUtil.AddChild(transform.gameObject, template);
        ViewText.Localise(go);
        var item = go.AddComponent<UIPlayerFaceItem>();
        item.UpdateItem(taunt);
        return item;
    }
}
