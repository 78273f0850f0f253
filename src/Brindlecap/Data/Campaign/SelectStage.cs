namespace Brindlecap.Data;

/// <summary>The stage chosen on the campaign screens.</summary>
public record struct SelectStage(int chapterId, int stageId)
{
    public static SelectStage None => new(-1, -1);
}
