/*
 * Takes pictures of skills in a running fight, then of effects laid out in sheets, then of lasting
 * statuses on a row of heroes. Write opens one fight and replays it for every entry of Scenes,
 * with Rehearse setting up the cast and stopping at the chosen moment. The fight is then reset and
 * hidden for Sheet, which lays effect templates out on a plain ground. Statuses comes last and
 * brings the battleground back, so the order of these stages matters.
 */
namespace Brindlecap.Workbench;

/// <summary>Each skill at its height, in a real fight, and sheets of the shots, hits, fanfares and statuses.</summary>
sealed class SkillGallery : GallerySection
{
    /// <summary>
    /// Each entry joins a place to a unit. The case of its letter matters: Rehearse treats members
    /// with a lower-case key as allies and halves their health.
    /// </summary>
    const string Friends = "a06:Fern_2 b11:Tuck_2";
    const string Brawl = Friends + " A33:Skulk_2 B44:Shellback_2 C32:Grub_2 D66:Flurry_2";
    const string Huddle = Friends + " A53:Skulk_3 B64:Shellback_2 C62:Grub_3";
    const string Court = Friends + " A43:Skulk_3 B45:Shellback_3 C51:Grub_3 D76:Flurry_2";

    /// <param name="After">Seconds from the firing to the picture.</param>
    sealed record Scene(string Caster, string Land, string Extras, double After, bool IsSkill = true);

    /// <summary>
    /// Each picture is named after the ability's class and the caster, so scenes that share both
    /// would share a name. Elder_3 and Luna_3 each appear with IsSkill on and off. The times differ
    /// by skill, from 0.12 to 1.48 seconds, and have to be adjusted when an effect's timing
    /// changes.
    /// </summary>
    static readonly Scene[] Scenes =
    [
        new("Pip_2", "Glade", Brawl, 0.12),
        new("Fern_2", "Glade", Huddle, 0.42),
        new("Fern_3", "Bog", Huddle, 1.48),
        new("Nettle_2", "Cave", Brawl, 0.18),
        new("Tuck_2", "Glade", Huddle, 0.3),
        new("Thistle_2", "Ruins", Brawl, 0.3),
        new("Rime_2", "Glade", Huddle, 1.48),
        new("Rime_3", "Ridge", Huddle, 1.48),
        new("Rusk_1", "Glade", Huddle, 0.2),
        new("Rusk_3", "Ridge", Huddle, 0.3),
        new("Flick_3", "Bog", Huddle, 0.35),
        new("Clover_1", "Glade", Huddle, 0.3),
        new("Clover_3", "Glade", Huddle, 1.2),
        new("Bruin_2", "Glade", "A33:Skulk_2 B64:Grub_3 C62:Flurry_3", 0.5),
        new("Belle_3", "Waste", Huddle, 0.95),
        new("Dewdrop_2", "Cave", Huddle, 0.3),
        new("Delve_2", "Glade", Brawl, 0.55),
        new("Delve_3", "Cave", Brawl, 0.6),
        new("Elder_3", "Glade", Huddle, 0.25, IsSkill: false),
        new("Elder_2", "Bog", Huddle + " c44:Sporeling_1", 0.55),
        new("Elder_3", "Bog", Huddle + " c44:Sporeling_1 d42:Sporeling_1", 0.55),
        new("Sorrel_3", "Ruins", Huddle, 0.17),
        new("Glacier_3", "Waste", Huddle, 0.16),
        new("Mossback_3", "Bog", Huddle, 0.5),
        new("Umbra_3", "Ruins", Huddle, 0.4),
        new("Fizz_3", "Cave", Huddle, 0.36),
        new("Cinder_1", "Ridge", Huddle, 0.3),
        new("Cinder_3", "Ruins", Huddle, 0.72),
        new("Corvin_1", "Waste", Huddle, 0.2),
        new("Corvin_3", "Ruins", Huddle, 0.58),
        new("Luna_3", "Ruins", Huddle, 0.72, IsSkill: false),
        new("Luna_3", "Ruins", Huddle + " x41:Pip_1", 0.6),
        new("Lobb_3", "Glade", Huddle, 0.16, IsSkill: false),
        new("Bogwart_3", "Bog", Huddle, 0.7),
        new("Wisp_3", "Ruins", Huddle, 0.7),
        new("Tusker_3", "Glade", Huddle, 1.08),
        new("Pincer_3", "Cave", Court, 0.22),
        new("Hoarfrost_3", "Ridge", Huddle, 0.48),
        new("Ashwing_3", "Waste", Huddle, 0.4),
        new("HollowKing_3", "Ruins", Court, 0.45),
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

        // Clears away the last scene's cast, then the ground and the grid, which would otherwise
        // show among the sheets.
        fight.Reset();
        ground.Node.SetActive(false);
        fight.gridController.SetActiveGrid(false);
        Sheet(game, "shots", 0.5, Fx.Skills + "Shot_", Fx.Skills + "Potion_", Fx.Skills + "FireEmber");
        Sheet(game, "hits", 0.12,
            Fx.Effects + "Hit_", Fx.Effects + "VFX_Hit", Fx.Skills + "PotionHit_", Fx.Skills + "FireExplode");
        Sheet(game, "fanfares", 0.35,
            Fx.Effects + "Artifact_", Fx.Effects + "VFX_U", Fx.Effects + "VFX_2", Fx.Effects + "VFX_3", Fx.Skills + "FX_Shadow");
        Statuses(game, fight, ground);
    }

