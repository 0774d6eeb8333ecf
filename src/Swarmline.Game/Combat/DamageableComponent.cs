using System;
using System.Collections;
using System.Collections.Generic;
using Swarmline.Game.Flow;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;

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

    private readonly List<MaterialColorPair> materialColorPairs = new();
    private readonly List<Flash> flashes = new();
    private MeshRenderer[] renderers = Array.Empty<MeshRenderer>();

    /// <summary>The owner's damage handling: the damage and the attacker to credit, if any.</summary>
    public event Action<float, IAttacker?>? OnDamageTaken;

    public IReadOnlyList<MaterialColorPair> MaterialColorPairs => materialColorPairs;

    /// <summary>Gives every mesh of the object its own material copies, so a flash recolours this object only.</summary>
    protected override void Awake()
    {
        renderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        for (var r = 0; r < renderers.Length; r++)
        {
            var own = renderers[r].Materials;
            for (var m = 0; m < own.Length; m++)
            {
                materialColorPairs.Add(new MaterialColorPair(own[m]));
            }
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

    private void StartFlash()
    {
        Flash? flash = null;
        for (var i = 0; i < flashes.Count; i++)
        {
            if (!flashes[i].Handle.IsRunning)
            {
                flash = flashes[i];
                break;
            }
        }

        if (flash is null)
        {
            flash = new Flash(this);
            flashes.Add(flash);
        }

        flash.Reset();
        flash.Handle = StartRoutine(flash);
    }

    private void FadeAll(bool toHit)
    {
        for (var i = 0; i < materialColorPairs.Count; i++)
        {
            var pair = materialColorPairs[i];
            pair.ColorTween.Kill();
            pair.ColorTween = pair.Material.TweenColor(toHit ? hitColor : pair.OriginalColor, feedbackTime)
                .SetEase(Ease.Linear)
                .SetRealTime();
        }
    }

    /// <summary>One hit's flash as a reusable routine: towards the hit colour, a wait of game time, back.</summary>
    private sealed class Flash : IEnumerator
    {
        private readonly DamageableComponent owner;
        private int step;

        public Flash(DamageableComponent owner) => this.owner = owner;

        public RoutineHandle Handle { get; set; }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            switch (step)
            {
                case 0:
                    step = 1;
                    owner.FadeAll(toHit: true);
                    Current = Wait.Seconds(owner.feedbackTime);
                    return true;
                case 1:
                    step = 2;
                    Current = null;
                    owner.FadeAll(toHit: false);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset()
        {
            step = 0;
            Current = null;
        }
    }
}
