namespace Zomu.Client.Pve;

/// <summary>Records of the training camp module.</summary>
public static class UITrainingCampNetVo
{
    /// <summary>The push of a wave's result: which wave, and whether it was passed.</summary>
    public sealed class PushPassSVo
    {
        public int index;
        public bool isPass;
    }

    /// <summary>The camp's state; the team screen reads its current fighters.</summary>
    public sealed class TrainingInfoSVo
    {
        public List<CardVo> onBattleCards = new();
    }
}
