/*
 * Holds one engine's interface state and does its work in Route. Canvases are sorted first,
 * because Raycast trusts their order; then come the pointers, the mouse hover and the keys. A
 * press lives in presses from Down to Up, looked up by finger id, and then goes to spare for
 * reuse. Callbacks run in the middle of this pass, through Click and Fire, so they may change the
 * very tree being routed; steps after a callback therefore test live state again.
 */
using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// The interface of one engine: its live canvases in drawing order, pointer routing and keyboard menus.
/// Each frame, right after input is read, a pointer that goes down on the topmost raycast target is claimed
/// from the 3D game and its press, drags and release go to the nearest object above that target with a
/// button or event trigger; a button clicks when the release lands on the same button.
/// </summary>
public sealed partial class UiSystem : ISubsystem
{
    readonly Engine engine;
    readonly List<Canvas> canvases = new();
    readonly List<PointerPress> presses = new();
    readonly Stack<PointerPress> spare = new();
    /// <summary>
    /// Behaviour type and event name of each failure already logged, so that a callback failing
    /// every frame does not flood the log.
    /// </summary>
    readonly HashSet<(Type, string)> reported = new();
    Button? hovered;

    UiSystem(Engine engine) => this.engine = engine;

    /// <summary>The engine's interface system, made on first use.</summary>
    public static UiSystem Of(Engine engine)
    {
        if (engine.Interface is { } system)
            return system;
        // Stored on the engine and registered together, so later calls find this one and it is not
        // added to the subsystems twice.
        system = new UiSystem(engine);
        engine.Interface = system;
        engine.Subsystems.Add(system);
        return system;
    }

