/*
 * Checks the calls a component receives as its object is created, switched, reparented and
 * destroyed, and how objects, roots and singletons are found meanwhile. Many tests give Probe
 * components one shared journal, run frames with Step and compare the entries in order. Some are
 * driven by a small script, split at spaces, where each word is one action on the world. Outside a
 * template, Awake and OnEnable come as a component is added to an active object, Start waits for a
 * frame, and destruction is completed at a frame's end, so the place of a Step decides what a test
 * can observe.
 */
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Scene;

public class LifecycleTests
{
    // Each script step is one of: "create" (object + probe), "frame", "off", "on", "destroy", "disable", "enable".
    // The journal must match the calls a component receives for that sequence.
    [Theory]
    [InlineData("create frame", "Awake OnEnable Start Update LateUpdate")]
    [InlineData("create frame frame", "Awake OnEnable Start Update LateUpdate Update LateUpdate")]
    [InlineData("create off frame on frame", "Awake OnEnable OnDisable OnEnable Start Update LateUpdate")]
    [InlineData("create frame off frame", "Awake OnEnable Start Update LateUpdate OnDisable")]
    [InlineData("create destroy frame", "Awake OnEnable OnDisable OnDestroy")]
    [InlineData("create frame destroy frame", "Awake OnEnable Start Update LateUpdate OnDisable OnDestroy")]
    [InlineData("createoff frame on frame", "Awake OnEnable Start Update LateUpdate")]
    [InlineData("createoff destroy frame", "")]
    [InlineData("create disable frame enable frame", "Awake OnEnable OnDisable OnEnable Start Update LateUpdate")]
    [InlineData("create frame disable frame frame", "Awake OnEnable Start Update LateUpdate OnDisable")]
    public void Sequence_gives_the_expected_calls(string script, string expected)
    {
        using var t = new TestHost();
        var journal = new List<string>();
        SceneObject? o = null;
        Probe? p = null;
        foreach (var step in script.Split(' '))
        {
            switch (step)
            {
                case "create":
                case "createoff":
                    o = t.World.CreateObject("o");
                    // Switched off before the probe is added, so Awake is put off until the object
                    // is first active; if it is destroyed before that, the probe gets no calls at
                    // all.
                    if (step == "createoff")
                    {
                        o.SetActive(false);
                    }

                    p = o.AddComponent(new Probe { Journal = journal, Label = "p" });
                    break;
                case "frame":
                    t.Step();
                    break;
                case "off":
                    o!.SetActive(false);
                    break;
                case "on":
                    o!.SetActive(true);
                    break;
                case "destroy":
                    t.World.Destroy(o);
                    break;
                case "disable":
                    p!.Enabled = false;
                    break;
                case "enable":
                    p!.Enabled = true;
                    break;
            }
        }

        Assert.Equal(expected, string.Join(' ', journal).Replace("p.", string.Empty));
    }

