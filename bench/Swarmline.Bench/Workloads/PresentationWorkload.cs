/*
 * Fills a portrait screen with interface and a field with animated meshes, particle effects and an
 * audio mixer, then lets one driver component keep them busy. Setup creates the driver last,
 * because its Start looks up the slider, mixer and animators that the two build methods made. From
 * then on the driver's frame counter schedules slider values, sounds, attack triggers, pointer
 * gestures and small moves, so the script depends on frames and not on time.
 */
using System.Numerics;
using Swarmline.Platform.Animation;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Input;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Bench.Workloads;

/// <summary>
/// What a battle shows besides its rules: a HUD and a scrolling list of rows of three, a slider
/// that moves, moving meshes with shadows, looping particle effects, animators and one-shot
/// sounds, and a pointer that drags the list now and then.
/// </summary>
public static class PresentationWorkload
{
    public static void Setup(GameHost host)
    {
        var world = host.World;
        world.Screen.SetSize(540, 960);
        var pointer = new SimulatedPointer();
        world.Input.AddSource(pointer);
        BuildUi(world);
        BuildScene(world);
        world.CreateObject("Driver").AddComponent<Driver>().Pointer = pointer;
    }

    private static void BuildUi(World world)
    {
        var canvas = Ui.CreateCanvas(world, "Hud");
        for (var i = 0; i < 40; i++)
        {
            var image = Ui.Create<Image>($"Icon{i}", canvas.SceneObject);
            // Each icon sits 25 units further left than the one before but is 80 wide, so
            // neighbours overlap. Icon 0 is placed at -20 and icon 39 at -995 from the right edge.
            image.RectTransform.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-20f - i * 25f, -20f), new Vector2(80f, 80f));
            image.CornerRadius = 12f;
            var label = Ui.Create<Text>("Label", image.SceneObject);
            label.RectTransform.Stretch();
            label.Value = $"<color=#FFCC00>{i}</color> coins";
        }

        var list = Ui.Create<Image>("List", canvas.SceneObject);
        list.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, 1200f));
        var scroll = list.SceneObject.AddComponent<ScrollView>();
        var content = Ui.Create<VerticalLayoutGroup>("Content", list.SceneObject);
        // Anchored along the list's top edge with the pivot at the top, so the content grows
        // downward. Its height starts at zero and is left to the size fitter below.
        content.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        content.Spacing = 20f;
        content.ChildControlWidth = false;
        content.ChildControlHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>();
        scroll.Content = content.RectTransform;
        // Thirty rows of 300 with 29 gaps of 20 come to 9580 units, about eight times the list's
        // height of 1200, which leaves plenty to scroll.
        for (var r = 0; r < 30; r++)
        {
            var row = Ui.Create<HorizontalLayoutGroup>($"Row{r}", content.SceneObject);
            row.RectTransform.SizeDelta = new Vector2(1000f, 300f);
            row.Spacing = 30f;
            row.ChildControlWidth = false;
            row.ChildControlHeight = false;
            // Three items of 300 and two gaps of 30 take 960 of the row's 1000 units.
            for (var c = 0; c < 3; c++)
            {
                var item = Ui.Create<Image>("Item", row.SceneObject);
                item.RectTransform.SizeDelta = new Vector2(300f, 300f);
                item.SceneObject.AddComponent<Button>();
                var title = Ui.Create<Text>("Title", item.SceneObject);
                title.RectTransform.Stretch();
                title.Value = "Laser turret deals <size=48>12</size> damage";
            }
        }

        var slider = Ui.Create<Image>("Hp", canvas.SceneObject).SceneObject.AddComponent<Slider>();
        slider.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(800f, 40f));
        slider.FillRect = Ui.Create<Image>("Fill", slider.SceneObject).RectTransform;
        world.GetOrCreate<UiFonts>();
    }

    private static void BuildScene(World world)
    {
        world.CreateObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        var shell = new Material("Shell", Color.Green);
        // The first transition names no source state and waits for the Attack trigger. Attack does
        // not loop, and the second transition leads back to Walk by exit time, so a bug does not
        // stay in it.
        var walk = new AnimatorController("Bug").Add(new AnimatorLayer("Base", "Walk")
            .Add(new AnimatorState("Walk", 0.6f) { SpeedParameter = "MoveSpeed" })
            .Add(new AnimatorState("Attack", 0.4f) { Loop = false })
            .Add(new AnimatorTransition(null, "Attack") { Trigger = "Attack" })
            .Add(new AnimatorTransition("Attack", "Walk") { ExitTime = 1f }));
        for (var i = 0; i < 150; i++)
        {
            var bug = world.CreateObject("Bug");
            // Fifteen bugs to a row, ten rows; integer division picks the row. Bug 37 stands at X
            // 7, Z 2.
            bug.Transform.Position = new Vector3(i % 15, 0f, i / 15);
            bug.AddComponent<MeshRenderer>().Set(Mesh.Primitive(PrimitiveShape.Capsule), shell);
            bug.AddComponent<BlobShadow>();
            var animator = bug.AddComponent<Animator>();
            animator.Controller = walk;
            animator.SetFloat("MoveSpeed", 1f);
        }

        for (var i = 0; i < 20; i++)
        {
            var fx = world.CreateObject("Fire").AddComponent<ParticleEmitter>();
            fx.MaxParticles = 60;
            fx.RateOverTime = 40f;
            fx.Bursts.Add(new ParticleBurst(0.5f, 10));
            fx.GravityModifier = -0.2f;
        }

        var mixer = new AudioMixer("Master");
        var sounds = mixer.CreateGroup("Sounds");
        // The driver sets the volume by this parameter name and loads the mixer by the path below,
        // so a change to either string must be made there too.
        mixer.ExposeParameter("SoundsVolume", sounds);
        world.GetOrCreate<AudioSystem>().RegisterMixer("Mixers/Master", mixer);
    }

    private sealed class Driver : Component
    {
        /// <summary>
        /// 4410 zero samples at 44100 a second: a tenth of a second of silence, played like any
        /// other clip.
        /// </summary>
        private readonly AudioClip shot = new("Shot", new float[4410], 1, 44100);
        private Slider? slider;
        private AudioSource? source;
        private AudioMixer? mixer;
        /// <summary>
        /// As long as the number of bugs BuildScene makes. Slots stay null when fewer animators are
        /// found, hence the null checks in Update.
        /// </summary>
        private readonly Animator?[] animators = new Animator?[150];
        private int frame;

        public SimulatedPointer Pointer { get; set; } = null!;

        protected override void Start()
        {
            slider = World.FindObjectOfType<Slider>();
            source = SceneObject.AddComponent<AudioSource>();
            mixer = World.GetOrCreate<AudioSystem>().LoadMixer("Mixers/Master");
            source.OutputGroup = mixer?.FindGroup("Sounds");
            // Looking at root objects is enough, since the bugs are created without a parent.
            var all = World.Roots;
            var n = 0;
            for (var i = 0; i < all.Count && n < animators.Length; i++)
            {
                var a = all[i].GetComponent<Animator>();
                if (a is not null)
                {
                    animators[n++] = a;
                }
            }
        }

        protected override void Update()
        {
            frame++;
            // Climbs from 0 to 119/120 and drops back to 0 every 120 frames.
            slider!.Value = (frame % 120) / 120f;
            if (frame % 30 == 0)
            {
                source!.PlayOneShot(shot);
                // Runs at multiples of 30, where frame % 20 is 10 or 0, so the parameter
                // alternates between -10 and 0.
                mixer!.SetFloat("SoundsVolume", -(frame % 20));
                // At multiples of 30 the index can be 0, 30, 60, 90 or 120, so the same five bugs
                // take turns attacking.
                animators[frame % animators.Length]?.SetTrigger("Attack");
            }

            // One gesture takes 90 frames: press at 0, drag from 500 to 732 over phases 1 to 29,
            // release at 30, then rest. The counter is 1 on the first update, so the first press
            // comes at frame 90.
            var phase = frame % 90;
            if (phase == 0)
            {
                Pointer.Press(new Vector2(270f, 500f));
            }
            else if (phase < 30)
            {
                Pointer.Move(new Vector2(270f, 500f + phase * 8f));
            }
            else if (phase == 30)
            {
                Pointer.Release();
            }

            // Nudges every tenth bug, so 15 of the 150 transforms change each frame.
            for (var i = 0; i < 150; i += 10)
            {
                var t = animators[i]?.Transform;
                if (t is not null)
                {
                    t.Position += new Vector3(0f, 0f, 0.001f);
                }
            }
        }
    }
}
