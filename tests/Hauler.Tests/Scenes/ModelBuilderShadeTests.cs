using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Tests.Scenes;

/// <summary>The sky's light baked by height over the ground into a model's colours.</summary>
public class ModelBuilderShadeTests
{
    static readonly Color Wall = new(0.9f, 0.6f, 0.5f);

    /// <summary>A wall 10 m tall standing on ground 3 m up, in a model whose object stands at (50, 1, 0).</summary>
    static Mesh BuiltWall(bool ground)
    {
        var model = new ModelBuilder("Wall", new Vector3(50f, 1f, 0f)) { Ground = ground ? static (_, _) => 3f : null };
        model.Box(new Vector3(52f, 8f, 0f), new Vector3(4f, 10f, 1f), Wall);
        return model.BuildOne();
    }

    [Fact]
    public void GivenTheGround_AWallsFootIsDarkerThanItsTop_FullFromSixMetresUp_ItsHueKept()
    {
        var mesh = BuiltWall(ground: true);
        var v = mesh.Vertices;
        var c = mesh.Colors!;
        for (int i = 0; i < v.Length; i++)
        {
            // Local y + the object's 1 m = world height; the ground is at 3 m.
            float overGround = v[i].Y + 1f - 3f;
            float expected = overGround < 1f ? 0.8f : 1f;
            Assert.Equal(Wall.r * expected, c[i].r, 3);
            Assert.Equal(Wall.g / Wall.r, c[i].g / c[i].r, 3);
            Assert.Equal(1f, c[i].a, 3);
        }
    }

    [Fact]
    public void WithoutTheGround_TheColoursAreAsGiven()
    {
        foreach (var c in BuiltWall(ground: false).Colors!)
            Assert.Equal(Wall, c);
    }
}
