namespace Zomu.LocalServers.Game;

/// <summary>The story copy module: the progress the start-up batch asks for, and entering a stage.</summary>
public sealed class CopyModule : GameModule
{
    public CopyModule(GameWorld world)
        : base(GameModuleId.Copy, world)
    {
        On(CopyCommand.GetCopyInfo, CopyInfo);

        // the battle of a stage is not served yet: entering one is only acknowledged
        On(CopyCommand.EnterCopy, r => r.Reply(new { result = GameResult.Ok }));
    }

    private void CopyInfo(GameRequest r)
    {
        var player = World.PlayerOf(r.Connection);
        r.Reply("{\"lastPassMainId\":" + (player?.lastPassMainId ?? 0) +
                ",\"currFinishNum\":0,\"buyNum\":0,\"canFinihsNum\":0,\"finishedList\":[],\"levelCounts\":[],\"levelStarts\":[],\"chapterStar\":[]}");
    }
}
