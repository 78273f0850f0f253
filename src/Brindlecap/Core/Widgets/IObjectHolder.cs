namespace Brindlecap.Core;

/// <summary>Something that an <see cref="AutoDeactive"/> puts away when its time is up.</summary>
public interface IObjectHolder
{
    float CountTime { get; set; }
    bool IsActive { get; set; }

    void DeActive();
}
