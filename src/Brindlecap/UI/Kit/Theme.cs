namespace Brindlecap.UI;

/// <summary>The colours in which buttons and ribbons are drawn.</summary>
public enum Accent { Gold, Green, Blue, Red, Purple, Grey }

/// <summary>The game's colours, and the measures that all screens share. Lengths are canvas pixels.</summary>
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

    /// <summary>The grounds of the shop's stalls and banners.</summary>
    public static Color Moss => Color.Hex(0x4FD0A0);
    public static Color Amber => Color.Hex(0xFFB347);
    public static Color Sapphire => Color.Hex(0x5C9DFF);
    public static Color Violet => Color.Hex(0xA874FF);
    public static Color Berry => Color.Hex(0xF0609A);
    public static Color Ember => Color.Hex(0xFF8552);

    // The colours that the hub lends to texts, frames and flashes under its own names.
    public static Color Common => Color.Bytes(13, 170, 255);
    public static Color Epic => Color.Bytes(238, 53, 214);
    public static Color Legendary => Color.Bytes(239, 193, 33);
    public static Color Heal => Color.Bytes(8, 248, 36);
    public static Color Harm => Color.Bytes(255, 45, 45);

    /// <summary>A price that the player cannot pay.</summary>
    public static Color Unaffordable => Color.Bytes(210, 80, 80);

    public static Color Hit => Color.Bytes(190, 20, 20);
    public static Color Greyed => Color.Bytes(200, 200, 200);
    public static Color Critical => Color.Bytes(248, 106, 4);
    public static Color Dealt => Color.Bytes(255, 151, 1);
    public static Color Taken => Color.Bytes(86, 205, 218);

    /// <summary>The colours of the shots, zones, hits and statuses on the battlefield.</summary>
    public static class Field
    {
        public static readonly Color White = Color.White;
        public static readonly Color Gold = Color.Hex(0xFFD23E);
        public static readonly Color Fire = Color.Hex(0xFF7A1F);
        public static readonly Color Blood = Color.Hex(0xFF3B4E);
        public static readonly Color Ice = Color.Hex(0x9FE3FF);
        public static readonly Color Water = Color.Hex(0x45B8FF);
        public static readonly Color Nature = Color.Hex(0x6BE84F);
        public static readonly Color Slime = Color.Hex(0xA5D42C);
        public static readonly Color Venom = Color.Hex(0xC455F0);
        public static readonly Color Lilac = Color.Hex(0xD9B3FF);
        public static readonly Color Shadow = Color.Hex(0x7A3FD1);
        public static readonly Color Ghost = Color.Hex(0x3FE8CB);
        public static readonly Color Moon = Color.Hex(0xBFFFD9);
        public static readonly Color Dust = Color.Hex(0xEBD3A6);
        public static readonly Color Earth = Color.Hex(0xB98552);
        public static readonly Color Stone = Color.Hex(0xC3C0CC);
        public static readonly Color Soot = Color.Hex(0x6B5A66);
    }
}
