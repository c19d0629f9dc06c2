/*
 * Holds fixed colours that the place builders hand to their boxes, cylinders, cones and signs. The
 * values are set once when the class initialises and none is computed from another, so their order
 * is free. Several are shared by unlike shapes, so search for uses before changing one for the
 * sake of a single model.
 */
using Hauler.Platform;

namespace Hauler.Scenes.Models;

/// <summary>The map's and the truck's colours: bright and a little warm.</summary>
public static class Palette
{
    /// <summary>
    /// The three grasses stay close in brightness: the dark one is 12 lower in red and green and 6
    /// in blue, while the dry one turns yellower by raising red from 108 to 136 with green almost
    /// unchanged.
    /// </summary>
    public static readonly Color Grass = Color.FromBytes(108, 172, 78);
    public static readonly Color GrassDark = Color.FromBytes(96, 160, 72);
    public static readonly Color GrassDry = Color.FromBytes(136, 174, 84);
    /// <summary>
    /// In each of the three rocks red is highest and blue lowest, which keeps the greys warm. This
    /// one sits between the other two, with red at 150 against 112 and 176.
    /// </summary>
    public static readonly Color Rock = Color.FromBytes(150, 138, 124);
    public static readonly Color RockDark = Color.FromBytes(112, 104, 96);
    public static readonly Color RockLight = Color.FromBytes(176, 166, 150);
    public static readonly Color Snow = Color.FromBytes(240, 244, 248);
    public static readonly Color Sand = Color.FromBytes(230, 206, 140);
    public static readonly Color Dirt = Color.FromBytes(150, 136, 96);
    /// <summary>
    /// Also the colour of the cement factory's silos, not just of floors and yards.
    /// </summary>
    public static readonly Color Paving = Color.FromBytes(160, 158, 152);

    public static readonly Color Asphalt = Color.FromBytes(78, 80, 88);
    /// <summary>
    /// Also used for the slabs under cabins and factory halls and for the pump islands.
    /// </summary>
    public static readonly Color Kerb = Color.FromBytes(140, 138, 134);
    public static readonly Color KerbStone = Color.FromBytes(206, 204, 196);
    public static readonly Color LaneMark = Color.FromBytes(245, 240, 225);

    public static readonly Color Trunk = Color.FromBytes(120, 84, 56);
    public static readonly Color Leaves = Color.FromBytes(64, 150, 72);
    public static readonly Color LeavesLight = Color.FromBytes(104, 176, 64);
    public static readonly Color Pine = Color.FromBytes(44, 120, 84);
    public static readonly Color Fence = Color.FromBytes(206, 176, 128);

    public static readonly Color Wall = Color.FromBytes(244, 236, 220);
    public static readonly Color WallWarm = Color.FromBytes(240, 200, 150);
    public static readonly Color Brick = Color.FromBytes(196, 96, 72);
    public static readonly Color Wood = Color.FromBytes(168, 112, 64);
    public static readonly Color WoodDark = Color.FromBytes(112, 74, 46);
    /// <summary>
    /// Reaches well beyond roofs: the fuel pumps, the canopy's fascia and the sliding part of the
    /// spray arms take it too.
    /// </summary>
    public static readonly Color Roof = Color.FromBytes(204, 72, 60);
    public static readonly Color RoofBlue = Color.FromBytes(70, 110, 170);
    public static readonly Color RoofGreen = Color.FromBytes(70, 140, 100);
    public static readonly Color Metal = Color.FromBytes(170, 178, 186);
    public static readonly Color MetalDark = Color.FromBytes(92, 98, 108);
    public static readonly Color Window = Color.FromBytes(120, 180, 220);
    public static readonly Color Door = Color.FromBytes(90, 70, 60);
    public static readonly Color SignBoard = Color.FromBytes(24, 28, 40);
    public static readonly Color SignEdge = Color.FromBytes(236, 226, 196);

    /// <summary>White: sign letters take the warm light of the unlit glow material they are drawn with.</summary>
    public static readonly Color SignLetter = Color.White;
    public static readonly Color Post = Color.FromBytes(70, 72, 78);
    /// <summary>
    /// Drawn through the separate glow builders for lamp faces and strip lights.
    /// </summary>
    public static readonly Color LampGlow = Color.FromBytes(255, 236, 170);
    public static readonly Color MarkPaint = Color.FromBytes(240, 70, 50);
    /// <summary>
    /// Shared by the chilli plants and crates and by the sauce factory's tanks and rooftop bottle.
    /// </summary>
    public static readonly Color Chilli = Color.FromBytes(220, 40, 30);
    public static readonly Color Crate = Color.FromBytes(196, 150, 90);
    public static readonly Color Log = Color.FromBytes(150, 100, 60);
    public static readonly Color LogEnd = Color.FromBytes(220, 184, 130);
    public static readonly Color SandHeap = Color.FromBytes(222, 190, 120);

    public static readonly Color TruckBody = Color.White;
    public static readonly Color Chassis = Color.FromBytes(30, 31, 36);
    public static readonly Color CabInside = Color.FromBytes(96, 100, 110);
    public static readonly Color Lining = Color.FromBytes(168, 166, 160);
    public static readonly Color Dashboard = Color.FromBytes(58, 60, 66);
    public static readonly Color Dial = Color.FromBytes(226, 230, 236);
    public static readonly Color Spoke = Color.FromBytes(150, 154, 162);
    public static readonly Color Seat = Color.FromBytes(52, 62, 88);
    public static readonly Color Tyre = Color.FromBytes(34, 34, 38);
    public static readonly Color Chrome = Color.FromBytes(210, 214, 220);
    public static readonly Color Headlight = Color.FromBytes(255, 250, 220);
    public static readonly Color Taillight = Color.FromBytes(220, 30, 30);
    /// <summary>Window glass before paint: pale and see-through, so a coat of paint reads as tinted glass.</summary>
    public static readonly Color GlassTint = Color.FromBytes(160, 184, 200, 100);

    /// <summary>
    /// The two lights are given as fractions of 1, not bytes; 0.85 is about byte 217. Sun is
    /// strongest in red and ambient in blue, so sunlight is warm and shade cool.
    /// </summary>
    public static readonly Color Sun = new(1f, 0.95f, 0.85f);
    public static readonly Color Ambient = new(0.50f, 0.53f, 0.60f);
    public static readonly Color SkyTop = Color.FromBytes(64, 132, 220);
    public static readonly Color SkyHorizon = Color.FromBytes(200, 224, 244);
}
