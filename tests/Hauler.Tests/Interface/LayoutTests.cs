/*
 * Checks where widgets land in screen pixels when they are placed in canvas units. The table of
 * cases covers anchors and screen shapes, and a second test covers rotation and scale inside a
 * parent. Both build a widget in a UiHost, read its world corners and compare them through
 * AssertNear.
 */
using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Interface;

public class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. At 1920×1080 it is 1.5, so a
    /// TopRight offset of -20 puts the right edge at 1920 - 30 = 1890, and a width of 120 puts the
    /// left edge at 1890 - 180 = 1710. On a stretched axis the size is added to the parent's: -20
    /// leaves 10 units on either side.
    /// </summary>
    public static IEnumerable<object[]> Cases => new object[][]
    {
        // screen, anchor, position, size -> bottom-left and top-right corners in pixels
        new object[] { 1280, 720, Anchor.TopRight, -20, -20, 120, 60, 1140, 640, 1260, 700 },
        new object[] { 1920, 1080, Anchor.TopRight, -20, -20, 120, 60, 1710, 960, 1890, 1050 },
        new object[] { 1280, 720, Anchor.BottomLeft, 30, 40, 200, 100, 30, 40, 230, 140 },
        new object[] { 1920, 1080, Anchor.BottomLeft, 30, 40, 200, 100, 45, 60, 345, 210 },
        new object[] { 1280, 720, Anchor.Center, 100, 0, 200, 100, 640, 310, 840, 410 },
        new object[] { 1920, 1080, Anchor.Center, 100, 0, 200, 100, 960, 465, 1260, 615 },
        new object[] { 1280, 720, Anchor.Stretch, 0, 0, -20, -20, 10, 10, 1270, 710 },
        new object[] { 1920, 1080, Anchor.Stretch, 0, 0, -20, -20, 15, 15, 1905, 1065 },
        new object[] { 1920, 1080, Anchor.StretchBottom, 0, 10, -40, 80, 30, 15, 1890, 135 },
        // twice as wide as the reference: the height sets the scale, and the canvas widens
        new object[] { 2560, 720, Anchor.BottomRight, 0, 0, 100, 100, 2460, 0, 2560, 100 },
        // narrower than the reference: the width sets it, and the canvas grows taller
        new object[] { 960, 720, Anchor.TopRight, -20, -20, 120, 60, 960 - 105, 720 - 60, 960 - 15, 720 - 15 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchoredWidget_HasItsCornersInScreenPixels(int width, int height, Anchor anchor, float x, float y, float w, float h,
        float left, float bottom, float right, float top)
    {
        RectTransform? rect = null;
        _ = new UiHost(() => rect = Ui.Group(Ui.Canvas("Canvas"), "Widget", anchor, new Vector2(x, y), new Vector2(w, h)), width, height);

        var corners = new Vector3[4];
        rect!.GetWorldCorners(corners);

        // The corners run clockwise from the bottom left, and the expected values must keep that
        // order.
        AssertNear(new Vector2(left, bottom), corners[0]);
        AssertNear(new Vector2(left, top), corners[1]);
        AssertNear(new Vector2(right, top), corners[2]);
        AssertNear(new Vector2(right, bottom), corners[3]);
    }

    [Fact]
    public void NestedWidget_TurnsAndScalesAboutItsPivot_InsideItsParent()
    {
        RectTransform? wheel = null;
        _ = new UiHost(() =>
        {
            var panel = Ui.Group(Ui.Canvas("Canvas"), "Panel", Anchor.BottomLeft, new Vector2(100, 100), new Vector2(400, 300));
            wheel = Ui.Group(panel, "Wheel", Anchor.Center, new Vector2(50, 0), new Vector2(200, 100));
        }, 1920, 1080);

        // Turn and scale are set after the host is built, and the corners are read with no step in
        // between.
        wheel!.LocalEulerAngles = new Vector3(0, 0, 90);
        wheel.LocalScale = new Vector3(2, 2, 1);
        var corners = new Vector3[4];
        wheel.GetWorldCorners(corners);

        // Panel centre (300, 250) + 50 → pivot at (350, 250) units = (525, 375) px. Turned a quarter anticlockwise
        // and doubled, the 200 × 100 rect's bottom-left (−100, −50) goes to (100, −200) units from the pivot.
        AssertNear(new Vector2(525 + 150, 375 - 300), corners[0]);
        // The top right (100, 50) doubles to (200, 100) and turns to (-100, 200) units, which is
        // (-150, 300) px at scale 1.5.
        AssertNear(new Vector2(525 - 150, 375 + 300), corners[2]);
        // The pivot is the widget's centre, so neither turn nor scale moves it.
        AssertNear(new Vector2(525, 375), wheel.ScreenCenter);
        // World x and y on this canvas are already screen pixels, so the conversion leaves them as
        // they are.
        Assert.Equal(new Vector2(525, 375), RectTransform.WorldToScreenPoint(new Vector3(525, 375, 0)));
    }

    /// <summary>
    /// Drops z, since only the place on screen matters.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector3 actual) => AssertNear(expected, new Vector2(actual.X, actual.Y));

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
