/*
 * Registers one builder for each pair of location and level, which generates the ground, props and
 * collider in code. Build picks the palette by location, seeds a single random source from both
 * indices and hands it first to GroundMesh, then to Scatter. Because they share that sequence, an
 * added, removed or reordered draw changes everything generated after it. Scatter sorts geometry
 * into two mesh builders, one plain and one for glowing parts, and Build turns each into its own
 * object.
 */
using System.Globalization;
using System.Numerics;
using System;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Art;
using Swarmline.Game.Flow;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Scene;

/// <summary>
/// The sceneries ("Prefabs/Locations/Location {0}/Level {1}"): five locations with their own
/// palette and props (meadow, desert, tundra, swamp, volcano), five levels each with their own
/// arrangement; the second level adds scattered boulders, the third ruins, the fourth a denser
/// wild and the last the swarm's hive at the far end. The ground collider comes first in the
/// hierarchy, so the location manager records it.
/// </summary>
public static class LocationTemplates
{
    /// <summary>Half the width of the lane the bugs walk down, in world units.</summary>
    public const float LaneHalfWidth = 4.6f;

    /// <summary>
    /// Edge of a square ground cell. GroundMesh lays 32 columns of it from x = -24, so the mesh
    /// ends at x = 24, as the collider does; changing the step alone would break that match.
    /// </summary>
    private const float Step = 1.5f;

    public static void Register(ResourceStore resources)
    {
        for (var location = 0; location < GameManager.LocationsCount; location++)
        {
            for (var level = 0; level < GameManager.LevelsPerLocation; level++)
            {
                var path = string.Format(CultureInfo.InvariantCulture, LocationManager.PathFormat, location, level);
                // The lambda needs its own copies: a for loop has one variable for all its
                // iterations, so capturing location and level directly would leave every builder
                // run after the loop with their final, out-of-range values.
                var l = location;
                var v = level;
                resources.RegisterTemplate(path, root => Build(root, l, v));
            }
        }
    }

    private static void Build(SceneObject root, int location, int level)
    {
        var world = root.World;
        var palette = LocationPalette.All[location];
        // The seed depends only on the two indices, for example 1000 + 2 * 37 + 3 * 11 = 1107 for
        // location 2, level 3. With five levels no two pairs collide, since steps of 11 cannot add
        // up to a multiple of 37.
        var rng = new RandomSource(1000 + location * 37 + level * 11);
        root.Layer = GameLayers.Ground;
        // One unit thick and centred at y = -0.5, so its top face lies at y = 0, level with the
        // flat lane. The raised patches at the sides are visual only.
        var ground = root.AddComponent<BoxCollider>();
        ground.Size = new Vector3(48f, 1f, 70f);
        ground.Center = new Vector3(0f, -0.5f, 14f);

        var floor = world.CreateObject("Ground", root);
        floor.AddComponent<MeshRenderer>().Set(GroundMesh(palette, level, rng), new Material(palette.Name + " Ground", Color.White));

        var solid = new MeshBuilder();
        var glow = new MeshBuilder();
        Scatter(solid, glow, palette, level, rng);
        var props = world.CreateObject("Props", root);
        props.AddComponent<MeshRenderer>().Set(solid.ToMesh(palette.Name + " Props"), new Material(palette.Name + " Props", Color.White));
        // Meadow and desert props never write to the glow builder, so outside level 4, where the
        // hive receives it, those locations get no Glow object.
        if (glow.VertexCount > 0)
        {
            var lights = world.CreateObject("Glow", root);
            // A black palette glow would emit nothing, so it is replaced by a warm default.
            lights.AddComponent<MeshRenderer>().Set(glow.ToMesh(palette.Name + " Glow"), new Material(palette.Name + " Glow", Color.White)
            {
                Emission = palette.Glow == Color.Black ? new Color(0.5f, 0.35f, 0.15f) : palette.Glow * 0.7f,
            });
        }
    }

