/*
 * Walks the engine's canvases each time Draw runs and paints their object trees depth first, so
 * later siblings and children land on top of what came before. Draw takes each canvas's root
 * matrix, size and pivot; DrawTree paints one object, then lays its children out against those
 * values and recurses. The tint travels down by value, so a button colours its own subtree and not
 * its siblings. Textures is handed to the image and map painters as it stands, null included.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>
/// Draws an engine's canvases over the 3D view: canvas by canvas, each tree in order (an object's graphics,
/// then its children, then its outline and focus ring), skipping inactive objects and disabled widgets.
/// A button's state tints it and everything under it.
/// </summary>
internal sealed class UiOverlay : IOverlay
{
    static readonly RColor FocusColor = new(255, 255, 255, 235);

    readonly Engine engine;
    readonly UiFonts fonts;

    public UiOverlay(Engine engine, UiFonts fonts)
    {
        this.engine = engine;
        this.fonts = fonts;
    }

    /// <summary>Adds the interface's drawing to the engine's overlays.</summary>
    public static UiOverlay Install(Engine engine, UiFonts fonts)
    {
        var overlay = new UiOverlay(engine, fonts);
        engine.Overlays.Add(overlay);
        return overlay;
    }

    /// <summary>The backend's texture for a camera's render texture, for images that show one.</summary>
    public Func<RenderTexture, Texture2D?>? Textures { get; set; }

    public void Draw()
    {
        var canvases = UiSystem.Of(engine).Canvases;
        int height = Screen.Height;
        OpaqueBlend.Begin();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A canvas without a RectTransform has no root to lay out from, so its whole tree is
            // skipped.
            if (!canvas.IsActiveAndEnabled || canvas.GameObject.GetComponent<RectTransform>() is not { } rect)
                continue;
            rect.Root(out var m, out var size);
            DrawTree(canvas.GameObject, m, size, rect.Pivot, Tint.None, height);
        }
        OpaqueBlend.End();
    }

    void DrawTree(GameObject o, in Matrix3x2 m, Vector2 size, Vector2 pivot, Tint tint, int height)
    {
        var frame = new DrawFrame(m, size, pivot, height);
        var button = o.GetComponent<Button>();
        // Combined before anything is painted, so the button's own graphics take the tint too;
        // nested buttons multiply, two disabled ones giving opacity 0.5 × 0.5 = 0.25.
        if (button is { IsActiveAndEnabled: true })
            tint = tint.Then(Tint.Of(button.State));

        frame.Begin();
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { IsActiveAndEnabled: true } image: ImagePainter.Draw(image, frame, tint, Textures); break;
                case Text { IsActiveAndEnabled: true } text: TextPainter.Draw(text, frame, tint, fonts, engine.Services.TextScale, engine.FrameCount); break;
                case MapView { IsActiveAndEnabled: true } map: MapViewPainter.Draw(map, frame, tint, Textures); break;
            }
        }
        // Closed before the children are visited, since each child begins a frame of its own; the
        // outline below reopens this one.
        frame.End();

        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy)
                continue;
            if (child.GetComponent<RectTransform>() is { } rect)
            {
                rect.Layout(m, size, pivot, out var cm, out var csize);
                DrawTree(child, cm, csize, rect.Pivot, tint, height);
            }
            else
            {
                // An object with no RectTransform takes no space of its own: its children are laid
                // out as if directly under its parent.
                DrawTree(child, m, size, pivot, tint, height);
            }
        }

        // Comes after the recursion so that children cannot cover the outline or the focus ring.
        var outline = o.GetComponent<Outline>();
        bool focused = button is { Focused: true };
        if (outline is not { IsActiveAndEnabled: true } && !focused)
            return;
        // The border follows the object's image corners; without an Image the radius is 0 and the
        // ring starts from square corners.
        float radius = (o.GetComponent<Image>()?.CornerRadius ?? 0f) * frame.scale;
        frame.Begin();
        if (outline is { IsActiveAndEnabled: true })
            Ring(frame.rect, radius, outline.Width * frame.scale, tint.Apply(outline.EffectColor));
        // At scale 1 the ring is 4 wide with a gap of 2; at scale 0.25 the width stops at 2 so it
        // stays visible. FocusColor is used untinted.
        if (focused)
            Ring(frame.rect, radius, MathF.Max(2f, 4f * frame.scale), FocusColor, 2f * frame.scale);
        frame.End();
    }

    /// <summary>A border just outside the rectangle, following its corners.</summary>
    static void Ring(RRectangle r, float radius, float width, RColor color, float gap = 0f)
    {
        // The radius grows by the same amount as each side, keeping the corners concentric: width
        // 4 and gap 2 turn a 100 × 40 rectangle with radius 8 into 112 × 52 with radius 14.
        float grow = gap + width;
        var outer = new RRectangle(r.X - grow, r.Y - grow, r.Width + 2 * grow, r.Height + 2 * grow);
        Shapes.RoundedBorder(outer, radius + grow, width, color);
    }
}
