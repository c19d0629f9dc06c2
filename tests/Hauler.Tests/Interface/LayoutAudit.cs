using System.Drawing;
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;

namespace Hauler.Tests.Interface;

/// <summary>
/// Looks at what the interface shows, as the drawing would lay it out, with no window: every visible text at the size
/// it is drawn (measured from the game's font), every control with the focus ring around it, and the opaque panels
/// over them. Finds a text that does not fit its box at its normal size, one off the screen, and two texts or controls
/// that show over each other (not where a solid panel drawn between them hides the one below).
/// </summary>
internal sealed class LayoutAudit
{
    const float Slack = 1f;

    static readonly GlyphMetrics Glyphs = new();

    readonly List<Element> elements = new();
    readonly List<(RectangleF Rect, int Order)> covers = new();
    readonly List<(Text Text, RectangleF Box, int Size, int Order, Button? Owner)> texts = new();
    int order;

    public static bool CanMeasure => Glyphs.Available;

    /// <summary>A text's ink, or a control's face and the focus ring around it.</summary>
    sealed record Element(GameObject Object, string Name, RectangleF Bounds, int Order, bool Control, Button? Owner)
    {
        public RectangleF Face { get; init; } = Bounds;

        /// <summary>A control whose face hides whatever lies under it.</summary>
        public bool Solid { get; init; }
    }

