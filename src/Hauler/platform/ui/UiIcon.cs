namespace Hauler.Platform;

/// <summary>Pictures drawn in code in an image's rectangle, tinted with its colour.</summary>
public enum UiIcon
{
    None,
    GasPedal,
    BrakePedal,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    Horn,
    Camera,
    Map,
    Pause,
    Play,
    Wheel,
    Close,
    Check,
    Home,
    Restart,
    Clipboard,
    Truck,
    Tow,
    Eye,
    EyeOff,
    Film,
    Fuel,
    Wrench,
    Share,
    Star,
    Games,

    /// <summary>An arrowhead with a notched back, pointing up: a vehicle's mark on a map.</summary>
    Heading,

    /// <summary>A warning triangle with an exclamation mark.</summary>
    Warning,
}
