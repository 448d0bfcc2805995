namespace Zomu.LocalServers.Game;

/// <summary>A role's training camp run, kept in the players file.</summary>
public sealed class GameTraining
{
    /// <summary>The highest wave passed in this run; 0 before the first.</summary>
    public int currIndex;

    /// <summary>The chest waves already opened.</summary>
    public List<int> getedBox = new();

    /// <summary>Resets used on <see cref="resetDay"/>.</summary>
    public int currResetCount;

    /// <summary>The role's day ("yyyy-MM-dd") the resets were counted on; empty until first seen, so a seeded count holds that day.</summary>
    public string resetDay = string.Empty;

    /// <summary>The first wave of this run that is fought; those below it are swept.</summary>
    public int currStartIndex;

    /// <summary>The best wave passed in any run, where the next reset lets the run start.</summary>
    public int bestIndex;

    public List<GameTrainingCard> team = new();

    /// <summary>Makes whole what a players file left null.</summary>
    public void Fill()
    {
        getedBox ??= new List<int>();
        resetDay ??= string.Empty;
        team ??= new List<GameTrainingCard>();
        team.RemoveAll(c => c == null);
        foreach (var card in team) card.addedBuffItem ??= new List<int>();
    }
}

/// <summary>A camp team card's carried state: shares of HP, MP and SP left, rage points, whether it fell, buff potions used.</summary>
public sealed class GameTrainingCard
{
    public long cardId;
    public double trainHp = 1;
    public double trainMp = 1;
    public double trainSp = 1;
    public int trainRate;
    public bool isTrainDead;
    public List<int> addedBuffItem = new();
}
