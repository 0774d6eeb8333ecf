/*
 * Checks when still meshes go into a picture that later frames reuse, and when a change rules that
 * picture out. A frame is Begin with the scene, Offer for each mesh and then Decide; the tests
 * read InUse, Redraw and InPicture after that. InPicture takes the place in the order of offers: 0
 * is the ground and 1 the rocks. The layer, meshes and materials are fields, so the frames of a
 * test build on each other, while xUnit makes a new instance for each case.
 */
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Raylib.Rendering;
using Swarmline.Platform.Rendering;
using Xunit;

namespace Swarmline.Platform.Raylib.Tests;

public class StillLayerTests
{
    /// <summary>
    /// The aspect ratio 0.5625 is 540 / 960, the target size given at the end.
    /// </summary>
    private static readonly StillLayer.Scene Camera = new(
        Matrix4x4.CreateLookAt(new Vector3(0f, 10f, -10f), Vector3.Zero, Vector3.UnitY),
        Matrix4x4.CreatePerspectiveFieldOfView(1f, 0.5625f, 0.1f, 100f),
        -Vector3.UnitY,
        Color.White,
        new Color(0.4f, 0.4f, 0.45f),
        Color.Black,
        540,
        960);

    private readonly StillLayer layer = new();
    private readonly Mesh ground = Quad("Ground");
    private readonly Mesh rocks = Quad("Rocks");
    private readonly Material groundLook = new("Ground", new Color(0.5f, 0.4f, 0.3f));
    private readonly Material rockLook = new("Rocks", new Color(0.3f, 0.3f, 0.3f));

    [Fact]
    public void A_mesh_goes_into_the_picture_once_settled_and_the_picture_is_then_reused()
    {
        // Starting at 1 gives SettleFrames - 1 frames without a picture. If SettleFrames were 3,
        // frames 1 and 2 would pass here, frame 3 would draw the picture and frame 4 would reuse
        // it.
        for (var i = 1; i < StillLayer.SettleFrames; i++)
        {
            Frame(Camera, Matrix4x4.Identity);
            Assert.False(layer.InUse);
            Assert.False(layer.InPicture(0));
        }

        Frame(Camera, Matrix4x4.Identity);
        Assert.True(layer.Redraw);
        Assert.True(layer.InPicture(0));
        Assert.True(layer.InPicture(1));

        Frame(Camera, Matrix4x4.Identity);
        Assert.True(layer.InUse);
        Assert.False(layer.Redraw);
    }

    /// <summary>
    /// The first three values change the scene, which touches both meshes; the others change the
    /// rocks alone.
    /// </summary>
    public enum Change
    {
        CameraMoves,
        SunTurns,
        TargetResized,
        RocksMove,
        RocksRecoloured,
        RocksReshaped,
        RocksGone,
    }

    /// <summary>After a change the picture must not be reused as it was: the frame draws the changed mesh itself or the picture anew.</summary>
    [Theory]
    [InlineData(Change.CameraMoves, false)]
    [InlineData(Change.SunTurns, false)]
    [InlineData(Change.TargetResized, false)]
    [InlineData(Change.RocksMove, true)]
    [InlineData(Change.RocksRecoloured, true)]
    [InlineData(Change.RocksReshaped, true)]
    [InlineData(Change.RocksGone, true)]
    public void A_change_is_never_shown_from_the_old_picture(Change change, bool groundStaysPictured)
    {
        Settle();
        var scene = Camera;
        var rockWorld = Matrix4x4.Identity;
        var withRocks = true;
        switch (change)
        {
            case Change.CameraMoves:
                scene = scene with { View = Matrix4x4.CreateLookAt(new Vector3(0.2f, 10f, -10f), Vector3.Zero, Vector3.UnitY) };
                break;
            case Change.SunTurns:
                scene = scene with { SunDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0f)) };
                break;
            case Change.TargetResized:
                scene = scene with { Width = 600 };
                break;
            case Change.RocksMove:
                // Even a shift of 0.01 has to count as a move.
                rockWorld = Matrix4x4.CreateTranslation(0f, 0f, 0.01f);
                break;
            case Change.RocksRecoloured:
                // The material object stays the same and only its content changes, so comparing
                // references would miss it. The reshaped mesh below is a case of the same kind.
                rockLook.Color = new Color(0.9f, 0.3f, 0.3f);
                break;
            case Change.RocksReshaped:
                Assert.True(rocks.SetData(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY }, new[] { 0, 2, 1 }));
                break;
            case Change.RocksGone:
                withRocks = false;
                break;
        }

        Frame(scene, rockWorld, withRocks);
        // A changed scene makes the whole picture useless, so the ground drops out as well and
        // nothing is redrawn yet. When only the rocks change, the ground is still settled and the
        // picture is redrawn in this very frame without them.
        Assert.Equal(groundStaysPictured, layer.InPicture(0));
        Assert.Equal(groundStaysPictured, layer.Redraw);
        if (withRocks)
        {
            Assert.False(layer.InPicture(1));
        }

        // Once what changed has settled, the picture is drawn once more with it; then it is reused.
        if (withRocks)
        {
            // The frame above was the first one in the new state, so SettleFrames - 1 more
            // complete the count.
            for (var i = 1; i < StillLayer.SettleFrames; i++)
            {
                Frame(scene, rockWorld, withRocks);
            }

            Assert.True(layer.Redraw);
            Assert.True(layer.InPicture(1));
        }

        // Without rocks the redraw already happened in the changed frame, so this next one can
        // reuse the picture.
        Frame(scene, rockWorld, withRocks);
        Assert.True(layer.InUse);
        Assert.False(layer.Redraw);
    }

    [Fact]
    public void A_mesh_that_moves_every_frame_stays_out_while_the_still_one_is_pictured()
    {
        for (var i = 0; i < StillLayer.SettleFrames * 3; i++)
        {
            Frame(Camera, Matrix4x4.CreateTranslation(i * 0.1f, 0f, 0f));
            Assert.False(layer.InPicture(1));
        }

        // The moving rocks never entered the picture, so their movement gives no reason to draw it
        // again.
        Assert.True(layer.InPicture(0));
        Assert.False(layer.Redraw);
    }

    private void Settle()
    {
        // The last settling frame draws the picture and the extra one reuses it, which is the
        // state the asserts below expect.
        for (var i = 0; i < StillLayer.SettleFrames + 1; i++)
        {
            Frame(Camera, Matrix4x4.Identity);
        }

        Assert.True(layer.InUse);
        Assert.False(layer.Redraw);
    }

    /// <summary>
    /// A mesh is taken away simply by not offering it; no call removes it.
    /// </summary>
    private void Frame(in StillLayer.Scene scene, Matrix4x4 rockWorld, bool withRocks = true)
    {
        layer.Begin(in scene);
        layer.Offer(ground, groundLook, Matrix4x4.Identity);
        if (withRocks)
        {
            layer.Offer(rocks, rockLook, rockWorld);
        }

        layer.Decide();
    }

    /// <summary>
    /// Makes a flat unit square facing up, from two triangles that share corners 0 and 2. The
    /// assert stops a test at once if the mesh refuses the data.
    /// </summary>
    private static Mesh Quad(string name)
    {
        var mesh = new Mesh(name);
        var up = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        Assert.True(mesh.SetData(new[] { Vector3.Zero, Vector3.UnitX, new Vector3(1f, 0f, 1f), Vector3.UnitZ }, up, new[] { 0, 2, 1, 0, 3, 2 }));
        return mesh;
    }
}
