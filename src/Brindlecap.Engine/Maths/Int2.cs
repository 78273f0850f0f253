namespace Brindlecap.Engine;

/// <summary>A pair of whole numbers, such as a column and a row. The members are named as in the data files.</summary>
public record struct Int2(int x, int y)
{
    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);

    public override readonly string ToString() => $"({x}, {y})";
}
