using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>The backend's notice of the newest version of the game.</summary>
public class ApplicationVersion : BaseModel
{
    public string newVersion = "";
    public string reviewAndroidVersion = "";
    public string reviewIOSVersion = "";
    public bool forceUpdate;
    public string description = "";
}
