using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>
/// What the guild screens read of any guild building row (temple, world tree, smelter): one level of
/// one building, the honour it needs and its picture.
/// </summary>
public abstract class IGuildBuildCfg : ICfg
{
    /// <summary>One level of one building; the guild screens derive the shown level from it.</summary>
    public abstract int Id();

    /// <summary>Guild honour needed to reach this level.</summary>
    public abstract int NeedHonor();

    public abstract int UnionLevel();

    /// <summary>Sprite of the building.</summary>
    public abstract string Icon();

    public virtual string GetKey() => Id().ToString(CultureInfo.InvariantCulture);

    public virtual void Init()
    {
    }

    public virtual void AutoParse(string[] cells)
    {
    }
}
