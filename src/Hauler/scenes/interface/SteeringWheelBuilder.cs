using System.Numerics;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>The on-screen steering wheel, bottom left where the steering buttons sit when it is not chosen.</summary>
public static class SteeringWheelBuilder
{
    public const float Diameter = 250f;

    /// <summary>The wheel's object, carrying its <see cref="SteeringWheel"/>; the input hub shows or hides it.</summary>
    public static GameObject Build(DrivingUi ui)
    {
        var holder = Ui.Group(ui.DrivingControls, "SteeringWheel", Anchor.BottomLeft, new Vector2(30f, 30f), new Vector2(Diameter, Diameter)).GameObject;
        // Round, so that only presses on the wheel itself take the finger (the corners stay the 3D view's).
        var face = Ui.Image(holder, "WheelImage", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Theme.Shade);
        face.CornerRadius = Diameter / 2f;
        Ui.Icon(face, "Rim", UiIcon.Wheel, Anchor.Stretch, Vector2.Zero, new Vector2(-12f, -12f), Color.White);
        holder.AddComponent<SteeringWheel>().wheelGraphic = face;
        return holder;
    }
}
