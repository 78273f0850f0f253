/*
 * Answers for the machine from saved values and the platform settings. The id and the tracking
 * choice live in the save store: each is made on first need and read back afterwards. Open sends a
 * configured https page to the browser through TryBrowse, and falls back to a panel when there is
 * no such page or it cannot be opened.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brindlecap.Platform;

/// <summary>A desktop: its id is drawn once and saved, and its links open in the system's browser.</summary>
public sealed class LocalDevice(ISaveStore saves, IPlatformPanels panels, PlatformSettings settings) : StandIn, IDevice
{
    const string IdKey = "Platform.DeviceId";
    const string TrackingKey = "Platform.Tracking";

    public string Id
    {
        get
        {
            // Drawn only while none is saved; later reads save the same id again.
            var id = saves.Load<string>(IdKey) ?? Rng.Cosmetic.GetHexString(16);
            saves.Save(IdKey, id);
            return id;
        }
    }

    public string Model => "Desktop";
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public bool HasTrackingPrompt { get; set; }

    public async Task<bool> RequestTracking()
    {
        if (!await Reach())
            return false;
        // A refusal is saved as well, so the player is asked once. When Reach fails, nothing is
        // saved and the question stays open for the next call.
        if (!saves.KeyExists(TrackingKey))
            saves.Save(TrackingKey, await panels.Show(new("Tracking", "May adverts be matched to you?", "Allow", "Don't allow")));
        return saves.Load(TrackingKey, false);
    }

    public async Task Open(WebPage page)
    {
        var title = page switch
        {
            WebPage.Terms => "Terms of Service",
            WebPage.Privacy => "Privacy",
            _ => "Store page",
        };

        // The shell would run whatever else an address named.
        var isWebAddress = Uri.TryCreate(settings.Links.GetValueOrDefault(page), UriKind.Absolute, out var address)
            && address.Scheme == Uri.UriSchemeHttps;
        // A page without a link ends here, as TryCreate rejects null, and so does a plain http
        // address.
        if (!isWebAddress)
            await panels.Show(new(title, "This edition has no such page. Nothing leaves your computer.", "OK"));
        else if (!await Reach() || !TryBrowse(address!))
            await panels.Show(new(title, $"Your browser could not be opened. The page is at {address}", "OK"));
    }

    static bool TryBrowse(Uri address)
    {
        try
        {
            // Start may return null when the shell reuses a running browser, hence the null check.
            // Dispose releases the process handle and does not close the browser.
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            // Makes Open show the address in a panel, so that the player can still reach the page
            // by hand.
            return false;
        }
    }
}
