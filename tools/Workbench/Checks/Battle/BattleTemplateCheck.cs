using System.Text.RegularExpressions;

namespace Brindlecap.Workbench;

/// <summary>Every ability class and template that the cards, waves, buffs and artifacts name exists in the code.</summary>
sealed partial class BattleTemplateCheck : ContentCheck
{
    protected override void Run()
    {
        var classes = typeof(UnitAbility).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UnitAbility)) && !type.IsAbstract)
            .Select(type => type.Name)
            .ToHashSet();
        foreach (var name in classes.Except(AbilityNeeds.ByClass.Keys))
            Require(false, nameof(AbilityNeeds), $"does not say what {name} needs");
        foreach (var id in Enumerable.Range(0, DataCenter.Instance.GetDataCount<Skill>()))
            Require(classes.Contains(Cast.ClassOf(id)), $"Data/Skill[{id}].Name", "is not the name of an ability class");

        // Searching the text also finds the paths in the JSON that buffs keep inside strings.
        foreach (var file in new[] { "Data/Card", "Data/CombatBuffData", "Data/Artifact" })
        {
            foreach (var path in TemplatePath().Matches(Resources.Text(file) ?? "").Select(match => match.Value).Distinct())
                RequireTemplate(path, file);
        }

        var obstacles = Cast.Stages.SelectMany(stage => stage.normalModeDatas).SelectMany(wave => wave.cellDatas);
        foreach (var name in obstacles.Select(obstacle => obstacle.obstackleName).Distinct())
            RequireTemplate($"Prefabs/3.Obstackle/{name}", "Data/ChapterData");
    }

    [GeneratedRegex("""Prefabs/[^"\\]+""")]
    private static partial Regex TemplatePath();
}
