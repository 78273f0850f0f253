using System.Reflection;

namespace Brindlecap.Workbench;

/// <summary>One use of an ability class by a card.</summary>
sealed record AbilityUse(string Field, AbilitySlot Slot, SkillData Data)
{
    public string ClassName => Cast.ClassOf(Data.SkillId);

    /// <summary>The ability class that the skill names; null for none.</summary>
    public Type? Class => Cast.AbilityClasses.GetValueOrDefault(ClassName);

    public AbilityNeedsAttribute? Needs => Class?.GetCustomAttribute<AbilityNeedsAttribute>();
}

/// <summary>Questions about the card table that several checks ask.</summary>
static class Cast
{
    public static Card[] Cards => DataCenter.Instance.GetDatas<Card>();

    /// <summary>Every ability class, by its name.</summary>
    public static readonly Dictionary<string, Type> AbilityClasses = typeof(UnitAbility).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(UnitAbility)) && !type.IsAbstract)
        .ToDictionary(type => type.Name);

    public static IEnumerable<StageData> Stages =>
        DataCenter.Instance.GetDatas<ChapterData>().SelectMany(chapter => chapter.StageDatas);

    /// <summary>A negative entry ends the list of a new player's cards.</summary>
    public static IEnumerable<int> Starters => DataCenter.Instance.gameConfig.newUserCard.TakeWhile(id => id >= 0);

    public static IEnumerable<int> Obtainable => Starters.Concat(Stages.SelectMany(stage => stage.unlockCards));

    /// <summary>The record at a position, or null where the game would silently take the last one.</summary>
    public static T? Record<T>(int id) where T : BaseData => DataCenter.Instance.GetDatas<T>().ElementAtOrDefault(id);

    public static string ClassOf(int skillId) =>
        string.Concat((Record<Skill>(skillId)?.GetName(0) ?? "").Where(letter => !char.IsWhiteSpace(letter)));

    public static IEnumerable<AbilityUse> Abilities(Card card)
    {
        foreach (var (index, skill) in card.SkillDatas.Index())
            yield return new($"SkillDatas[{index}]", index == 0 ? AbilitySlot.Attack : AbilitySlot.Skill, skill);
        if (card.HaveEffect)
        {
            var passive = new SkillData { SkillId = card.PassiveSkillId, HaveEffect = true, EffectDatas = [card.PassiveEffect] };
            yield return new(nameof(card.PassiveSkillId), AbilitySlot.Passive, passive);
        }
        yield return new(nameof(card.DeathSkill), AbilitySlot.Death, card.DeathSkill);
    }

    /// <summary>The cards that a card puts on the board, alive or as it dies.</summary>
    public static IEnumerable<int> Summons(Card card) => Abilities(card)
        .SelectMany(use => use.Class?.GetCustomAttributes<SummonsAttribute>() ?? [])
        .Where(summons => summons.Fits(card.Level))
        .Select(summons => summons.Card);

    /// <summary>Every card that the campaign puts on the board: heroes, what they merge into, enemies and summons.</summary>
    public static HashSet<Card> Reachable()
    {
        var reached = new HashSet<Card>();
        foreach (var id in Obtainable)
            Reach(id, merges: true);
        foreach (var enemy in Stages.SelectMany(stage => stage.normalModeDatas).SelectMany(wave => wave.unitDatas))
            Reach(enemy.unitId, merges: false);
        return reached;

        void Reach(int id, bool merges)
        {
            if (Record<Card>(id) is not { } card || !reached.Add(card))
                return;
            if (merges && card.LevelUpId > 0)
                Reach(card.LevelUpId, merges);
            foreach (var summon in Summons(card))
                Reach(summon, merges: false);
        }
    }
}
