namespace Zomu.LocalServers.Game;

/// <summary>
/// The tables the copy module plays by: the main levels with their chapters, the chapter chests, the all-star
/// rounds and the price ladder, compiled into this assembly from the sources the content build packs.
/// </summary>
public sealed class StageContent
{
    /// <summary>The stars of a level won without losing a card.</summary>
    public const int FullStars = 3;

    private static readonly Lazy<StageContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _levels;
    private readonly BattleTable _chests;
    private readonly BattleTable _allStar;
    private readonly BattleTable _prices;
    private readonly BattleTable _branches;
    private readonly BattleTableRow _rule;

    private StageContent(Func<string, BattleTable> table)
    {
        _levels = table("CopyMainCfg");
        _chests = table("StarRewardCfg");
        _allStar = table("MainAllStarCfg");
        _prices = table("BuyCountCfg");
        _branches = table("CopyBranchCfg");
        _rule = table("WorldRule").First();
    }

    /// <summary>Clears a branch stage allows before it is reset.</summary>
    public const int BranchClears = 3;

    /// <summary>A branch stage: its type, copy tickets a clear and reward; none for a stage without row.</summary>
    public (int evolve, int needTicket, int reward)? Branch(int stageId) =>
        _branches.Row(stageId) is { } row ? (row.Int("evolve"), row.Int("needTicket"), row.Int("rewardId")) : null;

    /// <summary>Every branch stage in table order.</summary>
    public IEnumerable<int> BranchStages() => _branches.All().Select(r => r.Int("id"));

    /// <summary>The stage the client's rows put before a branch stage: the same type's with the id one less; none for a type's first.</summary>
    public int? BranchBefore(int stageId) =>
        Branch(stageId) is { } stage && Branch(stageId - 1) is { } before && before.evolve == stage.evolve ? stageId - 1 : null;

    /// <summary>A main level's copy tickets a clear and reward; none for a level without row.</summary>
    public (int needTicket, int reward)? Main(int levelId) =>
        _levels.Row(levelId) is { } row ? (row.Int("needTicket"), row.Int("rewardId")) : null;

    /// <summary>The diamonds of reset number <paramref name="number"/> of a branch stage, past the ladder its last step.</summary>
    public int ResetPrice(int number) => _prices.Ladder(number, "buyCopy");

    /// <summary>A world rule's number, as the client reads the same table.</summary>
    public int Rule(string name) => _rule.Int(name);

    public static StageContent Default => Shipped.Value;

    public static StageContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "copy"));

    /// <summary>Every main level in table order.</summary>
    public IEnumerable<(int id, int chapter)> MainLevels() =>
        _levels.All().Select(r => (r.Int("id"), r.Int("chapter")));

    /// <summary>The chapter of a main level; none for a level without row.</summary>
    public int? ChapterOf(int levelId) => _levels.Row(levelId) is { } row ? row.Int("chapter") : null;

    /// <summary>The stars and reward of a chapter's chest 1 or 2; none for a chapter without chest row.</summary>
    public (int needStar, int reward)? Chest(int chapter, int index)
    {
        if (_chests.Row(chapter) is not { } row) return null;
        return index == 1 ? (row.Int("needStar"), row.Int("reward")) : (row.Int("needStar2"), row.Int("reward2"));
    }

    /// <summary>The rows of an all-star round in table order.</summary>
    public List<(int id, int needStar, int reward)> Round(int round) =>
        _allStar.All().Where(r => r.Int("round") == round)
            .Select(r => (r.Int("id"), r.Int("needStar"), r.Int("reward"))).ToList();

    /// <summary>The diamonds of purchase number <paramref name="number"/> of branch completions, past the ladder its last step.</summary>
    public int CopyPrice(int number) => _prices.Ladder(number, "buyCopy");
}
