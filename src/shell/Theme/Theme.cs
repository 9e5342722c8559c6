namespace Tarvello;

/// <summary>
/// Every colour, size and speed of the interface. Sizes are those of portrait, where the window is 1080 units wide;
/// landscape shows the same layouts smaller, through <see cref="ChromeZoom.Chrome"/>.
/// </summary>
public static class Theme
{
    public const float SmallGap = 12;
    public const float Gap = 24;
    public const float WideGap = 44;

    public const float SmallRadius = 22;
    public const float Radius = 34;
    public const float PanelRadius = 60;

    public const float PanelWidth = 940;
    public const float WidePanelWidth = 1760;
    public const float ButtonHeight = 120;
    public const float RowHeight = 108;
    public const float IconSize = 60;

    /// <summary>Seconds for the answer to a press, for most changes, and for what should be noticed.</summary>
    public const float Quick = 0.1f, Brisk = 0.22f, Gentle = 0.5f;

    public static readonly Color Felt = Color.Hex(0x1a8f74);
    public static readonly Color Night = Color.Hex(0x072d2b);
    public static readonly Color Cream = Color.Hex(0xfbf6ea);
    public static readonly Color Sand = Color.Hex(0xf1e9d4);
    public static readonly Color DeepSand = Color.Hex(0xdcd1b4);
    public static readonly Color Ink = Color.Hex(0x1d2533);
    public static readonly Color Quiet = Color.Hex(0x6b7280);
    public static readonly Color Red = Color.Hex(0xd0342c);
    public static readonly Color Gold = Color.Hex(0xf2b93b);
    public static readonly Color GoldEdge = Color.Hex(0xc98a16);
    public static readonly Color GoldInk = Color.Hex(0x4a2f05);
    public static readonly Color Teal = Color.Hex(0x12806a);
    public static readonly Color TealEdge = Color.Hex(0x0b5a4a);
    public static readonly Color White = Color.White;

    /// <summary>Accents for what needs several bright colours: confetti, wheel sectors, categories.</summary>
    public static readonly Color Blue = Color.Hex(0x2f7fd1), Violet = Color.Hex(0x6a5acd), Orange = Color.Hex(0xe08a2b),
        Rose = Color.Hex(0xc2445c), Green = Color.Hex(0x69a832), Aqua = Color.Hex(0x1ba2b4);

    public static readonly Color Scrim = Night.Darken(0.35f).Fade(0.76f);

    public static readonly Font Bold = Nunito("Bold"), ExtraBold = Nunito("ExtraBold"), Black = Nunito("Black");

    /// <summary>A prize or a banner.</summary>
    public static readonly TextStyle Display = new(Black, 84, Ink);

    public static readonly TextStyle Title = new(Black, 60, Ink);
    public static readonly TextStyle Heading = new(Black, 48, Ink);

    /// <summary>Figures and button labels.</summary>
    public static readonly TextStyle Strong = new(ExtraBold, 43, Ink);

    public static readonly TextStyle Body = new(Bold, 39, Ink);
    public static readonly TextStyle Note = new(Bold, 32, Quiet);

    /// <summary>The small word over a figure or under an icon.</summary>
    public static readonly TextStyle Caption = new(ExtraBold, 27, Quiet);

    public static readonly BoxStyle Sheet = new(Cream, PanelRadius) { Lip = DeepSand, LipHeight = 10 };

    /// <summary>A cream card that lies on the felt.</summary>
    public static readonly BoxStyle Tile = new(Cream, 44) { Lip = Night.Fade(0.4f), LipHeight = 8 };

    /// <summary>The place of a tile that is still to be earned.</summary>
    public static readonly BoxStyle LockedTile =
        new(Night.Fade(0.5f), Tile.Radius) { Border = White.Fade(0.14f), BorderWidth = 3 };

    /// <summary>A row or cell inside a sheet.</summary>
    public static readonly BoxStyle Well = new(Sand, Radius);

    /// <summary>A well that is chosen, or today's.</summary>
    public static readonly BoxStyle ChosenWell =
        new(Color.Lerp(Cream, Gold, 0.3f), Radius) { Border = Gold, BorderWidth = 6 };

    /// <summary>A dark bar on the felt.</summary>
    public static readonly BoxStyle Bar = new(Night.Fade(0.94f), 54);

    /// <summary>A translucent pill on the felt.</summary>
    public static readonly BoxStyle Glass = new(Night.Fade(0.55f), BoxStyle.Pill);

    public static readonly ButtonSkin Primary = new(Gold, GoldEdge, GoldInk);
    public static readonly ButtonSkin Secondary = new(Teal, TealEdge, White);
    public static readonly ButtonSkin Plain = new(Sand, DeepSand, Ink);
    public static readonly ButtonSkin Disabled = new(Color.Hex(0xe2ddd0), Color.Hex(0xcfc9ba), Quiet.Fade(0.75f));

    extension(TextStyle style)
    {
        public TextStyle In(Color color) => style with { Color = color };

        /// <summary>White with a shadow, for text that stands on the table.</summary>
        public TextStyle OnFelt => style with { Color = White, Shadow = Night.Fade(0.35f) };
    }

    /// <exception cref="ContentException">A typeface of the app is missing or broken.</exception>
    public static void CheckFonts()
    {
        foreach (var font in (Font[])[Bold, ExtraBold, Black])
            font.Check();
    }

    private static Font Nunito(string weight) => new($"fonts/Nunito-{weight}", "fonts/MPLUSRounded1c-ExtraBold");
}
