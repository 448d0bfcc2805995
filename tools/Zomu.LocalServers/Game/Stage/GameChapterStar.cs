namespace Zomu.LocalServers.Game;

/// <summary>A chapter's stars and its two chests.</summary>
public sealed class GameChapterStar
{
    public int chapterId;
    public int starNum;
    public bool isGetReward1;
    public bool isGetReward2;
}
