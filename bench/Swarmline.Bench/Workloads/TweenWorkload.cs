/*
 * Keeps the number of running tweens steady by chaining them: each object's driver starts one in
 * Start, and its completion callback starts the next. The first 100 objects pulse in scale, the
 * others switch between gliding and turning.
 */
using System;
using System.Numerics;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;

namespace Swarmline.Bench.Workloads;

/// <summary>
/// 1,000 tweens running at all times: 900 objects glide and turn with single tweens and 100 pulse
/// with two-step sequences; each starts a fresh one when the last completes, so the frame also
/// pays for starting and pooling tweens.
/// </summary>
public static class TweenWorkload
{
    private const int Objects = 1000;
    private const int Pulsing = 100;

    public static void Setup(GameHost host)
    {
        var world = host.World;
        for (var i = 0; i < Objects; i++)
        {
            var o = world.CreateObject("tweened");
            o.Transform.Position = new Vector3(i % 40, 0f, i / 40);
            var d = o.AddComponent<Driver>();
            d.Pulse = i < Pulsing;
            // Gives 17 durations from 0.2 to 1 second, so completions spread over many frames.
            d.Seconds = 0.2f + (i % 17) * 0.05f;
        }
    }

    private sealed class Driver : Component
    {
        private static readonly Ease[] Eases = Enum.GetValues<Ease>();
        private Action? next;
        private int round;

        public bool Pulse { get; set; }

        public float Seconds { get; set; }

        protected override void Start()
        {
            // Stored before the first call, because Next hands this field to OnComplete; keeping
            // it also avoids a new delegate each round.
            next = Next;
            Next();
        }

        private void Next()
        {
            round++;
            var ease = Eases[(round + (int)(Seconds * 100f)) % Eases.Length];
            if (Pulse)
            {
                // Both halves are linear and the chosen ease is set on the sequence as a whole. It
                // ends at scale 1, ready for the next round.
                Tween.Sequence()
                    .Append(Transform.TweenLocalScale(1.3f, Seconds * 0.5f).SetEase(Ease.Linear))
                    .Append(Transform.TweenLocalScale(1f, Seconds * 0.5f).SetEase(Ease.Linear))
                    .SetEase(ease)
                    .SetTarget(Transform)
                    .OnComplete(next);
                return;
            }

            // Odd rounds aim left and even ones right. Rounds 1, 4, 5 and 8 glide, so the steps go
            // -1, +1, -1, +1 and the object stays near its place.
            var target = Transform.LocalPosition + new Vector3((round & 1) == 0 ? 1f : -1f, 0f, 0f);
            if ((round & 2) == 0)
            {
                Transform.TweenLocalPosition(target, Seconds).SetEase(ease).OnComplete(next);
            }
            else
            {
                Transform.TweenLocalRotation(Quaternion.CreateFromYawPitchRoll(round * 0.7f, 0f, 0f), Seconds).SetEase(ease).SetRealTime().OnComplete(next);
            }
        }
    }
}
