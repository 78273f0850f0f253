using Brindlecap.Data;

namespace Brindlecap.Game;

public static partial class GameHelpers
{
    /// <summary>A table's record of one class; a new player's is added on first use.</summary>
    public static T GetUserDataValue<T>(RecordTable datas, DateTime now) where T : BasePlayerData =>
        (T)datas.GetOrCreate(typeof(T).Name, now)!;
}
