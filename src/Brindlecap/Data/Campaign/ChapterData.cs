namespace Brindlecap.Data;

/// <summary>Where a stage's button stands on the chapter map.</summary>
public class StagePosition
{
    public float positionX;
    public float positionY;
}

/// <summary>A chapter of the campaign: its land and its stages.</summary>
public class ChapterData : BaseData
{
    public string groundName = "";
    public StageData[] StageDatas = [];
    public StagePosition[] stagePositions = [];
}
