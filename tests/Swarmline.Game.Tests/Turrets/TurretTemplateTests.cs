/*
 * Checks the turret templates by building each one in a fresh test world and inspecting the
 * resulting object. Kinds feeds both theories, so a value added to the turret enum is tested
 * without any edit here. Each run creates its own host, registers the catalogue in that host's
 * resources, and only then instantiates by path.
 */
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Turrets;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Turrets;

public class TurretTemplateTests
{
    /// <summary>
    /// xUnit finds this member by name through MemberData, which needs it public and static; each
    /// array holds the arguments of one run.
    /// </summary>
    public static IEnumerable<object[]> Kinds()
    {
        foreach (TurretCardConfigBase.TurretType type in System.Enum.GetValues(typeof(TurretCardConfigBase.TurretType)))
        {
            if (type != TurretCardConfigBase.TurretType.None)
            {
                yield return new object[] { type };
            }
        }
    }

    // Every kind has a template with three merge views, only the first shown, a board with one mark per level and a death effect.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_builds_three_level_views_and_its_board(TurretCardConfigBase.TurretType type)
    {
        using var host = new TestHost();
        TurretCatalogue.Register(host.World.Resources);
        var o = host.World.Instantiate(TurretTemplates.Path(type), Vector3.Zero, Quaternion.Identity);

        Assert.NotNull(o);
        var turret = o!.GetComponent<TurretBase>();
        Assert.NotNull(turret);
        Assert.Equal(type, turret!.TypeOfTurret);
        Assert.Equal(3, turret.Levels.Length);
        Assert.True(turret.Levels[0].View!.ActiveSelf);
        Assert.False(turret.Levels[1].View!.ActiveSelf);
        Assert.False(turret.Levels[2].View!.ActiveSelf);
        var holder = turret.ViewHolder!;
        Assert.Equal(3, holder.myCanvas.lvlCounter.Length);
        Assert.NotNull(holder.myCanvas.hpBar);
        Assert.NotNull(holder.dieFx);
        Assert.NotNull(turret.OwnCollider);
    }

    // The attacking kinds aim with a pivot at every level, and the levels look different (more parts as they grow).
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Attacking_kinds_have_a_pivot_and_grow_with_their_level(TurretCardConfigBase.TurretType type)
    {
        using var host = new TestHost();
        TurretCatalogue.Register(host.World.Resources);
        var turret = host.World.Instantiate(TurretTemplates.Path(type), Vector3.Zero, Quaternion.Identity)!.GetComponent<TurretBase>()!;

        var parts = new int[3];
        for (var level = 0; level < 3; level++)
        {
            var view = turret.Levels[level].View!;
            // Kinds that don't shoot also run this theory; they skip the pivot check but must
            // still pass the scale and part checks.
            if (turret is ShootingTurretBase)
            {
                Assert.NotNull(turret.Levels[level].Pivot);
            }

            // The views of levels 2 and 3 start inactive, so without includeInactive their
            // renderers would be left out of the count.
            parts[level] = view.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length;
            Assert.True(view.Transform.LocalScale.X > 0f);
        }

        // The comparison is strict: counts of 4, 5 and 6 pass, while 4, 5 and 4 fail.
        Assert.True(parts[2] > parts[0], $"level 3 of {type} has {parts[2]} parts, level 1 has {parts[0]}");
    }
}
