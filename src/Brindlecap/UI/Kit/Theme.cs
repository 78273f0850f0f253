namespace Brindlecap.UI;

/// <summary>The colours in which buttons and ribbons are drawn.</summary>
public enum Accent { Gold, Green, Blue, Red, Purple, Grey }

/// <summary>The colours and measures that all screens share. Lengths are canvas pixels.</summary>
public static class Theme
{
    /// <summary>The one main action of a screen.</summary>
    public const Accent Main = Accent.Gold;

    /// <summary>Confirms or claims.</summary>
    public const Accent Confirm = Accent.Green;

    public const Accent Plain = Accent.Blue;
    public const Accent Danger = Accent.Red;

    public const float TitleSize = 60;
    public const float HeadingSize = 46;
    public const float TextSize = 36;
    public const float SmallSize = 28;

    /// <summary>How much outlined lettering lightens towards its top.</summary>
    public const float Sheen = 0.55f;

    public const float Margin = 32;
    public const float Gap = 24;
    public const float TapSize = 96;

    /// <summary>From the edge of a panel to where its content may start.</summary>
    public const float PanelPadding = 64;

    public const float PopupWidth = 940;

    /// <summary>The width that a popup leaves for its content.</summary>
    public const float PopupRoom = PopupWidth - 2 * PanelPadding;

    public static Color Outline => Color.Hex(0x2B1B2E);
    public static Color Dim => Color.Hex(0x0E0A20, 0.78f);
    public static Color Night => Color.Hex(0x241F4A);
    public static Color Indigo => Color.Hex(0x5650B4);
    public static Color Teal => Color.Hex(0x2FA8B0);
    public static Color Parchment => Color.Hex(0xFAEBC8);
    public static Color Wood => Color.Hex(0xB06C3A);
    public static Color Wine => Color.Hex(0x5A1426);

    /// <summary>Sparkles, and the rays behind a prize.</summary>
    public static Color Sunlight => Color.Hex(0xFFF4C0);

    /// <summary>Lettering on parchment.</summary>
    public static Color Ink => Color.Hex(0x56301C);

    /// <summary>Lesser lettering on parchment.</summary>
    public static Color FaintInk => Color.Hex(0x94693F);

    /// <summary>Lesser lettering on a dark ground.</summary>
    public static Color Mist => Color.Hex(0xC4C6F2);

    public static Color Gold => Color.Hex(0xFFD23A);
    public static Color Green => Color.Hex(0x86E646);
    public static Color Blue => Color.Hex(0x52BDFA);
    public static Color Red => Color.Hex(0xFF5A52);
    public static Color Salmon => Color.Hex(0xFF8C8C);
    public static Color Purple => Color.Hex(0xBC78FF);
}
