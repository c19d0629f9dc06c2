namespace Hauler.Platform;

/// <summary>The sun: shines along its object's forward direction. The first active one lights the scene.</summary>
public sealed class Light : Component
{
    int index = -1;

    public bool Enabled { get; set; } = true;
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;
    public bool Shadows { get; set; } = true;

    internal override void OnHierarchyActiveChanged(bool active)
    {
        var list = RenderWorld.Of(this).lights;
        if (active)
            RenderWorld.Add(list, this, ref index);
        else
            RenderWorld.Remove(list, ref index, static (l, i) => l.index = i);
    }
}
