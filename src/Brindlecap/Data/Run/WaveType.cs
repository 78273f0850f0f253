namespace Brindlecap.Data;

/// <summary>The marks of the wave progress bar, as a run's wave type list holds them.</summary>
public static class WaveType
{
    public const int Normal = 0;
    public const int Item = 1;
    public const int Boss = 2;
    public const int Buff = 3;
}
