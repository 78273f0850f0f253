using System.Text.RegularExpressions;

namespace Brindlecap.Workbench;

/// <summary>Every ability class and template that the cards, waves, buffs and artifacts name exists in the code.</summary>
sealed partial class BattleTemplateCheck : ContentCheck
{
    protected override void Run()
    {
        foreach (var (name, type) in Cast.AbilityClasses)
            Require(type.IsDefined(typeof(AbilityNeedsAttribute), inherit: true), name, "declares no [AbilityNeeds]");
        foreach (var id in Enumerable.Range(0, DataCenter.Instance.GetDataCount<Skill>()))
            Require(Cast.AbilityClasses.ContainsKey(Cast.ClassOf(id)), $"Data/Skill[{id}].Name", "names no ability class");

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
