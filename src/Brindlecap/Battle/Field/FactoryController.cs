using System.Collections.Frozen;
using System.Reflection;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>Makes the objects whose class the data names, and the records that card widgets show.</summary>
public static class FactoryController
{
    static readonly Type[] Families = [typeof(UnitAbility), typeof(BaseEffect), typeof(BuffType)];

    static readonly FrozenDictionary<string, Type> ClassesByName = typeof(FactoryController).Assembly.GetExportedTypes()
        .Where(type => !type.IsAbstract && Families.Any(type.IsAssignableTo))
        .ToFrozenDictionary(type => type.Name);

    /// <summary>The name of the class that performs a skill.</summary>
    public static string GetAbilityName(int skillId) =>
        DataUtils.ReplaceWhitespace(DataCenter.Instance.GetData<Skill>(skillId).GetName(0), "");

    /// <summary>The abilities for a card's skills; a skill that names no class is left out.</summary>
    public static IEnumerable<UnitAbility> GetUnitAbility(IEnumerable<int> skillId, UnitEntity unitEntity) =>
        skillId.Select((id, index) => GetUnitAbility(GetAbilityName(id), index, unitEntity)).OfType<UnitAbility>();

    public static UnitAbility? GetUnitAbility(string name, int index, UnitEntity unitEntity) =>
        Create<UnitAbility>(name, index, unitEntity);

    /// <summary>A passive or a death ability.</summary>
    public static UnitAbility? GetUnitAbility(string name, UnitEntity unitEntity) => Create<UnitAbility>(name, unitEntity);

    /// <remarks>
    /// The kind is named by its own <c>ToString</c>: formatting it into the name would compile code as the first effect lands.
    /// </remarks>
    public static BaseEffect? GetEffect(EffectData effectData) =>
        Create<BaseEffect>(effectData.effectType.ToString() + "Effect", effectData);

    public static IEnumerable<BaseEffect?> GetEffects(EffectData[] EffectDatas) => EffectDatas.Select(GetEffect);

    /// <summary>The buff that reads a kind of record: "StatBuffData" gives a "StatBuff".</summary>
    public static BuffType? GetBuffType(string nameType) => Create<BuffType>(nameType.Replace("Data", "").Trim());

    public static CardInfo GetCardInfo(ItemDeck itemDeck) =>
        Describe(itemDeck.itemId) with { CardLevelUpgraded = itemDeck.level, OriginalCardId = itemDeck.itemId };

    public static CardInfo GetCardInfo(PlayerItem playerItem) =>
        GetCardInfo(new ItemDeck(playerItem.ID(), playerItem.ItemLevel)) with { CardRemain = playerItem.ItemCount };

    public static CardInfo GetCardInfo(int id) => Describe(id) with { CardLevelUpgraded = GameHelpers.GetCardLevel(id) };

    /// <summary>A card as the shop gives it away: one that costs a single meat comes already merged.</summary>
    public static CardInfo GetFreeCardInfo(ItemDeck itemDeck)
    {
        var free = GetCardInfo(itemDeck) with { MeatCost = 0 };
        if (DataCenter.Instance.GetData<Card>(itemDeck.itemId) is not { MeatCost: UnitMeatCost.Meat1, LevelUpId: > 0 } card)
            return free;
        var next = Describe(card.LevelUpId);
        return free with { CardId = next.CardId, Name = next.Name, CardLevel = next.CardLevel, CardIcon = next.CardIcon };
    }

    public static IBattleResult GetBattleResult() => new BattleResult();

    static CardInfo Describe(int id)
    {
        var card = DataCenter.Instance.GetData<Card>(id);
        return new CardInfo
        {
            CardId = id,
            Name = card.GetDisplayName(GameManager.Instance.GetUserLanguageId),
            CardLevel = card.Level,
            CardRarity = card.Rarity,
            UnitClass = card.UnitClass,
            MeatCost = (int)card.MeatCost + 1,
            CardIcon = card.PrefabName,
        };
    }

    static T? Create<T>(string name, params object[] arguments) where T : class =>
        ClassesByName.TryGetValue(name, out var type) && type.IsAssignableTo(typeof(T))
            ? (T?)type.GetConstructor(Type.GetTypeArray(arguments))
                ?.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null)
            : null;
}
