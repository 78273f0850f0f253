namespace Brindlecap.Core;

/// <summary>Gives the button or toggle on its node a sound.</summary>
public sealed class QuorButton : Component
{
    public SoundUIType soundUIType = SoundUIType.ButtonPress;

    public void PlayButtonSound()
    {
        if (AudioManager.Instance.Exists())
            AudioManager.Instance.PlaySound(soundUIType);
    }

    /// <summary>A toggle that turns off is silent.</summary>
    public void PlayButtonSound(bool isOn)
    {
        if (isOn)
            PlayButtonSound();
    }

    protected override void OnCreated()
    {
        Node.Get<Toggle>()?.Changed += PlayButtonSound;
        Node.Get<Button>()?.Clicked += PlayButtonSound;
    }

    protected override void OnDestroyed()
    {
        Node.Get<Toggle>()?.Changed -= PlayButtonSound;
        Node.Get<Button>()?.Clicked -= PlayButtonSound;
    }
}