    // A parent's deactivation reaches the children, parent first; reactivation re-enables both.
    [Fact]
    public void Activation_propagates_down_the_hierarchy()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var parent = t.World.CreateObject("parent");
        var child = t.World.CreateObject("child", parent);
        parent.AddComponent(new Probe { Journal = journal, Label = "a" });
        child.AddComponent(new Probe { Journal = journal, Label = "b" });
        // Drops the Awake and OnEnable entries that adding the probes already made, so only the
        // switching below is compared.
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        // The child is already inactive through its parent, so this logs nothing, but it clears
        // the child's own flag. When the parent comes back, only a.OnEnable follows and the child
        // stays off.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal("a.OnDisable b.OnDisable a.OnEnable", string.Join(' ', journal));
        Assert.False(child.ActiveInHierarchy);
    }

    // A template's components see each other's fields in Awake: the whole hierarchy is built first.
    [Fact]
    public void Template_awakes_after_the_whole_hierarchy_is_built()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        // Added to a live active object, a component wakes at once; inside this builder Awake
        // waits, which is why both built entries come before the first Awake.
        var template = t.World.Resources.RegisterTemplate("Prefabs/Test/Pair", root =>
        {
            root.AddComponent(new Probe { Journal = journal, Label = "root" });
            journal.Add("built-root");
            var child = root.World.CreateObject("child", root);
            child.AddComponent(new Probe { Journal = journal, Label = "child" });
            journal.Add("built-child");
        });

        var a = t.World.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var b = t.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        Assert.Equal(
            "built-root built-child root.Awake root.OnEnable child.Awake child.OnEnable",
            string.Join(' ', journal.GetRange(0, 6)));
        Assert.Equal("Pair", a.Name);
        Assert.NotSame(a.Transform.GetChild(0).SceneObject, b.Transform.GetChild(0).SceneObject);
        // Moving the child of one instance must leave the other's at zero. Its world position is
        // the parent's plus its own, as nothing is rotated: (1, 2, 3) + (5, 0, 0) = (6, 2, 3).
        a.Transform.GetChild(0).LocalPosition = new Vector3(5, 0, 0);
        Assert.Equal(Vector3.Zero, b.Transform.GetChild(0).LocalPosition);
        Assert.Equal(new Vector3(6, 2, 3), a.Transform.GetChild(0).Position);
    }

    // A parent's Awake already sees the children of its template as active, as in a finished scene.
    [Fact]
    public void Awake_of_a_template_root_finds_its_active_children()
    {
        using var t = new TestHost();
        var template = t.World.Resources.RegisterTemplate("Prefabs/Test/Finder", root =>
        {
            // The finder is added before the child exists, so it can find the probe only if its
            // Awake waits for the builder to end.
            root.AddComponent<ChildFinder>();
            root.World.CreateObject("child", root).AddComponent(new Probe());
        });

        var o = t.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        Assert.NotNull(o.GetComponent<ChildFinder>()!.FoundInAwake);
    }

    private sealed class ChildFinder : Component
    {
        public Probe? FoundInAwake { get; private set; }

        /// <summary>
        /// Without includeInactive the search passes over inactive objects, so a child not yet
        /// active would give null here.
        /// </summary>
        protected override void Awake() => FoundInAwake = GetComponentInChildren<Probe>();
    }

    // Destroy is deferred: the object reads as gone at once, but its calls come at the end of the frame.
    // Steps: a letter toggles that probe's Enabled, "+" adds a new probe, "|" ends the frame. Updates
    // run in creation order however the probes were switched off and on, and skip those off.
    [Theory]
    [InlineData("b c | c b |", "a b c d")]
    [InlineData("b | + b |", "a b c d e")]
    [InlineData("a d + a | d |", "a b c d e")]
    [InlineData("c | + c d e | c e |", "a b e")]
    [InlineData("b | b | c | c a | a |", "a b c d")]
    [InlineData("a b c | + | a | c |", "a c d e")]
    [InlineData("a b c d | + + | b d | a c |", "a b c d e f")]
    public void Updates_keep_creation_order_through_switching_off_and_on(string script, string lastFrame)
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var probes = new List<Probe>();
        void Add() => probes.Add(t.World.CreateObject("o").AddComponent(new Probe { Journal = journal, Label = ((char)('a' + probes.Count)).ToString() }));
        for (var i = 0; i < 4; i++)
        {
            Add();
        }

        t.Step();
        foreach (var step in script.Split(' '))
        {
            switch (step)
            {
                case "|":
                    journal.Clear();
                    t.Step();
                    break;
                case "+":
                    Add();
                    break;
                default:
                    // The letter gives the index in creation order. In "b | + b |", b goes off, e
                    // is added and b comes back, and the updates run a b c d e: b regains its
                    // place before c, not after e.
                    var p = probes[step[0] - 'a'];
                    p.Enabled = !p.Enabled;
                    break;
            }
        }

        // LateUpdate entries are left out because the dot is part of the ending searched for; what
        // remains is cut to the label, b.Update to b.
        var updates = journal.FindAll(e => e.EndsWith(".Update", System.StringComparison.Ordinal)).ConvertAll(e => e[..e.IndexOf('.')]);
        Assert.Equal(lastFrame, string.Join(' ', updates));
    }

    /// <summary>
    /// The victim is created before the killer, so in the second frame it gets its Update first and
    /// is destroyed afterwards. Its LateUpdate no longer comes, and OnDisable and OnDestroy follow
    /// when the frame ends.
    /// </summary>
    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var victim = t.World.CreateObject("victim");
        victim.AddComponent(new Probe { Journal = journal, Label = "v" });
        var killer = t.World.CreateObject("killer");
        killer.AddComponent(new Killer { Target = victim, Journal = journal });
        t.Step();
        Assert.Equal("v.Awake v.OnEnable v.Start v.Update killer.Update v.LateUpdate", string.Join(' ', journal));
        journal.Clear();

        t.Step();
        Assert.Equal("v.Update killer.Update killer.sees-dead v.OnDisable v.OnDestroy", string.Join(' ', journal));
        Assert.DoesNotContain(victim, t.World.Roots);
    }

    private sealed class Killer : Component
    {
        public SceneObject Target { get; set; } = null!;

        public List<string> Journal { get; set; } = null!;

        private int frames;

        protected override void Update()
        {
            Journal.Add("killer.Update");
            if (++frames == 2)
            {
                // IsAlive is read straight after Destroy, in the same Update, so the entry proves
                // that the object counts as gone before its OnDisable and OnDestroy have run.
                World.Destroy(Target);
                if (!Target.IsAlive)
                {
                    Journal.Add("killer.sees-dead");
                }
            }
        }
    }

    // Scene reload keeps objects marked to survive and their singletons.
    [Fact]
    public void Scene_reload_keeps_persistent_objects()
    {
        using var t = new TestHost();
        var keeper = t.World.CreateObject("keeper");
        keeper.DontDestroyOnLoad = true;
        keeper.AddComponent<Manager>();
        t.World.CreateObject("level");
        // The level object has no mark to survive and so is gone from the roots, while fresh, made
        // by the callback, is listed after the kept one.
        t.World.LoadScene(w => w.CreateObject("fresh"));
        t.Step();

        Assert.Equal(new[] { "keeper", "fresh" }, Names(t.World.Roots));
        Assert.NotNull(Manager.Instance);
    }

    // Steps: "b>a" puts b under a, "b>" makes b a root again, "~c" destroys c, "|" ends the frame.
    // Roots stay in the order they became roots, and the first root searched is the first listed.
    [Theory]
    [InlineData("b>a", "a c d")]
    [InlineData("b>a b>", "a c d b")]
    [InlineData("b>a ~c | b>", "a d b")]
    [InlineData("a>d b>d a> b> |", "c d a b")]
    [InlineData("a>b c>b d>b | a> ~b |", "a")]
    public void Roots_keep_the_order_they_became_roots_in(string script, string expected)
    {
        using var t = new TestHost();
        var objects = new Dictionary<char, SceneObject>();
        foreach (var name in "abcd")
        {
            objects[name] = t.World.CreateObject(name.ToString());
            // A manager on each object gives FindObjectOfType several candidates, so the one it
            // returns shows where the search began.
            objects[name].AddComponent<Manager>();
        }

        foreach (var step in script.Split(' '))
        {
            if (step == "|")
            {
                t.Step();
            }
            else if (step[0] == '~')
            {
                // Destroying takes the children along: in the last case b still holds c and d when
                // it goes, so only a, moved out before, is left.
                t.World.Destroy(objects[step[1]]);
            }
            else
            {
                // A step such as "b>" has two characters and passes null, which makes the object a
                // root again at the end of the list. In "a>d b>d a> b>", c and d stay roots and a
                // and b follow, giving c d a b.
                objects[step[0]].Transform.SetParent(step.Length > 2 ? objects[step[2]].Transform : null);
            }
        }

        t.Step();
        Assert.Equal(expected, string.Join(' ', Names(t.World.Roots)));
        Assert.Same(objects[expected[0]], t.World.FindObjectOfType<Manager>()!.SceneObject);
    }

    // The newest singleton wins; destroying it clears the slot.
    [Fact]
    public void Singleton_registers_on_creation_and_clears_on_destroy()
    {
        using var t = new TestHost();
        var o = t.World.CreateObject("m");
        // On an inactive object Awake does not run, so the instance found below was registered by
        // the adding itself.
        o.SetActive(false);
        var m = o.AddComponent<Manager>();
        Assert.Same(m, Manager.Instance);
        t.World.Destroy(o);
        // The slot is read after a step because destruction is completed only at the end of a
        // frame.
        t.Step();
        Assert.Null(Manager.Instance);
    }

    // With several worlds in the process, each thread reaches the managers of the world it runs.
    [Fact]
    public void Singleton_is_the_one_of_the_world_running_here()
    {
        using var a = new TestHost();
        using var b = new TestHost();
        a.World.MakeCurrent();
        var m = a.World.CreateObject("m").AddComponent<Manager>();
        b.World.MakeCurrent();
        Assert.Null(Manager.Instance);
        Manager? other = null;
        var thread = new System.Threading.Thread(() =>
        {
            // The current world belongs to the thread: this call gives the new thread a's manager,
            // while the last assertion shows that the test's own thread still runs b.
            a.World.MakeCurrent();
            other = Manager.Instance;
        });
        thread.Start();
        thread.Join();
        Assert.Same(m, other);
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void Component_lookups_search_children_and_parents()
    {
        using var t = new TestHost();
        var root = t.World.CreateObject("root");
        var mid = t.World.CreateObject("mid", root);
        var leaf = t.World.CreateObject("leaf", mid);
        var m = root.AddComponent<Manager>();
        var p = leaf.AddComponent(new Probe());
        // Switching off the middle object makes the leaf inactive in the hierarchy though its own
        // flag is still set. Searches downward then skip it unless includeInactive is given, while
        // the search upward still reaches the root.
        mid.SetActive(false);

        Assert.Same(m, leaf.GetComponentInParent<Manager>());
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(p, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Probe>());
    }

    /// <summary>
    /// Keeps the order of the list, so comparing the names also checks the order of the roots.
    /// </summary>
    private static string[] Names(IReadOnlyList<SceneObject> objects)
    {
        var names = new string[objects.Count];
        for (var i = 0; i < objects.Count; i++)
        {
            names[i] = objects[i].Name;
        }

        return names;
    }

    private sealed class Manager : Singleton<Manager>
    {
    }
}
