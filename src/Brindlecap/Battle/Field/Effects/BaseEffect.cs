using System.Text;
using Brindlecap.Data;
using Brindlecap.Game;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>
/// One application of a status effect. It is timed in game time, so it is shorter in a faster battle and stands still in a
/// pause.
/// </summary>
public abstract class BaseEffect(EffectData effectData)
{
    /// <summary>How much longer than its effect a self-timed visual lasts, since the end is noticed only at a tick.</summary>
    protected const float VisualOverrun = 0.5f;

    const double TickSeconds = 0.5;
    const double Tolerance = 1e-6;
    const float TextSize = 2;

    protected UnitEntity holderUnit = null!;
    protected UnitEntity sourceUnit = null!;
    protected CancellationToken sourceLife;
    protected double fireTime;
    protected double lastFireTime = double.NegativeInfinity;

    bool isVisualPending;

    public EffectData effectData { get; } = effectData;

    /// <summary>How often it has acted.</summary>
    public int CountProcess { get; protected set; }
    public bool IsDisplayEffectText { get; private set; }
    public bool isActive { get; private set; }
    public float Duration { get; protected set; }
    public bool ForceOver { get; set; }

    /// <summary>The strength, taken from the source's stats when the effect was applied.</summary>
    public float DamageValue { get; protected set; }

    public bool IsOver => CheckOver();

    /// <summary>Whether it acts at every tick, or only at its first.</summary>
    protected virtual bool Repeats => false;

    /// <summary>Where on the holder its visual sits, if it has one.</summary>
    protected virtual Node? VisualAnchor => null;

    protected virtual float VisualSeconds => Duration + VisualOverrun;

    protected IUnitTransform Points => holderUnit.unitTransform;

    protected static UIManager Palette => UIManager.Instance;

    bool ViewsOn => holderUnit.battleController.ActiveEffectView;

    public void SetEffect(UnitEntity source, UnitEntity holder, float duration, bool isDisplayEffectText)
    {
        sourceUnit = source;
        sourceLife = source.Life;
        holderUnit = holder;
        SetDamage();
        Duration = duration;
        ForceOver = false;
        IsDisplayEffectText = isDisplayEffectText;
    }

    public void OnProcess()
    {
        if (!isActive)
        {
            isActive = true;
            DisplayEffect();
        }

        if (CheckFireTime() && !CheckOver())
            ProcessEffect();
    }

    public bool CheckFireTime() => Clock.Time >= fireTime;

    public bool CheckCooldownInterval() => isActive && (CountProcess == 0
        || (effectData.effectImpactType != EffectImpactType.OneTime && Clock.Time - lastFireTime >= TickSeconds - Tolerance));

    public virtual bool CheckOver() => isActive && (ForceOver || effectData.effectImpactType switch
    {
        EffectImpactType.Interval => Clock.Time - fireTime >= Duration,
        EffectImpactType.OneTime => CountProcess > 0,
        _ => false,
    });

    public virtual void SetDamage() => DamageValue = effectData.GetCalculateValue(sourceUnit.UnitStat.UnitStats);

    /// <summary>Starts the clock and shows the visual.</summary>
    public virtual void DisplayEffect()
    {
        fireTime = Clock.Time + (effectData.effectImpactType == EffectImpactType.Interval ? effectData.delay : 0);
        if (VisualAnchor is { } anchor && ViewsOn && holderUnit.IsLiving() && effectData.assetEffectReference is { Length: > 0 })
            ShowVisual(anchor);
    }

    public virtual void ProcessEffect()
    {
        if (!holderUnit.IsLiving() || !(Repeats ? CheckCooldownInterval() : CountProcess == 0))
            return;
        CountProcess++;
        Act();
    }

    /// <summary>The same effect is applied again while this one runs.</summary>
    public virtual void UpdateEffect(EffectData newData, UnitEntity fromUnit) { }

    public virtual void RemoveEffect()
    {
        isActive = false;
        CountProcess = 0;
        Duration = 0;
        Undo();
    }

    public void PlayEffectSound(int effect)
    {
        if (ViewsOn)
            AudioManager.Instance.PlaySound(effect);
    }

    protected abstract void Act();

    protected virtual void Undo() { }

    /// <summary>Prolongs the effect while its visual lasts, and otherwise starts it anew.</summary>
    protected void Refresh(EffectData newData)
    {
        if (isVisualPending || holderUnit.GetEffectObject(effectData.EffectId) is not null)
        {
            Prolong(newData);
            return;
        }

        Duration = newData.duration;
        if (isActive)
            DisplayEffect();
    }

    protected void Prolong(EffectData newData) =>
        Duration = Duration < newData.duration ? newData.duration : Duration + newData.duration;

    protected void RemoveVisual() => holderUnit.RemoveEffectObject(effectData.EffectId);

    /// <summary>Unlike a hit, this damage grows with the holder's absorption.</summary>
    protected void DealDamage() =>
        holderUnit.TakeEffectDamage(sourceUnit.unitInfo, -DamageValue * (1 + holderUnit.UnitStat[StatType.AbsordDamage] / 100));

    protected void ShowText(StringBuilder text, Node anchor, Color color)
    {
        if (ViewsOn && IsDisplayEffectText)
            holderUnit.battleController.GetMoveYFloatingText(text, anchor, color, TextSize);
    }

    protected void ShowName(BuffTextType name) =>
        ShowText(TextPopupHelper.GetEffectBuff(name), Points.HealthBarPoint, Palette.blueCommonColor);

    protected static float AtLeastOne(float strength) => Math.Abs(strength) < 1 ? 1 : strength;

    void ShowVisual(Node anchor)
    {
        var (life, cell) = (holderUnit.Life, holderUnit.currentCell.CellBase);
        isVisualPending = true;
        BattleEventManager.OnVisualEffect?.Invoke(
            cell, effectData.assetEffectReference, effectData.EffectId, VisualSeconds, anchor, true, view =>
            {
                isVisualPending = false;
                if (life.IsCancellationRequested || holderUnit.unitInfo.IsDead || !isActive)
                    view.ReleaseToPool();
            });
    }
}
