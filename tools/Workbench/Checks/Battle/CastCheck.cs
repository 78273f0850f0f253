/*
 * Checks the card table in two passes. The first takes each card alone: CheckCard for its texts,
 * pictures and stats, CheckChain for its merge links, and CheckAbility for each ability that
 * Cast.Abilities lists. The second looks at the table as a whole: CheckCoverage asks whether the
 * cards in play use every ability class and effect type, and CheckFixedIds tests the positions
 * that code refers to by number. Lookups by id go through Cast.Record where a bad id must give
 * null instead of an exception.
 */
namespace Brindlecap.Workbench;

/// <summary>The cards, their abilities and merge chains, and the card ids that the code relies on.</summary>
sealed class CastCheck : BattleContentCheck
{
    /// <summary>
    /// Levels count from 0, so a full chain of three cards has levels 0, 1 and 2.
    /// </summary>
    const int TopLevel = 2;
    const int DailyLevel = 11;
    const int FirstDailyBudget = 850;

    // Where the game keeps the body of each drawing, by the key of the unit and its stars.
    const string BodyFolder = "Prefabs/0.Unit/";

    protected override void Run()
    {
        var stats = DataCenter.Instance.GetDataCount<Stat>();
        Require(stats == Enum.GetValues<StatType>().Length, "Data/Stat", "needs one record for each StatType");
        foreach (var (id, card) in Cast.Cards.Index())
        {
            var where = $"Data/Card[{id}]";
            CheckCard(card, where);
            CheckChain(card, id, where);
            foreach (var use in Cast.Abilities(card))
                CheckAbility(card, use, $"{where}.{use.Field}");
        }

        CheckCoverage();
        const int LastId = SummonedCard.ShadowClone;
        Require(Cast.Cards.Length > LastId, "Data/Card", $"the code uses card ids up to {LastId}");
        // CheckFixedIds indexes the array directly. Require has only recorded a table that is too
        // short, so without this guard the run would go on and throw.
        if (Cast.Cards.Length > SummonedCard.ShadowClone)
            CheckFixedIds(Cast.Cards);
    }

    void CheckCard(Card card, string where)
    {
        RequireTexts(card, where);
        // Formats with a single argument, as a trial: a description with "{1}" or an unclosed
        // brace throws, and that becomes a problem of this card without stopping the others.
        RequireToWork($"{where}.Description", () => string.Format(card.GetDescription(0), 1f));
        // A placeholder needs a second SkillDatas entry to take its value from; a card with only a
        // basic attack must have plain text.
        Require(card.SkillDatas.Length > 1 || !card.GetDescription(0).Contains('{'), where, "has no skill value to describe");
        RequireSprite($"SpriteAsset/AvatarCard/Full/{card.PrefabName}", $"{where}.PrefabName");
        RequireSprite($"SpriteAsset/AvatarCard/Mini/{card.PrefabName}", $"{where}.PrefabName");
        var body = BodyFolder + card.PrefabName;
        Require(card.AssetReference == body, $"{where}.AssetReference", $"must be '{body}', the body of its PrefabName");
        Require(card.SkillDatas.Length is 1 or 2, $"{where}.SkillDatas", "needs a basic attack and at most one skill");
        Require(card.UnitTargetMovementType == UnitTargetMovementType.Enemy, $"{where}.UnitTargetMovementType", "must be Enemy");

        // Comparing whole sequences catches a missing, repeated, extra or misplaced stat at once.
        var inOrder = card.StatDatas.Select(stat => (StatType)stat.StatId).SequenceEqual(Enum.GetValues<StatType>());
        Require(inOrder, $"{where}.StatDatas", "needs all nine stats, in order");
        foreach (var stat in new[] { StatType.HealthPoint, StatType.AttackSpeed, StatType.MoveSpeed, StatType.AttackRange })
            Require(card.GetStatValue(stat, 0) > 0, $"{where}.StatDatas", $"{stat} must be above 0");
    }

    void CheckChain(Card card, int id, string where)
    {
        // A LevelUpId of 0 means that a card merges into nothing, so such cards are not counted as
        // parents of card 0.
        var parents = Cast.Cards.Count(other => other.LevelUpId > 0 && other.LevelUpId == id);
        Require(parents <= 1, where, "more than one card merges into it");
        if (card.LevelUpId > 0)
        {
            var next = Cast.Record<Card>(card.LevelUpId);
            // For a missing card the first comparison is false, and the second, which would fail
            // on null, is not reached.
            var fits = next?.Level == card.Level + 1 && next.MeatCost == card.MeatCost;
            Require(fits, $"{where}.LevelUpId", "must name a card of the next level and the same meat cost");
        }

        // The rules from here on concern only cards that a player collects; enemies, summons and
        // the later cards of a chain stop here.
        if (!card.IsUseRankingMode)
            return;
        // Follows two links: if card 4 merges into 5 and 5 into 6, card 6 must have level 2. The
        // level of the middle card is covered by the LevelUpId rule above.
        var top = Cast.Record<Card>(Cast.Record<Card>(card.LevelUpId)?.LevelUpId ?? 0);
        Require(card.Level == 0 && top?.Level == TopLevel, where, "a collectible card starts a chain of three levels");
        Require(card.Rarity != Rarity.Titan, $"{where}.Rarity", "Titan cards cannot be collected");
        // Obtainable keeps duplicates, so a count of 0 shows a card that nobody can get, and 2 a
        // card that is handed out twice.
        Require(Cast.Obtainable.Count(other => other == id) == 1, where, "must be in newUserCard or unlockCards exactly once");
    }

