/*
 * Builds ready-to-draw meshes for primitive shapes and height fields, and joins existing meshes
 * into one. The shapes feed vertices and triangles to a MeshBuilder, which turns each triangle
 * towards a given outward direction; its Build then computes normals and bounds and enforces the
 * vertex limit. Since Build averages normals per vertex index, corners share an index where a
 * surface should look smooth and are duplicated where an edge should stay sharp. Merge bypasses
 * the builder and writes a Mesh directly, so that the parts keep their own normals and sub-meshes.
 */
using System.Numerics;

namespace Hauler.Platform;

/// <summary>Meshes made in code, centred on the origin unless said otherwise. A colour, when given, is baked into
/// the vertices (multiplied with the material colour), so differently coloured parts can share one material.</summary>
public static class MeshFactory
{
    public static Mesh Box(Vector3 size, Color? color = null) => SubdividedBox(size, 1, color);

    /// <summary>A box whose faces are grids of segments × segments quads, so it can bend when dented.</summary>
    public static Mesh SubdividedBox(Vector3 size, int segments, Color? color = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 1);
        return GridBox(size, segments, segments, segments, color);
    }

    /// <summary>
    /// A box whose faces are grids of cells about <paramref name="cell"/> across, so it can bend when dented without
    /// spending vertices on its thin sides.
    /// </summary>
    public static Mesh CelledBox(Vector3 size, float cell, Color? color = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cell);
        // Rounds to the nearest whole number of cells, with at least one so that a thin side still
        // gets a face: with cell 0.5, a length of 2 gives 4 cells and a length of 0.1 gives 1.
        int Cells(float length) => Math.Max(1, (int)MathF.Round(length / cell));
        return GridBox(size, Cells(size.X), Cells(size.Y), Cells(size.Z), color);
    }

    /// <summary>
    /// Each face has its own grid and so its own corner vertices, which keeps the box's edges
    /// sharp; with one cell per side that makes 6 × 4 = 24 vertices.
    /// </summary>
    static Mesh GridBox(Vector3 size, int nx, int ny, int nz, Color? color)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        var c = color ?? Color.White;
        var x = new Vector3(h.X, 0, 0);
        var y = new Vector3(0, h.Y, 0);
        var z = new Vector3(0, 0, h.Z);
        // Grid faces u × v, so the order of the two axes decides which way a face looks: y × z
        // points along +x, and the next call swaps them to look along −x. The cell counts must be
        // swapped together with their axes.
        b.Grid(x, y, z, ny, nz, c);
        b.Grid(-x, z, y, nz, ny, c);
        b.Grid(y, z, x, nz, nx, c);
        b.Grid(-y, x, z, nx, nz, c);
        b.Grid(z, x, y, nx, ny, c);
        b.Grid(-z, y, x, ny, nx, c);
        return b.Build("Box", color != null);
    }

    /// <summary>A plane in x and z facing up.</summary>
    public static Mesh Plane(float sizeX, float sizeZ, int segments = 1, Color? color = null)
    {
        var b = new MeshBuilder();
        // The z axis comes first because z × x points up; x × z would face the plane down.
        b.Grid(Vector3.Zero, new Vector3(0, 0, sizeZ * 0.5f), new Vector3(sizeX * 0.5f, 0, 0), segments, segments, color ?? Color.White);
        return b.Build("Plane", color != null);
    }

    /// <summary>An upright cylinder (along y) with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, Color? color = null)
        => Tapered("Cylinder", radius, radius, height, segments, color);

    /// <summary>A cone along y: base at −height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16, Color? color = null)
        => Tapered("Cone", radius, 0f, height, segments, color);

    /// <summary>
    /// Joins a ring of radius bottom to one of radius top, then closes the ends with caps that have
    /// their own vertices, so the rims stay sharp. A top of 0 makes a cone. With 16 segments a
    /// cylinder has 34 side and 34 cap vertices.
    /// </summary>
    static Mesh Tapered(string name, float bottom, float top, float height, int segments, Color? color)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var b = new MeshBuilder();
        var c = color ?? Color.White;
        float h = height * 0.5f;
        int firstSide = b.Count;
        // Runs one step past the last segment, repeating the first column at the full turn, so the
        // side quads need no wrap-around. Each column adds its bottom vertex, then its top one,
        // which gives them even and odd offsets.
        for (int i = 0; i <= segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            b.Add(dir * bottom - Vector3.UnitY * h, c);
            b.Add(dir * top + Vector3.UnitY * h, c);
        }
        for (int i = 0; i < segments; i++)
        {
            // The direction through the middle of the segment serves only to pick the triangle's
            // front side.
            float mid = MathF.Tau * (i + 0.5f) / segments;
            var outward = new Vector3(MathF.Sin(mid), 0, MathF.Cos(mid));
            int a = firstSide + i * 2;
            b.Triangle(a, a + 2, a + 1, outward);
            // At a cone's tip the two top vertices coincide, so this second triangle would have no
            // area.
            if (top > 0)
                b.Triangle(a + 1, a + 2, a + 3, outward);
        }
        Cap(b, bottom, -h, segments, c, -Vector3.UnitY);
        if (top > 0)
            Cap(b, top, h, segments, c, Vector3.UnitY);
        return b.Build(name, color != null);
    }

    static void Cap(MeshBuilder b, float radius, float y, int segments, Color color, Vector3 outward)
    {
        int center = b.Add(new Vector3(0, y, 0), color);
        int first = b.Count;
        for (int i = 0; i < segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            b.Add(new Vector3(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius), color);
        }
        // The rim has no repeated point, so the remainder leads the last triangle back to the
        // first one: with 16 segments, i = 15 joins points 15 and 0.
        for (int i = 0; i < segments; i++)
            b.Triangle(center, first + i, first + (i + 1) % segments, outward);
    }

    public static Mesh Sphere(float radius, int rings = 8, int segments = 12, Color? color = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var b = new MeshBuilder();
        var c = color ?? Color.White;
        // Rows run from the top pole (polar angle 0) to the bottom one, each with its first point
        // repeated at the end to close the seam. The defaults give 9 × 13 = 117 vertices.
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float angle = MathF.Tau * s / segments;
                b.Add(new Vector3(MathF.Sin(polar) * MathF.Sin(angle), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(angle)) * radius, c);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s;
                float polar = MathF.PI * (r + 0.5f) / rings;
                float angle = MathF.Tau * (s + 0.5f) / segments;
                var outward = new Vector3(MathF.Sin(polar) * MathF.Sin(angle), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(angle));
                // In the first ring a and a + 1 both lie on the top pole, so this triangle would
                // have no area; the check below does the same for the bottom pole. This is why at
                // least two rings are needed: a single one would lose both triangles.
                if (r > 0)
                    b.Triangle(a, a + 1, a + row, outward);
                if (r < rings - 1)
                    b.Triangle(a + 1, a + row + 1, a + row, outward);
            }
        return b.Build("Sphere", color != null);
    }

    /// <summary>
    /// A height field of cellsX × cellsZ quads covering sizeX × sizeZ around <paramref name="center"/> (x, z), with its
    /// triangles facing up. Colour, when given, is asked per vertex from its world x, height and z.
    /// </summary>
    public static Mesh Terrain(float sizeX, float sizeZ, int cellsX, int cellsZ, Func<float, float, float> height,
        Vector2 center = default, Func<float, float, float, Color>? color = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsX, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsZ, 1);
        // Checked before height is called for any vertex, and multiplied as long so that large
        // counts can't overflow. 255 × 254 cells need 256 × 255 = 65280 vertices and fit; 255 ×
        // 255 need 65536 and don't.
        if ((long)(cellsX + 1) * (cellsZ + 1) > Mesh.MaxVertices)
            throw new ArgumentException($"{cellsX} × {cellsZ} cells need more than {Mesh.MaxVertices} vertices; split the terrain.");
        var b = new MeshBuilder();
        for (int j = 0; j <= cellsZ; j++)
            for (int i = 0; i <= cellsX; i++)
            {
                // Dividing after multiplying by i puts the columns evenly from one edge to the
                // other: size 100 in 4 cells around 0 gives −50, −25, 0, 25 and 50. The centre's Y
                // is used as world z.
                float x = center.X - sizeX * 0.5f + sizeX * i / cellsX;
                float z = center.Y - sizeZ * 0.5f + sizeZ * j / cellsZ;
                float y = height(x, z);
                b.Add(new Vector3(x, y, z), color?.Invoke(x, y, z) ?? Color.White);
            }
        int row = cellsX + 1;
        for (int j = 0; j < cellsZ; j++)
            for (int i = 0; i < cellsX; i++)
            {
                int a = j * row + i;
                b.Triangle(a, a + 1, a + row + 1, Vector3.UnitY);
                b.Triangle(a, a + row + 1, a + row, Vector3.UnitY);
            }
        return b.Build("Terrain", color != null);
    }

    /// <summary>
    /// One mesh from several, each moved by its transform; sub-mesh i of every part goes to sub-mesh i. Parts
    /// without colours read as white when others have them.
    /// </summary>
    public static Mesh Merge(IReadOnlyList<(Mesh Mesh, Matrix4x4 Transform)> parts, string name = "Merged")
    {
        // Starts at one sub-mesh because a mesh can't have fewer, so an empty list of parts yields
        // an empty mesh.
        int vertexCount = 0, subMeshCount = 1;
        bool anyColors = false;
        foreach (var (mesh, _) in parts)
        {
            vertexCount += mesh.VertexCount;
            subMeshCount = Math.Max(subMeshCount, mesh.SubMeshCount);
            anyColors |= mesh.HasColors;
        }
        if (vertexCount > Mesh.MaxVertices)
            throw new ArgumentException($"The parts have {vertexCount} vertices; a mesh holds at most {Mesh.MaxVertices}.", nameof(parts));
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = anyColors ? new Color[vertexCount] : null;
        var triangles = new List<int>[subMeshCount];
        for (int s = 0; s < subMeshCount; s++)
            triangles[s] = new List<int>();
        int offset = 0;
        foreach (var (mesh, transform) in parts)
        {
            Matrix4x4.Invert(transform, out var inverse);
            // The inverse transpose keeps normals perpendicular to their surface under uneven
            // scaling: stretching x by 2 turns the direction (1, 1, 0) into (0.5, 1, 0), where the
            // plain transform would give (2, 1, 0).
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var v = mesh.VertexSpan;
            var n = mesh.NormalSpan;
            for (int i = 0; i < v.Length; i++)
            {
                vertices[offset + i] = Vector3.Transform(v[i], transform);
                var tn = Vector3.TransformNormal(n[i], normalMatrix);
                // A vanishing normal can't be normalized and becomes straight up; a NaN length
                // fails the comparison and ends up there too.
                normals[offset + i] = tn.LengthSquared() > 1e-20f ? Vector3.Normalize(tn) : Vector3.UnitY;
                if (colors != null)
                    colors[offset + i] = mesh.HasColors ? mesh.ColorSpan[i] : Color.White;
            }
            // A mirroring transform, such as a scale of (−1, 1, 1), reverses the winding and would
            // turn the fronts inwards. Swapping the last two corners, 0-1-2 to 0-2-1, turns them
            // back.
            bool mirrored = transform.GetDeterminant() < 0;
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var indices = mesh.SubMeshIndices(s);
                for (int i = 0; i + 2 < indices.Length; i += 3)
                {
                    triangles[s].Add(offset + indices[i]);
                    triangles[s].Add(offset + indices[mirrored ? i + 2 : i + 1]);
                    triangles[s].Add(offset + indices[mirrored ? i + 1 : i + 2]);
                }
            }
            // Moves on only after the part's triangles are written, since their indices are
            // shifted by the number of vertices before this part.
            offset += v.Length;
        }
        var merged = new Mesh(name);
        // Positions go first: setting a new count resets normals and colours, and normals, colours
        // and indices are checked against it. The sub-meshes must likewise exist before their
        // triangles are set.
        merged.SetVertices(vertices);
        merged.SetNormals(normals);
        merged.Colors = colors;
        merged.SetSubMeshCount(subMeshCount);
        for (int s = 0; s < subMeshCount; s++)
            merged.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles[s]), s);
        merged.RecalculateBounds();
        return merged;
    }
}
