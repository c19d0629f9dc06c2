using System.Numerics;

namespace Hauler.World.Routing;

/// <summary>The nearest point of the road network to somewhere: which road, which piece of it, and how far off.</summary>
/// <param name="Road">Index of the road's centreline.</param>
/// <param name="Segment">The piece from sample <c>Segment</c> to sample <c>Segment + 1</c> of that road.</param>
/// <param name="T">Where along that piece, 0 at its first sample and 1 at its second.</param>
/// <param name="Id">One number per piece over the whole network: the spot moved to another piece when it changes.</param>
public readonly record struct RoadSpot(int Road, int Segment, float T, Vector2 Point, float Distance, int Id);
