/*
 * Runs the settings popup: sound and music switches, language, web pages and the platform account.
 * OnEnabled redraws the controls from AudioManager, Player and LoginManager, so the view keeps no
 * copy of those settings. Linking starts in OnLinkGoogleAccount, which raises the waiting panel,
 * and ends in OnLinkAccount when LoginManager reports the result; isClicked ties the two together.
 * ActiveSettingView follows the enabled state and lets ViewProfile toggle the popup.
 */
using Brindlecap.Data;
using Brindlecap.Game;
using Brindlecap.Platform;

namespace Brindlecap.UI;

/// <summary>Sound, language and account settings.</summary>
public sealed partial class UISetting : Component
{
    Sprite[] switchs = [];
    Image soundSwitch = null!;
    Image musicSwitch = null!;
    Label version = null!;
    Dropdown languageDropdown = null!;
    Button linkAccount = null!;
    Button signInAccount = null!;
    bool isClicked;

    public bool ActiveSettingView { get; set; }

    public void LoadLanguageData() => languageDropdown.Options = DataCenter.Instance.GetLanguageNameList();

    /// <summary>
    /// Player.Language serves as the dropdown's slot, so the order of GetLanguageNameList must
    /// match it.
    /// </summary>
    public void LoadLanguage() => languageDropdown.Value = Player.Language;

    public void LoadSoundIcon() => soundSwitch.Sprite = SwitchFor(AudioManager.GeneralSoundVolume);

    public void LoadMusicIcon() => musicSwitch.Sprite = SwitchFor(AudioManager.GeneralMusicVolume);

    /// <summary>
    /// At most one account row shows: linking for AndroidDevice, signing in for Anonymous, neither
    /// for other types.
    /// </summary>
    public void PlatformIcon()
    {
        linkAccount.Node.Parent!.SetActive(LoginManager.AuthType == AuthType.AndroidDevice);
        signInAccount.Node.Parent!.SetActive(LoginManager.AuthType == AuthType.Anonymous);
    }

    public void OnSoundChange()
    {
        AudioManager.OnChangeSoundVolume?.Invoke(Flipped(AudioManager.GeneralSoundVolume));
        // Reads the volume back, so the icon changes only if a subscriber has already applied the
        // new value.
        LoadSoundIcon();
    }

    public void OnMusicChange()
    {
        AudioManager.OnChangeMusicVolume?.Invoke(Flipped(AudioManager.GeneralMusicVolume));
        LoadMusicIcon();
    }

    public void OnChangeLanguage(int slot)
    {
        GameManager.Instance.ChangePlayerLanguage(slot);
        ReLoadLanguage();
    }

    public void ReLoadLanguage()
    {
        LoadLanguage();
        Scenes.Broadcast<LanguageLocation>(text => text.ChangeLanguage());
    }

    public void OnOpenServiceTerm() => App.Get<IDevice>().Open(WebPage.Terms).Forget();

    public void OnOpenPrivatePolicy() => App.Get<IDevice>().Open(WebPage.Privacy).Forget();

    /// <summary>No such sign-in is offered.</summary>
    public void OnConnectFacebook() { }

    /// <summary>Deleting is left to <see cref="UIDeleteAccountConfirmation"/>.</summary>
    public void OnDeleteAccount() { }

    public void OnClickRateUs() => new RateReviewManager().ForceShowReviewInfo().Forget();

    public void OnLinkGoogleAccount()
    {
        if (isClicked)
            return;
        isClicked = true;
        UIManager.Instance.ActivateWaitingPanel(true);
        GameManager.Instance.OnManuallyAuthenticate();
    }

    // The sign-in stands on its own: the profile around these settings would show its frame and close button around it.
    public void OnSignInAccount()
    {
        Node.SetActive(false);
        // Null when the settings are not inside a profile, and then nothing is closed.
        Node.GetInParents<ViewProfile>()?.Close();
        UIManager.Instance.OnOpenUIView?.Invoke(nameof(ViewLogin), true);
    }

    public void OrrinCallback_Close() => Node.SetActive(false);

    protected override void OnCreated()
    {
        this.Hook(() => ref LoginManager.OnLinkAccountCompleted, OnLinkAccount);
        languageDropdown.Changed += OnChangeLanguage;
        languageDropdown.Interactable = false;
        LoadLanguageData();
    }

    protected override void OnEnabled()
    {
        ActiveSettingView = true;
        version.Text = $"Version: {App.Version}";
        LoadSoundIcon();
        LoadMusicIcon();
        LoadLanguage();
        PlatformIcon();
        isClicked = false;
    }

    protected override void OnDisabled() => ActiveSettingView = false;

    /// <summary>
    /// Muting forgets the level: 0.4 becomes 0, and the next flip gives DefaultVolume, not 0.4.
    /// </summary>
    static float Flipped(float volume) => volume == 0 ? AudioManager.DefaultVolume : 0;

    Sprite SwitchFor(float volume) => switchs[volume > 0 ? 0 : 1];

    void OnLinkAccount(bool completed)
    {
        // Runs for results requested elsewhere too, since a new AuthType changes which row shows.
        PlatformIcon();
        if (!isClicked)
            return;
        // Success keeps the latch set and the button disabled; failure releases both for another
        // try.
        isClicked = completed;
        linkAccount.Interactable = !completed;
        UIManager.Instance.OpenHintPanel(completed ? "Login success" : "Login error, try again later.");
        UIManager.Instance.ActivateWaitingPanel(false);
    }
}
