/*
 * Words amounts, stats and effects for labels, with icons written as sprite tags inside the text.
 * A builder clears the one static buffer, appends its parts and returns it, so a result that is
 * kept changes at the next call. Stat texts come in two forms: GetStatBuff leads with an arrow and
 * GetStatTeamBuff with a sign, and both turn to WithUnit for units, the former only for stats that
 * it does not word itself.
 */
using System.Text;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>
/// GetEffectBuff puts a member's name on screen as it is spelled here, so renaming a member changes
/// the text that players read.
/// </summary>
public enum BuffTextType
{
    Crit, Atk, AtkSpd, Health, Shield, AtkRange, Mana, Stun, Burn, Freeze, Slow, Poison, MoveSpd, LifeSteal, AbsortDamage, Chill,
    KnockUp,
}

/// <summary>
/// Short texts with inline icons. Every builder returns the same buffer: hand its result on before the next call.
/// </summary>
public static class TextPopupHelper
{
    public const string rangeIcon = "<sprite=\"Damage_Type\" index=0>";
    public const string burnIcon = "<sprite=\"Damage_Type\" index=1>";
    public const string critIcon = "<sprite=\"Damage_Type\" index=2>";
    public const string healthIcon = "<sprite=\"Damage_Type\" index=3>";
    public const string shieldIcon = "<sprite=\"Damage_Type\" index=4>";
    /// <summary>
    /// The raw arrows carry a leading space and no colour of their own, unlike downIcon and upIcon,
    /// whose tags fix red and green.
    /// </summary>
    public const string downRawIcon = " <sprite=\"Damage_Type\" index=5>";
    public const string downIcon = "<sprite=\"Damage_Type\" index=5 color=#CF0D0D>";
    public const string upRawIcon = " <sprite=\"Damage_Type\" index=6>";
    public const string upIcon = "<sprite=\"Damage_Type\" index=6 color=#17BA0C>";
    public const string rightIcon = "  <sprite=\"Damage_Type\" index=7 color=#17BA0C>  ";
    public const string meatIcon = "<sprite=\"Meat\" index=0 >";
    public const string rerollIcon = "<sprite=\"Reroll\" index=0 >";
    public const string goldIcon = "<sprite=\"Coin\" index=0 >";
    public const string diamondIcon = "<sprite=\"Diamond\" index=0 >";
    public const string watchADIcon = "<sprite=\"WatchAD_Icon\" index=0 >";
    public const string energyIcon = "<sprite=\"Energy\" index=0 >";
    public const string commonKey = "<sprite=\"KeyCommon\" index=0 >";
    public const string epicKey = "<sprite=\"KeyEpic\" index=0 >";
    public const string legendKey = "<sprite=\"KeyLegend\" index=0 >";
    public const string artifactKey = "<sprite=\"KeyArtifactCommon\" index=0 >";
    public const string unitClass = "<sprite=\"ClassIcon\" index=0 >";
    public const string commonWildCard = "<sprite=\"WildCardCommon\" index=0 >";
    public const string epicWildCard = "<sprite=\"WildCardEpic\" index=0 >";
    public const string legendaryWildCard = "<sprite=\"WildCardLegendary\" index=0 >";
    public const string skipwatchADIcon = "<sprite=\"SkipAd_Icon\" index=0 >";
    public const string levelTextShort = "Lv.";
    public const string levelTextFull = "Level ";
    public const string hash = "/";
    public const string chapter = "Chapter ";
    public const string percent = "%";
    public const string notAvailable = "Not available";
    /// <summary>
    /// A format string whose {0} takes the value. The plus is part of the text here, while
    /// statLeveldown leaves the sign to the value.
    /// </summary>
    public const string statLevelup = "<color=#38F32F> +{0}</color>";
    public const string statLeveldown = "<color=#FF5A58> {0}</color>";

    static readonly StringBuilder text = new(50);

    public static StringBuilder GetUIText(int amount, string des) =>
        text.Clear().Append(Plus(amount)).Append(amount).Append(des);

