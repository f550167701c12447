namespace Qel.Manager;

/// <summary>Uniform floats from <see cref="Random"/>; seed it to replay a run.</summary>
public sealed class SystemRandomSource(Random random) : IRandomSource
{
    public SystemRandomSource() : this(new Random()) { }

    public float Range(float min, float max) => min + (max - min) * random.NextSingle();
}
