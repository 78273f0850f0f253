/*
 * Checks that units, visuals and shots taken from a pool carry nothing over from their last use,
 * and that zones and shots hit what they should. Tests for visuals and shots first register a
 * template under the shared name, then call Show or Fire, which spawn from it, and let time pass.
 * Most then release an object early or reuse it to see whether old timers or targets still act.
 */
namespace Brindlecap.Tests;

public class PoolingTests : FieldFixture
{
    const string Template = "Test/Thing";

    [Fact]
    public void A_sold_unit_comes_back_fresh_with_one_bar()
    {
        var (first, other) = (Hero(1, 1), Hero(2, 2));
        first.TakeDamge(other.unitInfo, -300);
        BattleEventManager.SellUnit!(first, 0);
        Assert.Single(Shown<HealthBar>());
        Assert.True(Cell(1, 1).IsFree);

        // The sold hero's object comes back as an enemy, so the red bar, the full fill and the
        // cleared rig show that neither team nor damage stuck to it.
        Assert.Same(first, Enemy(5, 5));
        Game.Wait(1);
        var bar = Assert.Single(first.Node.GetAllInChildren<HealthBar>());
        Assert.Equal((1, HealthBar.redColor), (bar.health.FillAmount, bar.health.Color));
        Assert.Equal(0, first.Node.GetInChildren<Rig>()!.FillAmount);
    }

    [Fact]
    public void A_fallen_big_unit_frees_its_cells_but_not_those_that_another_covers()
    {
        // Both bosses reach (6, 3), which lies between their centres, so that is the one neighbour
        // of (5, 3) that must stay taken.
        var fallen = Fight.AddEnemy("Pincer_3", 5, 3);
        Fight.AddEnemy("Pincer_3", 7, 3);
        Fight.Begin();
        fallen.ForceDead();
        Game.WaitUntil(() => Fight.Enemies.Count == 1);
        Assert.Equal([Cell(6, 3)], Cell(5, 3).Neighbors.Where(cell => !cell.IsFree));
        Assert.Equal(new Int2(5, 3), Assert.Single(Fight.GetDeadTeam(BattleTeam.Enemy)!).position);
    }

    [Fact]
    public void The_timer_of_a_visual_does_not_end_its_next_use()
    {
        Resources.AddTemplate(Template, () => new InstantEffectView().OnNode("Flash"));
        Show(seconds: 1);
        Game.Wait(0.5);
        var view = Shown<InstantEffectView>().Single();
        view.ReleaseToPool();

        // The first timer had 0.5 seconds left when its view was released. If it still counted,
        // this showing would end after 0.5 seconds instead of 2, so the view must be there at 1.5
        // and gone at 2.1.
        Show(seconds: 2);
        Game.Wait(1.5);
        Assert.Same(view, Shown<InstantEffectView>().Single());
        Game.Wait(0.6);
        Assert.Empty(Shown<InstantEffectView>());
    }

