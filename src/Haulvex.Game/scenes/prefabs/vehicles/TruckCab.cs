/*
 * Builds the cab's visible shell from primitives, hung straight under the model the caller passes
 * in. Build derives the main box's centre from the front face and the ground height, then places
 * the other parts from those same two values and the constants, so the cab shifts as one piece. It
 * adds renderers only and returns nothing, so a caller that wants the cab solid adds its own
 * collider.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The cab-over cab both trucks share, built into a model: the box with its windscreen, side windows,
/// roof visor, grille, bumper, lamps, mirrors and steps. Heights are above the ground at rest
/// (<paramref name="ground"/> is the ground's height in the model's space); <paramref name="front"/>
/// is the cab's front face.
/// </summary>
public static class TruckCab
{
    public const float Width = 2.3f;
    public const float Length = 2.1f;
    public const float Bottom = 0.95f;
    public const float Height = 2.0f;

    /// <summary>
    /// The ground value is negative when the model's origin is above the ground: at -1 the cab box
    /// spans -0.05 to 1.95.
    /// </summary>
    public static void Build(Transform m, Material paint, float front, float ground)
    {
        // Boxes are placed by their centres, so half the length is taken off the front face; a
        // front of 3 gives 1.95.
        float cz = front - Length * 0.5f;
        float cy = ground + Bottom + Height * 0.5f;
        VehicleKit.Part(m, "Cab", Mesh.Box, paint, new Vector3(0f, cy, cz), new Vector3(Width, Height, Length));
        // Rests exactly on the box (0.08 is half its thickness), with its front edge 0.3 behind
        // the cab's face.
        VehicleKit.Part(m, "Cab roof", Mesh.Box, paint, new Vector3(0f, ground + Bottom + Height + 0.08f, cz - 0.1f), new Vector3(Width - 0.2f, 0.16f, Length - 0.4f));
        VehicleKit.Part(m, "Visor", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, ground + Bottom + Height - 0.05f, front + 0.12f), new Vector3(Width - 0.1f, 0.08f, 0.26f), new Vector3(-12f, 0f, 0f));
        // Sunk 0.005 into the face and 0.025 proud of it, so the surfaces don't coincide. The dark
        // glass is opaque, as there is a solid box behind it.
        VehicleKit.Part(m, "Windscreen", Mesh.Box, VehicleLook.DarkGlass, new Vector3(0f, ground + Bottom + 1.35f, front + 0.01f), new Vector3(Width - 0.25f, 0.85f, 0.03f)).CastShadows = false;
        foreach (float side in new[] { 1f, -1f })
        {
            VehicleKit.Part(m, "Side window", Mesh.Box, VehicleLook.DarkGlass, new Vector3(side * (Width * 0.5f + 0.01f), ground + Bottom + 1.35f, front - 0.55f), new Vector3(0.03f, 0.7f, 0.8f)).CastShadows = false;
            VehicleKit.Part(m, "Mirror arm", Mesh.Box, VehicleLook.DarkMetal, new Vector3(side * (Width * 0.5f + 0.18f), ground + Bottom + 1.25f, front - 0.1f), new Vector3(0.36f, 0.04f, 0.04f));
            // Centred on the arm's outer end. The mirrors make the cab about 3.07 wide overall,
            // against a Width of 2.3.
            VehicleKit.Part(m, "Mirror", Mesh.Box, VehicleLook.DarkMetal, new Vector3(side * (Width * 0.5f + 0.36f), ground + Bottom + 1.25f, front - 0.1f), new Vector3(0.05f, 0.4f, 0.18f));
            // Measured from the ground, not from Bottom, as it hangs below the cab floor.
            VehicleKit.Part(m, "Step", Mesh.Box, VehicleLook.DarkMetal, new Vector3(side * (Width * 0.5f - 0.05f), ground + 0.62f, front - 0.75f), new Vector3(0.22f, 0.05f, 0.5f));
        }
        VehicleKit.Part(m, "Grille", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, ground + Bottom + 0.45f, front + 0.01f), new Vector3(1.3f, 0.5f, 0.03f));
        for (int i = 0; i < 4; i++)
            VehicleKit.Part(m, "Grille bar", Mesh.Box, VehicleLook.Steel, new Vector3(0f, ground + Bottom + 0.27f + i * 0.12f, front + 0.03f), new Vector3(1.25f, 0.03f, 0.02f));
        VehicleKit.Part(m, "Bumper", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, ground + 0.72f, front + 0.05f), new Vector3(Width + 0.05f, 0.32f, 0.22f));
        // The inner edges are at 0.68, just clear of the grille's half width of 0.65.
        VehicleKit.Lamps(m, VehicleLook.Headlight, 0.85f, ground + Bottom + 0.3f, front + 0.02f, new Vector3(0.34f, 0.2f, 0.04f));
        VehicleKit.Lamps(m, VehicleLook.Beacon, 1.05f, ground + Bottom + Height - 0.05f, front - 0.05f, new Vector3(0.1f, 0.1f, 0.1f));
    }
}
