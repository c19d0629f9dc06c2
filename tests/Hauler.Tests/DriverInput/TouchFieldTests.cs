/*
 * Simulated fingers and a mouse drive the look axes here, and the tests read them through the
 * static CameraAxes.ReadAxis. Build makes a scene with a TouchField and one button, so a press can
 * land on open view or on a control. Each test builds its host before it reads an axis.
 */
using System.Numerics;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.Tests.Interface;

namespace Hauler.Tests.DriverInput;

/// <summary>The look axes that the drag area installs into the camera package, read as its orbit camera reads them.</summary>
public class TouchFieldTests
{
    static readonly Vector2 OpenView = new(900f, 400f);

    static UiHost Build(List<string>? log = null)
    {
        var ui = new UiHost(() =>
        {
            new GameObject("TouchField").AddComponent<TouchField>();
            var canvas = Ui.Canvas("Canvas");
            Ui.Button(canvas, "Pedal", "GO", null, Anchor.BottomLeft, Vector2.Zero, new Vector2(200f, 200f));
        });
        // The log is attached once the scene is built, so the list holds only lines written after
        // that.
        if (log != null)
            ui.Host.Engine.Log = log.Add;
        return ui;
    }

    static float Read(string name) => CameraAxes.ReadAxis(name);

    [Fact]
    public void AFingerOnTheOpenView_ReadsItsMovementOverTheSensitivity()
    {
        var ui = Build();
        ui.Down(OpenView);
        ui.Move(OpenView + new Vector2(20f, 0f));
        Assert.Equal((2f, 0f), (Read("Mouse X"), Read("Mouse Y")));

        // Moves take absolute positions, and the axis covers only the latest one: x stays at +20
        // and reads 0, while y drops 35 px and reads -35 / 10 = -3.5.
        ui.Move(OpenView + new Vector2(20f, -35f));
        Assert.Equal((0f, -3.5f), (Read("Mouse X"), Read("Mouse Y")));
    }

    [Fact]
    public void AFingerOnAControl_DoesNotLook()
    {
        var ui = Build();
        // The pedal covers (0, 0) to (200, 200), so this finger starts on it.
        ui.Down(new Vector2(100f, 100f));
        ui.Move(new Vector2(130f, 100f));

        Assert.Equal(0f, Read("Mouse X"));
    }

    [Fact]
    public void WithNoFinger_TheMouseLooksWhileItsRightButtonIsHeld()
    {
        var ui = Build();
        var input = ui.Host.Input;
        input.PointerMove(600f, 300f);
        ui.Host.Step();
        input.PointerMove(630f, 290f);
        ui.Host.Step();
        Assert.Equal((0f, 0f), (Read("Mouse X"), Read("Mouse Y")));

        input.RightDown();
        // PointerMove counts y downwards, unlike the axis: going from 290 to 280 reads as +1.
        input.PointerMove(660f, 280f);
        ui.Host.Step();
        Assert.Equal(3f, Read("Mouse X"), 4);
        Assert.Equal(1f, Read("Mouse Y"), 4);

        input.RightUp();
        input.PointerMove(700f, 280f);
        ui.Host.Step();
        Assert.Equal(0f, Read("Mouse X"));
    }

    [Theory]
    [InlineData("Vertical", "Input <Vertical> not recognyzed.")]
    [InlineData(null, "Input <> not recognyzed.")]
    public void AnyOtherAxis_ReadsZero_AndLogsItsName(string? name, string line)
    {
        var log = new List<string>();
        Build(log);

        Assert.Equal(0f, Read(name!));
        Assert.Single(log, l => l.StartsWith(line, StringComparison.Ordinal) && l.Contains("TouchField", StringComparison.Ordinal));
    }
}