    void CheckAbility(Card card, AbilityUse use, string where)
    {
        // Needs is null in two cases: the skill names no ability class, which is reported, or the
        // class carries no AbilityNeeds attribute and so states no requirements to test.
        if (use.Needs is not { } needs)
        {
            Require(use.Class is not null, where, $"skill {use.Data.SkillId} names no ability class");
            return;
        }

        var (name, skill, isSkill) = (use.ClassName, use.Data, use.Slot == AbilitySlot.Skill);
        Require(needs.Slots.HasFlag(use.Slot), where, $"{name} does not fit the {use.Slot} slot");
        Require(card.Level >= needs.LowestLevel, where, $"{name} needs a card of level {needs.LowestLevel} or more");
        // Reads as (SkillType is Skill) == isSkill, so it fails both ways: for an attack, passive
        // or death ability marked as a Skill, and for a second entry that is not.
        Require(skill.SkillType == SkillType.Skill == isSkill, $"{where}.SkillType", "only the second entry is a Skill");
        Require(!isSkill || skill.Cooldown > 0, $"{where}.Cooldown", "a skill needs a mana cost");
        Require(!needs.Template || skill.assetSkillReference != "", $"{where}.assetSkillReference", $"{name} needs a template");
        Require(skill.EffectDatas.Length >= needs.Effects, $"{where}.EffectDatas", $"{name} needs {needs.Effects} or more");
        Require(skill.HaveEffect || skill.EffectDatas.Length == 0, $"{where}.HaveEffect", "is off, so the effects are ignored");
        if (needs.Damages)
        {
            Require(skill.TargetType == TargetType.Enemy, $"{where}.TargetType", $"{name} hits nothing unless this is Enemy");
            // Only the skill slot must have a value of its own above 0; the other slots are not
            // asked for one.
            Require(!isSkill || skill.GetCalculatedAttackValue(card.Id, 0) > 0, where, $"{name} needs a value above 0");
        }

        RequireRecord<AudioData>(skill.AttackAudio, $"{where}.AttackAudio");
        RequireRecord<AudioData>(skill.HitAudio, $"{where}.HitAudio");
        // Cast.Abilities wraps the card's single PassiveEffect in an array of its own making. The
        // data has no such list, so a passive's problem is reported without an index.
        foreach (var (index, effect) in skill.EffectDatas.Index())
            RequireWorkingEffect(effect, use.Slot == AbilitySlot.Passive ? where : $"{where}.EffectDatas[{index}]");
    }

    void CheckCoverage()
    {
        // Starts from the cards that the campaign can put on the board, so an ability used only by
        // an unreachable card still counts as unused.
        var uses = Cast.Reachable().SelectMany(Cast.Abilities).ToList();
        foreach (var name in Cast.AbilityClasses.Keys.Except(uses.Select(use => use.ClassName)))
            Require(false, "Data/Card", $"no card in play uses {name}");

        // Slow is added by hand and therefore passes even when no card lists it among its effects.
        var effects = uses.SelectMany(use => use.Data.EffectDatas, (_, effect) => effect.effectType).Append(EffectType.Slow);
        foreach (var type in Enum.GetValues<EffectType>().Except(effects))
            Require(false, "Data/Card", $"no card in play causes {type}");
    }

    void CheckFixedIds(Card[] cards)
    {
        foreach (var id in new[] { 0, 1 })
        {
            var fits = Cast.Starters.Contains(id) && cards[id].MeatCost == UnitMeatCost.Meat1;
            Require(fits, $"Data/Card[{id}]", "the tutorial needs it in newUserCard, at one meat");
        }

        // These two cards must cost little enough, at the daily challenge's level, to fit the
        // budget of its first wave: a power of 850 passes and 851 does not.
        foreach (var id in new[] { 2, 7 })
        {
            var fits = cards[id].GetPowerStack(DailyLevel) <= FirstDailyBudget;
            Require(fits, $"Data/Card[{id}]", "is too powerful for the first wave of the daily challenge");
        }

        // Takes the summons of the whole table, not only of reachable cards, and looks at each
        // summoned card once however many cards call it.
        foreach (var id in cards.SelectMany(Cast.Summons).Distinct())
        {
            var fits = cards[id] is { IsUseRankingMode: false, IsDailyChallengMode: false, Level: < TopLevel };
            Require(fits, $"Data/Card[{id}]", "a summon is below level 2, not collectible and not a daily opponent");
            Require(!Cast.Summons(cards[id]).Contains(id), $"Data/Card[{id}]", "summons itself without end");
        }

        RequireAbility(35, "BulletBelleSkill");
        RequireAbility(SummonedCard.ShadowClone, "ShadowHunterDeathSkill");

        var heroes = cards.Where(card => card is { IsUseRankingMode: true, isAvailable: true }).ToList();
        // The comparison is strict: with a deck of 8, for example, 8 heroes are too few and 9 are
        // enough.
        var enough = heroes.Count > DataCenter.Instance.gameConfig.maxCardInDeck && heroes.DistinctBy(c => c.Rarity).Count() == 3;
        Require(enough, "Data/Card", "the daily challenge needs more heroes than fill a deck, of all three rarities");
    }

    /// <summary>
    /// Accepts the ability in any slot of the card, as Cast.Abilities lists attack, skill, passive
    /// and death together.
    /// </summary>
    void RequireAbility(int id, string name) =>
        Require(Cast.Abilities(Cast.Cards[id]).Any(use => use.ClassName == name), $"Data/Card[{id}]", $"must use {name}");
}
