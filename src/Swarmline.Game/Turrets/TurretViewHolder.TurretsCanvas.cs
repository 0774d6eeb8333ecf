using System;
using System.Numerics;
using Swarmline.Game.Flow;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

public sealed partial class TurretViewHolder
{
    /// <summary>The little board above a turret: one mark per level and the hit-point bar.</summary>
    public sealed class TurretsCanvas
    {
        /// <summary>Seconds of the bar's glide to a new value.</summary>
        public const float HpBarTime = 0.2f;

        /// <summary>Rotations this close (a few hundredths of a degree) count as the same.</summary>
        public const float SettledDot = 0.9999999f;

        /// <summary>The board's root, turned to face the camera.</summary>
        public Transform transform = null!;

        /// <summary>Shows and hides the whole board.</summary>
        public Switcher? switcher;

        /// <summary>Mark i is shown from level i on.</summary>
        public SceneObject[] lvlCounter = Array.Empty<SceneObject>();

        public FillBar? hpBar;

        private float hpShare = 1f;

        // The last look that left the board as it stood, and the board's rotation then: the same
        // two give the same answer, so a placed turret under a still camera works nothing out.
        private Vector3 stillLook = new(float.NaN);
        private Quaternion stillRotation;

        /// <summary>Tilts the board about the horizontal X axis only, so it faces the camera.</summary>
        public void RotateLvlCounter()
        {
            var manager = GameManager.Instance;
            if (manager is null)
            {
                return;
            }

            var d = manager.DirToCamera(transform.Position);
            var look = new Vector3(0f, -d.Y, -d.Z);
            if (look.LengthSquared() <= MathUtil.Epsilon)
            {
                return;
            }

            var rotation = transform.Rotation;
            if (look == stillLook && rotation == stillRotation)
            {
                return;
            }

            // Unchanged most frames (the camera and a placed turret stand still): leave the board's
            // matrices alone then, so its marks and bar are not rebuilt every frame.
            var target = MathUtil.LookRotation(look, Vector3.UnitY);
            if (MathF.Abs(Quaternion.Dot(rotation, target)) < SettledDot)
            {
                transform.Rotation = target;
                stillLook = new Vector3(float.NaN);
            }
            else
            {
                stillLook = look;
                stillRotation = rotation;
            }
        }

        public void UpdateLevel(int lvl)
        {
            for (var i = 0; i < lvlCounter.Length; i++)
            {
                lvlCounter[i].SetActive(lvl >= i);
            }
        }

        /// <summary>Stops a running bar animation and glides to the new share over <see cref="HpBarTime"/>.</summary>
        public void UpdateHpBar(float currentHp, float maxHp)
        {
            hpShare = maxHp > 0f ? currentHp / maxHp : 0f;
            hpBar?.AnimateTo(hpShare, HpBarTime);
        }

        /// <summary>
        /// A full bar tells nothing and clutters the grid: the bar shows only while the turret is
        /// damaged (or its bar still glides back to full), and on every turret while a card is dragged.
        /// </summary>
        public void ShowHpBar(bool cardDragged)
        {
            if (hpBar is null)
            {
                return;
            }

            var show = cardDragged || hpShare < 1f || hpBar.IsAnimating;
            var bar = hpBar.SceneObject;
            if (bar.ActiveSelf != show)
            {
                bar.SetActive(show);
            }
        }
    }
}
