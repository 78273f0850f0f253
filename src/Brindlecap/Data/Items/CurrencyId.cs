/*
 * Names currencies that reward lines and save records hold as bare numbers, so renumbering a
 * constant changes what existing lines mean.
 */
namespace Brindlecap.Data;

/// <summary>Positions in the <see cref="Currency"/> table.</summary>
public static class CurrencyId
{
    public const int None = 0;
    public const int Diamond = 1;
    public const int Gold = 2;
    public const int RerollTicket = 3;
    public const int Energy = 4;
    public const int Meat = 5;
    public const int DailyAllowance = 6;
    public const int Experience = 7;
    public const int WavePoints = 8;
    public const int SkipAdTicket = 9;
}
