/*
 * Runs small scenes on the headless host to check how key and pad state becomes axes, presses and
 * releases. Each test loads scene 0, sets raw state through `host.Input`, steps frames and then
 * reads the outcome from `host.Engine.Input`. A step stands between every raw change and the
 * assertion about it, because the engine's view is taken frame by frame.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Tests.Platform;

/// <summary>The engine's bound actions, the axes they play and the steering sensitivity, on the headless host.</summary>
public class InputActionsTests
{
    /// <summary>
    /// Action indices for `Bind`. `BindAxes` takes them in this order, the negative side of each
    /// axis before the positive, so Right and Up play +1.
    /// </summary>
    const int Left = 0, Right = 1, Down = 2, Up = 3;

    static HeadlessHost Host()
    {
        var host = HeadlessHost.ForScene(() => { });
        host.Load(0);
        return host;
    }

    [Fact]
    public void BoundActions_PlayTheAxes_InPlaceOfTheArrowsAndWasd()
    {
        using var host = Host();
        var input = host.Engine.Input;
        input.Bind(Left, new ActionBinding(Key.J));
        input.Bind(Right, new ActionBinding(Key.L, Key.None, PadButton.DpadRight));
        input.Bind(Down, new ActionBinding(Key.K));
        input.Bind(Up, new ActionBinding(Key.I, Key.W));
        input.BindAxes(Left, Right, Down, Up);

        // Neither arrow is in a binding above, so both axes must stay at rest. Thirty frames are
        // ample: at 0.05 a frame a key would reach full swing in 20.
        host.Input.KeyDown(Key.Up);
        host.Input.KeyDown(Key.Right);
        host.Step(30);
        Assert.Equal((0f, 0f), (input.Horizontal, input.Vertical));

        // W is only the second key of Up and the d-pad only the button of Right, so one part of a
        // binding is enough to play it.
        host.Input.KeyDown(Key.W);
        host.Input.PadDown(PadButton.DpadRight);
        host.Step(30);
        Assert.Equal((1f, 1f), (input.Horizontal, input.Vertical));
        Assert.True(input.Held(input.BindingOf(Right)));
        host.Input.PadUp(PadButton.DpadRight);
        host.Step();
        Assert.True(input.Released(input.BindingOf(Right)));
        // W is still down, so Up has not been released.
        Assert.False(input.Released(input.BindingOf(Up)));
    }

    [Theory]
    // key sensitivity, stick sensitivity, stick push → Horizontal after one frame of the key, then with the stick
    [InlineData(1f, 1f, 0.25f, 0.05f, 0.25f)]
    [InlineData(2f, 2f, 0.25f, 0.1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.025f, 0.25f)]
    [InlineData(1f, 2f, -1f, 0.05f, -1f)]
    public void SteeringSensitivity_SwingsTheKeysFaster_AndBendsTheStick(float keys, float stick, float push, float afterKey, float afterStick)
    {
        using var host = Host();
        var input = host.Engine.Input;
        input.HorizontalKeySensitivity = keys;
        input.HorizontalPadSensitivity = stick;
        host.Input.KeyDown(Key.Right);
        host.Step();
        Assert.Equal(afterKey, input.Horizontal, 5);
        host.Input.KeyUp(Key.Right);
        // Lets the key's swing die away first, so that `afterStick` measures the stick alone.
        host.Step(30);
        host.Input.PadAxes(push, 0f);
        host.Step();
        // A sensitivity of 2 lifts a push of 0.25 to 0.5 and one of 0.5 lowers 0.5 to 0.25, while
        // a full push stays at -1.
        Assert.Equal(afterStick, input.Horizontal, 5);
    }

    [Fact]
    public void AMenuOnScreen_TakesThePadButtonsItUses_FromTheGame()
    {
        using var host = HeadlessHost.ForScene(() =>
        {
            var canvas = Ui.Canvas("Canvas");
            var menu = Ui.FillParent(canvas, "Menu");
            var back = Ui.Button(menu, "Back", "BACK", null, Anchor.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 60));
            Ui.Menu(menu, back);
        });
        host.Load(0);
        var input = host.Engine.Input;
        host.Input.PadDown(PadButton.A);
        host.Input.PadDown(PadButton.B);
        host.Input.PadDown(PadButton.X);
        host.Step();
        // X goes down in the same frame as A and B, so its true shows that the pad was read and
        // only the menu's buttons were withheld.
        Assert.Equal((false, false, true), (input.PadPressed(PadButton.A), input.PadPressed(PadButton.B), input.PadPressed(PadButton.X)));
    }
}
