namespace Brindlecap.Data;

/// <summary>The difficulty of a stage, which rises with each clear.</summary>
public enum HardMode
{
    Normal,
    Hard,
    Insane,
}
