/*
 * Extends the model preview with timed test animations and with pictures laid on its parts.
 * PaleyAnim switches an animator parameter on and schedules StopAnim, which switches it off again;
 * RecordAnimName links the two by naming what is running. SetPng works on the current model and
 * picks the parts by template type, so ModelType and MonsterItem must change together with the
 * model.
 */
namespace Zomu.Client.Diystage;

/// <summary>The turning preview of a template, dressed with the player's pictures and playing test animations.</summary>
public class UIEditCardModel : UIModel
{
    public MonsterType ModelType;
    public MonsterCfg? MonsterItem;
    public string? RecordAnimName;

    /// <summary>
    /// Each test animation maps to an animator parameter, whether that is a float or a bool, and
    /// how many milliseconds it stays on.
    /// </summary>
    private static readonly Dictionary<string, (string Parameter, bool IsFloat, int Ms)> Anims = new(StringComparer.Ordinal)
    {
        ["evaout"] = ("eva", false, 500),
        ["weak"] = ("HP", false, 2000),
        ["hitout"] = ("hit", false, 500),
        ["move01"] = ("speed", true, 2000),
    };

    /// <summary>
    /// One delegate serves both scheduling and removal, so RemoveHandler names the very handler
    /// DoOnce was given.
    /// </summary>
    private readonly Handler _stop;

    public UIEditCardModel(MonsterCfg monster) : base(monster, 0, true)
    {
        _stop = StopAnim;
        MonsterItem = monster;
        ModelType = monster.type;
    }

    public void UpDataCardModel(MonsterCfg monster)
    {
        MonsterItem = monster;
        ModelType = monster.type;
        UpdateModel(monster);
    }

    /// <summary>A pixel template's parts take the picture of their state; a 3D template's named parts take the first.</summary>
    public void SetPng(List<AnimTexture>? AnimList)
    {
        if (AnimList == null || AnimList.Count == 0 || ModelObj == null || MonsterItem == null) return;
        switch (ModelType)
        {
            case MonsterType.PixelTemplate:
                foreach (var anim in AnimList) Dress(anim.Name, anim.texture);
                break;
            case MonsterType.ThreeDTemplate:
                // mashName lists part names separated by bars: "a|b" dresses parts a and b, both
                // with the first picture, and empty names are dropped.
                foreach (var part in MonsterItem.mashName.Split('|', StringSplitOptions.RemoveEmptyEntries)) Dress(part, AnimList[0].texture);
                break;
        }
    }

    private void Dress(string part, Texture2D? picture)
    {
        // ModelObj is not null here because SetPng, the only caller, has checked it. A part that
        // is missing or has no BillboardRenderer is passed over.
        if (HBattleActor.FindBreadthFirst(ModelObj!.transform, part) is not { } child) return;
        if (child.gameObject.GetComponent<BillboardRenderer>() is { } board) board.texture = picture;
    }

    public void PaleyAnim(string AnimName)
    {
        // The running animation is stopped while RecordAnimName still names it, since StopAnim
        // uses that name to find the parameter to reset.
        if (RecordAnimName != null) StopAnim();
        RecordAnimName = AnimName;
        if (!Anims.TryGetValue(AnimName, out var anim)) return;
        if (anim.IsFloat) animator?.SetFloat(anim.Parameter, 1f);
        else animator?.SetBool(anim.Parameter, true);
        TimerManager.instance.DoOnce(anim.Ms, _stop);
    }

    public void StopAnim()
    {
        if (RecordAnimName != null && Anims.TryGetValue(RecordAnimName, out var anim))
        {
            if (anim.IsFloat) animator?.SetFloat(anim.Parameter, 0f);
            else animator?.SetBool(anim.Parameter, false);
        }
        RecordAnimName = null;
        // Cancels the timer when the stop comes early. Without this, "hitout" followed 300 ms
        // later by "move01" would have the first timer, due at 500 ms, cut the second animation
        // after 200 ms.
        TimerManager.instance.RemoveHandler(_stop);
    }

    /// <summary>
    /// Hides the base method rather than overriding it, so it has to be called through this type
    /// for the pending stop to be cancelled.
    /// </summary>
    public new void Destroy()
    {
        TimerManager.instance.RemoveHandler(_stop);
        base.Destroy();
    }
}
