using System;

namespace Swarmline.Platform.Rendering;

/// <summary>Particles side by side: their motion, and apart from it their birth looks.</summary>
internal sealed class ParticleBuffer
{
    public ParticleBuffer(int places)
    {
        Motion = new ParticleMotion[places];
        Looks = new ParticleLook[places];
    }

    public ParticleMotion[] Motion { get; private set; }

    public ParticleLook[] Looks { get; private set; }

    public int Places => Motion.Length;

    /// <summary>Grows to at least <paramref name="places"/>, keeping the first <paramref name="kept"/> particles.</summary>
    public void EnsurePlaces(int places, int kept)
    {
        if (places <= Motion.Length)
        {
            return;
        }

        var size = Math.Max(places, Motion.Length * 2);
        var motion = new ParticleMotion[size];
        var looks = new ParticleLook[size];
        Motion.AsSpan(0, kept).CopyTo(motion);
        Looks.AsSpan(0, kept).CopyTo(looks);
        Motion = motion;
        Looks = looks;
    }

    /// <summary>Copies <paramref name="count"/> particles from <paramref name="from"/> to <paramref name="to"/> of <paramref name="target"/>.</summary>
    public void CopyTo(int from, int count, ParticleBuffer target, int to)
    {
        Motion.AsSpan(from, count).CopyTo(target.Motion.AsSpan(to, count));
        Looks.AsSpan(from, count).CopyTo(target.Looks.AsSpan(to, count));
    }
}