    /// <summary>Live root canvases, first drawn first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Add(Canvas canvas)
    {
        // A canvas nested in another is not listed: RaycastTree reaches it through its parent.
        for (var p = canvas.Transform.Parent; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<Canvas>() != null)
                return;
        canvases.Remove(canvas);
        // Goes in after canvases of equal order, so the later one is on top: with orders 0, 5, 5,
        // a new 5 lands at index 3 and a new 3 at index 1.
        int i = canvases.Count;
        while (i > 0 && canvases[i - 1].SortingOrder > canvas.SortingOrder)
            i--;
        canvases.Insert(i, canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Route()
    {
        SortCanvases();
        var pointers = engine.Input.Pointers;
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            switch (p.phase)
            {
                case TouchPhase.Began: Down(p); break;
                case TouchPhase.Ended: Up(p); break;
                default: Move(p); break;
            }
        }
        Hover(engine.Input.MousePosition);
        RouteKeys();
    }

    /// <summary>Canvases whose sorting order changed move to their place (an insertion sort: no allocation).</summary>
    void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i;
            // The strict comparison keeps canvases of equal order as they were, matching Add.
            while (j > 0 && canvases[j - 1].SortingOrder > c.SortingOrder)
            {
                canvases[j] = canvases[j - 1];
                j--;
            }
            canvases[j] = c;
        }
    }

    void Down(Touch p)
    {
        var hit = Raycast(p.position);
        if (hit == null)
            return;
        // Claimed even when nothing above the hit handles pointers, so a plain panel still keeps
        // the press from the game.
        engine.Input.ClaimPointer(p.fingerId);
        var target = HandlerOf(hit.GameObject);
        if (target == null)
            return;
        var press = spare.Count > 0 ? spare.Pop() : new PointerPress();
        press.pointerId = p.fingerId;
        press.target = target;
        // One object may have both a button and a trigger, and the press then serves both; an
        // inactive or disabled one is left null.
        press.button = Live(target.GetComponent<Button>());
        press.trigger = Live(target.GetComponent<EventTrigger>());
        press.last = p.position;
        var data = press.data;
        data.PointerId = p.fingerId;
        data.Position = data.PressPosition = p.position;
        data.Delta = Vector2.Zero;
        data.PointerPress = target;
        presses.Add(press);
        if (press.button != null)
        {
            // A count, not a flag, since several fingers can hold the same button.
            press.button.pressCount++;
            press.button.pressedOver = true;
        }
        Fire(press.trigger, EventTriggerType.PointerDown, data);
    }

    void Move(Touch p)
    {
        var press = Find(p.fingerId);
        // No press means the pointer went down off the interface or on something without a
        // handler.
        if (press == null || p.position == press.last)
            return;
        var data = press.data;
        data.Delta = p.position - press.last;
        data.Position = p.position;
        press.last = p.position;
        // Compares handler objects, not graphics, so sliding from a button's label to its face
        // still counts as over it.
        if (press.button != null)
            press.button.pressedOver = HandlerOf(Raycast(p.position)?.GameObject) == press.target;
        // Tested again because the trigger may have been switched off since the press. Drags reach
        // it wherever the pointer now is.
        if (Live(press.trigger) != null)
            Fire(press.trigger, EventTriggerType.Drag, data);
    }

    void Up(Touch p)
    {
        var press = Find(p.fingerId);
        if (press == null)
            return;
        // Taken off the list before any callback runs: a callback that led to SceneUnloaded would
        // otherwise put this press on spare there, and the end of this method would push it a
        // second time.
        presses.Remove(press);
        var data = press.data;
        data.Delta = p.position - press.last;
        data.Position = p.position;
        if (Live(press.trigger) != null)
            Fire(press.trigger, EventTriggerType.PointerUp, data);
        var button = press.button;
        if (button != null)
        {
            // Lowered wherever the release lands, or the button would stay held; with two fingers
            // on it, 2 becomes 1 and it is still pressed.
            button.pressCount = Math.Max(0, button.pressCount - 1);
            // Cast after PointerUp has fired, so a trigger that hides or covers the button also
            // prevents the click.
            bool over = HandlerOf(Raycast(p.position)?.GameObject) == press.target;
            if (over && button.Interactable && button.IsActiveAndEnabled)
                Click(button);
        }
        press.Reset();
        spare.Push(press);
    }

    void Hover(Vector2 mouse)
    {
        // Hover needs the nearest handler to have a live button, so a trigger-only object inside a
        // button takes the hover away from it. A button that is not interactable still hovers.
        var now = Live(HandlerOf(Raycast(mouse)?.GameObject)?.GetComponent<Button>());
        if (now == hovered)
            return;
        if (hovered != null)
            hovered.hovered = false;
        hovered = now;
        if (now != null)
            now.hovered = true;
    }

    PointerPress? Find(int pointerId)
    {
        for (int i = 0; i < presses.Count; i++)
            if (presses[i].pointerId == pointerId)
                return presses[i];
        return null;
    }

    static T? Live<T>(T? behaviour) where T : Behaviour => behaviour is { IsActiveAndEnabled: true } ? behaviour : null;

    /// <summary>The object at or above the hit that handles pointers, up to its canvas.</summary>
    static GameObject? HandlerOf(GameObject? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var o = t.GameObject;
            if (Live(o.GetComponent<Button>()) != null || Live(o.GetComponent<EventTrigger>()) != null)
                return o;
            // Tested after the handlers, so a button or trigger on the canvas object itself still
            // counts.
            if (o.GetComponent<Canvas>() != null)
                return null;
        }
        return null;
    }

    /// <summary>The topmost live raycast target under a screen point (pixels, bottom-left origin), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
                continue;
            var rect = canvas.GameObject.GetComponent<RectTransform>();
            if (rect == null)
                continue;
            // The canvas's matrix and size seed the walk; each level below derives its own from
            // its parent's.
            rect.Root(out var m, out var size);
            var hit = RaycastTree(canvas.GameObject, m, size, rect.Pivot, screenPoint);
            if (hit != null)
                return hit;
        }
        return null;
    }

    /// <summary>Last child first, then the object itself: the first hit is the one drawn on top.</summary>
    static Graphic? RaycastTree(GameObject o, in Matrix3x2 m, Vector2 size, Vector2 pivot, Vector2 point)
    {
        var children = o.Transform.ChildList;
        // Children are searched even where the point lies outside this object's rectangle, so a
        // child that sticks out can still be hit.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy)
                continue;
            Graphic? hit;
            if (child.GetComponent<RectTransform>() is { } rect)
            {
                rect.Layout(m, size, pivot, out var cm, out var csize);
                hit = RaycastTree(child, cm, csize, rect.Pivot, point);
            }
            else
            {
                // Without a RectTransform the child adds no layout: its graphics and children are
                // tested against this object's rectangle.
                hit = RaycastTree(child, m, size, pivot, point);
            }
            if (hit != null)
                return hit;
        }
        var components = o.Components;
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g && RectTransform.Contains(m, size, pivot, point, g.HitCornerRadius))
                return g;
        return null;
    }

    void Click(Button button)
    {
        try
        {
            button.OnClick.Invoke();
        }
        catch (Exception e) when (!engine.Strict)
        {
            Report(button, "OnClick", e);
        }
    }

    void Fire(EventTrigger? trigger, EventTriggerType type, PointerEventData data)
    {
        if (trigger == null)
            return;
        try
        {
            trigger.Fire(type, data);
        }
        catch (Exception e) when (!engine.Strict)
        {
            Report(trigger, type.ToString(), e);
        }
    }

    void Report(Behaviour where, string what, Exception e)
    {
        // Add returns false for a known pair. The pair holds the type, not the object, so after
        // one button's OnClick failure is logged, another button's is not.
        if (reported.Add((where.GetType(), what)))
            engine.Log($"{what} failed on '{where.GameObject.Name}': {e}");
    }

    public void LateFrame() { }

    public void SceneUnloaded()
    {
        // Open presses end here without a PointerUp or a click, and their objects are kept for
        // reuse. Canvases are not touched; they leave through Remove.
        foreach (var press in presses)
        {
            press.Reset();
            spare.Push(press);
        }
        presses.Clear();
        hovered = null;
        menus.Clear();
        focusShown = null;
    }
}
