using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>The player's progress on one unlocked stage.</summary>
public class PlayerStageData(int chapterId, int stageId) : BaseModel
{
    public int CurrentWave;

    /// <summary>The difficulty of the stage's next run.</summary>
    public int HardMode;
    public bool Unlock = true;
    public int ChapterId = chapterId;
    public int StageId = stageId;

    /// <summary>The best wave reached at the current difficulty.</summary>
    public int maxWave;

    public PlayerStageData() : this(0, 0) { }
}
