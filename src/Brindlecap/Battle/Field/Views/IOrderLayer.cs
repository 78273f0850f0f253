using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>Something in the world whose drawing order follows its place on the board.</summary>
public interface IOrderLayer
{
    void SetOrderLayer(int layer);

    void SetOrderLayer(CellBase cellBase) => SetOrderLayer(GameHelpers.GetUnitLayer(cellBase.AxialPos.x, cellBase.AxialPos.y));
}
