namespace Verdelle.Sound.Core;

/// <summary>
/// A mono buffer that notes are mixed into. A looping track wraps whatever runs past its end back to its
/// start, so a note that rings over the seam of a music loop is heard on both sides of it.
/// </summary>
public sealed class Track
{
    public Track(int sampleRate, int length, bool loops)
    {
        SampleRate = sampleRate;
        Samples = new double[length];
        Loops = loops;
    }

    public Track(int sampleRate, double seconds, bool loops)
        : this(sampleRate, (int)Math.Round(seconds * sampleRate), loops)
    {
    }

    public int SampleRate { get; }

    public bool Loops { get; }

    public double[] Samples { get; }

    public int Length => Samples.Length;

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds a rendered sound starting at a time; on a track that does not loop, what overruns is dropped.</summary>
    public void Mix(double[] sound, double atSeconds, double gain = 1.0) => Mix(sound, IndexOf(atSeconds), gain);

    public void Mix(double[] sound, int start, double gain = 1.0)
    {
        int length = Samples.Length;
        for (int i = 0; i < sound.Length; i++)
        {
            int index = start + i;
            if (Loops)
            {
                index %= length;
                if (index < 0)
                {
                    index += length;
                }
            }
            else if (index < 0 || index >= length)
            {
                continue;
            }

            Samples[index] += gain * sound[i];
        }
    }

    public void Add(Track other, double gain = 1.0)
    {
        if (other.Length != Length || other.SampleRate != SampleRate)
        {
            throw new ArgumentException("tracks of different shapes cannot be added", nameof(other));
        }

        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] += gain * other.Samples[i];
        }
    }

    /// <summary>Runs the samples through a stateful process; on a looping track the process first runs once
    /// round the loop to settle, so its tails at the end flow into the start.</summary>
    public void Apply(ISampleProcess process)
    {
        if (Loops)
        {
            for (int i = 0; i < Samples.Length; i++)
            {
                process.Next(Samples[i]);
            }
        }

        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = process.Next(Samples[i]);
        }
    }
}
