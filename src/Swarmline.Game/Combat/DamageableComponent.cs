using System;
using System.Numerics;
using System.Collections.Generic;
using Swarmline.Game.Flow;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>
/// The one way damage reaches a turret, an enemy or the station: it flashes the object's own
/// material copies to the hit colour, shows a floating number and hands the hit to its owner.
/// </summary>
public sealed partial class DamageableComponent : Component, IDamageable
{
    /// <summary>Flash on hits.</summary>
    public bool FeedbackEnabled = true;

    public Color hitColor = new(1f, 0f, 0f, 1f);

    /// <summary>Seconds of each half of the flash.</summary>
    public float feedbackTime = 0.1f;

    /// <summary>Show a floating number per hit.</summary>
    public bool ShowDmgNumbers = true;

    // Half a microsecond, as the routine scheduler allows its game-time waits.
    private const double TimeSlack = 5e-7;

    // Ten microseconds, as tweens allow: sums of 1/60 s frame steps land a hair off round durations.
    private const float FadeSlack = 1e-5f;

    private readonly List<MaterialColorPair> materialColorPairs = new();

    // Game time at which each running flash turns back, oldest first: one routine serves them all.
    private readonly Queue<double> turnBacks = new(64);
    private MeshRenderer[] renderers = Array.Empty<MeshRenderer>();

    // The same materials laid flat for the fade, which runs every frame of every flash.
    private FadeEntry[] fades = Array.Empty<FadeEntry>();
    private Flash? flash;
    private RoutineHandle flashHandle;
    private DamageFlashFader? fader;
    private bool fadeToHit;
    private float fadeElapsed;
    private float fadeDuration;

    /// <summary>The owner's damage handling: the damage and the attacker to credit, if any.</summary>
    public event Action<float, IAttacker?>? OnDamageTaken;

    public IReadOnlyList<MaterialColorPair> MaterialColorPairs => materialColorPairs;

    /// <summary>Place in the fader's list while a fade runs, else -1.</summary>
    internal int FadeSlot { get; set; } = -1;

    /// <summary>Gives every mesh of the object its own material copies, so a flash recolours this object only.</summary>
    protected override void Awake()
    {
        flash ??= new Flash(this);
        renderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        for (var r = 0; r < renderers.Length; r++)
        {
            var own = renderers[r].Materials;
            for (var m = 0; m < own.Length; m++)
            {
                materialColorPairs.Add(new MaterialColorPair(own[m]));
            }
        }

        fades = new FadeEntry[materialColorPairs.Count];
        for (var i = 0; i < fades.Length; i++)
        {
            var pair = materialColorPairs[i];
            fades[i] = new FadeEntry { Material = pair.Material, Original = ToVector(pair.OriginalColor) };
        }
    }

    public void TakeDamage(float damage, IAttacker? sender)
    {
        if (FeedbackEnabled && SceneObject.ActiveInHierarchy)
        {
            StartFlash();
        }

        if (ShowDmgNumbers)
        {
            GameplayManager.Instance?.UiNumbersManager?.CreateUiNumber(damage, Transform, UiNumbersManager.UiNumberType.Damage);
        }

        OnDamageTaken?.Invoke(damage, sender);
    }

    // Each hit turns the colours to the hit colour now and back after feedbackTime of game time,
    // as if every hit ran its own flash.
    private void StartFlash()
    {
        if (!flashHandle.IsRunning)
        {
            // A flash stopped with its object turns nothing back any more.
            turnBacks.Clear();
        }

        FadeAll(toHit: true);
        turnBacks.Enqueue(Clock.Time + feedbackTime);
        if (!flashHandle.IsRunning)
        {
            flash ??= new Flash(this);
            flash.Reset();
            flashHandle = StartRoutine(flash);
        }
    }

    /// <summary>One linear colour animation in real time for every material, from its colour now.</summary>
    private void FadeAll(bool toHit)
    {
        if (materialColorPairs.Count == 0)
        {
            return;
        }

        fadeToHit = toHit;
        for (var i = 0; i < fades.Length; i++)
        {
            fades[i].From = ToVector(fades[i].Material.Color);
        }

        fadeElapsed = 0f;
        fadeDuration = feedbackTime;
        fader ??= World.GetOrCreate<DamageFlashFader>();
        fader.Add(this);
    }

    /// <summary>Moves the fade on by <paramref name="dt"/> of real time; false once it has ended or its object is gone.</summary>
    internal bool StepFade(float dt)
    {
        if (!IsAlive)
        {
            return false;
        }

        fadeElapsed += dt;
        var t = fadeElapsed + FadeSlack >= fadeDuration ? 1f : Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
        Fade(t);
        return t < 1f;
    }

    private void Fade(float e)
    {
        var entries = fades;
        var hit = ToVector(hitColor);
        for (var i = 0; i < entries.Length; i++)
        {
            ref var entry = ref entries[i];
            var to = fadeToHit ? hit : entry.Original;
            var v = e >= 1f ? to : Vector4.Lerp(entry.From, to, e);
            entry.Material.Color = new Color(v.X, v.Y, v.Z, v.W);
        }
    }

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A material of the object with its colour when made and the colour the running fade started from.</summary>
    private struct FadeEntry
    {
        public Material Material;
        public Vector4 Original;
        public Vector4 From;
    }

    /// <summary>Turns the colours back as each hit's wait of game time ends; done when none is left.</summary>
    private sealed class Flash : RecycledRoutine
    {
        private readonly DamageableComponent owner;

        public Flash(DamageableComponent owner) => this.owner = owner;

        public override bool MoveNext()
        {
            var turnBacks = owner.turnBacks;
            var due = false;
            while (turnBacks.Count > 0 && owner.Clock.Time + TimeSlack >= turnBacks.Peek())
            {
                turnBacks.Dequeue();
                due = true;
            }

            if (due)
            {
                owner.FadeAll(toHit: false);
            }

            return turnBacks.Count > 0 && Yield(null, 0);
        }
    }
}
