/*
 * Builds a full-screen advert for another game: a backdrop and a card with a drawn picture at the
 * left, text and buttons at the right. The GamePromotion component on the backdrop provides both
 * button handlers and receives the app id, so it is added before the buttons. Build returns that
 * component and does not hide the screen itself. Picture composes the drawing from plain coloured
 * shapes.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Services;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>The promotion screen over the home menu: a card for the makers' digging game with its two buttons.</summary>
public static class PromotionScreenBuilder
{
    /// <summary>
    /// Holds just the id: the name, pitch and picture are written out separately below, so
    /// promoting another game means changing those too.
    /// </summary>
    public const string PromotedAppId = "com.haulergames.diggerdays";

    static readonly Color Sky = Color.FromBytes(132, 186, 236);
    static readonly Color Dirt = Color.FromBytes(150, 104, 62);
    static readonly Color Body = Color.FromBytes(236, 196, 52);
    static readonly Color Steel = Color.FromBytes(52, 58, 68);
    static readonly Color Glass = Color.FromBytes(170, 214, 240);

    public static GamePromotion Build(Canvas canvas)
    {
        var screen = Ui.Image(canvas, "PromotionScreen", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Theme.Backdrop);
        var promotion = screen.GameObject.AddComponent<GamePromotion>();
        promotion.promotedAppId = PromotedAppId;

        // The with expression makes a changed copy, so Theme.Panel keeps its own alpha. The
        // picture fills x 40 to 400 and the right column 440 to 840, leaving 40 at the card's
        // edges.
        var card = Ui.Panel(screen, "Card", Anchor.Center, Vector2.Zero, new Vector2(880f, 480f), Theme.Panel with { a = 0.98f });
        Picture(card);
        var chip = Ui.Image(card, "AdChip", Anchor.TopLeft, new Vector2(440f, -40f), new Vector2(250f, 32f), new Color(1f, 1f, 1f, 0.12f));
        chip.CornerRadius = 8f;
        chip.RaycastTarget = false;
        Ui.Text(chip, "AdText", "FROM THE MAKERS OF HAULER", Anchor.Stretch, Vector2.Zero, new Vector2(-12f, -4f), 16f, Theme.Amber, bold: true);
        Ui.Text(card, "Name", "DIGGER DAYS", Anchor.TopLeft, new Vector2(440f, -84f), new Vector2(400f, 70f), 52f, Color.White, TextAlignment.MiddleLeft, bold: true);
        // Five fixed stars, 28 wide and 34 apart; they reflect no stored rating.
        for (int i = 0; i < 5; i++)
            Ui.Icon(card, "Star", UiIcon.Star, Anchor.TopLeft, new Vector2(442f + 34f * i, -160f), new Vector2(28f, 28f), Theme.Amber);
        Ui.Text(card, "Pitch", "Dig the pit, load the trucks and build\nthe town a road, one bucket at a time.", Anchor.TopLeft,
            new Vector2(440f, -204f), new Vector2(410f, 80f), 22f, new Color(1f, 1f, 1f, 0.85f), TextAlignment.UpperLeft);

        var get = Ui.Button(card, "GetItButton", "GET IT FREE", promotion.OpenPromotion, Anchor.BottomLeft, new Vector2(440f, 112f), new Vector2(400f, 72f), 30f);
        var close = Ui.Button(card, "NotNowButton", "NOT NOW", promotion.ClosePromotion, Anchor.BottomLeft, new Vector2(440f, 36f), new Vector2(400f, 60f), 24f, Theme.Light);
        ScreenParts.Keys(screen.RectTransform, back: close, first: get);
        return promotion;
    }

    // A yellow digger at the edge of its pit, its arm out over the dirt: shapes, like the rest of the game's art.
    static void Picture(UiParent card)
    {
        var frame = Ui.Image(card, "Picture", Anchor.TopLeft, new Vector2(40f, -40f), new Vector2(360f, 400f), Sky);
        frame.CornerRadius = 14f;
        frame.RaycastTarget = false;
        // Positions count from the frame's lower left corner, with y upwards. A radius of half the
        // size gives a circle, as for the sun with 64 and 32.
        void Part(string name, Vector2 at, Vector2 size, Color color, float radius = 0f)
        {
            var part = Ui.Image(frame, name, Anchor.BottomLeft, at, size, color);
            part.CornerRadius = radius;
            part.RaycastTarget = false;
        }

        // Keep the order of these calls: a detail such as the pit, the rollers or the window comes
        // after the shape it lies on, so that it is not covered.
        Part("Sun", new Vector2(260f, 300f), new Vector2(64f, 64f), Color.FromBytes(255, 236, 150), 32f);
        Part("Ground", new Vector2(0f, 0f), new Vector2(360f, 130f), Dirt, 14f);
        Part("Pit", new Vector2(220f, 40f), new Vector2(120f, 60f), Color.FromBytes(112, 76, 44), 20f);
        Part("Tracks", new Vector2(30f, 118f), new Vector2(170f, 40f), Steel, 20f);
        // Rollers start at 44, 82, 120 and 158, so the last ends at 182, inside the tracks that
        // run from 30 to 200.
        for (int i = 0; i < 4; i++)
            Part("Roller", new Vector2(44f + 38f * i, 126f), new Vector2(24f, 24f), Color.FromBytes(120, 128, 140), 12f);
        Part("Body", new Vector2(40f, 158f), new Vector2(150f, 56f), Body, 8f);
        Part("Cab", new Vector2(50f, 210f), new Vector2(70f, 74f), Body, 10f);
        Part("Window", new Vector2(62f, 226f), new Vector2(46f, 44f), Glass, 6f);
        Part("Boom", new Vector2(150f, 200f), new Vector2(130f, 22f), Steel, 8f);
        Part("Stick", new Vector2(262f, 120f), new Vector2(20f, 100f), Steel, 8f);
        // Spans y 96 to 132, so the stick's foot at 120 ends inside it and the two look joined.
        Part("Bucket", new Vector2(248f, 96f), new Vector2(52f, 36f), Body, 8f);
        Part("Stripe", new Vector2(40f, 176f), new Vector2(150f, 10f), Steel);
    }
}
