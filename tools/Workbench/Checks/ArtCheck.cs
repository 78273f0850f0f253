namespace Brindlecap.Workbench;

/// <summary>Every picture draws something, every unit is rigged as the skeletons expect, and every template builds.</summary>
sealed class ArtCheck : ContentCheck
{
    protected override void Run()
    {
        foreach (var path in Resources.Paths("", ".svg"))
            RequireToWork(path, () => Require(!Resources.Sprite(path)!.Rasterize(0.125f).Area.IsEmpty, path, "draws nothing"));

        foreach (var art in UnitArt.All)
        {
            var where = $"Units/{art.Key}";
            RequireToWork(where, () => Require(
                art.CreateFigure().Exists() && art.Height > art.HurtPoint.Y, where, "the chest is above the head"));
            Require(art.Parts.Any(part => part.Name == "body"), where, "has no part 'body'");
            foreach (var part in art.Parts)
                Require(Skeletons.Parts.Contains(part.Name), where, $"no skeleton moves the part '{part.Name}'");
        }

        foreach (var path in Resources.TemplatePaths)
            RequireToWork(path, () => Resources.Template(path)!.Build());
    }
}
