using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Brindlecap.Data;

/// <summary>
/// What the game assumes of every saved record as it reads one, from the device or from the backend. A record that breaks
/// an assumption counts as malformed: it is set aside and the player is told. An entry that names what the game's tables
/// lack, or more than they allow, is no fault of shape: each record's <see cref="BasePlayerData.HoldToContent"/> drops or
/// clamps it. Values that are merely absurd, such as a negative balance, each record's repair clamps silently.
/// </summary>
public static class RecordCheck
{
    const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;

    /// <exception cref="JsonException">The record holds something that the game cannot work with.</exception>
    public static void Verify(BasePlayerData record)
    {
        if (FindFault(record, record.GetType().Name) is { } fault)
            throw new JsonException($"{fault} is impossible.");
    }

    /// <summary>
    /// Brings every time that lies after <paramref name="now"/>, the latest time that the game has seen, back to it: no save
    /// holds a later one unless it was damaged. The move grants nothing: the next energy is never further off than one
    /// recharge.
    /// </summary>
    public static void BringBackTimes(BasePlayerData record, DateTime now) => BringBack(record, now);

    static void BringBack(object? value, DateTime now)
    {
        if (value is null or string or DateTime || value.GetType().IsPrimitive || value.GetType().IsEnum)
            return;
        if (value is IList list)
        {
            foreach (var item in list)
                BringBack(item, now);
            return;
        }

        foreach (var field in value.GetType().GetFields(Members))
        {
            if (field.FieldType != typeof(long))
            {
                BringBack(field.GetValue(value), now);
                continue;
            }

            var latest = value is CurrencyData && field.Name == nameof(CurrencyData.rechargeTime)
                ? now.AddMinutes(PlayerInventory.EnergyRechargeMinutes).Ticks
                : now.Ticks;
            if ((long)field.GetValue(value)! > latest)
                field.SetValue(value, latest);
        }
    }

    // A member left null keeps its default when read, so only a list can hold a null where the game expects a value.
    static string? FindFault(object? value, string path) => value switch
    {
        null or string or bool or int or float or double or DateTime => null,
        long ticks => ticks < 0 || ticks > DateTime.MaxValue.Ticks ? path : null,
        Enum choice => Enum.IsDefined(choice.GetType(), choice) ? null : path,
        IList list => list.Cast<object?>()
            .Select((item, index) => item is null ? $"{path}[{index}]" : FindFault(item, $"{path}[{index}]"))
            .FirstOrDefault(fault => fault != null),
        _ => FindMemberFault(value, path),
    };

    static string? FindMemberFault(object value, string path)
    {
        var type = value.GetType();
        var fields = type.GetFields(Members).Select(field => (field.Name, Value: field.GetValue(value)));
        var properties = type.GetProperties(Members)
            .Where(property => property is { CanWrite: true, CanRead: true } && property.GetIndexParameters().Length == 0)
            .Select(property => (property.Name, Value: property.GetValue(value)));
        return fields.Concat(properties)
            .Select(member => FindFault(member.Value, $"{path}.{member.Name}"))
            .FirstOrDefault(fault => fault != null);
    }
}
