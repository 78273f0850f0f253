namespace Brindlecap.Data;

/// <summary>A sound. Its internal name is the name of its clip.</summary>
public class AudioData : BaseData
{
    public string AudioName = "";

    /// <summary>Real seconds before the sound may start again.</summary>
    public float Cooldown;
    public bool isUISound;
}