    /// <summary>A faceted ground: the flat lane down the middle, rolling patches beside it, rising a little towards the edges.</summary>
    private static Mesh GroundMesh(LocationPalette p, int level, RandomSource rng)
    {
        var b = new MeshBuilder();
        var shade = 1f - level * 0.035f;
        const int columns = 32;
        const int rows = 48;
        // Heights belong to cell corners, hence one more than the cells in each direction. Filling
        // them beforehand lets neighbouring cells read the same value, so the surface has no
        // cracks.
        var heights = new float[columns + 1, rows + 1];
        for (var i = 0; i <= columns; i++)
        {
            for (var j = 0; j <= rows; j++)
            {
                var x = -24f + i * Step;
                // Distance beyond the flat strip, which reaches 5.6 units from the centre. Corners
                // at x = 4.5 stay at 0; those at x = 6 are 0.4 outside and get 0.028 plus the
                // random bump, while the outer edge starts from 18.4 * 0.07 = 1.288.
                var side = MathF.Abs(x) - (LaneHalfWidth + 1f);
                heights[i, j] = side <= 0f ? 0f : side * 0.07f + rng.Range(0f, 0.28f);
            }
        }

        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                var x0 = -24f + i * Step;
                var z0 = -10f + j * Step;
                var a = new Vector3(x0, heights[i, j], z0);
                var c = new Vector3(x0 + Step, heights[i + 1, j + 1], z0 + Step);
                var bb = new Vector3(x0 + Step, heights[i + 1, j], z0);
                var d = new Vector3(x0, heights[i, j + 1], z0 + Step);
                var mid = x0 + Step * 0.5f;
                var lane = MathF.Abs(mid) < LaneHalfWidth;
                // The cell's middle decides its colour: 3.75 counts as lane, 5.25 does not, so the
                // lane colour covers x from -4.5 to 4.5. Lane cells skip the random draw here.
                // Elsewhere, i = 1 and j = 1 give 10, and a draw of 2 makes 12, a multiple of 4,
                // which selects GroundAlt.
                var baseColor = lane ? p.Lane : ((i * 7 + j * 3 + rng.Range(0, 3)) % 4 == 0 ? p.GroundAlt : p.Ground);
                // Both triangles share the diagonal from a to c and wind the same way, facing up.
                // Each draws its own jitter, which makes the facets visible.
                LowPoly.Triangle(b, a, d, c, Vector2.Zero, Vector2.UnitY, Vector2.One, Jitter(baseColor, rng, shade));
                LowPoly.Triangle(b, a, c, bb, Vector2.Zero, Vector2.One, Vector2.UnitX, Jitter(baseColor, rng, shade));
            }
        }

        return b.ToMesh(p.Name + " Ground");
    }

    private static void Scatter(MeshBuilder solid, MeshBuilder glow, LocationPalette p, int level, RandomSource rng)
    {
        var count = 34 + level * 6;
        for (var n = 0; n < count; n++)
        {
            // Picks a side first, then a distance of 5.2 to 12 units, which keeps the prop origins
            // off the lane.
            var side = rng.Value < 0.5f ? -1f : 1f;
            var at = new Vector3(side * rng.Range(LaneHalfWidth + 0.6f, 12f), 0f, rng.Range(-4f, 36f));
            Prop(solid, glow, p, at, rng.Range(0.8f, 1.5f), rng);
        }

        // This band spans the lane as well, closing the view at the far end with larger props.
        for (var n = 0; n < 14; n++)
        {
            Prop(solid, glow, p, new Vector3(rng.Range(-11f, 11f), 0f, rng.Range(29f, 40f)), rng.Range(1.1f, 1.9f), rng);
        }

        if (level == 1 || level == 3)
        {
            // Gives 12 rocks on level 1 and 16 on level 3, placed from 4.3 to 5 units out, so they
            // straddle the lane's edge.
            for (var n = 0; n < 10 + level * 2; n++)
            {
                var side = rng.Value < 0.5f ? -1f : 1f;
                SceneryProps.Rock(solid, new Vector3(side * rng.Range(LaneHalfWidth - 0.3f, LaneHalfWidth + 0.4f), 0f, rng.Range(2f, 26f)), rng.Range(0.35f, 0.6f), p.Rock, rng);
            }
        }

        if (level == 2)
        {
            // Five pairs, at z = 4, 9.5, 15, 20.5 and 26; the right-hand row is shifted by about
            // half a gap so that the pillars alternate.
            for (var z = 4f; z < 30f; z += 5.5f)
            {
                SceneryProps.Pillar(solid, new Vector3(-LaneHalfWidth - 0.9f, 0f, z), 1f, Shade(p.Rock, 1.25f), rng);
                SceneryProps.Pillar(solid, new Vector3(LaneHalfWidth + 0.9f, 0f, z + 2.7f), 1f, Shade(p.Rock, 1.25f), rng);
            }
        }

        if (level == 4)
        {
            SceneryProps.Hive(solid, glow, new Vector3(0f, 0f, 31f), 2.2f, p, rng);
        }
    }

    private static void Prop(MeshBuilder solid, MeshBuilder glow, LocationPalette p, Vector3 at, float s, RandomSource rng)
    {
        // One roll selects the prop against cumulative limits, so each chance is the gap between
        // two limits: bushes in the meadow get 0.65 - 0.4 = 25%. A roll of 0.7 gives flowers
        // there, but a crystal in the tundra.
        var roll = rng.Value;
        switch (p.Props)
        {
            case LocationPalette.PropSet.Meadow:
                if (roll < 0.4f)
                {
                    SceneryProps.Tree(solid, at, s, p, rng);
                }
                else if (roll < 0.65f)
                {
                    SceneryProps.Bush(solid, at, s, p, rng);
                }
                else if (roll < 0.85f)
                {
                    SceneryProps.Flowers(solid, at, s, rng);
                }
                else
                {
                    SceneryProps.Rock(solid, at, s, p.Rock, rng);
                }

                break;
            case LocationPalette.PropSet.Desert:
                if (roll < 0.4f)
                {
                    SceneryProps.Cactus(solid, at, s, p, rng);
                }
                else if (roll < 0.6f)
                {
                    SceneryProps.Mesa(solid, at, s, p.Rock, Shade(p.Rock, 1.2f), rng);
                }
                else if (roll < 0.75f)
                {
                    SceneryProps.Bones(solid, at, s, p, rng);
                }
                else
                {
                    SceneryProps.Rock(solid, at, s, Shade(p.Rock, 1.1f), rng);
                }

                break;
            case LocationPalette.PropSet.Tundra:
                if (roll < 0.55f)
                {
                    SceneryProps.Pine(solid, at, s, p, snow: true);
                }
                else if (roll < 0.75f)
                {
                    SceneryProps.Crystal(solid, glow, at, s, p, rng);
                }
                else
                {
                    SceneryProps.Rock(solid, at, s, p.Rock, rng);
                }

                break;
            case LocationPalette.PropSet.Swamp:
                if (roll < 0.4f)
                {
                    SceneryProps.Mushroom(solid, glow, at, s, p, rng);
                }
                else if (roll < 0.65f)
                {
                    SceneryProps.DeadTree(solid, at, s, p, rng);
                }
                else if (roll < 0.8f)
                {
                    SceneryProps.Pool(solid, glow, at, s, p, rng);
                }
                else
                {
                    SceneryProps.Rock(solid, at, s, p.Rock, rng);
                }

                break;
            // Takes any prop set without a case above; its rocks use FloraAlt instead of the
            // palette's rock colour.
            default:
                if (roll < 0.45f)
                {
                    SceneryProps.ObsidianSpike(solid, at, s, p, rng);
                }
                else if (roll < 0.65f)
                {
                    SceneryProps.Pool(solid, glow, at, s, p, rng);
                }
                else if (roll < 0.8f)
                {
                    SceneryProps.DeadTree(solid, at, s, p, rng);
                }
                else
                {
                    SceneryProps.Rock(solid, at, s, p.FloraAlt, rng);
                }

                break;
        }
    }

    private static Color Jitter(Color c, RandomSource rng, float shade)
    {
        // Level shade and random variation multiply: on level 4, 0.86 times 0.93 to 1.05 gives
        // about 0.80 to 0.90. Alpha is forced to opaque.
        var k = shade * rng.Range(0.93f, 1.05f);
        return new Color(c.R * k, c.G * k, c.B * k, 1f);
    }

    /// <summary>
    /// Caps each channel at 1, so 0.9 * 1.25 becomes 1 rather than 1.125; alpha is kept, and no
    /// random draw is used.
    /// </summary>
    private static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);
}
