using Hauler.Platform;

namespace Hauler.Shared;

/// <summary>The interface's colours: dark glass panels, amber buttons and highlights, warm gauges.</summary>
public static class Theme
{
    /// <summary>The game's own colour: buttons, titles, the chosen option's outline, the logo's trailer.</summary>
    public static readonly Color Amber = Color.FromBytes(255, 178, 36);

    /// <summary>Labels on amber buttons.</summary>
    public static readonly Color ButtonText = Color.FromBytes(34, 28, 20);

    /// <summary>Dark glass behind a group of widgets.</summary>
    public static readonly Color Panel = new(0.08f, 0.1f, 0.14f, 0.86f);

    /// <summary>The panel's colour with nothing showing through: a card over another card.</summary>
    public static readonly Color SolidPanel = new(Panel.r, Panel.g, Panel.b, 1f);

    /// <summary>Lighter glass: under the on-screen controls and along an empty gauge.</summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.45f);

    /// <summary>The fuel bar and the engaged gear.</summary>
    public static readonly Color Fuel = Color.FromBytes(255, 190, 40);

    /// <summary>The damage bar and the notices that stop the truck.</summary>
    public static readonly Color Danger = Color.FromBytes(236, 74, 52);

    /// <summary>The fuel bar in the colour-blind-safe interface: a sky blue, apart from the orange of danger in
    /// every common form of colour blindness.</summary>
    public static readonly Color SafeFuel = Color.FromBytes(86, 180, 233);

    /// <summary>Danger in the colour-blind-safe interface: an orange, with stripes or a warning sign beside it.</summary>
    public static readonly Color SafeDanger = Color.FromBytes(230, 159, 0);

    /// <summary>The face of the cards drawn over the game (ads, the share sheet).</summary>
    public static readonly Color Paper = Color.FromBytes(250, 246, 236);

    /// <summary>Text on paper and on light buttons.</summary>
    public static readonly Color Ink = Color.FromBytes(32, 36, 44);

    /// <summary>Secondary text on paper.</summary>
    public static readonly Color Muted = Color.FromBytes(120, 126, 136);

    /// <summary>Texts read at a glance while driving: money and advice.</summary>
    public static readonly Color Highlight = Color.FromBytes(255, 226, 90);

    /// <summary>Buttons beside the main one (options, cancel): a light face with dark labels.</summary>
    public static readonly Color Light = Color.FromBytes(236, 238, 242);

    /// <summary>Dims the road behind a screen that takes over.</summary>
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.05f, 0.6f);

    /// <summary>The loading cover and the full map: nothing of the road shows through.</summary>
    public static readonly Color Cover = new(0.06f, 0.08f, 0.12f);

    /// <summary>Secondary texts on dark glass: captions, notes, key hints.</summary>
    public static readonly Color Caption = new(1f, 1f, 1f, 0.7f);
}
