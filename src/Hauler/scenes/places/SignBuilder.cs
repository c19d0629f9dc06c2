using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Places;

/// <summary>
/// A dark board with a light outline and the place's name in smooth stroke letters that light themselves, so they
/// read the same in sun and shade; optionally on two posts.
/// </summary>
public static class SignBuilder
{
    /// <summary>The sign on two posts down to the ground, drawn only; gives the posts' feet.</summary>
    public static Vector3[] AddStanding(ModelBuilder model, ModelBuilder letters, string text, Vector3 center, float yaw, float cell, float ground)
    {
        Add(model, letters, text, center, yaw, cell);
        var rotation = Transform.FromEuler(0f, yaw, 0f);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float width = BoardWidth(text, cell);
        float postHeight = center.Y - ground;
        var feet = new Vector3[2];
        for (int i = 0; i < feet.Length; i++)
        {
            var foot = new Vector3(center.X, ground, center.Z) + (right * width * (i == 0 ? -0.4f : 0.4f)) - (forward * cell);
            model.Box(foot + new Vector3(0, postHeight * 0.5f, 0), new Vector3(cell * 1.2f, postHeight + 0.5f, cell * 1.2f), Palette.Post, rotation);
            feet[i] = foot;
        }
        return feet;
    }

    /// <summary>Width of the board for the text at the cell size.</summary>
    public static float BoardWidth(string text, float cell) => (((text.Length * (StrokeFont.Width + 1)) - 1) * cell) + (cell * 4f);

    /// <summary>
    /// Adds the sign, its board centred at <paramref name="center"/> and readable from the side its heading points
    /// to: board and outline to <paramref name="model"/>, letters to <paramref name="letters"/> (drawn unlit).
    /// <paramref name="cell"/> is the width of a letter's stroke.
    /// </summary>
    public static void Add(ModelBuilder model, ModelBuilder letters, string text, Vector3 center, float yaw, float cell)
    {
        var rotation = Transform.FromEuler(0f, yaw, 0f);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.UnitY;
        float textWidth = ((text.Length * (StrokeFont.Width + 1)) - 1) * cell;
        float width = BoardWidth(text, cell);
        float height = (StrokeFont.Height + 4) * cell;
        model.Box(center, new Vector3(width, height, cell * 0.8f), Palette.SignBoard, rotation);
        // The outline: a light frame standing just proud of the board's face, all round it.
        float rim = cell * 0.6f;
        var face = center + (forward * cell * 0.45f);
        foreach (float side in new[] { -1f, 1f })
        {
            model.Box(face + (up * side * (height - rim) * 0.5f), new Vector3(width, rim, cell * 0.3f), Palette.SignEdge, rotation);
            model.Box(face + (right * side * (width - rim) * 0.5f), new Vector3(rim, height, cell * 0.3f), Palette.SignEdge, rotation);
        }
        // A reader facing the board has the board's −x on the right, so letters run along −x.
        var start = center + (right * textWidth * 0.5f) + (forward * cell * 0.5f);
        var strokes = new MeshBuilder();
        StrokeFont.Add(strokes, text, start, -right, up, forward, cell, Palette.SignLetter);
        letters.Add(strokes.Build("Letters"), Matrix4x4.Identity);
    }
}
