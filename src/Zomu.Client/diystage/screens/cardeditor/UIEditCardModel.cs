namespace Zomu.Client.Diystage;

/// <summary>
/// The turning preview of a character template: dressed with the player's pictures by part, and four test animations
/// that each set one animator parameter and put it back after their time in real seconds.
/// </summary>
public class UIEditCardModel : UIModel
{
    public static readonly IReadOnlyDictionary<string, (string parameter, bool isFloat, int ms)> TestAnimations =
        new Dictionary<string, (string, bool, int)>(StringComparer.Ordinal)
        {
            ["evaout"] = ("eva", false, 500),
            ["weak"] = ("HP", false, 2000),
            ["hitout"] = ("hit", false, 500),
            ["move01"] = ("speed", true, 2000),
        };

    public MonsterType ModelType;
    public MonsterCfg? MonsterItem;
    public string? RecordAnimName;
    private readonly Handler _stop;

    public UIEditCardModel(MonsterCfg monster)
        : base(monster, 0, true)
    {
        MonsterItem = monster;
        ModelType = monster.type;
        _stop = StopAnim;
    }

    public void UpDataCardModel(MonsterCfg monster)
    {
        MonsterItem = monster;
        ModelType = monster.type;
        StopAnim();
        UpdateModel(monster);
    }

    public void SetPng(List<AnimTexture>? AnimList) => ModelDress.Apply(ModelObj, ModelType, MonsterItem?.mashName, AnimList);

    /// <summary>A new animation stops the running one first, so its parameter never stays set.</summary>
    public void PaleyAnim(string AnimName)
    {
        if (RecordAnimName != null) StopAnim();
        RecordAnimName = AnimName;
        if (!TestAnimations.TryGetValue(AnimName, out var anim)) return;
        if (anim.isFloat) animator?.SetFloat(anim.parameter, 1f);
        else animator?.SetBool(anim.parameter, true);
        TimerManager.instance.DoOnce(anim.ms, _stop);
    }

    public void StopAnim()
    {
        TimerManager.instance.RemoveHandler(_stop);
        var name = RecordAnimName;
        RecordAnimName = null;
        if (name == null || !TestAnimations.TryGetValue(name, out var anim)) return;
        if (anim.isFloat) animator?.SetFloat(anim.parameter, 0f);
        else animator?.SetBool(anim.parameter, false);
    }

    public new void Destroy()
    {
        TimerManager.instance.RemoveHandler(_stop);
        RecordAnimName = null;
        base.Destroy();
    }
}
