using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;
using Xunit;
using TurretType = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.Turrets;

public class TurretBoardTests
{
    private static bool BarShown(TurretBase turret) =>
        turret.GetComponent<TurretViewHolder>()!.myCanvas.hpBar!.SceneObject.ActiveInHierarchy;

    // A full bar says nothing: it shows from the first hit, and hides again once the turret is
    // healed and the bar has glided back to full.
    [Fact]
    public void The_bar_shows_only_while_the_turret_is_damaged()
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, TurretType.Machinegun, 1, 0);
        host.Step(2);
        Assert.False(BarShown(turret));

        turret.TakeDamage(10f, null);
        host.Step();
        Assert.True(BarShown(turret));

        turret.Heal(1000f);
        host.Step();
        Assert.True(BarShown(turret));
        host.StepSeconds(TurretViewHolder.TurretsCanvas.HpBarTime + 0.1f);
        Assert.False(BarShown(turret));
    }

    // While a card is dragged over the grid every turret shows its bar, to judge where to merge.
    [Fact]
    public void Every_bar_shows_while_a_card_is_dragged()
    {
        using var host = Battle.Start();
        var standing = Battle.Stand(host, TurretType.Machinegun, 0, 0);
        host.Step(2);
        Battle.DragCard(host, Battle.Deal(0, TurretType.Laser), Battle.Cell(3, 1), release: false);
        Assert.True(BarShown(standing));

        host.Release();
        host.StepSeconds(0.5f);
        Assert.False(BarShown(standing));
    }

    // The board tilts about X to face the camera, and tilts again at once when the camera moves
    // after it had settled.
    [Fact]
    public void The_board_keeps_facing_a_moving_camera()
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, TurretType.Machinegun, 1, 0);
        host.Step(3);
        var camera = GameManager.Instance!.MainCamera!;
        var board = turret.GetComponent<TurretViewHolder>()!.myCanvas.transform;
        AssertFacing(board, camera.Transform.Position);
        var settled = board.Rotation;

        camera.Transform.Position += new Vector3(0f, 4f, 3f);
        host.Step();
        AssertFacing(board, camera.Transform.Position);
        Assert.True(Quaternion.Dot(settled, board.Rotation) < 0.999f);

        host.Step(2);
        AssertFacing(board, camera.Transform.Position);
    }

    private static void AssertFacing(Transform board, Vector3 eye)
    {
        var d = eye - board.Position;
        var look = Vector3.Normalize(new Vector3(0f, -d.Y, -d.Z));
        Assert.True(Vector3.Dot(look, board.Forward) > 0.9999f, $"board forward {board.Forward}, wanted {look}");
    }

    // Seen from the camera, the board of a turret in the front row lies over that turret's own
    // body: the line of sight through any corner of its bar or its level marks meets its own
    // body first, never the turret standing behind it.
    [Theory]
    [InlineData(TurretType.Machinegun, TurretType.Tesla)]
    [InlineData(TurretType.Tesla, TurretType.Laser)]
    [InlineData(TurretType.TowerTrap, TurretType.TowerShield)]
    public void A_board_never_crosses_the_turret_behind(TurretType front, TurretType behind)
    {
        using var host = Battle.Start();
        var near = Battle.Cell(2, 0).Z < Battle.Cell(2, 1).Z ? 0 : 1;
        var turret = Battle.Stand(host, front, 2, near);
        var back = Battle.Stand(host, behind, 2, 1 - near);
        host.Step(2);
        turret.TakeDamage(10f, null);
        host.Step();

        var camera = GameManager.Instance!.MainCamera!;
        var board = turret.GetComponent<TurretViewHolder>()!.myCanvas.transform;
        for (var x = -1; x <= 1; x += 2)
        {
            for (var y = -1; y <= 1; y++)
            {
                var corner = board.TransformPoint(new Vector3(x * 0.36f, y * 0.06f + (y > 0 ? 0.24f : 0f), 0f));
                var eye = camera.Transform.Position;
                var ray = new Ray(eye, Vector3.Normalize(corner - eye));
                Assert.True(Physics.Raycast(ray, out var hit, 100f, LayerMask.FromLayer(GameLayers.Turret)), $"nothing behind corner {x},{y}");
                Assert.NotSame(back.SceneObject, hit.Collider!.SceneObject);
            }
        }
    }

    // Each level mark shows its coloured gem: seen from the camera the gem lies in front of the
    // dark rim and the pale edge behind it, for every form of mark.
    [Fact]
    public void Every_mark_shows_its_gem_in_front_of_its_rim()
    {
        using var host = Battle.Start();
        var turret = Battle.Stand(host, TurretType.Machinegun, 2, 1);
        host.Step();
        turret.SetLevel(2);
        host.Step(2);

        var eye = GameManager.Instance!.MainCamera!.Transform.Position;
        var marks = turret.GetComponent<TurretViewHolder>()!.myCanvas.lvlCounter;
        Assert.Equal(3, marks.Length);
        foreach (var mark in marks)
        {
            Assert.True(mark.ActiveInHierarchy, $"{mark.Name} is hidden at the top level");
            var gem = Part(mark, "Gem");
            foreach (var behind in new[] { "Rim", "Edge" })
            {
                var back = Part(mark, behind);
                Assert.True(Vector3.Distance(eye, gem) < Vector3.Distance(eye, back), $"the {behind.ToLowerInvariant()} of {mark.Name} covers its gem");
            }
        }
    }

    private static Vector3 Part(SceneObject mark, string name)
    {
        for (var i = 0; i < mark.Transform.ChildCount; i++)
        {
            var child = mark.Transform.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child.Position;
            }
        }

        throw new Xunit.Sdk.XunitException($"{mark.Name} has no {name}");
    }
}
