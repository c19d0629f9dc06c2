using System.Numerics;
using Hauler.Platform;
using Hauler.Shared;

namespace Hauler.Screens;

/// <summary>
/// A key hint that names the key the player has bound to an action, and follows it when the controls change;
/// its chip, if it has one, widens for a longer name. A <see cref="format"/> puts the name in a sentence. The
/// text is set only when a binding changes.
/// </summary>
public sealed class BoundKeyHint : Behaviour
{
    public ControlAction action;
    public Text keyText = null!;
    public RectTransform? chip;

    /// <summary>The text shown, with "{0}" for the key's name.</summary>
    public string format = "{0}";

    int shownVersion = -1;

    /// <summary>How wide a chip is for a key's name, in canvas units.</summary>
    public static float ChipWidth(string key) => key.Length <= 1 ? 28f : MathF.Max(46f, 10f + (10f * key.Length));

    protected override void OnEnable() => Follow();

    // After the frame's updates, so that a key rebound this frame shows in this frame.
    protected override void LateUpdate() => Follow();

    void Follow()
    {
        int version = Engine.Current.Input.BindingsVersion;
        if (version == shownVersion)
            return;
        shownVersion = version;
        string name = Controls.KeyName(Controls.BindingOf(action).Key);
        keyText.Value = format == "{0}" ? name : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, name);
        if (chip != null)
            chip.SizeDelta = new Vector2(ChipWidth(name), chip.SizeDelta.Y);
    }
}
