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

    /// <summary>A warning triangle with an exclamation mark.</summary>
    Warning,
}
