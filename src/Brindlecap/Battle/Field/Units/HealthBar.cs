using Brindlecap.Core;
using R3;

namespace Brindlecap.Battle;

/// <summary>
/// The bar over a unit: health with a trailing fill, armour, mana and, until the fight starts, level and stars.
/// </summary>
public partial class HealthBar : Component
{
    const float TrailSeconds = 0.4f;

    // A nearly full bar gives up some of its length, so that armour has room to show.
    const double NearlyFull = 0.9;
    const float FullWithArmour = 0.8f;
    const float NarrowestScale = 0.5f;

    /// <summary>Above the feet, in world units: over the head of any figure but a big one.</summary>
    const float RowHeight = 0.72f;

    public static readonly Color greenColor = Color.Bytes(56, 212, 13);
    public static readonly Color redColor = Color.Bytes(241, 49, 31);

    /// <summary>The bar grows by one unit at each of these maximum healths.</summary>
    static readonly int[] WidthSteps = [100, 250, 450, 750, 1000, 1500, 2500, 3000, 4000, 5000];

    readonly CompositeDisposable disposables = [];
    IObjectPool<HealthBar>? pool;
    Node? parent;
    Tween? easeTween;
    Tween? healthTween;
    UnitStat unitStat = null!;
    UnitInfo unitInfo = null!;
    bool isActive;
    bool isRelease;

    public Label levelText = null!;
    public Image armor = null!;
    public Image easeArmor = null!;
    public Image health = null!;
    public Image easeHealth = null!;
    public Image manaBar = null!;
    public Node[] stars = [];

    public void SetPool(IObjectPool<HealthBar> owner)
    {
        pool = owner;
        isRelease = false;
    }

    /// <param name="container">Where the bar waits while no unit has it.</param>
    public void Set(UnitEntity unit, Node container)
    {
        parent = container;
        if (!unit.IsLiving())
        {
            ReleaseToPool();
            return;
        }

        isActive = true;
        unitStat = unit.UnitStat;
        unitInfo = unit.unitInfo;
        Node.At(0, 0).SetParent(unit.unitTransform.HealthBarPoint);

        // The bars of a crowd stand in even rows, clear of each other, however tall the figures under them.
        if (!unit.unitInfo.IsBigUnit)
            Node.Position = new Vector2(Node.Position.X, unit.Node.Position.Y + RowHeight);
        SetLayer(unit.OrderLayer);
        OnChangeScale();
        if (unit.battleController.BattleState == BattleStateType.Fight)
            SetOffStars();
        else
            SetActiveStar(true);
        easeHealth.FillAmount = (float)unitStat.HealthPercent;
        easeArmor.FillAmount = 0;
        SetUI();
        if (!unit.battleController.ActiveEffectView)
            return;
        unitStat.RealHealth.Subscribe(this, static (_, bar) => bar.SetScaleHealthBar()).AddTo(disposables);
        unitStat.RealMana.Subscribe(this, static (_, bar) => bar.SetScaleManaBar()).AddTo(disposables);
    }

    public void SetUI()
    {
        if (!isActive)
            return;
        SetColor();
        SetStars();
        SetLevel();
        SetScaleManaBar();
        SetScaleHealthBar();
    }

    /// <summary>Bars overlap as their units on the board do: in a crowd, the bar in front is that of the unit in front.</summary>
    /// <remarks>A unit in the air keeps its bar below the floating numbers.</remarks>
    public void SetLayer(int unitLayer) => canvas.Order = FieldLayer.Bars + Math.Min(unitLayer, 0);

    public void SetColor() => health.Color = unitInfo.TeamId == BattleTeam.Player ? greenColor : redColor;

    public void SetStars()
    {
        foreach (var (index, star) in stars.Index())
            star.SetActive(unitInfo.Level >= index);
    }

    public void SetLevel() => OrrinUtils.SetTextToNumber(levelText, unitInfo.UpgradedLevelCard + 1);

    public void SetScaleHealthBar()
    {
        var share = unitStat.HealthPercent;
        var hasArmour = unitStat.Armour > 0;
        health.FillAmount = hasArmour && share >= NearlyFull ? FullWithArmour : (float)share;
        armor.FillAmount = hasArmour ? (float)(unitStat.Armour / unitStat.MaxHealth) + health.FillAmount : 0;
        if (!hasArmour)
            easeArmor.FillAmount = 0;

        TweenKill();
        easeTween = Trail(easeArmor, armor);
        healthTween = Trail(easeHealth, health);
        if (unitInfo.IsDead || unitStat.Health <= 0)
            ReleaseToPool();
    }

    public void SetScaleManaBar()
    {
        manaGroup.SetActive(unitStat.MaxMana > 0);
        manaBar.FillAmount = (float)(unitStat.Mana / unitStat.MaxMana);
    }

    public void OnChangeScale() => gauges.Width = BaseWidth + WidthPerScale * GetScale();

    public float GetScale() => Math.Max(WidthSteps.Count(step => unitStat.MaxHealth >= step), NarrowestScale);

    /// <summary>How far to either side of a point of the world the bar, and its badge while it shows, are drawn.</summary>
    public float ReachFrom(float x)
    {
        var reach = ReachOf(gauges);
        return levelBadge.IsActive ? Math.Max(reach, ReachOf(levelBadge)) : reach;

        float ReachOf(Node node) => Math.Max(x - node.WorldRect.Min.X, node.WorldRect.Max.X - x);
    }

    public void SetOffStars()
    {
        levelBadge.SetActive(false);
        starGroup.SetActive(false);
    }

    public void SetActiveStar(bool isActive)
    {
        levelBadge.SetActive(true);
        starGroup.SetActive(isActive);
    }

    public void TweenKill()
    {
        easeTween?.Kill();
        healthTween?.Kill();
    }

    public void ReleaseToPool()
    {
        if (isRelease || IsDestroyed)
            return;
        isRelease = true;
        isActive = false;
        disposables.Clear();
        TweenKill();
        if (parent.Exists())
            Node.SetParent(parent);
        pool?.Release(this);
    }

    protected override void OnCreated() => this.Hook(() => ref BattleEventManager.StartBattle, SetOffStars);

    protected override void OnDestroyed() => disposables.Dispose();

    static Tween? Trail(Image trail, Image fill) =>
        trail.FillAmount == fill.FillAmount ? null : trail.FillTo(fill.FillAmount, TrailSeconds);
}
