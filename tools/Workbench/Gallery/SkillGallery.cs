namespace Brindlecap.Workbench;

/// <summary>Each skill at its height, in a real fight, and a sheet of the shots, hits and statuses.</summary>
sealed class SkillGallery : GallerySection
{
    const string Crowd = "a14:Fern_3 b12:Tuck_3 A33 B44:Shellback_3 C42:Grub_3 D53:Scorch_3 E65:Flurry_3";
    const string Huddle = "a14:Fern_3 b12:Tuck_3 A53 B64:Shellback_3 C63:Grub_3";
    const string Boss = "A43 B44:Shellback_3 C42:Grub_3 D66:Scorch_3 E65:Flurry_3";

    /// <param name="After">Seconds from the firing to the picture.</param>
    sealed record Scene(string Caster, string Land, string Extras, double After, bool IsSkill = true);

    static readonly Scene[] Scenes =
    [
        new("Pip_2", "Glade", Crowd + " F34:Gloop_3", 0.12), new("Fern_2", "Glade", Huddle, 0.42), new("Fern_3", "Bog", Huddle, 1.2),
        new("Nettle_2", "Cave", Crowd, 0.18), new("Tuck_2", "Glade", Crowd, 0.3), new("Rime_2", "Glade", Huddle, 1.2),
        new("Rime_3", "Ridge", Crowd, 1.2), new("Rusk_1", "Ridge", Huddle, 0.2), new("Rusk_3", "Ridge", Huddle, 0.3),
        new("Thistle_2", "Ruins", Crowd, 0.3), new("Flick_3", "Bog", Crowd, 0.5), new("Clover_1", "Glade", Crowd, 0.35),
        new("Clover_3", "Glade", Crowd, 1.2), new("Bruin_2", "Glade", "A33 B64:Grub_3 C62:Flurry_3", 1.05),
        new("Belle_3", "Waste", Huddle, 0.95), new("Dewdrop_2", "Cave", Huddle, 0.3), new("Delve_2", "Glade", Crowd, 0.3),
        new("Delve_3", "Cave", Crowd, 0.6), new("Elder_3", "Glade", Huddle, 0.25, IsSkill: false),
        new("Elder_3", "Bog", Huddle + " c33:Sporeling_1 d34:Sporeling_1", 0.55), new("Sorrel_3", "Ruins", Huddle, 0.2),
        new("Glacier_3", "Waste", Crowd, 0.16), new("Mossback_3", "Bog", Crowd, 0.6), new("Umbra_3", "Ruins", Huddle, 0.5),
        new("Fizz_3", "Cave", Crowd, 0.5), new("Cinder_1", "Ridge", Huddle, 0.3), new("Cinder_3", "Ruins", Huddle, 0.68),
        new("Corvin_1", "Waste", Huddle, 0.22), new("Corvin_3", "Ruins", Huddle, 0.5), new("Luna_3", "Ruins", Huddle, 0.6, IsSkill: false),
        new("Luna_3", "Ruins", Huddle + " x34:Pip_3", 0.5), new("Lobb_3", "Glade", Huddle, 0.42, IsSkill: false),
        new("Bogwart_3", "Bog", Crowd, 0.5), new("Wisp_3", "Ruins", Huddle, 0.7), new("Tusker_3", "Glade", Huddle, 1.05),
        new("Pincer_3", "Cave", Boss, 0.2), new("Hoarfrost_3", "Ridge", Huddle, 0.62), new("Ashwing_3", "Waste", Huddle, 0.4),
        new("HollowKing_3", "Ruins", Boss, 0.4),
    ];

    protected override void Write()
    {
        using var game = GameDriver.LoggedIn(Options);
        var fight = Fight.Open(game);
        var ground = fight.Node.Find("Background")!.Require<SpriteRenderer>();
        foreach (var scene in Scenes)
        {
            fight.LoadBackground(scene.Land, ground);
            var ability = Rehearse(new Rehearsal(game, fight, scene.Caster, scene.Extras), scene);
            Shoot(game, $"skills/{ability.GetType().Name}-{scene.Caster}");
        }

        fight.Reset();
        fight.gridController.SetActiveGrid(false);
        fight.LoadBackground("Glade", ground);
        Sheet(game, "shots", 0.5, Fx.Skills + "Shot_", Fx.Skills + "Potion_", Fx.Skills + "FireEmber");
        Sheet(game, "hits", 0.12, Fx.Effects + "Hit_", Fx.Effects + "VFX_Hit", Fx.Skills + "PotionHit_", Fx.Skills + "FireExplode");
        Sheet(game, "fanfares", 0.3, Fx.Effects + "Artifact_", Fx.Effects + "VFX_", Fx.Skills + "FX_Shadow");
    }

    // Allies are wounded, so that healers have work; 'x' has fallen.
    static UnitAbility Rehearse(Rehearsal rehearsal, Scene scene)
    {
        foreach (var ally in rehearsal.Cast.Where(member => char.IsLower(member.Key)))
            ally.Value.UnitStat.Health /= 2;
        rehearsal.Begin(withSkill: false);
        rehearsal.Turns = 0;
        rehearsal.Cast.GetValueOrDefault('x')?.ForceDead();
        rehearsal.Play(1.5);
        rehearsal.Turns = 1;
        rehearsal.Caster.Unlock(rehearsal);
        if (scene.IsSkill)
            rehearsal.Caster.UnitStat.TakeMana((float)rehearsal.Caster.UnitStat.MaxMana);
        rehearsal.WindUp();
        var ability = rehearsal.Caster.UnitAttack.Ability!;
        rehearsal.Play(scene.After);
        return ability;
    }

    void Sheet(GameDriver game, string name, double after, params string[] prefixes)
    {
        const int Columns = 4;
        var paths = Resources.TemplatePaths.Where(path => prefixes.Any(prefix => path.StartsWith(prefix, StringComparison.Ordinal)));
        var sheet = new Node(name).Holding(paths.Select((path, i) =>
            new Node(path,
                    Resources.Template(path)!.Build().Do(visual => visual.Get<EffectObject>()?.SetEffect(EffectObject.NoId, null, 1, false)),
                    new Label { Text = Path.GetFileName(path), FontSize = 0.09f }.OnNode("Caption").At(0, -0.35f))
                .At(i % Columns - (Columns - 1) / 2f, 3.6f - 0.95f * (i / Columns))));
        sheet.SetParent(null);
        game.Wait(after);
        Shoot(game, $"art/effects-{name}", scale: 1);
        sheet.DestroyNow();
    }
}
