namespace Hauler.Platform;

/// <summary>
/// A component the physics backend simulates: it joins the backend while its object is active in the
/// hierarchy and leaves it when the object goes inactive or away.
/// </summary>
public abstract class PhysicsComponent : Component
{
    /// <summary>True while the backend knows this component.</summary>
    internal bool tracked;

    IPhysicsBackend Backend => GameObject.Scene.Engine.Physics;

    /// <summary>Tells the backend to rebuild what it made of this component before the next step.</summary>
    protected void Changed()
    {
        if (tracked)
            Backend.Invalidate(this);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active == tracked)
            return;
        tracked = active;
        if (active)
            Backend.Track(this);
        else
            Backend.Untrack(this);
    }

    internal override void OnObjectDestroyed()
    {
        if (!tracked)
            return;
        tracked = false;
        Backend.Untrack(this);
    }
}