    /// <summary>
    /// The overload below hands this one a string copied out of the buffer, because the Clear here
    /// would wipe a text that is itself an earlier result.
    /// </summary>
    public static StringBuilder GetUIText(string des, int amount) =>
        text.Clear().Append(des).Append(Plus(amount)).Append(amount);

    /// <summary>Leaves out an amount of 0. The text may be an earlier result.</summary>
    public static StringBuilder GetUIText(StringBuilder des, int amount) =>
        amount == 0 ? Write(des.ToString()) : GetUIText(des.ToString(), amount);

    public static StringBuilder GetEffectIcon(string effect, bool isUpIcon) =>
        Write(isUpIcon ? upIcon : downIcon).Append(effect);

    public static StringBuilder GetDamgeText(int amount) => text.Clear().Append(amount);

    public static StringBuilder GetHeal(int amount) => Write("+").Append(amount);

    /// <summary>
    /// The cast drops the fraction instead of rounding, so 12.9 shows as 12; GetShield and
    /// GetDamageCrit do the same.
    /// </summary>
    public static StringBuilder GetDamageBurn(float number) => Write(burnIcon).Append((int)number);

    public static StringBuilder GetShield(float number) => Write(shieldIcon).Append((int)number);

    public static StringBuilder GetDamageCrit(float number) => Write(critIcon).Append((int)number);

    public static StringBuilder GetInstantKill() => Write("Instant Kill!");

    /// <summary>
    /// The arrow follows the sign, with 0 counted as up, and the number keeps its own minus: attack
    /// damage of -5 gives the down arrow and ATK-5. The two speeds show a name without a number,
    /// and stats not listed here fall through to WithUnit.
    /// </summary>
    public static StringBuilder GetStatBuff(int statID, float number) =>
        Write(number >= 0 ? upRawIcon : downRawIcon).Append((StatType)statID switch
        {
            StatType.HealthPoint => $"{healthIcon}{number}",
            StatType.AttackDamage => $"ATK{number}",
            StatType.AttackSpeed => "ATK SPD",
            StatType.MoveSpeed => "MOVE SPD",
            StatType.AttackRange => $"{rangeIcon}{number}",
            var stat => WithUnit(stat, number),
        });

    /// <summary>
    /// Zero gets the red colour here, whereas GetStatBuff gives it the up arrow.
    /// </summary>
    public static Color GetColorBuffStat(float amount) =>
        amount > 0 ? UIManager.Instance.greenHealthColor : UIManager.Instance.redColor;

    /// <summary>
    /// The sign is written first and the number made absolute, so that a minus is not doubled:
    /// attack damage of -10 gives -10% ATK.
    /// </summary>
    public static StringBuilder GetStatTeamBuff(int statID, float number) =>
        Write(number >= 0 ? "+" : "-").Append(WithUnit((StatType)statID, Math.Abs(number)));

    public static StringBuilder GetEffectBuff(BuffTextType buffTextType) => Write(buffTextType.ToString());

    public static StringBuilder GetEffectBuff(EffectType effectType) => Write(effectType.ToString());

    static StringBuilder Write(string start) => text.Clear().Append(start);

    /// <summary>
    /// A negative amount prints its own minus, so a sign is added only from zero up: 5 gives +5, 0
    /// gives +0 and -3 stays -3.
    /// </summary>
    static string Plus(int amount) => amount >= 0 ? "+" : "";

    /// <summary>
    /// Returns a new string and leaves the buffer alone, so callers can append it to a text already
    /// begun. SkillCooldown is given in mana without a percent sign, and an unlisted stat gives an
    /// empty string.
    /// </summary>
    static string WithUnit(StatType stat, float number) => stat switch
    {
        StatType.HealthPoint => $"{number}%{healthIcon}",
        StatType.AttackDamage => $"{number}% ATK",
        StatType.AttackSpeed => $"{number}% ATK SPD",
        StatType.MoveSpeed => $"{number}% MOVE SPD",
        StatType.AttackRange => $"{number}%{rangeIcon}",
        StatType.Critical => $"{number}% CRIT",
        StatType.SkillCooldown => $"{number} Mana",
        StatType.LifeSteal => $"{number}% LIFE STEAL",
        StatType.AbsordDamage => $"{number}% ABSORT DMG",
        _ => "",
    };
}
