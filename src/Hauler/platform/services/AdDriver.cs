namespace Hauler.Platform;

/// <summary>
/// Runs the local ad service inside an engine: a card takes every pointer and the close keys (Escape, Enter)
/// ahead of the interface, a rewarded video ends on time, and the card is drawn above every other overlay.
/// </summary>
internal sealed class AdDriver : ISubsystem, IPointerRouter
{
    readonly Engine engine;
    readonly LocalAdService ads;
    readonly IOverlay? overlay;
    IPointerRouter? inner;

    public AdDriver(Engine engine, LocalAdService ads, IOverlay? overlay)
    {
        this.engine = engine;
        this.ads = ads;
        this.overlay = overlay;
        Hook();
    }

    public void Route()
    {
        if (ads.Card == null)
        {
            inner?.Route();
            return;
        }
        var input = engine.Input;
        if (input.KeyPressed(Key.Escape) || input.KeyPressed(Key.Enter))
            ads.Close();
        var pointers = input.Pointers;
        var close = AdCardLayout.CloseControl(Screen.Width, Screen.Height);
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            input.ClaimPointer(p.fingerId);
            if (p.phase == TouchPhase.Ended && AdCardLayout.Contains(close, p.position))
                ads.Close();
        }
    }

    public void LateFrame()
    {
        ads.Tick();
        Hook();
    }

    public void SceneUnloaded() { }

    // Hosts and scenes may set their own router or overlays at any time: stay in front of them.
    void Hook()
    {
        if (engine.PointerRouter != this)
        {
            inner = engine.PointerRouter;
            engine.PointerRouter = this;
        }
        if (overlay == null)
            return;
        var overlays = engine.Overlays;
        if (overlays.Count == 0 || overlays[^1] != overlay)
        {
            overlays.Remove(overlay);
            overlays.Add(overlay);
        }
    }
}
