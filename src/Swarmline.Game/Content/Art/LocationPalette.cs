/*
 * Defines the look of five locations as fixed data: a set of colours plus a tag for the family of
 * props that goes with them. The palettes are built once, when the type is initialised, and shared
 * by whoever reads them. The builders in SceneryProps take a palette and pick colours by role, so
 * one builder looks different in each location and a colour changed here can show in several
 * props.
 */
using Swarmline.Platform.Mathematics;

namespace Swarmline.Game.Content.Art;

/// <summary>The colours and prop set of one location.</summary>
internal sealed class LocationPalette
{
    public required string Name { get; init; }

    public required Color Ground { get; init; }

    /// <summary>Second ground colour for patches.</summary>
    public required Color GroundAlt { get; init; }

    public required Color Lane { get; init; }

    /// <summary>
    /// Crystal bases, pool rims, obsidian spikes and alternate hive layers take this colour, so a
    /// change reaches them together.
    /// </summary>
    public required Color Rock { get; init; }

    /// <summary>Main colour of the location's plants or crystals.</summary>
    public required Color Flora { get; init; }

    /// <summary>
    /// A snowy pine paints its top tier with this, so Tundra's near-white value reads as snow.
    /// </summary>
    public required Color FloraAlt { get; init; }

    /// <summary>
    /// Bones use this colour too; Desert's pale value makes them light.
    /// </summary>
    public required Color Trunk { get; init; }

    /// <summary>Colour of glowing props (lava, toxin, ice light); black when the location has none.</summary>
    public required Color Glow { get; init; }

    public required PropSet Props { get; init; }

    /// <summary>
    /// Members follow the order of the palettes in All, so a palette's index equals its Props
    /// value: Swamp is 3 in both.
    /// </summary>
    public enum PropSet
    {
        Meadow,
        Desert,
        Tundra,
        Swamp,
        Volcano,
    }

    /// <summary>
    /// The array is shared and readonly guards only its reference, so treat the elements as
    /// read-only.
    /// </summary>
    public static readonly LocationPalette[] All =
    {
        new()
        {
            Name = "Meadow",
            Ground = Color.FromHex("#6FA24A"),
            GroundAlt = Color.FromHex("#5C8E3E"),
            Lane = Color.FromHex("#A9845A"),
            Rock = Color.FromHex("#8A8F96"),
            Flora = Color.FromHex("#3E8E41"),
            FloraAlt = Color.FromHex("#7CC152"),
            Trunk = Color.FromHex("#6B4A2F"),
            Glow = Color.FromHex("#FFE066"),
            Props = PropSet.Meadow,
        },
        new()
        {
            Name = "Desert",
            Ground = Color.FromHex("#DDB978"),
            GroundAlt = Color.FromHex("#CFA763"),
            Lane = Color.FromHex("#C0905A"),
            Rock = Color.FromHex("#B8643A"),
            Flora = Color.FromHex("#4F8A3C"),
            FloraAlt = Color.FromHex("#6FA94F"),
            Trunk = Color.FromHex("#EDE3CF"),
            Glow = Color.Black,
            Props = PropSet.Desert,
        },
        new()
        {
            Name = "Tundra",
            Ground = Color.FromHex("#E4ECF3"),
            GroundAlt = Color.FromHex("#CFDCE8"),
            Lane = Color.FromHex("#A9C6DD"),
            Rock = Color.FromHex("#6F7C8C"),
            Flora = Color.FromHex("#2F5D50"),
            FloraAlt = Color.FromHex("#F4F8FB"),
            Trunk = Color.FromHex("#5A4636"),
            Glow = Color.FromHex("#7FE3FF"),
            Props = PropSet.Tundra,
        },
        new()
        {
            Name = "Swamp",
            Ground = Color.FromHex("#4F5E38"),
            GroundAlt = Color.FromHex("#414E30"),
            Lane = Color.FromHex("#5B4A35"),
            Rock = Color.FromHex("#59606A"),
            Flora = Color.FromHex("#7B4FA0"),
            FloraAlt = Color.FromHex("#B48AD8"),
            Trunk = Color.FromHex("#3D342A"),
            Glow = Color.FromHex("#9BFF4A"),
            Props = PropSet.Swamp,
        },
        new()
        {
            Name = "Volcano",
            Ground = Color.FromHex("#4A3F3B"),
            GroundAlt = Color.FromHex("#3A302D"),
            Lane = Color.FromHex("#2E2624"),
            Rock = Color.FromHex("#221C1B"),
            Flora = Color.FromHex("#5E5550"),
            FloraAlt = Color.FromHex("#7A6E66"),
            Trunk = Color.FromHex("#191413"),
            Glow = Color.FromHex("#FF7A1A"),
            Props = PropSet.Volcano,
        },
    };
}
