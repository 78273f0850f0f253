using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>The chest on its stump and the cards that leap from it: all the motion of an opening.</summary>
public sealed partial class ChestStage : Component
{
    const int ThumpSound = 57;
    const float CurrencyTurnsAt = 0.5f;

    /// <summary>How a rarity is revealed. The card turns over after the share <c>TurnsAt</c> of the clip.</summary>
    sealed record Flourish(string Clip, float Seconds, float TurnsAt, int Sound, int Spins);

    static readonly Flourish Common = new("Active_Common", 0.8f, 0.55f, Sound: 42, Spins: 0);
    static readonly Flourish Epic = new("Active_Epic", 1.5f, 0.7f, Sound: 43, Spins: 1);
    static readonly Flourish Legendary = new("Active_Legend", 2.3f, 0.9f, Sound: 44, Spins: 4);

    Animator animator = null!;
    Image openChest = null!;
    Image closeChest = null!;
    Image frontChest = null!;
    Label chestName = null!;
    Label left = null!;
    Image beam = null!;
    Image charge = null!;
    Image flash = null!;
    Image cardBack = null!;
    Emitter gathering = null!;
    Node cardFace = null!;
    Node confetti = null!;
    Radiance radiance = null!;

    public void LoadChest(int id)
    {
        openChest.Sprite = UIManager.Instance.GetChestIcon(id, isOpen: true, isFront: false);
        closeChest.Sprite = UIManager.Instance.GetChestIcon(id, isOpen: false, isFront: false);
        frontChest.Sprite = UIManager.Instance.GetChestIcon(id, isOpen: true, isFront: true);
        chestName.Text = DataCenter.Instance.GetData<Chest>(id).GetDisplayName(Player.Language);
    }

    /// <summary>Says how many things are still inside.</summary>
    public void ShowLeft(int count)
    {
        left.Text = $"{count}";
        left.Node.Parent!.SetActive(count > 0);
    }

    /// <summary>One second for a clip that is not there.</summary>
    public float GetAnimationLength(string clip) => animator.Find(clip)?.Length ?? 1;

    public Task Appear(CancellationToken token)
    {
        ClearCard();
        AudioManager.Instance.PlaySound(ThumpSound, delay: AppearSeconds * LandsAt);
        return Play("Appear", 1, token);
    }

    public Task Open(CancellationToken token) => Play("PreActive", 1, token);

    /// <summary>Throws a card up, face down, and ends as it turns over.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task Reveal(Rarity rarity, bool isCurrency, CancellationToken token)
    {
        var flourish = rarity switch { Rarity.Common => Common, Rarity.Epic => Epic, _ => Legendary };
        var color = Radiance.ColorOf(rarity);
        ClearCard();
        beam.Color = color;
        charge.Color = color * color;
        gathering.Color = Color.Lerp(color, Color.White, 0.5f);
        cardBack.Sprite = Celebration.Art($"Reward/CardBack{(flourish == Legendary ? Rarity.Legendary : rarity)}");
        cardBack.SetActive(true);
        gathering.SetActive(flourish != Common);
        AudioManager.Instance.PlaySound(flourish.Sound);
        await Play(flourish.Clip, isCurrency ? CurrencyTurnsAt : flourish.TurnsAt, token);

        cardBack.SetActive(false);
        gathering.SetActive(false);
        confetti.SetActive(flourish == Legendary);
        radiance.Shine(rarity);
        flash.Color = Color.Lerp(color, Color.White, 0.7f).Faded(0.35f * (int)rarity);
        _ = flash.FadeTo(0, 0.5f);
        animator.Play(AnimationExtension.Chest_Card_Idle_hash);
    }

    Task Play(string clip, float share, CancellationToken token)
    {
        animator.Play(clip);
        return Wait.Seconds(share * GetAnimationLength(clip), token);
    }

    // The face stays active, as hiding a tile would cancel what it plays.
    void ClearCard()
    {
        cardFace.LocalScale = default;
        foreach (var piece in (SceneObject[])[cardBack, gathering, confetti, radiance])
            piece.Node.SetActive(false);
    }
}
