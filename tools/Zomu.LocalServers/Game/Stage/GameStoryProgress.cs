namespace Zomu.LocalServers.Game;

/// <summary>A role's story copy state, kept under the wire names of the copy information the client reads.</summary>
public sealed class GameStoryProgress
{
    public int lastPassMainId;
    public int currFinishNum;
    public int buyNum;
    public int canFinihsNum;
    public bool isGetReward1;
    public bool isGetReward2;
    public int currStarNum;
    public int currStarRewardId;
    public List<int> finishedList = new();
    public List<GameLevelCount> levelCounts = new();
    public List<GameLevelStars> levelStarts = new();
    public List<GameChapterStar> chapterStar = new();
    public List<int> mainAllStarIds = new();

    /// <summary>The all-star round; a new role is in the first.</summary>
    public int count = 1;

    /// <summary>Makes whole what a players file left null or out.</summary>
    public void Fill()
    {
        finishedList ??= new List<int>();
        levelCounts ??= new List<GameLevelCount>();
        levelStarts ??= new List<GameLevelStars>();
        chapterStar ??= new List<GameChapterStar>();
        mainAllStarIds ??= new List<int>();
        levelCounts.RemoveAll(c => c == null);
        levelStarts.RemoveAll(s => s == null);
        chapterStar.RemoveAll(c => c == null);
    }

    /// <summary>The chapter's entry, made when the chapter has none yet.</summary>
    public GameChapterStar Chapter(int chapterId)
    {
        var entry = chapterStar.Find(c => c.chapterId == chapterId);
        if (entry != null) return entry;
        entry = new GameChapterStar { chapterId = chapterId };
        chapterStar.Add(entry);
        return entry;
    }

    public int TotalStars() => chapterStar.Sum(c => c.starNum);
}