    /// <summary>What is wrong with the interface on screen now, one line each.</summary>
    public static List<string> Problems(Engine engine, float textScale)
    {
        var audit = new LayoutAudit();
        var problems = new List<string>();
        var canvases = UiSystem.Of(engine).Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.GameObject.GetComponent<RectTransform>() is { } rect)
                audit.Walk(canvas.GameObject, rect, null, canvas.ScaleFactor, textScale);
        }
        audit.Place(problems);
        audit.Overlaps(problems);
        return problems;
    }

    void Walk(GameObject o, RectTransform rect, Button? owner, float canvasScale, float textScale)
    {
        var bounds = Bounds(rect);
        foreach (var component in o.Components)
        {
            switch (component)
            {
                case Image { IsActiveAndEnabled: true } image:
                    order++;
                    if (image.Color.a >= 0.98f && image.Icon == UiIcon.None && image.FillAmount >= 1f)
                        covers.Add((bounds, order));
                    break;
                case Text { IsActiveAndEnabled: true } text when text.Value.Length > 0 && text.Color.a > 0.05f:
                    order++;
                    texts.Add((text, bounds, Fitted(text, rect, bounds, textScale), order, owner));
                    break;
            }
        }
        if (o.GetComponent<Button>() is { IsActiveAndEnabled: true } button)
        {
            // The focus ring: a gap and a border just outside the control.
            float ring = 2f * canvasScale + MathF.Max(2f, 4f * canvasScale);
            var around = RectangleF.Inflate(bounds, ring, ring);
            bool solid = o.GetComponent<Image>() is { IsActiveAndEnabled: true } face && face.Color.a >= 0.98f;
            elements.Add(new Element(o, PathOf(o), around, order, true, owner) { Face = bounds, Solid = solid });
            owner = button;
        }
        foreach (var child in o.Transform.ChildList)
        {
            var c = child.GameObject;
            if (c.ActiveInHierarchy && c.GetComponent<RectTransform>() is { } childRect)
                Walk(c, childRect, owner, canvasScale, textScale);
        }
    }

    /// <summary>The size a text fits its box at on its own, as the painter works it out.</summary>
    static int Fitted(Text text, RectTransform rect, RectangleF box, float textScale)
    {
        var m = rect.LocalToScreen;
        float scale = new Vector2(m.M21, m.M22).Length();
        int size = TextPainter.PixelSize(text, scale, textScale);
        if (!text.ShrinkToFit)
            return size;
        var (widest, lines) = Measure(text.Value, text.Bold, size);
        return TextLayout.FittedSize(size, TextPainter.PixelSize(text, scale, 1f), widest, TextLayout.BlockHeightOf(lines, size), box.Width, box.Height);
    }

    /// <summary>Every text at the size it is drawn (the smallest of its size group), where its lines fall, and whether they fit.</summary>
    void Place(List<string> problems)
    {
        var groups = new Dictionary<TextSizeGroup, int>();
        foreach (var t in texts)
            if (t.Text.SizeGroup is { } group)
                groups[group] = Math.Min(groups.GetValueOrDefault(group, int.MaxValue), t.Size);
        foreach (var (text, box, fitted, at, owner) in texts)
        {
            int size = text.SizeGroup is { } group ? Math.Min(fitted, groups[group]) : fitted;
            var (widest, lines) = Measure(text.Value, text.Bold, size);
            float block = TextLayout.BlockHeightOf(lines, size);
            string name = $"{PathOf(text.GameObject)} \"{text.Value.Replace("\n", "\\n")}\"";
            if (widest > box.Width + Slack || block > box.Height + Slack)
                problems.Add($"{name} leaves its box: {widest:0}×{block:0} px at {size} px in {box.Width:0}×{box.Height:0}");
            int align = (int)text.Alignment;
            int column = align % 3, row = align / 3;
            float x = box.X + column switch { 0 => 0f, 1 => (box.Width - widest) / 2f, _ => box.Width - widest };
            float top = box.Bottom - row switch { 0 => 0f, 1 => (box.Height - block) / 2f, _ => box.Height - block };
            var ink = new RectangleF(x, top - block, widest, block);
            if (ink.Left < -Slack || ink.Top < -Slack || ink.Right > Screen.Width + Slack || ink.Bottom > Screen.Height + Slack)
                problems.Add($"{name} is off the screen at {ink}");
            elements.Add(new Element(text.GameObject, PathOf(text.GameObject), ink, at, false, owner));
        }
    }

    static (float Widest, int Lines) Measure(string value, bool bold, int size)
    {
        float widest = 0f;
        int lines = 0, start = 0;
        for (int i = 0; i <= value.Length; i++)
        {
            if (i < value.Length && value[i] != '\n')
                continue;
            widest = MathF.Max(widest, Glyphs.Width(value, start, i - start, bold, size));
            lines++;
            start = i + 1;
        }
        return (widest, lines);
    }

    void Overlaps(List<string> problems)
    {
        for (int i = 0; i < elements.Count; i++)
        {
            for (int j = i + 1; j < elements.Count; j++)
            {
                var (a, b) = elements[i].Order <= elements[j].Order ? (elements[i], elements[j]) : (elements[j], elements[i]);
                // A text kept under a solid control until the control goes (the reward's PAID line) is hidden there.
                if (Related(a, b) || (b.Control && b.Solid && !a.Control && RectangleF.Inflate(b.Face, Slack, Slack).Contains(a.Bounds)))
                    continue;
                // Only one control has the focus ring at a time: two controls meet face to face.
                var both = a.Control && b.Control ? RectangleF.Intersect(a.Face, b.Face) : RectangleF.Intersect(a.Bounds, b.Bounds);
                if (both.Width <= Slack || both.Height <= Slack || Hidden(both, a.Order, b.Order))
                    continue;
                problems.Add($"{Describe(a)} and {Describe(b)} overlap by {both.Width:0}×{both.Height:0} px");
            }
        }
    }

    /// <summary>A control and what it holds: its label, its icon's text, its key chip.</summary>
    static bool Related(Element a, Element b)
    {
        if (a.Control && b.Control)
            return IsUnder(b.Object, a.Object) || IsUnder(a.Object, b.Object);
        if (a.Control)
            return b.Owner != null && IsUnder(b.Object, a.Object) && Inside(b.Bounds, a);
        if (b.Control)
            return a.Owner != null && IsUnder(a.Object, b.Object) && Inside(a.Bounds, b);
        return false;
    }

    /// <summary>A text inside its control's face (the bounds less the focus ring).</summary>
    static bool Inside(RectangleF text, Element control) => RectangleF.Inflate(control.Face, Slack, Slack).Contains(text);

    static bool IsUnder(GameObject o, GameObject ancestor)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.GameObject == ancestor)
                return true;
        return false;
    }

    /// <summary>A solid panel drawn after the lower one and not after the upper one covers where they meet.</summary>
    bool Hidden(RectangleF both, int lower, int upper)
    {
        foreach (var (rect, at) in covers)
            if (at > lower && at < upper && RectangleF.Inflate(rect, Slack, Slack).Contains(both))
                return true;
        return false;
    }

    static string Describe(Element e) => e.Control ? $"control {e.Name}" : $"text {e.Name}";

    /// <summary>The widget's rectangle in pixels, bottom-left origin (an upright widget's exact rect).</summary>
    static RectangleF Bounds(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        float minX = MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X));
        float maxX = MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X));
        float minY = MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y));
        float maxY = MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
        return new RectangleF(minX, minY, maxX - minX, maxY - minY);
    }

    static string PathOf(GameObject o)
    {
        string path = o.Name;
        var parent = o.Transform.Parent;
        for (int i = 0; i < 2 && parent != null; i++, parent = parent.Parent)
            path = parent.GameObject.Name + "/" + path;
        return path;
    }
}