    void Statuses(GameDriver game, Fight fight, SpriteRenderer ground)
    {
        ground.Node.SetActive(true);
        fight.LoadBackground("Glade", ground);
        // Many skills share a status, so one effect of each type is kept, the first met among the
        // cards.
        var effects = Cast.Cards.SelectMany(card => card.SkillDatas).SelectMany(skill => skill.EffectDatas)
            .Where(effect => effect.effectImpactType == EffectImpactType.Interval)
            .DistinctBy(effect => effect.effectType).ToList();
        // ToList places all the heroes now, before the fight begins; left lazy, they would be
        // added only in the loop below. Heroes stand four to a line: index 5 gives the places 2
        // and 4.
        var bearers = effects.Select((_, i) => fight.AddHero("Pip_2", 2 * (i % 4), 1 + 3 * (i / 4))).ToList();
        fight.Begin();
        foreach (var (bearer, effect) in bearers.Zip(effects))
            bearer.UnitEffect.SetEffectData(effect, bearer);
        game.Wait(0.9);
        Shoot(game, "art/effects-statuses", scale: 1);
    }

    // Allies are wounded, so that healers have work.
    static UnitAbility Rehearse(Rehearsal rehearsal, Scene scene)
    {
        // Done before Begin, so that the fight starts with the allies already hurt.
        foreach (var ally in rehearsal.Cast.Where(member => char.IsLower(member.Key)))
            ally.Value.UnitStat.Health /= 2;
        rehearsal.Begin(scene.IsSkill);
        rehearsal.WindUp();
        // Read after the wind-up and before the fight plays on, then returned to name the picture.
        var ability = rehearsal.Caster.UnitAttack.Ability!;
        rehearsal.Play(scene.After);
        return ability;
    }

    /// <summary>
    /// A visual without an EffectObject passes through unchanged.
    /// </summary>
    static Node Silent(Node visual) => visual.Do(node => node.Get<EffectObject>()?.SetEffect(EffectObject.NoId, null, 1, false));

    void Sheet(GameDriver game, string name, double after, params string[] prefixes)
    {
        const int Columns = 4;
        var paths = Resources.TemplatePaths
            .Where(path => prefixes.Any(prefix => path.StartsWith(prefix, StringComparison.Ordinal)));
        // The sheet has 6.6 units of height to share among its rows, at most 2 each. Ten templates
        // make 3 rows, whose 2.2 is cut to 2; twenty make 5 rows of 1.32. The cast to float lets
        // the last, partly filled row count.
        var rowHeight = Math.Min(2, 6.6f / MathF.Ceiling((float)paths.Count() / Columns));
        var backdrop = new SpriteRenderer { Sprite = Sprite.White, Color = Color.Hex(0x5E7F63), Order = FieldLayer.Background };
        // The columns are centred on 0, at x of -1.5, -0.5, 0.5 and 1.5, and the rows run down
        // from 4.5. With rows of 2, the template at index 5 is in the second column and row, at
        // -0.5 and 4.5 - 2 * 1.6 = 1.3.
        var sheet = new Node(name, backdrop.OnNode("Ground").Scaled(400)).Holding(paths.Select((path, i) =>
            new Node(path,
                    Silent(Resources.Template(path)!.Build()),
                    new Label { Text = Path.GetFileName(path), FontSize = 0.09f }.OnNode("Caption").At(0, -0.35f))
                .At(i % Columns - (Columns - 1) / 2f, 4.5f - rowHeight * (i / Columns + 0.6f))));
        sheet.SetParent(null);
        game.Wait(after);
        Shoot(game, $"art/effects-{name}", scale: 1);
        // Each sheet covers the same place, so it goes before the next one is built.
        sheet.DestroyNow();
    }
}
