using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Gives the button or toggle on its node a sound.</summary>
public sealed class QuorButton : Component
{
    public SoundUIType soundUIType = SoundUIType.ButtonPress;

    public void PlayButtonSound()
    {
        if (AudioManager.Instance.Exists())
            AudioManager.Instance.PlaySound(soundUIType);
    }

    protected override void OnCreated()
    {
        Node.Get<Toggle>()?.Tapped += PlayToggleSound;
        Node.Get<Button>()?.Clicked += PlayButtonSound;
    }

    protected override void OnDestroyed()
    {
        Node.Get<Toggle>()?.Tapped -= PlayToggleSound;
        Node.Get<Button>()?.Clicked -= PlayButtonSound;
    }

    // A toggle that turns off is silent; a tab that is on already still answers the tap.
    void PlayToggleSound()
    {
        if (Node.Get<Toggle>() is { IsOn: true })
            PlayButtonSound();
    }
}