    /// <summary>
    /// With once set, the 100 damage falls one time and leaves 900 health; without it, three ticks
    /// fit into the 1.8 seconds and leave 700.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void A_zone_begins_after_its_delay_and_ticks_until_it_ends(bool once, int hits)
    {
        Resources.AddTemplate(Template, () => new LandingEffectView().OnNode("Zone").With(new UnitLandingView()));
        var (ability, post) = (Hero(0, 0).UnitAttack.UnitAbilities[0], Post(5, 5));
        Show(seconds: 1.8f, view => view.Node.Require<UnitLandingView>()
            .SetUnitAbility(ability, Cell(5, 5), CameraShakeType.None, once));
        Game.Wait(0.45);
        Assert.True(post.UnitStat.IsMaxHealth);
        Game.Wait(3);
        Assert.Equal(1000 - 100 * hits, post.UnitStat.Health);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void A_fast_spread_shot_touches_the_opponents_in_its_way(bool stops, int hits)
    {
        // The box is only 0.05 wide and the shot flies at 10 under a clock 2.5 times as fast, so
        // Swept is there to catch units that lie between two steps.
        Resources.AddTemplate(Template, () => new Node("Shot").With(
            new UnitProjectilePattern { targetType = TargetType.Enemy, destroyWhenTrigger = stops },
            new VoidProjectileMove { originalSpeed = 10, duration = 1 },
            new Trigger(Trigger.Box(0.05f, 0.05f)) { Swept = true }));
        UnitEntity[] row = [Enemy(7, 3), Enemy(6, 3), Hero(4, 3), Hero(2, 3), Hero(0, 3)];
        Clock.Scale = 2.5f;

        var cells = Fire(
            Shot(row[0], row[2]) with { Pattern = ProjectilePattern.Cone, Number = 1, FromDirection = Direction.L });
        Game.Wait(1);
        Assert.Equal(row.Skip(2).Take(hits).Select(unit => unit.currentCell.CellBase), cells);
        Assert.Empty(Shown<UnitProjectile>());
    }

    /// <summary>
    /// In these rows a cone's gap is 60 / Number, so 2 gives 30 and 3 gives 20, with three shots
    /// either way; a sphere splits 360, so 4 gives steps of 90 up to 360 itself.
    /// </summary>
    [Theory]
    [InlineData(ProjectilePattern.Cone, 2, -30, 0, 30)]
    [InlineData(ProjectilePattern.Cone, 3, -20, 0, 20)]
    [InlineData(ProjectilePattern.Sphere, 4, 90, 180, 270, 360)]
    public void Spreads_fan_out(ProjectilePattern pattern, int number, params int[] degrees) =>
        Assert.Equal(
            degrees,
            ProjectilePatternHelper.Spread(new() { Pattern = pattern, Number = number }).Select(shot => (int)shot.Degrees));

    [Fact]
    public void A_shot_whose_target_is_gone_lands_where_it_stood_and_one_without_an_owner_misses()
    {
        Resources.AddTemplate(Template, () => new Node("Shot").With(
            new UnitProjectile { projectTargetType = ProjectTargetType.RequireTarget },
            new ProjectileMove { originalSpeed = 3 }));
        var (hero, enemy) = (Hero(0, 3), Enemy(7, 3));
        var cells = Fire(Shot(hero, enemy));
        Game.Wait(0.3);
        BattleEventManager.SellUnit!(enemy, 0);
        // Reusing the sold enemy's object on (5, 7) sets a trap: a shot that followed the object
        // would turn there instead of landing on (7, 3).
        Assert.Same(enemy, Enemy(5, 7));
        Game.Wait(2);
        Assert.Equal([Cell(7, 3)], cells);

        // No wait follows, so the miss has to be reported, as null, before OnRangeAttack returns.
        Assert.Equal([null], Fire(Shot(hero, enemy) with { FromId = -1 }));
        Assert.Empty(Shown<UnitProjectile>());
    }

    [Fact]
    public void The_linger_of_a_shot_does_not_end_its_next_flight()
    {
        Resources.AddTemplate(Template, () => new Node("Shot").With(
            new UnitProjectile { projectTargetType = ProjectTargetType.RequireTarget, durationDisappear = 0.5f },
            new ProjectileMove { originalSpeed = 2 }));
        var volley = Shot(Hero(0, 3), Enemy(7, 3));
        var first = Fire(volley);
        Game.WaitUntil(() => first.Count > 0);
        // The shot has landed but lingers for 0.5 seconds. Releasing it now and firing again at
        // once would let a leftover linger timer cut the second flight short.
        Shown<UnitProjectile>().Single().ReleaseToPool();

        var second = Fire(volley);
        Game.Wait(2);
        Assert.Equal([Cell(7, 3)], second);
    }

    static ProjectileData Shot(UnitEntity from, UnitEntity to) => new()
    {
        Name = Template,
        Pattern = ProjectilePattern.Side,
        maxPool = 1,
        FromTeamId = from.unitInfo.TeamId,
        FromId = from.unitInfo.Id,
        FromTransform = from.unitTransform.HurtPoint,
        ToTeamId = to.unitInfo.TeamId,
        ToId = to.unitInfo.Id,
    };

    List<CellBase?> Fire(ProjectileData shot)
    {
        List<CellBase?> landings = [];
        Game.Step();
        Fight.OnRangeAttack(shot, landings.Add);
        return landings;
    }

    void Show(float seconds, Action<EffectObject>? shown = null)
    {
        Game.Step();
        Fight.OnVisualEffect(Cell(5, 5), Template, EffectObject.NoId, seconds, Cell(5, 5).CellUI.Node, false, shown);
    }
}
