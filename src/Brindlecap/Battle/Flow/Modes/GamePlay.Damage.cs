/*
 * Keeps two tables, damage dealt and damage taken, with rows matched by unit id, so two units of
 * the same card are counted apart. LoadDamageData starts both at zero, and Tally adds each hit and
 * restores the order.
 */
namespace Brindlecap.Battle;

// The damage tables of the current fight: one row for each hero, largest first.
public abstract partial class GamePlay
{
    public List<DamageCollect> damageDealts = [];
    public List<DamageCollect> damageTakens = [];

    public void LoadDamageData()
    {
        damageDealts = [.. Heroes.units.Select(unit => NewRow(unit.unitInfo))];
        damageTakens = [.. Heroes.units.Select(unit => NewRow(unit.unitInfo))];
    }

    public void OnDamageSent(UnitInfo info, float amount) => Tally(damageDealts, info, amount);

    public void OnDamageReceived(UnitInfo info, float amount) => Tally(damageTakens, info, amount);

    static DamageCollect NewRow(UnitInfo info) => new() { Id = info.Id, cardName = CardOf(info.CardId).PrefabName };

    static void Tally(List<DamageCollect> table, UnitInfo info, float amount)
    {
        var index = table.FindIndex(row => row.Id == info.Id);
        // A unit that joined after the tables were loaded gets its row with its first hit.
        if (index < 0)
        {
            index = table.Count;
            table.Add(NewRow(info));
        }

        table[index].DamageValue += amount;
        // The rest is sorted already, so the changed row just climbs. With 50, 40 and 30, a hit of
        // 25 makes the last row 55, which passes 40 and then 50. Equal values do not swap.
        for (; index > 0 && table[index].DamageValue > table[index - 1].DamageValue; index--)
            table.Swap(index, index - 1);
        BattleEventManager.TakeDamage?.Invoke();
    }
}
