namespace Hauler.Platform;

/// <summary>
/// Runs the local ad service inside an engine: a card takes every pointer and the close keys (Escape, the pad's B,
/// Enter, which close it at once) ahead of the interface, a rewarded video ends on time, and the card is drawn above every other overlay.
/// </summary>
internal sealed class AdDriver : ISubsystem, IInputLayer
{
    readonly Engine engine;
    readonly LocalAdService ads;
    readonly IOverlay? overlay;

    public AdDriver(Engine engine, LocalAdService ads, IOverlay? overlay)
    {
        this.engine = engine;
        this.ads = ads;
        this.overlay = overlay;
        engine.Subsystems.Add(this);
        engine.InputLayers.Add(this);
        KeepOverlayOnTop();
    }

    public bool Route(InputModel input)
    {
        if (ads.Card == null)
            return false;
        if (input.BackPressed || input.SubmitPressed)
            ads.Dismiss();
        var pointers = input.Pointers;
        var close = AdCardLayout.CloseControl(Screen.Width, Screen.Height);
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            input.ClaimPointer(p.fingerId);
            if (p.phase == TouchPhase.Ended && AdCardLayout.Contains(close, p.position))
                ads.Close();
        }
        return true;
    }

    public void LateFrame()
    {
        ads.Tick();
        KeepOverlayOnTop();
    }

    public void SceneUnloaded() { }

    // The interface may add its own overlays later: the card stays in front of them.
    void KeepOverlayOnTop()
    {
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
