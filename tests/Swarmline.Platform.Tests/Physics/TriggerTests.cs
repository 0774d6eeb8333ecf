using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Physics;

public class TriggerTests
{
    // A layer filed after the shots' own, so a shot's read leaps over its fellows to reach it.
    private const int AboveShots = 9;

    // A trigger that sweeps through a target hears one contact per entry: once while inside, again after leaving and coming back.
    [Fact]
    public void Trigger_enter_comes_once_per_contact_and_again_after_reentry()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var bullet = Build.Sphere(t.World, "bullet", new Vector3(-5f, 0f, 0f), 0.25f, trigger: true);
        bullet.SceneObject.AddComponent<TriggerProbe>().Journal = journal;
        var target = Build.Sphere(t.World, "target", Vector3.Zero, 1f, TestLayers.Enemy);
        target.SceneObject.AddComponent<TriggerProbe>().Journal = journal;

        var counts = new List<int>();
        foreach (var x in new[] { -3f, -1f, 0f, 0.5f, 1f, 3f, 5f, 0.2f, 0.1f })
        {
            bullet.Transform.Position = new Vector3(x, 0f, 0f);
            t.Step();
            counts.Add(journal.Count);
        }

        // Solid targets do not hear contacts; only the trigger's object does.
        Assert.Equal(new[] { 0, 1, 1, 1, 1, 1, 1, 2, 2 }, counts);
        Assert.Equal(new[] { "bullet>target", "bullet>target" }, journal);
    }

    // Switching a live collider to solid and back, and switching another off, leaves the rest reporting.
    [Fact]
    public void Triggers_switched_solid_or_off_stop_reporting_and_the_rest_go_on()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var a = Build.Sphere(t.World, "a", new Vector3(-20f, 0f, 0f), 0.5f, trigger: true);
        var b = Build.Sphere(t.World, "b", new Vector3(-20f, 0f, 5f), 0.5f, trigger: true);
        var c = Build.Sphere(t.World, "c", new Vector3(-20f, 0f, 10f), 0.5f, trigger: true);
        foreach (var s in new[] { a, b, c })
        {
            s.SceneObject.AddComponent<TriggerProbe>().Journal = journal;
        }

        Build.Sphere(t.World, "ta", Vector3.Zero, 0.5f, TestLayers.Enemy);
        Build.Sphere(t.World, "tb", new Vector3(0f, 0f, 5f), 0.5f, TestLayers.Enemy);
        Build.Sphere(t.World, "tc", new Vector3(0f, 0f, 10f), 0.5f, TestLayers.Enemy);
        t.Step();
        a.IsTrigger = false;
        b.Enabled = false;
        a.Transform.Position = Vector3.Zero;
        b.Transform.Position = new Vector3(0f, 0f, 5f);
        c.Transform.Position = new Vector3(0f, 0f, 10f);
        t.Step();
        Assert.Equal(new[] { "c>tc" }, journal);

        a.IsTrigger = true;
        t.Step();
        Assert.Equal(new[] { "c>tc", "a>ta" }, journal);
    }

    // Two triggers touching both hear it; contacts report in the physics step, after Update.
    [Fact]
    public void Two_triggers_both_hear_the_contact()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var a = Build.Sphere(t.World, "a", new Vector3(10f, 0f, 0f), 0.5f, trigger: true);
        a.SceneObject.AddComponent<TriggerProbe>().Journal = journal;
        var b = Build.Sphere(t.World, "b", Vector3.Zero, 0.5f, trigger: true);
        b.SceneObject.AddComponent<TriggerProbe>().Journal = journal;
        t.Step();
        a.Transform.Position = new Vector3(0.5f, 0f, 0f);
        t.Step();
        Assert.Equal(new[] { "a>b", "b>a" }, journal);
    }

    // An ignored pair never reports, however long it overlaps; switched back on, the contact is new.
    [Fact]
    public void Ignored_pair_never_reports_until_switched_back()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var bullet = Build.Sphere(t.World, "bullet", Vector3.Zero, 0.5f, trigger: true);
        bullet.SceneObject.AddComponent<TriggerProbe>().Journal = journal;
        var from = Build.Sphere(t.World, "from", Vector3.Zero, 0.5f, TestLayers.Enemy);
        Build.Sphere(t.World, "other", new Vector3(3f, 0f, 0f), 0.5f, TestLayers.Enemy);
        Swarmline.Platform.Physics.Physics.IgnoreCollision(bullet, from);
        t.Step(5);
        Assert.Empty(journal);

        bullet.Transform.Position = new Vector3(3f, 0f, 0f);
        t.Step();
        bullet.Transform.Position = Vector3.Zero;
        t.Step(3);
        Assert.Equal(new[] { "bullet>other" }, journal);

        Swarmline.Platform.Physics.Physics.IgnoreCollision(bullet, from, ignore: false);
        t.Step();
        Assert.Equal(new[] { "bullet>other", "bullet>from" }, journal);
        Assert.False(Swarmline.Platform.Physics.Physics.IsIgnoringCollision(bullet, from));
    }

    // Layers switched apart never report contacts between them, whichever collider is the trigger; other layers still do.
    [Fact]
    public void Ignored_layers_never_touch()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var shot = Build.Sphere(t.World, "shot", Vector3.Zero, 0.5f, TestLayers.Projectile, trigger: true);
        shot.SceneObject.AddComponent<TriggerProbe>().Journal = journal;
        var other = Build.Sphere(t.World, "other", new Vector3(0.2f, 0f, 0f), 0.5f, TestLayers.Projectile, trigger: true);
        other.SceneObject.AddComponent<TriggerProbe>().Journal = journal;
        Build.Sphere(t.World, "bug", new Vector3(-0.2f, 0f, 0f), 0.5f, TestLayers.Enemy);
        Swarmline.Platform.Physics.Physics.IgnoreLayerCollision(TestLayers.Projectile, TestLayers.Projectile);

        t.Step(3);

        journal.Sort(System.StringComparer.Ordinal);
        Assert.Equal(new[] { "other>bug", "shot>bug" }, journal);
        Assert.True(t.World.GetOrCreate<PhysicsWorld>().IsIgnoringLayerCollision(TestLayers.Projectile, TestLayers.Projectile));
    }

    // A pooled bullet switched off and on again where it stands starts a fresh contact; a hit that switches it off ends its contacts of that step.
    [Fact]
    public void Switching_a_trigger_off_ends_its_contacts()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var bullet = Build.Sphere(t.World, "bullet", Vector3.Zero, 0.5f, trigger: true);
        bullet.SceneObject.AddComponent<OnceProbe>().Journal = journal;
        Build.Sphere(t.World, "first", new Vector3(0.3f, 0f, 0f), 0.5f);
        Build.Sphere(t.World, "second", new Vector3(-0.3f, 0f, 0f), 0.5f);
        t.Step();
        Assert.Equal(new[] { "bullet>first" }, journal);

        bullet.SceneObject.SetActive(true);
        t.Step();
        Assert.Equal(new[] { "bullet>first", "bullet>first" }, journal);
    }

    // Contacts between colliders of one object (an enemy's mover and its body) are not contacts.
    [Fact]
    public void Colliders_of_one_object_do_not_touch()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var enemy = t.World.CreateObject("enemy");
        enemy.AddComponent<CharacterMover>();
        enemy.AddComponent<CapsuleCollider>().IsTrigger = true;
        enemy.AddComponent<TriggerProbe>().Journal = journal;
        t.Step(3);
        Assert.Empty(journal);
    }

    // A crowd of triggers and solids wandering over a few columns, some covering many, one trigger
    // and one slab too wide for columns, shots blind to each other: every step reports exactly the
    // contacts that testing every pair finds new, in creation order.
    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void Trigger_contacts_match_testing_every_pair(int seed)
    {
        using var t = new TestHost(seed);
        var rng = new RandomSource(seed);
        var journal = new List<string>();
        var all = new List<Collider>();
        for (var i = 0; i < 70; i++)
        {
            var o = t.World.CreateObject("c" + i);
            o.Transform.Position = new Vector3(rng.Range(-8f, 8f), rng.Range(0f, 2f), rng.Range(-8f, 8f));
            Collider c;
            switch (i % 4)
            {
                case 0:
                    o.Layer = TestLayers.Projectile;
                    var shot = o.AddComponent<SphereCollider>();
                    shot.Radius = rng.Range(0.1f, 0.4f);
                    shot.IsTrigger = true;
                    c = shot;
                    break;
                case 1:
                    var area = o.AddComponent<SphereCollider>();
                    area.Radius = rng.Range(0.5f, 3.5f);
                    area.IsTrigger = true;
                    c = area;
                    break;
                case 2:
                    o.Layer = TestLayers.Enemy;
                    var body = o.AddComponent<CapsuleCollider>();
                    body.Radius = rng.Range(0.2f, 0.8f);
                    body.Height = rng.Range(1f, 3f);
                    c = body;
                    break;
                default:
                    o.Layer = AboveShots;
                    o.Transform.Rotation = MathUtil.Euler(0f, rng.Range(0f, 360f), 0f);
                    var box = o.AddComponent<BoxCollider>();
                    box.Size = new Vector3(rng.Range(0.3f, 5f), 1f, rng.Range(0.3f, 5f));
                    c = box;
                    break;
            }

            o.AddComponent<TriggerProbe>().Journal = journal;
            all.Add(c);
        }

        var wide = Build.Box(t.World, "wide", new Vector3(0f, 0.2f, 0f), new Vector3(60f, 0.4f, 60f));
        wide.IsTrigger = true;
        wide.SceneObject.AddComponent<TriggerProbe>().Journal = journal;
        all.Add(wide);
        all.Add(Build.Ground(t.World));
        Swarmline.Platform.Physics.Physics.IgnoreLayerCollision(TestLayers.Projectile, TestLayers.Projectile);

        var touching = new HashSet<(Collider, Collider)>();
        for (var step = 0; step < 30; step++)
        {
            foreach (var c in all)
            {
                if (c != wide && c.Layer != TestLayers.Ground)
                {
                    c.Transform.Position += new Vector3(rng.Range(-1f, 1f), 0f, rng.Range(-1f, 1f));
                }
            }

            journal.Clear();
            t.Step();
            Assert.Equal(NewContacts(all, touching), journal);
        }
    }

    /// <summary>The journal a step should write: every touching pair not touching before, trigger first, in creation order.</summary>
    private static List<string> NewContacts(List<Collider> all, HashSet<(Collider, Collider)> touching)
    {
        var physics = all[0].World.GetOrCreate<PhysicsWorld>();
        var now = new HashSet<(Collider, Collider)>();
        var fresh = new List<(Collider Trigger, Collider Other)>();
        foreach (var a in all)
        {
            foreach (var b in all)
            {
                // Each pair once, from its trigger; two triggers, from the older.
                if (!a.IsTrigger || (b.IsTrigger && b.Id <= a.Id) || a.SceneObject == b.SceneObject
                    || physics.IsIgnoringLayerCollision(a.Layer, b.Layer) || !Touch(a.Shape, b.Shape) || !ShapeMath.Overlaps(a.Shape, b.Shape))
                {
                    continue;
                }

                now.Add((a, b));
                if (!touching.Contains((a, b)))
                {
                    fresh.Add((a, b));
                }
            }
        }

        touching.Clear();
        touching.UnionWith(now);
        fresh.Sort((x, y) => x.Trigger.Id != y.Trigger.Id ? x.Trigger.Id.CompareTo(y.Trigger.Id) : x.Other.Id.CompareTo(y.Other.Id));
        var lines = new List<string>();
        foreach (var (trigger, other) in fresh)
        {
            lines.Add(trigger.Name + ">" + other.Name);
            if (other.IsTrigger)
            {
                lines.Add(other.Name + ">" + trigger.Name);
            }
        }

        return lines;
    }

    private static bool Touch(in WorldShape a, in WorldShape b) =>
        a.Max.X >= b.Min.X && a.Min.X <= b.Max.X && a.Max.Y >= b.Min.Y && a.Min.Y <= b.Max.Y && a.Max.Z >= b.Min.Z && a.Min.Z <= b.Max.Z;

    /// <summary>Switches its object off at its first contact, as a bullet returning to its pool does.</summary>
    private sealed class OnceProbe : Component
    {
        public List<string> Journal { get; set; } = new();

        protected override void OnTriggerEnter(Collider other)
        {
            Journal.Add(Name + ">" + other.Name);
            SceneObject.SetActive(false);
        }
    }
}
